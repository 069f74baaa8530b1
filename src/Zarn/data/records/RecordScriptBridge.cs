namespace QuorData;

/// <summary>Runs a record's script text with its arguments and returns the script's result.</summary>
public delegate object? RecordScriptRunner(string script, object?[] arguments);

/// <summary>
/// The records' way to the script language: the language installs its runner at start-up. Until then no script
/// runs and every run yields none, the default result of a script that could not run.
/// </summary>
public static class RecordScriptBridge
{
    private static readonly RecordScriptRunner NoScripts = static (_, _) => null;

    private static RecordScriptRunner _runner = NoScripts;

    /// <summary>The installed runner; setting null goes back to running nothing.</summary>
    public static RecordScriptRunner Runner
    {
        get => _runner;
        set => _runner = value ?? NoScripts;
    }

    /// <summary>Runs <paramref name="script"/>; none or the empty text means there is nothing to run.</summary>
    public static object? Run(string? script, params object?[] arguments) =>
        string.IsNullOrEmpty(script) ? null : _runner(script, arguments);
}
