namespace Vexel.Tests.Support;

/// <summary>A fresh headless engine per test, current on the test thread, with 0.02 s fixed steps.</summary>
public abstract class EngineTestBase : IDisposable
{
    protected EngineTestBase(EngineSettings? settings = null)
    {
        Recorder.ResetLog();
        Engine = new Engine(settings);
    }

    protected Engine Engine { get; }

    protected static List<string> Log => Recorder.Log;

    /// <summary>Creates an object named name with a recorder, and forgets its creation lines.</summary>
    protected static Recorder Spawn(string name, bool clearLog = true)
    {
        var recorder = new GameObject(name).AddComponent<Recorder>();
        if (clearLog) Log.Clear();
        return recorder;
    }

    public virtual void Dispose() => Engine.Dispose();
}
