using System.Text;
using Framework.Core;

namespace Framework.Save;

public abstract partial class BaseStorage
{
    private const string Category = "Save";

    /// <summary>
    /// The storage error report: an error line in "Save" and the analytics event "[BUG SAVE]" queued to the main
    /// thread. Empty names are left out. Safe from any thread.
    /// </summary>
    public static void DebugTracking(
        string errorType,
        string? param1 = null,
        object? value1 = null,
        string? param2 = null,
        object? value2 = null,
        string? param3 = null,
        object? value3 = null,
        string? param4 = null,
        object? value4 = null) =>
        Report(false, errorType, Pairs(param1, value1, param2, value2, param3, value3, param4, value4));

    /// <summary>
    /// The same report, its fields as name and value pairs; as a detail (<paramref name="isDetail"/>), its line
    /// reaches the console only while the framework log is on (--log): a damaged file that a load recovers from is
    /// told in one line of its own, which the details behind it, stack traces included, would bury. The event is
    /// sent all the same.
    /// </summary>
    internal static void DebugTracking(bool isDetail, string errorType, params object?[] namesAndValues) =>
        Report(isDetail, errorType, Pairs(namesAndValues));

    private static void Report(bool isDetail, string errorType, List<(string Name, object? Value)> pairs)
    {
        if (!isDetail || Log.Enabled) Log.ErrorCategory(Category, Text(errorType, pairs));
        var properties = new Dictionary<string, object?> { ["type"] = errorType };
        foreach (var (name, value) in pairs) properties[name] = value;
        var sink = SaveManager.Instance.Tracking;
        if (sink == null) return;
        Loom.QueueOnMainThread(() => sink("[BUG SAVE]", properties));
    }

    /// <summary>The storage trace: the same text as a trace line in "Save", nothing sent.</summary>
    public static void DebugTrackingInfo(
        string errorType,
        string? param1 = null,
        object? value1 = null,
        string? param2 = null,
        object? value2 = null,
        string? param3 = null,
        object? value3 = null,
        string? param4 = null,
        object? value4 = null) =>
        Log.TraceCategory(
            Category,
            Text(errorType, Pairs(param1, value1, param2, value2, param3, value3, param4, value4)));

    private static List<(string Name, object? Value)> Pairs(params object?[] namesAndValues)
    {
        var pairs = new List<(string, object?)>(4);
        for (int i = 0; i < namesAndValues.Length; i += 2)
        {
            if (namesAndValues[i] is string { Length: > 0 } name) pairs.Add((name, namesAndValues[i + 1]));
        }
        return pairs;
    }

    private static string Text(string errorType, List<(string Name, object? Value)> pairs)
    {
        var text = new StringBuilder(errorType);
        foreach (var (name, value) in pairs) text.Append('\n').Append(name).Append(": ").Append(value);
        return text.ToString();
    }
}
