namespace Framework.Save;

public abstract partial class BaseStorage
{
    /// <summary>Called just after taking one of the two monitors: records who holds it.</summary>
    public void EnterLock(object lockContext, string msg, params object?[]? args)
    {
        string? details = null;
        lock (_lockLogs)
        {
            string name = args is { Length: > 0 } ? string.Format(msg, args) : msg;
            var stack = _locks[lockContext];
            if (stack.Count > 0) details = string.Format("'{0}' => '{1}'", string.Join(", ", stack), name);
            stack.Push(name);
        }
        // Reported outside the diagnostics lock: the report logs and queues work.
        if (details != null)
        {
            DebugTracking("EnterLock Invalid context", "context", ContextName(lockContext), "details", details);
        }
    }

    /// <summary>Called just before releasing one of the two monitors.</summary>
    public void ExitLock(object lockContext)
    {
        string? details = null;
        lock (_lockLogs)
        {
            var stack = _locks[lockContext];
            if (stack.Count != 1) details = string.Format("'{0}'", string.Join(", ", stack));
            stack.TryPop(out _);
        }
        if (details != null)
        {
            DebugTracking("ExitLock Invalid empty context", "context", ContextName(lockContext), "details", details);
        }
    }

    /// <summary>The names holding a monitor, most recent first.</summary>
    internal string StackText(object lockContext, string separator)
    {
        lock (_lockLogs) return string.Join(separator, _locks[lockContext]);
    }

    private string ContextName(object lockContext) => ReferenceEquals(lockContext, LockData) ? "data" : "file";
}
