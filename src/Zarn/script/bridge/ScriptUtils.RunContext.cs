/*
 * Runs a script text for a named record, whose id serves only to label error reports. The short
 * forms fill in the entry function or the object type and end in three workers: no result, typed
 * result, and result with a default. Each worker leaves early on an empty text, fetches the
 * program cached by text, runs it and turns an exception into a report.
 */
namespace Framework.QuorScript;

public static partial class ScriptUtils
{
    public static void ExecuteContext(string? id, string? script, params object?[]? args) =>
        ExecuteContextFunction(id, script, EntryFunction, args);

    public static void ExecuteContextFunction(string? id, string? script, string function, params object?[]? args)
    {
        if (string.IsNullOrEmpty(script)) return;
        try
        {
            // Compiling happens inside the try too; a text that fails to compile is not cached, so
            // each later run compiles and reports it again.
            GetProgramForScript(script).Exec(function, args);
        }
        catch (Exception e)
        {
            Report(id, e);
        }
    }

    public static object? ExecuteContextWithResult(string? id, string? script, params object?[]? args) =>
        ExecuteContextFunctionWithResult<object>(id, script, EntryFunction, args);

    public static object? ExecuteContextFunctionWithResult(
        string? id,
        string? script,
        string function,
        params object?[]? args) =>
        ExecuteContextFunctionWithResult<object>(id, script, function, args);

    public static T? ExecuteContextWithResult<T>(string? id, string? script, params object?[]? args) =>
        ExecuteContextFunctionWithResult<T>(id, script, EntryFunction, args);

    public static T? ExecuteContextFunctionWithResult<T>(
        string? id,
        string? script,
        string function,
        params object?[]? args)
    {
        if (string.IsNullOrEmpty(script)) return default;
        try
        {
            return GetProgramForScript(script).Exec<T>(function, args);
        }
        catch (Exception e)
        {
            Report(id, e);
            // The caller gets the same value as for an empty text; only the report tells them
            // apart.
            return default;
        }
    }

    public static T? ExecuteContextWithDefaultResult<T>(
        string? id,
        string? script,
        T? defaultValue,
        params object?[]? args)
        where T : class =>
        ExecuteContextFunctionWithDefaultResult(id, script, EntryFunction, defaultValue, args);

    /// <summary>
    /// The default is handed on to ExecWithDefaultResult and used nowhere else here.
    /// </summary>
    public static T? ExecuteContextFunctionWithDefaultResult<T>(
        string? id,
        string? script,
        string function,
        T? defaultValue,
        params object?[]? args)
        where T : class
    {
        if (string.IsNullOrEmpty(script)) return default;
        try
        {
            return GetProgramForScript(script).ExecWithDefaultResult(function, defaultValue, args);
        }
        catch (Exception e)
        {
            Report(id, e);
            // Null, not defaultValue: a script that throws is kept distinct from one that lacks
            // the function.
            return default;
        }
    }
}
