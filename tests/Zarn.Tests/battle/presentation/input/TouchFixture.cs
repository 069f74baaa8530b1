using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>
/// A headless engine (800 × 600) with a live touch tracker fed by scripted device frames: platform touches, or the
/// mouse and left Control when mouse simulation stays on.
/// </summary>
internal sealed class TouchFixture : IDisposable
{
    public const float Frame = 0.04f;

    public TouchFixture(bool simulateWithMouse = false)
    {
        Host = new EngineHost(new EngineSettings { Input = Script, Render = new RecordingRenderBackend(800, 600) });
        Handler = new GameObject("TouchHandler").AddComponent<TouchHandler>();
        Handler.simulateTouchWithMouse = simulateWithMouse;
    }

    public ScriptedInputBackend Script { get; } = new();

    public EngineHost Host { get; }

    public TouchHandler Handler { get; }

    public static Touch Sample(int finger, float x, float y, TouchPhase phase) =>
        new(finger, new Vector2(x, y), Vector2.zero, phase);

    /// <summary>Runs one frame of deltaSeconds in which the platform reports the samples.</summary>
    public void Step(float deltaSeconds, params Touch[] samples)
    {
        Script.Frame(f =>
        {
            foreach (Touch sample in samples) f.Touch(sample);
        });
        Host.Step(deltaSeconds);
    }

    /// <summary>Frames of <see cref="Frame"/> seconds with one finger's samples, one per phase.</summary>
    public void Finger(int finger, float x, float y, params TouchPhase[] phases)
    {
        foreach (TouchPhase phase in phases) Step(Frame, Sample(finger, x, y, phase));
    }

    public TouchInstance? Record(int finger) => Handler.touchCache.Find(t => t.fingerId == finger);

    public void Dispose() => Host.Dispose();
}
