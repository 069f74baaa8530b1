using System.Globalization;
using Zarn.Soak;

// The soak test: the game built with cheats plays N battles with the QA bot, and its report and store are checked.
int battles = 3;
float seconds = 60f;
for (int i = 0; i < args.Length; i++)
{
    bool known = args[i] switch
    {
        "--battles" when i + 1 < args.Length && int.TryParse(args[++i], NumberStyles.None,
            CultureInfo.InvariantCulture, out battles) && battles > 0 => true,
        "--duration" when i + 1 < args.Length && float.TryParse(args[++i], NumberStyles.Float,
            CultureInfo.InvariantCulture, out seconds) && seconds > 0f && float.IsFinite(seconds) => true,
        _ => false,
    };
    if (!known)
    {
        Console.Error.WriteLine("Usage: dotnet run --project tests/Zarn.Soak -- [--battles N] [--duration S]\n"
            + "  plays N battles (default 3) of S seconds of game time (default 60) with the QA bot");
        return 2;
    }
}

string root = SoakGame.RepositoryRoot(AppContext.BaseDirectory);
string program = SoakGame.Build(root, Path.Combine(AppContext.BaseDirectory, "game"), TimeSpan.FromMinutes(10));
string folder = Directory.CreateTempSubdirectory("zarn-soak-").FullName;
// Start-up, the searches' fall-backs, intros and results: a few minutes beside the battles themselves.
TimeSpan bound = TimeSpan.FromSeconds(battles * (seconds + 90f) + 120f);
Console.WriteLine($"Soak: {battles} battles of {seconds} s in {folder}");
SoakGame.Run run = SoakGame.Play(program, battles, seconds, folder, bound);
List<string> problems = SoakReport.Problems(run, battles);
foreach (string line in File.Exists(run.ReportPath) ? File.ReadAllLines(run.ReportPath) : []) Console.WriteLine(line);
foreach (string problem in problems) Console.Error.WriteLine("Soak: " + problem);
if (problems.Count > 0)
{
    Console.Error.WriteLine(run.Output);
    Console.Error.WriteLine(run.Errors);
    return 1;
}
Directory.Delete(folder, recursive: true);
Console.WriteLine($"Soak: {battles} battles played back to the menu, report and store checked");
return 0;
