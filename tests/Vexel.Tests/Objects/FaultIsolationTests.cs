/*
 * Checks that a failure in one handler is reported to the console and does not stop the others,
 * whether it happens in a frame, at shutdown or while a message is delivered. The constructor
 * swaps in a recording sink, which the tests read for the reports, and Dispose puts the former one
 * back.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

public sealed class FaultIsolationTests : EngineTestBase
{
    private readonly RecordingConsoleSink _sink = new();
    /// <summary>
    /// Field initializers run before any constructor body, so this reads the former sink before it
    /// is replaced.
    /// </summary>
    private readonly IConsoleSink _previous = EngineConsole.Sink;

    public FaultIsolationTests() => EngineConsole.Sink = _sink;

    public override void Dispose()
    {
        // The sink is static and outlives this test, so leaving the recording one in place would
        // affect whatever runs next.
        EngineConsole.Sink = _previous;
        base.Dispose();
    }

    [Fact]
    public void ExceptionInUpdateIsLoggedAndOtherComponentsStillRun()
    {
        Recorder a = Spawn("A");
        Spawn("B");
        Engine.Step(0.01f);
        Log.Clear();
        a.OnUpdate = _ => throw new InvalidOperationException("boom");

        Engine.Step(0.01f);
        Engine.Step(0.01f);

        // Fixed updates are filtered out, and the first four entries left are one whole frame. A's
        // own LateUpdate still follows its failed Update.
        Assert.Equal(new[] { "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" },
            Log.Where(l => !l.EndsWith(".FixedUpdate")).Take(4));
        // A failure does not switch A off: it is called, and reported, again in the second frame.
        Assert.Equal(2, Log.Count(l => l == "A.Update"));
        var errors = _sink.Lines.Where(l => l.Kind == LogKind.Exception).Select(l => l.Message).ToList();
        Assert.Equal(new[] { "InvalidOperationException: boom", "InvalidOperationException: boom" }, errors);
    }

    [Fact]
    public void ThrowingQuitHandlerDoesNotStopTheRestOfShutdown()
    {
        Spawn("A");
        bool laterHandlerRan = false;
        Engine.Quitting += () => throw new InvalidOperationException("quit failed");
        // Invoking an event in the ordinary way stops at the first handler that throws, so this
        // one runs only if each handler is guarded separately.
        Engine.Quitting += () => laterHandlerRan = true;
        Engine.Preferences.SetInt("kept", 1);
        Log.Clear();

        Engine.Shutdown();

        Assert.True(laterHandlerRan);
        Assert.Equal(new[] { "A.Quit", "A.OnDisable", "A.OnDestroy" }, Log);
        Assert.Equal(EngineState.ShutDown, Engine.State);
        // The file shows that shutdown still got as far as saving the preferences.
        Assert.True(File.Exists(Engine.Preferences.FilePath));
        Assert.Contains(_sink.Lines, l => l.Kind == LogKind.Exception && l.Message.EndsWith("quit failed"));
    }

    [Fact]
    public void SendMessageWithAValueTheReceiverCantTakeIsLoggedAndOthersStillRun()
    {
        var go = new GameObject("A");
        var texts = go.AddComponent<TextReceiver>();
        var any = go.AddComponent<AnyReceiver>();

        // The number can't be passed as a string but can be passed as an object, so one receiver
        // fails and the other gets 5. The mismatch is logged as an error, not as an exception.
        go.SendMessage("Take", 5);

        Assert.Null(texts.Received);
        Assert.Equal(5, any.Received);
        Assert.Contains(_sink.Lines, l => l.Kind == LogKind.Error && l.Message.Contains("Take"));
    }

    private sealed class TextReceiver : Behaviour
    {
        public string? Received { get; private set; }

        private void Take(string text) => Received = text;
    }

    private sealed class AnyReceiver : Behaviour
    {
        public object? Received { get; private set; }

        private void Take(object value) => Received = value;
    }
}
