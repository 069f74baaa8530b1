using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Framework.Core;

namespace Framework.QuorScript;

/// <summary>
/// Holds a running script to <see cref="ScriptCompilerSettings.Limits"/>: its steps, the memory it grows and the
/// time its outermost call takes. The count of the current call lives with the thread running it: an engine runs
/// its scripts on its own main thread, and the count follows one call into scripts through every re-entry.
/// </summary>
internal static class ScriptLimits
{
    // The step counter runs down in chunks: the deadline and a recorded failure are looked at between two chunks,
    // so the hot path stays one decrement and one compare.
    private const long Chunk = 4096;

    // One thread-local object instead of several thread-local fields: the bridge's hot path pays one lookup.
    [ThreadStatic] private static RunState? t_state;

    /// <summary>The thread's run, or none when it never ran a script.</summary>
    internal static RunState? Current => t_state;

    /// <summary>Opens a call into script code; the outermost one starts fresh budgets.</summary>
    /// <returns>The thread's count, to hand back to <see cref="Exit"/>.</returns>
    /// <exception cref="ScriptLimitException">Calls nest deeper than the limit.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static RunState Enter()
    {
        RunState? state = t_state;
        if (state == null || state.Depth != 0) return EnterNested();
        state.Reset();
        state.Depth = 1;
        return state;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static RunState EnterNested()
    {
        RunState state = t_state ??= new RunState();
        if (state.Depth == 0)
        {
            state.Reset();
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
    /// <exception cref="ScriptLimitException">A budget of the current call is spent.</exception>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Step()
    {
        RunState? state = t_state;
        if (state == null || --state.StepsLeft < 0) Overrun();
    }

    /// <summary>Counts host work as the steps it is worth (a scan over a long text is many steps).</summary>
    public static void Steps(RunState state, long steps)
    {
        state.StepsLeft -= steps;
        if (state.StepsLeft < 0) Overrun();
    }

    public static void CheckArrayLength(long[] lengths, Type elementType)
    {
        double total = 1;
        foreach (long length in lengths)
        {
            // An empty dimension holds nothing; a negative one is the runtime's own error to report.
            if (length <= 0) return;
            total *= length;
        }
        Capacity(total);
        ChargeMemory(total * HostSizes.SlotBytes(elementType));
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

    /// <summary>
    /// A step budget ran out: takes the next chunk of the call's budget, after looking at the deadline and at a
    /// budget spent earlier. Code evaluated outside any counted call (a host evaluating one expression) is not
    /// metered.
    /// </summary>
    public static void Overrun()
    {
        RunState state = t_state ??= new RunState();
        if (state.Depth == 0)
        {
            state.Reset();
            return;
        }
        if (state.Failure != null) throw new ScriptLimitException(state.Failure);
        CheckDeadline(state);
        state.BudgetLeft += state.StepsLeft;
        if (state.BudgetLeft < 0)
            Fail(state, string.Format("Script ran past the limit of {0} steps",
                ScriptCompilerSettings.Limits.MaxSteps));
        long chunk = Math.Min(state.BudgetLeft, Chunk);
        state.BudgetLeft -= chunk;
        state.StepsLeft = chunk;
    }

    /// <summary>Counts memory the run grew against its one budget.</summary>
    /// <exception cref="ScriptLimitException">The run has grown past the budget.</exception>
    public static void ChargeMemory(double bytes)
    {
        RunState? state = t_state;
        if (state == null || state.Depth == 0 || bytes <= 0) return;
        if (bytes > state.MemoryLeft) FailMemory(state);
        state.MemoryLeft -= (long)bytes;
    }

    /// <summary>Refuses, before the work starts, a host call that would grow the run past its budget.</summary>
    public static void CheckMemory(RunState state, double bytes)
    {
        if (bytes > state.MemoryLeft) FailMemory(state);
    }

    private static void FailMemory(RunState state) =>
        Fail(state, string.Format("Script grew past the memory limit of {0} bytes",
            ScriptCompilerSettings.Limits.MaxMemoryBytes));

    private static void CheckDeadline(RunState state)
    {
        TimeProvider clock = ScriptRuntime.Worlds.Current?.Clock ?? WorldClock.Current;
        long now = clock.GetTimestamp();
        if (state.StartedAt == null)
        {
            state.StartedAt = now;
            return;
        }
        TimeSpan limit = ScriptCompilerSettings.Limits.MaxRunTime;
        if (clock.GetElapsedTime(state.StartedAt.Value, now) > limit)
            Fail(state, string.Format("Script ran past the time limit of {0} ms", limit.TotalMilliseconds));
    }

    // A spent budget stays spent for the rest of the outermost call: a caller that swallows the error (a host
    // call reporting it and going on) meets it again at the next step.
    [DoesNotReturn]
    private static void Fail(RunState state, string message)
    {
        state.Failure = message;
        state.StepsLeft = long.MinValue / 2;
        throw new ScriptLimitException(message);
    }

    /// <summary>How deep the thread is in script calls, and what its outermost call has left.</summary>
    internal sealed class RunState
    {
        public int Depth;
        public long StepsLeft;
        public long BudgetLeft;
        public long MemoryLeft;
        public long? StartedAt;
        public string? Failure;

        public void Reset()
        {
            ScriptRunLimits limits = ScriptCompilerSettings.Limits;
            StepsLeft = Math.Min(limits.MaxSteps, Chunk);
            BudgetLeft = limits.MaxSteps - StepsLeft;
            MemoryLeft = limits.MaxMemoryBytes;
            StartedAt = null;
            Failure = null;
        }
    }
}
