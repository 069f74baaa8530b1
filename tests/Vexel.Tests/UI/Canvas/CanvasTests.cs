/*
 * Tests canvas widgets from layout through drawing to pointer input. The tests build rectangles
 * under one canvas layer with the Rect and Image helpers. Layout tests read the computed
 * rectangles directly, while drawing tests run a frame and inspect the quads, shaped quads and
 * text runs that the backend recorded. The pointer test plays a script of presses and moves and
 * compares the order of the events. Expected numbers are in layout units from the canvas centre
 * with y up, or in pixels from the top-left corner with y down.
 */
using Vexel.Tests.Support;
using Vexel.UI;

namespace Vexel.Tests.UI.Canvas;

/// <summary>Canvas layout, drawing and pointer events on the 1280 × 720 recording surface (one pixel per layout
/// unit, the root's centre at pixel 640, 360).</summary>
public sealed class CanvasTests : UITestBase
{
    /// <summary>
    /// Parent of the widgets in a test. xUnit makes a new instance of the class for each test case,
    /// so widgets from one case do not appear in another.
    /// </summary>
    private readonly CanvasLayer _canvas;

    public CanvasTests() => _canvas = CanvasLayer.Create("Canvas", Root.transform, 10);

    /// <summary>
    /// Makes an object under the parent first and adds its CanvasRect afterwards, so the anchors
    /// given to Set already have a parent to refer to. Anchors are fractions of the parent's size,
    /// from 0 at the left or bottom to 1 at the right or top.
    /// </summary>
    private CanvasRect Rect(string name, Transform parent, Vector2 min, Vector2 max, Vector2 position, Vector2 size,
        Vector2 pivot)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        return go.AddComponent<CanvasRect>().Set(min, max, position, size, pivot);
    }

    /// <summary>
    /// Each row holds the anchor minimum and maximum, position, size, pivot and the expected box.
    /// In the first, the corner is at 640, 360, the pivot lands at 620, 340, and taking off 100 by
    /// 50 gives 520, 290. In the second, the width is 1280 - 20 = 1260, and the pivot at -360 + 30
    /// = -330 is the middle of a 40-high box, so its bottom is at -350.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // A corner-anchored box: its pivot 20 units in from the top-right corner.
        { Vector2.one, Vector2.one, new Vector2(-20f, -20f), new Vector2(100f, 50f), Vector2.one,
            new Rect(520f, 290f, 100f, 50f) },
        // Stretched across the width with 10-unit margins, 40 high at the bottom edge.
        { Vector2.zero, new Vector2(1f, 0f), new Vector2(0f, 30f), new Vector2(-20f, 40f), new Vector2(0.5f, 0.5f),
            new Rect(-630f, -350f, 1260f, 40f) },
        // Centred, pivot at its lower-left corner.
        { new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(5f, 6f), new Vector2(10f, 20f),
            Vector2.zero, new Rect(5f, 6f, 10f, 20f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void ARectangleIsPlacedByItsAnchorsPivotAndSize(Vector2 min, Vector2 max, Vector2 position, Vector2 size,
        Vector2 pivot, Rect expected)
    {
        CanvasRect r = Rect("Box", _canvas.transform, min, max, position, size, pivot);
        Vector3 at = r.transform.localPosition;
        Rect local = r.rect;
        // The rect is relative to the pivot, so the local position is added to get the box in
        // canvas units.
        Assert.Equal(expected, new Rect(at.x + local.x, at.y + local.y, local.width, local.height));
    }

    [Fact]
    public void AChildFollowsItsParentsResizeAndScreenPointsMapBackToLocalPoints()
    {
        CanvasRect parent = Rect("Parent", _canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            new Vector2(100f, 0f), new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
        CanvasRect child = Rect("Child", parent.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero,
            new Vector2(0.5f, 0.5f));
        // Only the parent is changed. The child is anchored to both of its corners with no size of
        // its own, so it must take the new width without being set again.
        parent.sizeDelta = new Vector2(300f, 100f);
        Assert.Equal(new Vector2(300f, 100f), child.rect.size);

        // The parent's pivot is its centre, so the resize leaves it at 100, 0. The child shares
        // that centre, and the screen point at 130, 20 is therefore 30, 20 from it.
        Assert.True(child.ScreenPointToLocalPoint(At(130f, 20f), null, out Vector2 local));
        Assert.Equal(new Vector2(30f, 20f), local);
    }

    [Fact]
    public void ARectangleFollowsAChangeOfParentUpItsChainAndKeepsItsSizeThroughOthers()
    {
        Vector2 centre = new(0.5f, 0.5f);
        CanvasRect wide = Rect("Wide", _canvas.transform, centre, centre, Vector2.zero, new Vector2(400f, 40f), centre);
        CanvasRect small = Rect("Small", _canvas.transform, centre, centre, Vector2.zero, new Vector2(100f, 10f),
            centre);
        CanvasRect holder = Rect("Holder", wide.transform, Vector2.zero, Vector2.one, Vector2.zero, Vector2.zero,
            centre);
        // Spans its holder less 20 units of width: 400 - 20 = 380 while the holder fills the wide
        // rectangle.
        CanvasRect child = Rect("Child", holder.transform, Vector2.zero, Vector2.one, Vector2.zero,
            new Vector2(-20f, 0f), centre);
        Assert.Equal(new Vector2(380f, 40f), child.rect.size);

        // Objects elsewhere changing parents (a pool at work) leave the chain as it was.
        var pooled = new GameObject("Pooled");
        pooled.transform.SetParent(small.transform, false);
        pooled.transform.SetParent(_canvas.transform, false);
        Assert.Equal(new Vector2(380f, 40f), child.rect.size);

        // A holder above moved to a smaller parent: the child, whose own parent stayed, spans the new size.
        holder.transform.SetParent(small.transform, false);
        // The holder now spans 100 by 10, so the child is 100 - 20 = 80 wide and 10 high. A size
        // remembered from the old chain would still read 380 by 40.
        Assert.Equal(new Vector2(80f, 10f), child.rect.size);
        child.transform.SetParent(wide.transform, false);
        Assert.Equal(new Vector2(380f, 40f), child.rect.size);
    }

    [Fact]
    public void ImagesDrawTheirFillsAndTurnsAndOnlyWhileTheirCanvasIsOn()
    {
        CanvasImage bar = Image("Bar", new Vector2(200f, 20f), Color.red);
        bar.fillMethod = CanvasFillMethod.Horizontal;
        bar.fillOrigin = 1;
        bar.fillAmount = 0.25f;
        CanvasImage pie = Image("Pie", new Vector2(40f, 40f), Color.green);
        pie.fillMethod = CanvasFillMethod.Radial360;
        pie.fillAmount = 0.5f;
        CanvasImage turned = Image("Turned", new Vector2(40f, 20f), Color.blue);
        turned.transform.localEulerAngles = new Vector3(0f, 0f, 90f);
        Frame();

        QuadDraw fill = Quads.Single(q => q.Tint == Color.red);
        // The bar covers pixels 540 to 740. Origin 1 fills from the right end, so a quarter of 200
        // is the 50 pixels that start at 690.
        Assert.Equal(new Rect(690f, 350f, 50f, 20f), fill.Destination);
        ShapedQuadDraw half = Backend.Commands.OfType<ShapedQuadDraw>().Single(s => s.Quad.Tint == Color.green);
        Assert.Equal(0.5f, half.RadialFill);
        ShapedQuadDraw quarter = Backend.Commands.OfType<ShapedQuadDraw>().Single(s => s.Quad.Tint == Color.blue);
        // The transform turns counter-clockwise and the draw command clockwise, so 90 degrees
        // arrives as -90. A fill of 1 means the turned picture is whole.
        Assert.Equal((-90f, 1f), (quarter.RotationDegrees, quarter.RadialFill), new ToleranceComparer());
        Assert.Equal(90f, turned.rotation, 3);

        _canvas.isOn = false;
        Frame();
        Assert.Empty(Quads);
        Assert.Empty(Backend.Commands.OfType<ShapedQuadDraw>());
    }

    // A negative x scale mirrors a picture left to right: it was read as a half turn, and a mirrored portrait
    // stood on its head.
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(30f, -30f)]
    public void AnImageMirroredAboutItsVerticalAxisReadsRightToLeftAndStaysUpright(float aboutZ, float turn)
    {
        CanvasImage portrait = Image("Portrait", new Vector2(40f, 20f), Color.blue);
        portrait.uvRect = new Rect(0.25f, 0f, 0.5f, 1f);
        portrait.transform.localScale = new Vector3(-1f, 1f, 1f);
        portrait.transform.localEulerAngles = new Vector3(0f, 0f, aboutZ);
        Frame();

        // An image without a turn may be drawn as a plain quad and a tilted one as a shaped quad.
        // The cast to a nullable type makes an empty sequence give null, so the search goes on to
        // the shaped draws.
        QuadDraw quad = Quads.Cast<QuadDraw?>().SingleOrDefault()
            ?? Backend.Commands.OfType<ShapedQuadDraw>().Single().Quad;
        // Gives 0 when there is no shaped draw, which is the turn the first case expects.
        float drawnTurn = Backend.Commands.OfType<ShapedQuadDraw>().Select(d => d.RotationDegrees).SingleOrDefault();
        // The picture's left and right edges, 0.25 and 0.75, change places. The mirroring is
        // carried by a negative texture width, while the destination keeps its positive size of 40
        // by 20.
        Assert.Equal((0.75f, 0.25f), (quad.Uv.x, quad.Uv.x + quad.Uv.width), new ToleranceComparer());
        Assert.Equal((40f, 20f), (quad.Destination.width, quad.Destination.height), new ToleranceComparer());
        Assert.Equal(turn, drawnTurn, 2);
    }

    [Fact]
    public void ACanvasSwitchedOffHidesTheCanvasesNestedInItAndAnImageKeepsItsOwnAlphaUnderAFadedOne()
    {
        CanvasImage backing = Image("Backing", new Vector2(200f, 40f), new Color(0f, 0f, 1f, 0.5f));
        CanvasLayer nested = CanvasLayer.Create("Nested", _canvas.transform, 11);
        CanvasRect holder = Rect("Holder", nested.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            Vector2.zero, new Vector2(20f, 20f), new Vector2(0.5f, 0.5f));
        holder.gameObject.AddComponent<CanvasImage>().color = Color.red;
        // A child of the half-transparent backing, used to see whether the parent's alpha is
        // passed down.
        CanvasRect over = Rect("Over", backing.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            Vector2.zero, new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        over.gameObject.AddComponent<CanvasImage>().color = Color.green;
        Frame();
        Assert.Equal(3, Quads.Count());
        // The green child is the one quad with a full green channel. An alpha of 0.5 here would
        // mean it had faded with its parent.
        Assert.Equal(1f, Quads.Single(q => q.Tint.g == 1f).Tint.a);

        // The nested layer itself stays enabled, so its red quad can vanish only because the layer
        // above it is off.
        _canvas.enabled = false;
        Frame();
        Assert.Empty(Quads);

        _canvas.enabled = true;
        nested.enabled = false;
        Frame();
        Assert.DoesNotContain(Quads, q => q.Tint == Color.red);
        // Switching off the inner layer alone takes away the red quad and leaves the backing and
        // its green child.
        Assert.Equal(2, Quads.Count());
    }

    [Fact]
    public void ColourTagsBecomeColourRunsAndNeverShowAsText()
    {
        CanvasRect r = Rect("Line", _canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            Vector2.zero, new Vector2(600f, 40f), new Vector2(0.5f, 0.5f));
        CanvasText text = r.gameObject.AddComponent<CanvasText>();
        text.text = "<color=#FF8800>OVERTIME</color> now";
        Frame();

        string drawn = string.Concat(Runs.Select(run => run.Text));
        Assert.Equal("OVERTIME now", drawn);
        // The hex pair 88 is 136, hence a green channel of 136 / 255.
        Assert.Contains(Runs, run => run.Text == "OVERTIME" && run.Top == new Color(1f, 136f / 255f, 0f, 1f));
        // The property gives back the text as it was set, with its tags, and not the form made for
        // the label.
        Assert.Equal("<color=#FF8800>OVERTIME</color> now", text.text);
    }

    // A message line's few lines by turns, cleared between them, as the battle's information line is at every
    // attack on one bunker or another: once each has shown, they show again without garbage.
    [Fact]
    public void TaggedTextsShownByTurnsAllocateNothingOnceSeen()
    {
        CanvasRect r = Rect("Line", _canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            Vector2.zero, new Vector2(600f, 40f), new Vector2(0.5f, 0.5f));
        CanvasText text = r.gameObject.AddComponent<CanvasText>();
        string[] lines =
        [
            "<color=#FF8800>Bunker A</color> is attacked", "<color=#0088FF>Bunker B</color> is attacked",
            "<color=#FF8800>Bunker B</color> is attacked",
        ];
        // Draws in the measured part go to this backend, so the recording surface's list of
        // commands is not counted as garbage of the text.
        var quiet = new NullRenderBackend();
        void Show(string value)
        {
            text.text = value;
            quiet.BeginFrame(Color.black);
            Engine.Interface.Draw(quiet);
        }
        void ShowAll()
        {
            foreach (string line in lines)
            {
                Show(line);
                Show(string.Empty);
            }
        }
        // A first round outside the measurement, since a line may allocate the first time it is
        // shown.
        ShowAll();

        Assert.Equal(0L, Allocations.Least(ShowAll));
        // Shows a line already seen and draws it on the recording surface, to prove that reuse
        // still gives the right words and colours.
        Show(lines[0]);
        Frame();
        Assert.Equal("Bunker A is attacked", string.Concat(Runs.Select(run => run.Text)));
        Assert.Contains(Runs, run => run.Text == "Bunker A" && run.Top == new Color(1f, 136f / 255f, 0f, 1f));
    }

    // A player's name placed as it is, or inside colour tags: the label's bracket tags in it never style it.
    [Theory]
    [InlineData("[b]Ann[FF0000]x[-]", "[b]Ann[FF0000]x[-]", false)]
    [InlineData("<color=#00FF00>[u][i]Bob</color>", "[u][i]Bob", true)]
    public void BracketTagsInATextShowAsText(string value, string shown, bool coloured)
    {
        CanvasRect r = Rect("Name", _canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f),
            Vector2.zero, new Vector2(600f, 40f), new Vector2(0.5f, 0.5f));
        CanvasText text = r.gameObject.AddComponent<CanvasText>();
        text.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        text.text = value;
        Frame();

        Assert.Equal(shown, string.Concat(Runs.Select(run => run.Text)));
        // Inside a colour tag the runs take the tag's green, otherwise the text's own colour. In
        // the first row, a [FF0000] read as markup would turn part of the name red and fail the
        // check.
        Color expected = coloured ? new Color(0f, 1f, 0f, 1f) : new Color(0.2f, 0.4f, 0.6f, 1f);
        Assert.All(Runs, run => Assert.Equal((TextStyle.None, expected), (run.Style, run.Top)));
    }

    [Fact]
    public void PointerEventsReachTheElementWithTheirPositionAndPointer()
    {
        CanvasImage button = Image("Button", new Vector2(100f, 60f), Color.white);
        CanvasPointer pointer = button.gameObject.AddComponent<CanvasPointer>();
        var seen = new List<string>();
        pointer.pointer += (kind, e) => seen.Add($"{kind} {e.pointerId} {e.position.x:0}");
        int clicks = 0;
        pointer.clicked += () => clicks++;
        // The button covers pixels 590 to 690. The first press is released at 650, where it went
        // down, and clicks. The second starts at 640 and is let go at 840, off the button, so it
        // becomes a drag and the click count stays at 1.
        Script.Press(At(10f, 0f)).Release().Press(At(0f, 0f)).MoveTo(At(200f, 0f)).Release();

        PlayScript();

        Assert.Equal(1, clicks);
        Assert.Equal(
            ["Enter 0 650", "Down 0 650", "Up 0 650", "Click 0 650", "Down 0 640", "BeginDrag 0 840", "Drag 0 840",
                "EndDrag 0 840", "Up 0 840"],
            seen.Where(s => !s.StartsWith("Exit", StringComparison.Ordinal)).Take(9));
    }

    /// <summary>
    /// Makes an image whose centre is the canvas centre, so a size of 200 by 20 covers pixels 540
    /// to 740 across and 350 to 370 down.
    /// </summary>
    private CanvasImage Image(string name, Vector2 size, Color colour)
    {
        CanvasRect r = Rect(name, _canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.zero,
            size, new Vector2(0.5f, 0.5f));
        CanvasImage image = r.gameObject.AddComponent<CanvasImage>();
        image.color = colour;
        r.Apply();
        return image;
    }

    /// <summary>
    /// Treats two pairs as equal when both parts differ by less than 0.001, for values that come
    /// out of float arithmetic such as turns and mirrored texture edges.
    /// </summary>
    private sealed class ToleranceComparer : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b)
            => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f;

        /// <summary>
        /// Pairs that count as equal must have the same hash. Nearly equal floats would hash
        /// differently, so all pairs share one value.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
