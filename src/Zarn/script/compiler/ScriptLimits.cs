using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// Holds a running script to <see cref="ScriptCompilerSettings.Limits"/>. The count of the current call lives
/// with the thread running it: an engine runs its scripts on its own main thread, and the count follows one call
/// into scripts through every re-entry.
/// </summary>
internal static class ScriptLimits
{
    [ThreadStatic] private static int t_depth;
    [ThreadStatic] private static long t_stepsLeft;

    /// <summary>Opens a call into script code; the outermost one starts a fresh step budget.</summary>
    /// <exception cref="ScriptLimitException">Calls nest deeper than the limit.</exception>
    public static void Enter()
    {
        ScriptRunLimits limits = ScriptCompilerSettings.Limits;
        if (t_depth == 0) t_stepsLeft = limits.MaxSteps;
        else if (t_depth >= limits.MaxCallDepth)
            throw new ScriptLimitException(string.Format("Script calls nest deeper than the limit of {0}",
                limits.MaxCallDepth));
        // A backstop for frames the depth count does not see (game code between two re-entries).
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
            throw new ScriptLimitException("Script calls nest deeper than the thread's stack allows");
        t_depth++;
    }

    public static void Exit() => t_depth--;

    /// <summary>Counts one loop turn or function call.</summary>
    /// <exception cref="ScriptLimitException">The budget of the current call is spent.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Step()
    {
        if (--t_stepsLeft < 0) Overrun();
    }

    public static void CheckArrayLength(long[] lengths)
    {
        double total = 1;
        foreach (long length in lengths)
        {
            // An empty dimension holds nothing; a negative one is the runtime's own error to report.
            if (length <= 0) return;
            total *= length;
        }
        Capacity(total);
    }

    /// <summary>Refuses a collection or text capacity above the limit, given as a constructor's integer.</summary>
    public static void CheckCapacity(Type type, object?[] args)
    {
        if (type != typeof(string) && !type.IsGenericType) return;
        foreach (object? arg in args)
        {
            if (arg is int or long) Capacity(Convert.ToDouble(arg));
        }
    }

    private static void Capacity(double requested)
    {
        long max = ScriptCompilerSettings.Limits.MaxCollectionLength;
        if (requested > max)
            throw new ScriptLimitException(string.Format("Script asked for {0} elements, above the limit of {1}",
                requested, max));
    }

    private static void Overrun()
    {
        // Code evaluated outside any counted call (a host evaluating one expression) is not metered.
        if (t_depth == 0)
        {
            t_stepsLeft = ScriptCompilerSettings.Limits.MaxSteps;
            return;
        }
        throw new ScriptLimitException(string.Format("Script ran past the limit of {0} steps",
            ScriptCompilerSettings.Limits.MaxSteps));
    }
}
