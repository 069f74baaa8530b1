/*
 * Plays scripted pointer input over colliders under the interface and checks which objects are
 * told of it, in what order. Target builds a box with a collider and a PointerLog that writes to
 * the shared _log, and Only picks one object's entries from it. Most tests queue steps on Script
 * and then call PlayScript. The tests of the resting pointer and the last hit call Frame directly
 * and read the interface's state between frames. Positions are layout units from the centre,
 * turned into pointer positions by At.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>The pointer pass: hits in draw order, press, click, drag, select and hover.</summary>
public sealed class UIPointerTests : UITestBase
{
    /// <summary>
    /// Shared by the targets of a test, so entries from different objects keep their order relative
    /// to one another. xUnit makes a new instance of the class for each test, so the list starts
    /// empty.
    /// </summary>
    private readonly List<string> _log = new();

    /// <summary>
    /// A target covers 100 by 100 units, 50 to each side of its centre, and the positions pressed
    /// in the tests rely on that. The size is set before the collider is added.
    /// </summary>
    private UISprite Target(string name, Transform parent, int depth, float x = 0f, float y = 0f)
    {
        UISprite box = Box(parent, name, Color.white, depth, x, y);
        (box.width, box.height) = (100, 100);
        Collide(box);
        box.gameObject.AddComponent<PointerLog>().Log = _log;
        return box;
    }

    /// <summary>
    /// The dot after the prefix makes it match a whole object name. The message matches in part, so
    /// "OnPress" finds both OnPress(True) and OnPress(False).
    /// </summary>
    private List<string> Only(string prefix, string message)
        => _log.Where(e => e.StartsWith(prefix + ".") && e.Contains(message)).ToList();

    [Fact]
    public void AClickReachesOnlyTheTopmostCollider()
    {
        Target("Low", Panel.transform, 5);
        Target("High", Panel.transform, 6);
        UIPanel front = AddPanel("Front", Root.transform, 1);
        Target("Front", front.transform, 0, 40f);
        // The press at -30 lies over Low and High only, as Front spans -10 to 90. The press at 45
        // lies over all three, and Front wins through its panel's depth although its widget depth
        // is the lowest.
        Script.Press(At(-30f, 0f)).Release().Press(At(45f, 0f)).Release();

        PlayScript();

        Assert.Equal(new[] { "High.OnClick" }, Only("High", "OnClick"));
        Assert.Equal(new[] { "Front.OnClick" }, Only("Front", "OnClick"));
        Assert.Empty(Only("Low", "OnPress"));
    }

    // A scroll area's content box has no widget of its own and ranks as the lowest widget below it, which may be
    // a button's: on that tie the button, inside the box, is on top, though the box joined the world later.
    [Fact]
    public void AButtonInsideABoxRankedAsItsOwnWidgetTakesTheClick()
    {
        var content = new GameObject("Content");
        content.transform.SetParent(Panel.transform, false);
        Target("Button", content.transform, 3);
        BoxCollider box = content.AddComponent<BoxCollider>();
        // The box spans 200 units to each side, so the press at 10 lies inside both colliders and
        // only their ranking can decide.
        box.size = new Vector3(400f, 400f, 0f);
        content.AddComponent<PointerLog>().Log = _log;
        Script.Press(At(10f, 0f)).Release();

        PlayScript();

        Assert.Equal(new[] { "Button.OnClick" }, Only("Button", "OnClick"));
        Assert.Empty(Only("Content", "OnPress"));
    }

    // A row scrolled out of a clipping panel's view is not drawn there, so what is drawn there takes the touch.
    [Fact]
    public void APointAClippingPanelCutsAwayHitsWhatIsDrawnThereInstead()
    {
        Target("Under", Panel.transform, 0, 0f, 150f);
        UIPanel scroll = AddPanel("Scroll", Root.transform, 1);
        (scroll.clipping, scroll.baseClipRegion) = (UIClipping.SoftClip, new Rect(0f, 0f, 200f, 200f));
        Target("RowOut", scroll.transform, 0, 0f, 150f);
        Target("RowIn", scroll.transform, 0, 0f, 0f);
        Script.Press(At(0f, 150f)).Release().Press(At(0f, 0f)).Release();

        PlayScript();

        Assert.Equal(new[] { "Under.OnClick" }, Only("Under", "OnClick"));
        Assert.Empty(Only("RowOut", "OnPress"));
        Assert.Equal(new[] { "RowIn.OnClick" }, Only("RowIn", "OnClick"));
    }

    public static TheoryData<string> WaysToTakeAColliderAway => new()
    {
        "disabled", "inactive", "removed", "moved out of the interface",
    };

    [Theory]
    [MemberData(nameof(WaysToTakeAColliderAway))]
    public void AColliderTakenAwayIsNeverHit(string how)
    {
        Target("Under", Panel.transform, 0);
        UISprite over = Target("Over", Panel.transform, 1);
        // Over must be known to the pointer pass before it is taken away, so that the test catches
        // a collider remembered from an earlier frame.
        Frame();
        switch (how)
        {
            case "disabled": over.GetComponent<BoxCollider>()!.enabled = false; break;
            case "inactive": over.gameObject.SetActive(false); break;
            // Keeping the world position leaves the collider exactly where it was, so being
            // outside the interface is the only reason for the miss.
            case "moved out of the interface": over.transform.SetParent(null, true); break;
            default: EngineObject.Destroy(over.GetComponent<BoxCollider>()!); break;
        }
        Frame();
        Script.Press(At(0f, 0f)).Release();

        PlayScript();

        Assert.Equal(new[] { "Under.OnClick" }, Only("Under", "OnClick"));
        Assert.Empty(Only("Over", "OnPress"));
    }

    [Theory]
    [InlineData("added")]
    [InlineData("switched on")]
    [InlineData("moved into the interface")]
    public void AColliderThatComesLaterIsHit(string how)
    {
        Target("Under", Panel.transform, 0);
        Frame();
        // In the "added" case this line is the whole change, made after a frame has already run,
        // so the switch below has no branch for it.
        UISprite over = Target("Over", how == "moved into the interface" ? null! : Panel.transform, 1);
        if (how == "switched on") over.gameObject.SetActive(false);
        Frame();
        switch (how)
        {
            case "switched on": over.gameObject.SetActive(true); break;
            // Keeping the local position places the box at the panel's centre, under the coming
            // press.
            case "moved into the interface": over.transform.SetParent(Panel.transform, false); break;
        }
        Frame();
        Script.Press(At(0f, 0f)).Release();

        PlayScript();

        Assert.Equal(new[] { "Over.OnClick" }, Only("Over", "OnClick"));
        Assert.Empty(Only("Under", "OnPress"));
    }

    /// <summary>
    /// Travel up to and including 10 units still clicks. The path is split into two equal moves:
    /// for 11 each is 5.5, below the limit alone, so the distance must be measured from the press.
    /// Even 40 ends at x = 20, inside the box, so the click is lost to the travel and not to
    /// leaving the object.
    /// </summary>
    [Theory]
    [InlineData(8f, true)]
    [InlineData(10f, true)]
    [InlineData(11f, false)]
    [InlineData(40f, false)]
    public void ADragBeyondTheThresholdNeverClicks(float travel, bool clicks)
    {
        Target("Box", Panel.transform, 0, 0f);
        Script.Press(At(-20f, 0f)).MoveTo(At(-20f + travel / 2f, 0f)).MoveTo(At(-20f + travel, 0f)).Release();

        PlayScript();

        Assert.Equal(clicks ? 1 : 0, Only("Box", "OnClick").Count);
        Assert.Equal(clicks ? 0 : 1, Only("Box", "OnDragEnd").Count);
    }

    [Fact]
    public void ADragReportsItsWholeTravelFromThePress()
    {
        Target("Box", Panel.transform, 0);
        // The move to 6 stays under the threshold and reports nothing. The move to (30, 4) starts
        // the drag and reports the whole way from the press, including those 6 units, and the next
        // reports only its own step, 50 - 30 = 20.
        Script.Press(At(0f, 0f)).MoveTo(At(6f, 0f)).MoveTo(At(30f, 4f)).MoveTo(At(50f, 4f)).Release().Wait();

        PlayScript();

        Assert.Equal(new[]
        {
            "Box.OnHover(True)", "Box.OnSelect(True)", "Box.OnPress(True)", "Box.OnDragStart", "Box.OnDrag(30,4)",
            "Box.OnDrag(20,0)", "Box.OnDragEnd", "Box.OnPress(False)",
        }, _log.Take(8));
    }

    [Fact]
    public void ATouchMustBeginOnTheObjectToClickIt()
    {
        Target("Box", Panel.transform, 0);
        // The first touch begins outside the box, slides onto it and lifts there, which must give
        // neither a press nor a click. The single entries below belong to the second touch.
        Script.Press(At(300f, 0f)).MoveTo(At(0f, 0f)).Release().Press(At(0f, 0f)).Release();

        PlayScript();

        Assert.Single(Only("Box", "OnClick"));
        Assert.Single(Only("Box", "OnPress(True)"));
    }

    [Fact]
    public void SelectionMovesWithEachPressDeselectingFirst()
    {
        Target("A", Panel.transform, 0, -200f);
        Target("B", Panel.transform, 0, 200f);
        // The last press, at (0, 300), hits nothing. It must still deselect B and leave no object
        // selected.
        Script.Press(At(-200f, 0f)).Release().Press(At(200f, 0f)).Release().Press(At(0f, 300f)).Release();

        PlayScript();

        Assert.Equal(new[] { "A.OnSelect(True)", "A.OnSelect(False)", "B.OnSelect(True)", "B.OnSelect(False)" },
            _log.Where(e => e.Contains("OnSelect")));
        Assert.Null(Engine.Interface.selectedObject);
    }

    [Fact]
    public void TheLastHitFollowsThePointer()
    {
        UISprite box = Target("Box", Panel.transform, 0, 100f, 50f);
        Script.MoveTo(At(100f, 50f));
        Frame();

        UIHit hit = Engine.Interface.lastHit;
        Assert.Same(box.gameObject, hit.gameObject);
        // The hit point is in world space, so it is brought back into the root's layout units
        // before it is compared with the 100 the pointer was sent to.
        Assert.Equal(100f, Root.transform.InverseTransformPoint(hit.point).x, 3);
        Assert.Equal("Box.OnHover(True)", Assert.Single(_log));

        Script.MoveTo(At(400f, 50f));
        Frame();

        Assert.False(Engine.Interface.lastHit.hasHit);
        Assert.Equal("Box.OnHover(False)", _log[^1]);
    }

    // The pointer rests while what lies under it changes: the hit follows the change in the very next frame.
    [Theory]
    [InlineData("box moved")]
    [InlineData("parent moved")]
    [InlineData("parent scaled")]
    [InlineData("collider resized")]
    [InlineData("collider centre moved")]
    public void AHitUnderAPointerAtRestFollowsWhatMoves(string change)
    {
        var holder = new GameObject("Holder");
        holder.transform.SetParent(Panel.transform, false);
        UISprite box = Target("Box", holder.transform, 0, 20f, 0f);
        BoxCollider collider = box.GetComponent<BoxCollider>()!;
        // The box spans -30 to 70, so the pointer sits 5 units inside its left edge. That is close
        // enough for shrinking to miss it: scaling the parent by 0.1 leaves -3 to 7, and the
        // smaller collider leaves 15 to 25.
        Script.MoveTo(At(-25f, 0f));
        Frame();
        // A second frame without a move puts the pointer at rest, so the later loss of the hit can
        // come only from the change below it.
        Frame();
        Assert.Same(box.gameObject, Engine.Interface.lastHit.gameObject);

        switch (change)
        {
            case "box moved": box.transform.localPosition += new Vector3(300f, 0f, 0f); break;
            case "parent moved": holder.transform.localPosition = new Vector3(0f, 300f, 0f); break;
            case "parent scaled": holder.transform.localScale = new Vector3(0.1f, 0.1f, 1f); break;
            case "collider resized": collider.size = new Vector3(10f, 10f, 0f); break;
            default: collider.center = new Vector3(0f, -200f, 0f); break;
        }
        Frame();

        Assert.False(Engine.Interface.lastHit.hasHit, change);
        // Everything is put back whichever case ran, and the hit must return after one frame, so
        // following a change works in both directions.
        box.transform.localPosition = new Vector3(20f, 0f, 0f);
        holder.transform.localPosition = Vector3.zero;
        holder.transform.localScale = Vector3.one;
        (collider.size, collider.center) = (new Vector3(100f, 100f, 0f), Vector3.zero);
        Frame();
        Assert.Same(box.gameObject, Engine.Interface.lastHit.gameObject);
    }
}
