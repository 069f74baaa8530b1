using Vexel;
using Zarn.App;

namespace Zarn.Tests;

/// <summary>
/// A fresh headless engine with its own game world for one test: every static name of the game (the broker, the
/// script bridge, the logs, the player record, the singletons) reaches this world while the engine is current,
/// and nothing of it outlives the test.
/// </summary>
public sealed class GameHost : IDisposable
{
    public GameHost(EngineSettings? settings = null)
    {
        Host = new EngineHost(settings ?? new EngineSettings());
        World = GameWorld.Create(Host.Engine);
    }

    public EngineHost Host { get; }

    public GameWorld World { get; }

    public Engine Engine => Host.Engine;

    public RecordingConsoleSink Console => Host.Console;

    /// <summary>Runs frames, each of deltaSeconds.</summary>
    public void Step(float deltaSeconds = 1f / 60f, int frames = 1) => Host.Step(deltaSeconds, frames);

    public void Dispose() => Host.Dispose();
}
