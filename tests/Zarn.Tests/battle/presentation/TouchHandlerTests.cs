using Vexel;
using Zarn.App;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation;

/// <summary>The touch tracker over scripted mouse input: the button is finger 0, left Ctrl a mirrored one.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class TouchHandlerTests : IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly EngineHost _host;
    private readonly TouchHandler _handler;
    private readonly List<string> _phases = new();

    public TouchHandlerTests()
    {
        _host = new EngineHost(new EngineSettings { Input = _input, Render = new RecordingRenderBackend(800, 600) });
        _handler = new TouchHandler(_host.Engine.Input, _host.Engine.Screen);
    }

    public void Dispose() => _host.Dispose();

    private void Record(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _host.Step();
            _phases.Add(string.Join(" ", _handler.Inputs().Select(t => $"{t.fingerId}:{t.phase}@{t.position.x}")));
        }
    }

    [Fact]
    public void TheMouseButtonIsFingerZeroFromPressToRelease()
    {
        _input.Drag(new Vector2(100, 100), new Vector2(140, 100), 2).Wait();

        Record(5);

        Assert.Equal(new[] { "0:Began@100", "0:Moved@120", "0:Moved@140", "0:Ended@140", "" }, _phases);
    }

    [Fact]
    public void LeftControlAddsAMirroredSecondTouchSortedAfterTheFirst()
    {
        _input.Press(new Vector2(100, 100))
            .Frame(f => f.KeyDown(KeyCode.LeftControl))
            .MoveTo(new Vector2(110, 100))
            .Frame(f => f.KeyUp(KeyCode.LeftControl))
            .Wait();

        Record(5);

        Assert.Equal(new[]
        {
            "0:Began@100",
            "0:Stationary@100 1:Began@700",
            "0:Moved@110 1:Moved@690",
            "0:Stationary@110 1:Ended@690",
            "0:Stationary@110",
        }, _phases);
    }

    [Fact]
    public void WithoutMouseSimulationLeftControlAddsNothing()
    {
        _handler.MouseSimulation = false;
        _input.Press(new Vector2(100, 100)).Frame(f => f.KeyDown(KeyCode.LeftControl));

        Record(2);

        Assert.Equal(new[] { "0:Began@100", "0:Stationary@100" }, _phases);
    }

    [Fact]
    public void ScriptedMouseInputReachesTheTouchInputsSubscribers()
    {
        Finger finger = new GameObject("Finger").AddComponent<Finger>();
        var events = new List<string>();
        finger.OnTouchBegan += (_, p, _) => events.Add($"began {p.x}");
        finger.OnTouchMoved += (_, p, _, _) =>
        {
            events.Add($"moved {p.x}");
            return true;
        };
        finger.OnTouchEnded += (_, p, _) => events.Add($"ended {p.x}");
        _input.Drag(new Vector2(10, 10), new Vector2(90, 10), 1);

        _host.Step(frames: 3);

        Assert.Equal(new[] { "began 10", "moved 90", "ended 90" }, events);
    }
}
