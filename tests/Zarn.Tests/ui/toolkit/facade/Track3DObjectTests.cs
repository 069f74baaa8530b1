/*
 * Places a marker over a target in the 3D scene and reads the marker's local position in layout
 * units, measured from the centre of the layout. The constructor wires a tagged camera, a target
 * and a tracker together; each test then moves the target or changes a setting and runs a frame.
 * The last test calls UpdateTest directly instead, which uses its own limit and container.
 */
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>A marker kept over a 3D object through the main camera, on a 1280 × 720 layout.</summary>
public sealed class Track3DObjectTests : ElementTestBase
{
    private readonly Camera _camera;
    private readonly Transform _target;
    private readonly Track3DObject _tracker;

    public Track3DObjectTests()
    {
        var cameraObject = new GameObject("Main") { tag = "MainCamera" };
        _camera = cameraObject.AddComponent<Camera>();
        _target = new GameObject("Target").transform;
        _tracker = new GameObject("Marker").AddComponent<Track3DObject>();
        (_tracker.Target, _tracker.CameraTarget) = (_target, _camera);
    }

    private Vector3 Placed => _tracker.transform.localPosition;

    [Fact]
    public void WithoutATargetTheMarkerIsParked()
    {
        _tracker.Target = null;
        Frame();
        // The parking place is a fixed position, not the last one tracked.
        Assert.Equal(new Vector3(0f, 100f, 0f), Placed);
    }

    [Fact]
    public void ATargetAheadOfTheCentreIsAtTheLayoutsCentre()
    {
        _target.position = new Vector3(0f, 0f, 10f);
        Frame();
        Assert.True(Placed.magnitude < 1e-3f);
    }

    [Fact]
    public void SmoothingGlidesTowardsTheSideLimitAndNeverBeyond()
    {
        // The target is ten times as far sideways as ahead, far outside the view, so only a limit
        // can hold the marker inside the layout.
        _target.position = new Vector3(100f, 0f, 10f);
        _tracker.damp = 0.2f;

        Frame(5);
        float early = Placed.x;
        Frame(300);

        Assert.InRange(early, 1f, 0.45f * 1280f - 1f);
        // With damping the marker settles at 0.45 of the width from the centre, 576 units. Without
        // it, below, there is no such limit and the marker passes 1280.
        Assert.Equal(0.45f * 1280f, Placed.x, 0.5f);

        _tracker.damp = 0f;
        Frame();
        Assert.True(Placed.x > 1280f);
    }

    [Fact]
    public void AChangedMainCameraIsFollowedOnTheNextFrame()
    {
        _target.position = new Vector3(0f, 0f, 10f);
        _tracker.autoChangeCamera = true;
        var second = new GameObject("Other") { tag = "MainCamera" }.AddComponent<Camera>();
        second.transform.position = new Vector3(-5f, 0f, 0f);
        // Disabling the first camera leaves the second as the only enabled one with the main
        // camera tag. It stands 5 to the left, so the target appears right of centre.
        _camera.enabled = false;

        Frame();

        Assert.Same(second, _tracker.CameraTarget);
        Assert.True(Placed.x > 1f);
    }

    [Fact]
    public void TheTestPlacementClampsToTheLimitAndShowsTheContainerOutside()
    {
        var container = new QRWContainer { Visible = false };
        (_tracker.screenLimit, _tracker.onlyDisplayWhenOutOfScreen, _tracker.Container) =
            (new Vector2(0.4f, 0.4f), true, container);
        // Half the view's width at distance 1, for a 60 degree vertical field of view on a 1280 by
        // 720 screen.
        float tan = MathF.Tan(30f * Mathf.Deg2Rad) * 1280f / 720f;
        // Viewport x 0.95: 0.45 beyond the centre.
        _target.position = new Vector3(0.9f * tan * 10f, 0f, 10f);

        _tracker.UpdateTest();

        // Unclamped, 0.45 of the width would be 576; the limit of 0.4 holds it at 512, and going
        // over it makes the container visible.
        Assert.Equal(0.4f * 1280f, Placed.x, 0.01f);
        Assert.True(container.Visible);
    }
}
