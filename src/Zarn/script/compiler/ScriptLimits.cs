using System.Runtime.CompilerServices;

namespace Framework.QuorScript;

/// <summary>
/// Holds a running script to <see cref="ScriptCompilerSettings.Limits"/>. The count of the current call lives
/// with the thread running it: an engine runs its scripts on its own main thread, and the count follows one call
/// into scripts through every re-entry.
/// </summary>
internal static class ScriptLimits
{
    // One thread-local object instead of several thread-local fields: the bridge's hot path pays one lookup.
    [ThreadStatic] private static RunState? t_state;

    /// <summary>Opens a call into script code; the outermost one starts a fresh step budget.</summary>
    /// <returns>The thread's count, to hand back to <see cref="Exit"/>.</returns>
    /// <exception cref="ScriptLimitException">Calls nest deeper than the limit.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static RunState Enter()
    {
        RunState? state = t_state;
        if (state == null || state.Depth != 0) return EnterNested();
        state.StepsLeft = ScriptCompilerSettings.Limits.MaxSteps;
        state.Depth = 1;
        return state;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static RunState EnterNested()
    {
        RunState state = t_state ??= new RunState();
        if (state.Depth == 0)
        {
            state.StepsLeft = ScriptCompilerSettings.Limits.MaxSteps;
        }
        else
        {
            int limit = ScriptCompilerSettings.Limits.MaxCallDepth;
            if (state.Depth >= limit)
                throw new ScriptLimitException(string.Format("Script calls nest deeper than the limit of {0}",
                    limit));
            // A backstop for frames the depth count does not see (game code between two re-entries).
            if (!RuntimeHelpers.TryEnsureSufficientExecutionStack())
                throw new ScriptLimitException("Script calls nest deeper than the thread's stack allows");
        }
        state.Depth++;
        return state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Exit(RunState state) => state.Depth--;

    /// <summary>Counts one loop turn or function call.</summary>
    /// <exception cref="ScriptLimitException">The budget of the current call is spent.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Step()
    {
        RunState? state = t_state;
        if (state == null || --state.StepsLeft < 0) Overrun();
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

    /// <summary>The step budget ran out: refills it outside any counted call, else ends the run.</summary>
    public static void Overrun()
    {
        RunState state = t_state ??= new RunState();
        // Code evaluated outside any counted call (a host evaluating one expression) is not metered.
        if (state.Depth == 0)
        {
            state.StepsLeft = ScriptCompilerSettings.Limits.MaxSteps;
            return;
        }
        throw new ScriptLimitException(string.Format("Script ran past the limit of {0} steps",
            ScriptCompilerSettings.Limits.MaxSteps));
    }

    /// <summary>How deep the thread is in script calls, and the steps its outermost call has left.</summary>
    internal sealed class RunState
    {
        public int Depth;
        public long StepsLeft;
    }
}
