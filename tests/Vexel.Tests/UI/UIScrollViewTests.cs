/*
 * Tests how a scroll view moves under the wheel, pointer drags and direct calls, and which events
 * it raises. The constructor builds the view and its content, hooks the three events into one
 * ordered list and steps a frame before the test body starts. Pointer tests queue input on Script
 * and step it with Run, which also checks the clip offset on each frame; the others call the view
 * and read the result at once. X is 0 with the content's left edge on the clip's left edge, and
 * −600 (400 − 1000) with the right edges together.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>
/// A horizontal scroll view clipping to 400 × 200 at the screen's centre over content 1000 wide (layout x −200
/// to 800), draggable through a forwarder on the content's collider.
/// </summary>
public sealed class UIScrollViewTests : UITestBase
{
    private readonly UIPanel _panel;
    private readonly UIScrollView _view;
    private readonly List<string> _events = new();

    public UIScrollViewTests()
    {
        _panel = AddPanel("View", Root.transform, 1);
        _panel.clipping = UIClipping.SoftClip;
        _panel.baseClipRegion = new Rect(0f, 0f, 400f, 200f);
        _view = _panel.gameObject.AddComponent<UIScrollView>();
        // A width of 1000 centred on x 300 spans −200 to 800, so the content starts flush with the
        // clip's left edge at −200.
        UISprite content = Box(_panel.transform, "Content", Color.white, 0, 300f, 0f);
        (content.width, content.height) = (1000, 200);
        Collide(content);
        content.gameObject.AddComponent<UIDragScrollView>();
        _view.onDragStarted += () => _events.Add("started");
        _view.onDragFinished += () => _events.Add("finished");
        _view.onStoppedMoving += () => _events.Add("stopped");
        Frame();
    }

    private float X => _panel.transform.localPosition.x;

    /// <summary>
    /// Scrolling moves the panel itself, so its clip offset must move equally the other way, or the
    /// clipped window would slide across the screen with the content.
    /// </summary>
    private void AssertClipMirrorsContent()
    {
        Vector3 p = _panel.transform.localPosition;
        Assert.Equal(-p.x, _panel.clipOffset.x, 3);
        Assert.Equal(-p.y, _panel.clipOffset.y, 3);
    }

    private void Run(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame();
            AssertClipMirrorsContent();
        }
    }

    [Fact]
    public void TheWheelOverTheViewGlidesItsSetDistancePerNotchAndStopsAtTheContentsEnd()
    {
        // Two notches of 50 units give −100. The pointer must first be put over the view, and the
        // later scrolls rely on it staying there.
        Engine.Interface.wheelScrollDistance = 50f;
        Script.Frame(f => f.MoveTo(At(0f, 0f)).Scroll(new Vector2(0f, -2f)));
        Run(60);
        // The glide rests once slower than a unit a second, a tenth of a unit short at most.
        Assert.Equal(-100f, X, 0);
        // The wheel raises no drag events, only the stop once the glide rests.
        Assert.Equal(["stopped"], _events);

        // Twenty notches more would pass the content's right edge: the view comes back to it (x −600).
        Script.Frame(f => f.Scroll(new Vector2(0f, -20f)));
        Run(120);
        Assert.Equal(-600f, X, 0);
        Script.Frame(f => f.Scroll(new Vector2(0f, 1f)));
        Run(60);
        Assert.Equal(-550f, X, 0);
    }

    [Fact]
    public void TheWheelAwayFromTheViewOrWhileItIsHeldMovesNothing()
    {
        // The clip reaches only 100 above the centre, so a pointer at y 300 is on the screen but
        // outside the view.
        Script.Frame(f => f.MoveTo(At(0f, 300f)).Scroll(new Vector2(0f, -3f)));
        Run(30);
        Assert.Equal(0f, X, 3);

        // No release is queued, so the view stays held while the wheel turns and through all the
        // frames after it.
        Script.Press(At(0f, 0f)).Frame(f => f.Scroll(new Vector2(0f, -3f)));
        Run(30);
        Assert.Equal(0f, X, 3);
    }

    [Fact]
    public void ADragMovesTheContentWithThePointerThenGlidesAndRests()
    {
        Script.Drag(At(0f, 0f), At(-200f, 0f), 4);
        Run(5);

        // The content has covered the whole 200 of the pointer's path, with nothing lost to the
        // slack that lets a short press count as a tap.
        Assert.Equal(-200f, X, 3);
        Assert.True(_view.isDragging);
        Run(5);
        Assert.Equal(new[] { "started", "finished" }, _events);
        float gliding = X;
        // The pointer ended at −200, so anything beyond −220 comes from momentum after the
        // release.
        Assert.True(gliding < -220f, $"glided to {gliding}");
        Run(300);

        Assert.True(X < gliding && X >= -600f, $"rested at {X}");
        Assert.Equal(new[] { "started", "finished", "stopped" }, _events);
        Assert.False(_view.isMoving);
    }

    /// <summary>
    /// Five pixels of travel are too few to start a drag, so not even the started event may come.
    /// </summary>
    [Fact]
    public void ATapNeitherMovesNorReportsMovement()
    {
        Script.Press(At(0f, 0f)).MoveTo(At(-5f, 0f)).Release();
        Run(10);

        Assert.Equal(0f, X);
        Assert.Empty(_events);
    }

    [Fact]
    public void AnOvershootStretchesThenSpringsBackToTheEdge()
    {
        Script.Drag(At(0f, 0f), At(150f, 0f), 3);
        Run(5);

        // Pulling right from X 0 leaves the content's left edge, and the view gives way by only
        // about half of the 150.
        Assert.InRange(X, 60f, 90f);
        Run(300);

        Assert.Equal(0f, X, 2);
        Assert.Equal("stopped", _events[^1]);
    }

    [Fact]
    public void WithoutMomentumTheContentStopsWhereTheDragLeftIt()
    {
        // A rest at −120 lies between −600 and 0, so no spring to an edge can hide leftover
        // momentum.
        _view.momentumAmount = 0f;
        Script.Drag(At(0f, 0f), At(-120f, 0f), 3);
        Run(20);

        Assert.Equal(-120f, X, 3);
        Assert.Equal(Vector3.zero, _view.currentMomentum);
    }

    /// <summary>
    /// The amount is a share of the 600 units of travel: 0.25 gives −150, and 2 is held to 1,
    /// giving −600.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, -600f)]
    [InlineData(0.5f, -300f)]
    [InlineData(0.25f, -150f)]
    [InlineData(2f, -600f)]
    public void SetDragAmountPlacesTheViewAlongTheContent(float amount, float expected)
    {
        // Starting from another place shows that the second call sets a position and does not add
        // to the first.
        _view.SetDragAmount(0.7f, 0f, false);
        _view.SetDragAmount(amount, 0.3f, false);

        Assert.Equal(expected, X, 3);
        // The content is as high as the clip, so a vertical amount of 0.3 has no travel to act on.
        Assert.Equal(0f, _panel.transform.localPosition.y, 3);
        AssertClipMirrorsContent();
    }

    public static TheoryData<float, float, float, float> Moves => new()
    {
        { 10f, 0f, 10f, 0f },
        { -35f, 12f, -35f, 12f },
        { 0f, -7.5f, 0f, -7.5f },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void MoveRelativeMovesContentAndClipOffsetOppositely(float x, float y, float px, float py)
    {
        // Two steps must add up to the row's move: for x −35 they are 5 and −40. The y part counts
        // too, although the view scrolls horizontally.
        _view.MoveRelative(new Vector3(5f, 5f, 0f));
        _view.MoveRelative(new Vector3(x - 5f, y - 5f, 0f));

        Assert.Equal(new Vector3(px, py, 0f), _panel.transform.localPosition);
        Assert.Equal(new Vector2(-px, -py), _panel.clipOffset);
    }

    /// <summary>
    /// Restriction is off because a pull of +30 passes the content's left edge and would otherwise
    /// be damped. The view is pressed and dragged by direct calls, so no frame or pointer takes
    /// part.
    /// </summary>
    [Theory]
    [InlineData(UIScrollMovement.Horizontal, 1f, 30f, 0f)]
    [InlineData(UIScrollMovement.Vertical, 1f, 0f, 40f)]
    [InlineData(UIScrollMovement.Unrestricted, 1f, 30f, 40f)]
    [InlineData(UIScrollMovement.Custom, 1f, 30f, 0f)]
    [InlineData(UIScrollMovement.Horizontal, 2f, 60f, 0f)]
    public void DragsFollowTheMovementAndItsScale(UIScrollMovement movement, float scale, float x, float y)
    {
        (_view.movement, _view.restrictWithinPanel) = (movement, false);
        _view.movementScale = new Vector2(scale, 1f);

        _view.Press(true);
        _view.Drag(new Vector2(30f, 40f));

        Assert.Equal(new Vector3(x, y, 0f), _panel.transform.localPosition);
        Assert.True(_view.isDragging);
    }

    [Fact]
    public void ResetPositionLinesTheContentUpByItsPivotAndFillsTheBar()
    {
        UIScrollBar bar = new GameObject("Bar").AddComponent<UIScrollBar>();
        _view.horizontalScrollBar = bar;
        _view.contentPivot = UIContentPivot.Right;

        _view.ResetPosition();

        // A right pivot puts the right edges together, the end of the travel, so the bar reads 1;
        // its size is the visible share, 400 / 1000.
        Assert.Equal(-600f, X, 3);
        Assert.Equal(1f, bar.value, 3);
        Assert.Equal(0.4f, bar.barSize, 3);
        _view.SetDragAmount(0.5f, 0f, true);
        Assert.Equal(0.5f, bar.value, 3);
    }
}
