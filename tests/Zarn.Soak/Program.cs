/*
 * Plays a number of bot battles in a freshly built game and turns the outcome into an exit code.
 * The arguments are checked first, since the build and the run take minutes. SoakGame then builds
 * and plays, SoakReport judges what the run left, and the memory check adds to the same problem
 * list. The process returns 2 for bad arguments, 1 for any problem and 0 otherwise; a failed build
 * or a timeout throws instead.
 */
using System.Globalization;
using Zarn.Soak;

// The soak test: the game built with cheats plays N battles with the QA bot, and its report and store are checked.
int battles = 3;
float seconds = 60f;
double? memoryWithin = null;
for (int i = 0; i < args.Length; i++)
{
    // Each guard tests for a following argument before ++i consumes it, so a trailing "--battles"
    // without a value ends up unknown.
    bool known = args[i] switch
    {
        "--battles" when i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None,
            CultureInfo.InvariantCulture, out battles) && battles > 0 => true,
        "--duration" when i + 1 < args.Length && float.TryParse(args[++i], NumberStyles.Float,
            CultureInfo.InvariantCulture, out seconds) && seconds > 0f && float.IsFinite(seconds) => true,
        "--memory-within" when i + 1 < args.Length && double.TryParse(args[++i], NumberStyles.Float,
            CultureInfo.InvariantCulture, out double percent) && percent >= 0 && double.IsFinite(percent)
            => (memoryWithin = percent) != null,
        _ => false,
    };
    if (!known)
    {
        Console.Error.WriteLine("Usage: dotnet run --project tests/Zarn.Soak -- [--battles N] [--duration S]"
            + " [--memory-within P]\n"
            + "  plays N battles (default 3) of S seconds of game time (default 60) with the QA bot; with P, the\n"
            + "  live heap after the last battle's collection may lie at most P % above its value after the first");
        return 2;
    }
}

string root = SoakGame.RepositoryRoot(AppContext.BaseDirectory);
string program = SoakGame.Build(root, Path.Combine(AppContext.BaseDirectory, "game"), TimeSpan.FromMinutes(10));
string folder = Directory.CreateTempSubdirectory("zarn-soak-").FullName;
// Start-up, the searches' fall-backs, intros and results: a few minutes beside the battles themselves.
TimeSpan bound = TimeSpan.FromSeconds(battles * (seconds + 90f) + 120f);
Console.WriteLine($"Soak: {battles} battles of {seconds} s in {folder}");
// With the defaults the bound is 3 * (60 + 90) + 120 = 570 s.
SoakGame.Run run = SoakGame.Play(program, battles, seconds, folder, bound);
List<string> problems = SoakReport.Problems(run, battles);
string[] report = File.Exists(run.ReportPath) ? File.ReadAllLines(run.ReportPath) : [];
foreach (string line in report) Console.WriteLine(line);
List<double> heap = SoakReport.LiveHeapAfterBattles(run.Output);
if (SoakReport.MemoryGrowth(heap) is { } memory)
{
    Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
        "Soak: live heap {0:0.0} MB after battle 1, {1:0.0} MB after battle {2} ({3:+0.0;-0.0} %)",
        memory.First, memory.Last, heap.Count, memory.Percent));
    // Without --memory-within the limit is null and this comparison is false, so growth is only
    // printed.
    if (memory.Percent > memoryWithin)
    {
        problems.Add(string.Format(CultureInfo.InvariantCulture, "memory grew {0:0.0} %, more than {1} %",
            memory.Percent, memoryWithin));
    }
}
else if (memoryWithin is not null && battles > 2)
{
    // The last battle's trace may be missing, so two battles can rightly leave one figure; three
    // should leave two.
    problems.Add($"the game traced its live heap after {heap.Count} battles, too few to compare");
}
foreach (string problem in problems) Console.Error.WriteLine("Soak: " + problem);
if (problems.Count > 0)
{
    Console.Error.WriteLine(run.Output);
    Console.Error.WriteLine(run.Errors);
    return 1;
}
// Reached only without problems: a failed run keeps its folder, with report and store, for
// inspection.
Directory.Delete(folder, recursive: true);
Console.WriteLine($"Soak: {battles} battles played back to the menu, report and store checked");
return 0;
