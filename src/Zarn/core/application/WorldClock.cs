using Vexel;

namespace Framework.Core;

/// <summary>
/// The one time source of the current world: its engine's clock, or the system's where code runs with no engine.
/// </summary>
public static class WorldClock
{
    private static readonly EngineLocal<TimeProvider> _providers = new();

    /// <summary>The current world's time source.</summary>
    public static TimeProvider Current =>
        (Engine.WorkedFor ?? WorldLocals.MainEngine) is { } engine ? For(engine) : TimeProvider.System;

    /// <summary>The time source over that engine's clock, made once per engine.</summary>
    public static TimeProvider For(Engine engine) => _providers.Get(engine) ?? Create(engine);

    /// <summary>Makes <paramref name="provider"/> that engine's time source: for tests that fix the device's zone.</summary>
    internal static void Use(Engine engine, TimeProvider provider) => _providers.Set(engine, provider);

    // A method of its own: a lambda capturing the engine in For would allocate its closure on every read, and the
    // battle reads the date on every tick.
    private static TimeProvider Create(Engine engine) =>
        _providers.GetOrAdd(engine, () => new EngineTimeProvider(engine.Clock));
}
