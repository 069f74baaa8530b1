/*
 * Plays mouse input on an element with DraggableArrow and checks how it moves and which of its
 * static events fire. The constructor sets up the game world and the window manager with the root
 * and camera, then subscribes handlers that write to one list; Dispose removes them. Arrow opens
 * the element and runs a frame before any input is played.
 */
using Behaviors;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.App;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>The draggable arrow under a scripted mouse: its dead zone, its hover ray and its release.</summary>
public sealed class DraggableArrowTests : BehaviourTestBase
{
    private readonly List<string> _events = new();
    /// <summary>
    /// Kept in fields so that Dispose can unsubscribe these same delegates; the events are static
    /// and would otherwise keep calling into finished tests.
    /// </summary>
    private readonly DraggableEvent _onStart;
    private readonly DraggableEventHover _onHoverStart, _onHoverStop, _onReleased;

    public DraggableArrowTests()
    {
        GameWorld.For(Host.Engine);
        QRWWindowManager windows = QRWWindowManager.Instantiate();
        windows.UIRoot = Root.gameObject;
        windows.Camera = Root.transform.Find("Camera")!.GetComponent<Camera>();
        _onStart = _ => _events.Add("Start");
        _onHoverStart = (_, o) => _events.Add("HoverStart " + o?.name);
        _onHoverStop = (_, o) => _events.Add("HoverStop " + o?.name);
        _onReleased = (_, o) => _events.Add("Released " + (o?.name ?? "none"));
        DraggableArrow.OnStartDragging += _onStart;
        DraggableArrow.OnDragHoverStart += _onHoverStart;
        DraggableArrow.OnDragHoverStop += _onHoverStop;
        DraggableArrow.OnDragHoverReleased += _onReleased;
    }

    private QRWElement Arrow()
    {
        QRWElement arrow = Single<QRWImageModel>("A", 0f, 0f, 100f, 100f, "DraggableArrow");
        Frame();
        return arrow;
    }

    /// <summary>
    /// The dead zone is 50 pixels: 49 leaves the arrow at rest, while exactly 50 moves it, along
    /// either axis.
    /// </summary>
    [Theory]
    [InlineData(49f, 0f, false)]
    [InlineData(50f, 0f, true)]
    [InlineData(0f, -50f, true)]
    public void TheArrowFollowsOnlyOutsideTheDeadZone(float dx, float dy, bool follows)
    {
        Transform t = Arrow().UIGameObject!.transform;
        Vector3 rest = t.localPosition;

        Input.Press(At(0f, 0f)).MoveTo(At(dx, dy));
        for (int i = 0; i < 3; i++) Frame();

        Assert.Equal(follows, t.localPosition != rest);
        // The 720 pixel screen height spans 2 world units, so 50 pixels give 100 / 720, about
        // 0.139. Releasing then puts the arrow back at its resting place.
        if (follows) Assert.Equal(dx * 2f / 720f, t.position.x, 3);
        Input.Release();
        PlayInput();
        Assert.Equal(rest, t.localPosition);
    }

    [Theory]
    [InlineData(10f, "HoverStart Target", "Released Target")]
    [InlineData(11f, null, "Released none")]
    public void TheHoverRayReachesTenUnitsFromTheCamera(float distance, string? hover, string released)
    {
        Arrow();
        Vector3 camera = Root.transform.Find("Camera")!.position;
        var target = new GameObject("Target");
        // The box is 0.2 deep, so adding 0.1 to its centre puts the near face exactly at the given
        // distance from the camera. Its x of 0.5 matches the pointer, since 180 pixels times 2 /
        // 720 is 0.5.
        target.transform.position = new Vector3(0.5f, 0f, camera.z + distance + 0.1f);
        target.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 0.2f);

        Input.Press(At(0f, 0f)).MoveTo(At(180f, 0f)).Release();
        PlayInput();

        Assert.Equal(hover == null ? ["Start", released] : ["Start", hover, released], _events);
    }

    public override void Dispose()
    {
        DraggableArrow.OnStartDragging -= _onStart;
        DraggableArrow.OnDragHoverStart -= _onHoverStart;
        DraggableArrow.OnDragHoverStop -= _onHoverStop;
        DraggableArrow.OnDragHoverReleased -= _onReleased;
        base.Dispose();
    }
}
