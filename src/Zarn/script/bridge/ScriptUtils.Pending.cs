namespace Framework.QuorScript;

public static partial class ScriptUtils
{
    /// <summary>The pending calls by name, in scheduling order.</summary>
    public static IReadOnlyList<CallAction> PendingCalls => Runtime.DelayedCalls;

    /// <summary>Drops the target's pending calls of that name (all of them for a null or empty name).</summary>
    public static void CancelCall(object? target, string? function) => EndCall(target, function, false);

    /// <summary>Runs the target's pending calls of that name now, in scheduling order, and not again later.</summary>
    public static void CompleteCall(object? target, string? function) => EndCall(target, function, true);

    public static void EndCall(object? target, string? function, bool forceComplete)
    {
        ScriptRuntime runtime = Runtime;
        List<CallAction> delayedCalls = runtime.DelayedCalls;
        List<CallAction> delayedCandidates = runtime.DelayedCandidates;
        foreach (CallAction call in delayedCalls)
        {
            if (!ReferenceEquals(call.Target, target)) continue;
            if (string.IsNullOrEmpty(function) || call.Function == function) delayedCandidates.Add(call);
        }
        // A completed call may schedule or end calls itself, so the candidates are taken out of the scratch list.
        CallAction[] candidates = delayedCandidates.ToArray();
        delayedCandidates.Clear();
        foreach (CallAction candidate in candidates)
        {
            // Running the callable removes its record; the updater's later run then finds none.
            if (forceComplete) candidate.Action();
            delayedCalls.Remove(candidate);
        }
    }

    /// <summary>The pending record of that callable, or null once it ran, was cancelled or completed.</summary>
    public static CallAction? FindActionCandidate(Action action) => FindPending(Runtime.DelayedCalls, action);

    private static CallAction? FindPending(List<CallAction> delayedCalls, Action action)
    {
        foreach (CallAction call in delayedCalls)
        {
            if (ReferenceEquals(call.Action, action)) return call;
        }
        return null;
    }
}
