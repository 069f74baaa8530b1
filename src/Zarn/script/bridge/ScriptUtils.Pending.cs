namespace Framework.QuorScript;

public static partial class ScriptUtils
{
    private static readonly List<CallAction> delayedCalls = new();
    private static readonly List<CallAction> delayedCandidates = new();

    /// <summary>The pending calls by name, in scheduling order.</summary>
    public static IReadOnlyList<CallAction> PendingCalls => delayedCalls;

    /// <summary>Drops the target's pending calls of that name (all of them for a null or empty name).</summary>
    public static void CancelCall(object? target, string? function) => EndCall(target, function, false);

    /// <summary>Runs the target's pending calls of that name now, in scheduling order, and not again later.</summary>
    public static void CompleteCall(object? target, string? function) => EndCall(target, function, true);

    public static void EndCall(object? target, string? function, bool forceComplete)
    {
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
    public static CallAction? FindActionCandidate(Action action)
    {
        foreach (CallAction call in delayedCalls)
        {
            if (ReferenceEquals(call.Action, action)) return call;
        }
        return null;
    }
}
