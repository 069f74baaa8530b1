/*
 * Runs frames with a Watcher beside something drawn and compares the whole list of notices heard
 * so far, so a missing, repeated or misplaced notice fails. The cases are a mesh before a camera,
 * a widget under a clipping panel and a picture on a canvas. Changes are made between frames and
 * judged after one, and the expected list grows as each test goes on.
 */
using Vexel.Tests.UI;
using Vexel.UI;

namespace Vexel.Tests.Rendering;

/// <summary>The notices a behaviour hears when what its object draws comes into or leaves the cameras' view.</summary>
public sealed class VisibilityNoticeTests : UITestBase
{
    /// <summary>
    /// Keeps the notices in the order they arrive; it must sit on the same object as the thing
    /// drawn to hear them.
    /// </summary>
    private sealed class Watcher : Behaviour
    {
        public List<string> Heard { get; } = new();

        protected override void OnBecameVisible() => Heard.Add("visible");

        protected override void OnBecameInvisible() => Heard.Add("invisible");
    }

    [Fact]
    public void ARendererTellsItsObjectWhenACameraStartsAndStopsDrawingIt()
    {
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 100f;
        GameObject cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = new Vector3(0f, 0f, 10f);
        MeshRenderer renderer = cube.GetComponent<MeshRenderer>()!;
        Watcher watcher = cube.AddComponent<Watcher>();

        Frame();
        // A second frame with nothing changed must not repeat the notice.
        Frame();
        Assert.Equal(["visible"], watcher.Heard);
        Assert.True(renderer.isVisible);

        // Five times the far plane's distance of 100, so the camera no longer draws the cube.
        cube.transform.position = new Vector3(0f, 0f, 500f);
        Frame();
        Assert.Equal(["visible", "invisible"], watcher.Heard);
        Assert.False(renderer.isVisible);

        cube.transform.position = new Vector3(0f, 0f, 10f);
        // The cube is back in range but its renderer is off, so it stays unseen and no second
        // "invisible" may follow the first.
        renderer.enabled = false;
        Frame();
        Assert.Equal(["visible", "invisible"], watcher.Heard);
        renderer.enabled = true;
        Frame();
        Assert.Equal(["visible", "invisible", "visible"], watcher.Heard);
    }

    [Fact]
    public void AWidgetIsSeenWhileItMeetsItsPanelsClipAndTheScreen()
    {
        Panel.clipping = UIClipping.SoftClip;
        Panel.baseClipRegion = new Rect(0f, 0f, 200f, 100f);
        UISprite box = Box(Panel.transform, "Box", Color.white, 0);
        (box.width, box.height) = (20, 20);
        Watcher watcher = box.gameObject.AddComponent<Watcher>();
        Frame();
        Assert.Equal(["visible"], watcher.Heard);

        // Past the 200-wide clip region but still on the screen, as the next step shows: with
        // clipping off and the box unmoved, it is seen again.
        box.transform.localPosition = new Vector3(300f, 0f, 0f);
        Frame();
        Assert.Equal(["visible", "invisible"], watcher.Heard);
        Panel.clipping = UIClipping.None;
        Frame();
        Assert.Equal(["visible", "invisible", "visible"], watcher.Heard);
        // With no clipping left, only the screen's edge can hide the box.
        box.transform.localPosition = new Vector3(2000f, 0f, 0f);
        Frame();
        Assert.Equal(["visible", "invisible", "visible", "invisible"], watcher.Heard);
    }

    // A canvas picture places its own draws: its rectangle is worked out for the check, at the place it drew.
    [Fact]
    public void ACanvasPictureIsSeenWhereItDrewAsItsMarkerMovesOffAndBack()
    {
        CanvasLayer canvas = CanvasLayer.Create("Canvas", Root.transform, 10);
        var marker = new GameObject("Marker");
        marker.transform.SetParent(canvas.transform, false);
        CanvasRect point = marker.AddComponent<CanvasRect>();
        var picture = new GameObject("Picture");
        picture.transform.SetParent(marker.transform, false);
        picture.AddComponent<CanvasRect>().sizeDelta = new Vector2(40f, 40f);
        picture.AddComponent<CanvasImage>();
        Watcher watcher = picture.AddComponent<Watcher>();
        Frame();
        Assert.Equal(["visible"], watcher.Heard);

        // Only the marker moves; the picture under it keeps its local place, so its visibility has
        // to follow the parent's.
        point.anchoredPosition = new Vector2(700f, 0f);
        Frame();
        point.anchoredPosition = new Vector2(500f, 0f);
        Frame();
        // Turned by 45 degrees, the 40 by 40 picture has a diagonal of about 57, far too short to
        // reach back to the screen from -800.
        marker.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        point.anchoredPosition = new Vector2(-800f, 0f);
        Frame();
        Assert.Equal(["visible", "invisible", "visible", "invisible"], watcher.Heard);
    }

    [Fact]
    public void AListenerSwitchedOffHearsNothingAndStartsUnseenWhenBackOn()
    {
        UISprite box = Box(Panel.transform, "Box", Color.white, 0);
        Watcher watcher = box.gameObject.AddComponent<Watcher>();
        Frame();

        box.gameObject.SetActive(false);
        Frame();
        box.gameObject.SetActive(true);
        Frame();

        // Two "visible" in a row: going inactive gives no "invisible", and the seen state starts
        // afresh when the object comes back.
        Assert.Equal(["visible", "visible"], watcher.Heard);
    }
}
