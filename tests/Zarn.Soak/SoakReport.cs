using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Zarn.Soak;

/// <summary>
/// What a soak run must have left: exit code 0 and no error or exception line; a report of one line per battle,
/// each with the event's 28 properties in order, every value a finite number, the battles numbered 1 to N in one
/// session, each over frames; and the backend's store holding the N "QaBot" events.
/// </summary>
public static class SoakReport
{
    /// <summary>The "QaBot" event's properties, in their order.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "sessionID", "FrameCount", "GameDuration", "FPS", "RamUsage", "BatteryTemperature", "deltaTime", "gpuTime",
        "FPS_delta", "RamUsage_delta", "deltaTime_delta", "gpuTime_delta", "FPS_delta%", "RamUsage_delta%",
        "deltaTime_delta%", "gpuTime_delta%", "FPS_absoluteDelta", "RamUsage_absoluteDelta",
        "deltaTime_absoluteDelta", "gpuTime_absoluteDelta", "FPS_absoluteDelta%", "RamUsage_absoluteDelta%",
        "deltaTime_absoluteDelta%", "gpuTime_absoluteDelta%", "gameObjectCount", "gameObjectCountActive",
        "plimsakPlayingCount", "gameNum",
    ];

    /// <summary>Every way the run falls short, one line each; none for a sound run.</summary>
    public static List<string> Problems(SoakGame.Run run, int battles)
    {
        var problems = new List<string>();
        if (run.ExitCode != 0) problems.Add($"the game exited with {run.ExitCode}");
        foreach (string line in (run.Output + "\n" + run.Errors).Split('\n'))
        {
            if (line.StartsWith("Error:", StringComparison.Ordinal) || line.StartsWith("Exception:", StringComparison.Ordinal)
                || line.Contains("Unhandled exception", StringComparison.Ordinal))
            {
                problems.Add("the game wrote: " + line.Trim());
            }
        }
        if (!File.Exists(run.ReportPath)) problems.Add("no report was written");
        else problems.AddRange(ReportProblems(File.ReadAllLines(run.ReportPath), battles));
        int stored = StoredEvents(run.StorePath);
        if (stored != battles) problems.Add($"the backend's store holds {stored} QaBot events, not {battles}");
        return problems;
    }

    /// <summary>What is wrong with the report's lines for a run of that many battles.</summary>
    public static IEnumerable<string> ReportProblems(IReadOnlyList<string> lines, int battles)
    {
        if (lines.Count != battles) yield return $"the report holds {lines.Count} lines, not {battles}";
        double? session = null;
        for (int i = 0; i < lines.Count; i++)
        {
            if (Parse(lines[i]) is not { } properties)
            {
                yield return $"line {i + 1} is not a JSON object";
                continue;
            }
            if (!properties.Select(p => p.Key).SequenceEqual(Keys)) yield return $"line {i + 1} has other keys";
            foreach ((string key, JsonElement value) in properties)
            {
                if (value.ValueKind != JsonValueKind.Number || !double.IsFinite(value.GetDouble()))
                    yield return $"line {i + 1}: {key} is {value.GetRawText()}, not a finite number";
            }
            Dictionary<string, double> numbers = properties.Where(p => p.Value.ValueKind == JsonValueKind.Number)
                .ToDictionary(p => p.Key, p => p.Value.GetDouble());
            if (numbers.GetValueOrDefault("gameNum") != i + 1) yield return $"line {i + 1}: gameNum is not {i + 1}";
            if (numbers.GetValueOrDefault("FrameCount") <= 0) yield return $"line {i + 1}: no frames were recorded";
            double id = numbers.GetValueOrDefault("sessionID", -1);
            session ??= id;
            if (id != session) yield return $"line {i + 1}: sessionID {id} is not the run's {session}";
        }
    }

    // The game's trace once it has collected its heap after a battle was taken down.
    private static readonly Regex LiveHeapLine = new(@"\[Memory\]\s*: after battle (\d+): (\d+) bytes live",
        RegexOptions.CultureInvariant);

    /// <summary>
    /// The live heap the game traced after each battle's collection, in megabytes, in battle order. The last
    /// battle's may be missing: the game can quit before its collection.
    /// </summary>
    public static List<double> LiveHeapAfterBattles(string output) =>
        LiveHeapLine.Matches(output).Select(m => long.Parse(m.Groups[2].ValueSpan, CultureInfo.InvariantCulture) / 1e6)
            .ToList();

    /// <summary>
    /// How far the last figure lies above the first, in percent; none with fewer than two figures or a first of
    /// zero.
    /// </summary>
    public static (double First, double Last, double Percent)? MemoryGrowth(IReadOnlyList<double> memory)
    {
        if (memory.Count < 2 || memory[0] <= 0) return null;
        return (memory[0], memory[^1], (memory[^1] - memory[0]) / memory[0] * 100.0);
    }

    private static List<(string Key, JsonElement Value)>? Parse(string line)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(line);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return null;
            return document.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.Clone())).ToList();
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static int StoredEvents(string store)
    {
        if (!File.Exists(store)) return 0;
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = store,
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        }.ToString());
        connection.Open();
        using SqliteCommand count = connection.CreateCommand();
        count.CommandText = "SELECT COUNT(*) FROM tracking_events WHERE kind = 'QaBot'";
        return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }
}
