using System.Text;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// Collects the lines of a script error report and the event calls in progress, and writes them as one report.
/// Used from the thread that runs the scripts.
/// </summary>
public sealed partial class QuorScriptManager
{
    public static readonly string logSeparator = new('=', 73);

    private static Action? _assemblyReloaded;

    private readonly List<string> _errorsStack = new();
    private readonly List<(string Method, object?[] Parameters)> _callStack = new();

    private static readonly WorldLocal<QuorScriptManager> _instances = new(static () => new QuorScriptManager());

    /// <summary>The error report of the current world.</summary>
    public static QuorScriptManager Instance => _instances.Value;

    /// <summary>Listeners told that a replacement code module was registered; safe to change from any thread.</summary>
    public static event Action? AssemblyReloaded
    {
        add => Swap(value, Delegate.Combine);
        remove => Swap(value, Delegate.Remove);
    }

    public static IReadOnlyDictionary<string, Type?> ResolvedTypes => QuorScriptCompiler.ResolvedTypes;

    public void AddErrorLog(string msg) => _errorsStack.Add(msg);

    /// <summary>Places a line ahead of the pending ones, for context that should open the report.</summary>
    public void InsertErrorLog(int index, string msg) => _errorsStack.Insert(Math.Min(index, _errorsStack.Count), msg);

    public bool HasErrorLog() => _errorsStack.Count > 0;

    public void ClearErrorLog() => _errorsStack.Clear();

    public void PushDebugStack(string methodName, object?[]? parameters) =>
        _callStack.Add((methodName, parameters ?? []));

    public void PopDebugStack()
    {
        if (_callStack.Count > 0) _callStack.RemoveAt(_callStack.Count - 1);
    }

    public void LogException(Exception e)
    {
        AddErrorLog(logSeparator);
        AddErrorLog("Details:");
        AddErrorLog(logSeparator);
        LogInnerException(e);
    }

    public void LogInnerException(Exception e)
    {
        if (e.InnerException != null)
        {
            LogInnerException(e.InnerException);
            AddErrorLog(logSeparator);
        }
        AddErrorLog(e.Message);
        AddErrorLog(e.StackTrace ?? string.Empty);
    }

    public string GetFormatedError()
    {
        var text = new StringBuilder("Script error: ");
        foreach (string line in _errorsStack) text.Append(line).Append('\n');
        for (int i = _callStack.Count - 1; i >= 0; i--)
        {
            (string method, object?[] parameters) = _callStack[i];
            var args = new StringBuilder("\n");
            foreach (object? parameter in parameters) args.Append('\t').Append(parameter).Append('\n');
            text.AppendFormat("'{0}' with {1} args:{2}", method, parameters.Length, args);
        }
        return text.ToString();
    }

    public void DisplayException(Exception e)
    {
        LogException(e);
        Log.Error(GetFormatedError(), null);
        ClearErrorLog();
    }

    public static void TriggerAssemblyReload() => _assemblyReloaded?.Invoke();

    private static void Swap(Action? value, Func<Delegate?, Delegate?, Delegate?> change)
    {
        Action? seen = _assemblyReloaded;
        while (true)
        {
            var next = (Action?)change(seen, value);
            Action? actual = Interlocked.CompareExchange(ref _assemblyReloaded, next, seen);
            if (ReferenceEquals(actual, seen)) return;
            seen = actual;
        }
    }
}
