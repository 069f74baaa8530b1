using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

[Collection(ConsoleCollection.Name)]
public sealed class FaultIsolationTests : EngineTestBase
{
    private readonly RecordingConsoleSink _sink = new();
    private readonly IConsoleSink _previous = EngineConsole.Sink;

    public FaultIsolationTests() => EngineConsole.Sink = _sink;

    public override void Dispose()
    {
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

        Assert.Equal(new[] { "A.Update", "B.Update", "A.LateUpdate", "B.LateUpdate" },
            Log.Where(l => !l.EndsWith(".FixedUpdate")).Take(4));
        Assert.Equal(2, Log.Count(l => l == "A.Update"));
        var errors = _sink.Lines.Where(l => l.Kind == LogKind.Exception).Select(l => l.Message).ToList();
        Assert.Equal(new[] { "InvalidOperationException: boom", "InvalidOperationException: boom" }, errors);
    }
}
