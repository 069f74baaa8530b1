namespace Framework.QuorScript;

/// <summary>
/// The bounds of every script compile and run. Script text comes from downloaded content, so a script that never
/// ends, recurses through the bridge or allocates without end must fail as a script error instead of freezing or
/// killing the game. The defaults sit far above anything the game's own scripts need.
/// </summary>
public sealed record ScriptRunLimits
{
    /// <summary>Loop turns and script function calls one outermost call into scripts may take.</summary>
    public long MaxSteps { get; init; } = 10_000_000;

    /// <summary>How deep script function calls and calls back into scripts through the bridge may nest.</summary>
    public int MaxCallDepth { get; init; } = 200;

    /// <summary>How deep blocks, brackets and operands may nest in a script's text.</summary>
    public int MaxNestingDepth { get; init; } = 256;

    /// <summary>Elements an array a script creates may hold, and the capacity it may ask of a collection.</summary>
    public long MaxCollectionLength { get; init; } = 10_000_000;

    /// <summary>
    /// Bytes one outermost call may grow: the texts, arrays and collections it makes or enlarges, itself or through
    /// the host calls it makes. Counted as they grow, never returned within the call.
    /// </summary>
    public long MaxMemoryBytes { get; init; } = 64L << 20;

    /// <summary>How long one outermost call into scripts may run, on the world's script clock.</summary>
    public TimeSpan MaxRunTime { get; init; } = TimeSpan.FromSeconds(2);
}
