namespace Vexel;

/// <summary>What an engine is built with. Every member is optional; the defaults make a headless host.</summary>
public sealed class EngineSettings
{
    /// <summary>The clock; a <see cref="ManualClock"/> (advanced by each frame's delta) when null.</summary>
    public IClock? Clock { get; init; }

    /// <summary>Drawing; a null back end that records nothing when null.</summary>
    public IRenderBackend? Render { get; init; }

    /// <summary>Keyboard and pointer; a null back end (nothing pressed) when null.</summary>
    public IInputBackend? Input { get; init; }

    /// <summary>Sound; a null back end (silent) when null.</summary>
    public IAudioBackend? Audio { get; init; }

    /// <summary>The seed of <see cref="Engine.Random"/>; 0 when null, so headless runs repeat.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>The fixed step in seconds.</summary>
    public float FixedDeltaTime { get; init; } = 0.02f;

    /// <summary>The longest scaled frame step in seconds.</summary>
    public float MaximumDeltaTime { get; init; } = 1f / 3f;

    /// <summary>The most fixed steps one frame may run; the rest of the accumulator is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; init; } = 8;

    /// <summary>
    /// Where console lines written on this engine's main thread go while it is current; the process's
    /// <see cref="EngineConsole.DefaultSink"/> when null. Lets engines in one process (tests) keep their lines apart.
    /// </summary>
    public IConsoleSink? Console { get; init; }

    /// <summary>Product facts, folders and switches; defaults when null.</summary>
    public ApplicationSettings? Application { get; init; }
}
