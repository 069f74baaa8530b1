namespace QuorData;

/// <summary>Runs a record's script text with its arguments and returns the script's result.</summary>
public delegate object? RecordScriptRunner(string script, object?[] arguments);

/// <summary>Runs one named function of a record's script with its arguments and returns its result.</summary>
public delegate object? RecordScriptFunctionRunner(string script, string function, object?[] arguments);

/// <summary>
/// The records' way to the script language: by default the script bridge, which reports a failing script and
/// yields none. Tests install a fake runner.
/// </summary>
public static class RecordScriptBridge
{
    private static readonly RecordScriptRunner Bridge = static (script, args) =>
        Framework.QuorScript.ScriptUtils.ExecuteWithResult(script, args);

    private static readonly RecordScriptFunctionRunner FunctionBridge = static (script, function, args) =>
        Framework.QuorScript.ScriptUtils.ExecuteFunctionWithResult(script, function, args);

    private static readonly Framework.Core.WorldLocal<RecordScriptRunner> _runners = new(static () => Bridge);

    private static readonly Framework.Core.WorldLocal<RecordScriptFunctionRunner> _functionRunners =
        new(static () => FunctionBridge);

    /// <summary>The current world's installed runner; setting null goes back to the script bridge.</summary>
    public static RecordScriptRunner Runner
    {
        get => _runners.Value;
        set => _runners.Current = value ?? Bridge;
    }

    /// <summary>Runs <paramref name="script"/>; none or the empty text means there is nothing to run.</summary>
    public static object? Run(string? script, params object?[] arguments) =>
        string.IsNullOrEmpty(script) ? null : _runners.Value(script, arguments);

    /// <summary>The current world's runner of named functions; setting null goes back to the script bridge.</summary>
    public static RecordScriptFunctionRunner FunctionRunner
    {
        get => _functionRunners.Value;
        set => _functionRunners.Current = value ?? FunctionBridge;
    }

    /// <summary>Runs one function of <paramref name="script"/>; nothing for none or the empty text.</summary>
    public static object? RunFunction(string? script, string function, params object?[] arguments) =>
        string.IsNullOrEmpty(script) ? null : _functionRunners.Value(script, function, arguments);
}
