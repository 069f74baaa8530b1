namespace QuorData;

/// <summary>Runs a record's script text with its arguments and returns the script's result.</summary>
public delegate object? RecordScriptRunner(string script, object?[] arguments);

/// <summary>
/// The records' way to the script language: by default the script bridge, which reports a failing script and
/// yields none. Tests install a fake runner.
/// </summary>
public static class RecordScriptBridge
{
    private static readonly RecordScriptRunner Bridge = static (script, args) =>
        Framework.QuorScript.ScriptUtils.ExecuteWithResult(script, args);

    private static readonly Framework.Core.WorldLocal<RecordScriptRunner> _runners = new(static () => Bridge);

    /// <summary>The current world's installed runner; setting null goes back to the script bridge.</summary>
    public static RecordScriptRunner Runner
    {
        get => _runners.Value;
        set => _runners.Current = value ?? Bridge;
    }

    /// <summary>Runs <paramref name="script"/>; none or the empty text means there is nothing to run.</summary>
    public static object? Run(string? script, params object?[] arguments) =>
        string.IsNullOrEmpty(script) ? null : _runners.Value(script, arguments);
}
