/*
 * Runs a script text that belongs to no named record. Nearly all forms pass a null id to the
 * context workers of this class, which look up or compile the program, run it and report
 * exceptions. ExecuteWithProgram does these steps itself, because its argument array needs the
 * program before the run starts.
 */
namespace Framework.QuorScript;

public static partial class ScriptUtils
{
    public static void Execute(string? script, params object?[]? args) => ExecuteContextFunction(null, script,
        EntryFunction, args);

    /// <summary>Runs "runScript" with the program itself before the arguments.</summary>
    public static void ExecuteWithProgram(string? script, params object?[]? args)
    {
        if (string.IsNullOrEmpty(script)) return;
        try
        {
            // Inside the try, so a compile error is reported like a run-time one.
            QuorScriptBaseProgram program = GetProgramForScript(script);
            // Args [a, b] become [program, a, b]; null args become [program].
            object?[] withProgram = new object?[(args?.Length ?? 0) + 1];
            withProgram[0] = program;
            args?.CopyTo(withProgram, 1);
            program.Exec(EntryFunction, withProgram);
        }
        catch (Exception e)
        {
            Report(null, e);
        }
    }

    public static void ExecuteFunction(string? script, string function, params object?[]? args) =>
        ExecuteContextFunction(null, script, function, args);

    /// <summary>
    /// Null may mean an empty text or a reported failure as well as a null result.
    /// </summary>
    public static object? ExecuteWithResult(string? script, params object?[]? args) =>
        ExecuteContextFunctionWithResult<object>(null, script, EntryFunction, args);

    public static object? ExecuteFunctionWithResult(string? script, string function, params object?[]? args) =>
        ExecuteContextFunctionWithResult<object>(null, script, function, args);

    /// <summary>
    /// For a value type such as int, a failed run gives 0, which looks like a real result.
    /// </summary>
    public static T? ExecuteWithResult<T>(string? script, params object?[]? args) =>
        ExecuteContextFunctionWithResult<T>(null, script, EntryFunction, args);

    public static T? ExecuteFunctionWithResult<T>(string? script, string function, params object?[]? args) =>
        ExecuteContextFunctionWithResult<T>(null, script, function, args);

    /// <summary>A missing "runScript" gives the default value; an empty text gives T's default.</summary>
    public static T? ExecuteWithDefaultResult<T>(string? script, T? defaultValue, params object?[]? args)
        where T : class =>
        ExecuteContextFunctionWithDefaultResult(null, script, EntryFunction, defaultValue, args);

    /// <summary>
    /// The default stands in for a missing function only; an exception is reported and gives null.
    /// </summary>
    public static T? ExecuteFunctionWithDefaultResult<T>(
        string? script,
        string function,
        T? defaultValue,
        params object?[]? args)
        where T : class =>
        ExecuteContextFunctionWithDefaultResult(null, script, function, defaultValue, args);

    // Shown first in the report, so a failure names the record or offer whose script failed.
    private static void Report(string? id, Exception e)
    {
        QuorScriptManager manager = QuorScriptManager.Instance;
        // Runs without a context pass null and get no heading line.
        if (id != null) manager.InsertErrorLog(0, "From script '" + id + "'");
        manager.DisplayException(e);
    }
}
