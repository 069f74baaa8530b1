/*
 * Checks where widgets land on screen and when they are rebuilt, by drawing frames and reading the
 * resulting quads. Local positions count from the screen centre with y up, while quads count
 * pixels from the top left with y down, so moving an object up lowers its quad's y. A frame clears
 * the change marks and MarkAsChanged sets them again, so the order of those calls decides what a
 * test sees.
 */
using Vexel.Tests.Support;
using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class UIWidgetTests : UITestBase
{
    /// <summary>
    /// The object sits at (640, 360) on screen. With a height of 50, Center puts the top edge at
    /// 360 - 25 = 335, Top at 360 itself, and Bottom at 360 - 50 = 310.
    /// </summary>
    [Theory]
    [InlineData(UIPivot.Center, 590, 335)]
    [InlineData(UIPivot.Top, 590, 360)]
    [InlineData(UIPivot.Bottom, 590, 310)]
    public void PivotPlacesTheRectangleAroundTheObject(UIPivot pivot, float left, float top)
    {
        UISprite box = Box(Panel.transform, "box", Color.white, 0);
        (box.width, box.height, box.pivot) = (100, 50, pivot);
        Frame();
        Assert.Equal(new Rect(left, top, 100, 50), Quads.Single().Destination);
    }

    [Fact]
    public void AnchoredAxesSpanTheContainerAndTakeItsSize()
    {
        // The container is centred at (740, 340) on screen and spans x 540–940, y 240–440. Being a
        // plain widget it issues no quad, which leaves the child's as the single one.
        UIWidget container = Add<UIWidget>("Container", Panel.transform, 100f, 20f);
        (container.width, container.height) = (400, 200);
        UISprite child = Box(container.transform, "child", Color.white, 0, 30f, -40f);
        (child.width, child.height) = (50, 60);
        child.isAnchoredHorizontally = true;
        Frame();
        // Across, the child's own offset of 30 and width of 50 give way to the container's. Down,
        // it still stands by itself: centre 340 + 40 = 380, less half of 60, gives 350.
        Assert.Equal(new Rect(540f, 350f, 400f, 60f), Quads.Single().Destination);
        Assert.Equal(400, child.width);

        child.isAnchoredVertically = true;
        Frame();
        Assert.Equal(new Rect(540f, 240f, 400f, 200f), Quads.Single().Destination);
    }

    [Fact]
    public void MovingAnObjectAboveAWidgetRedrawsIt()
    {
        // The holder carries no widget, so the move has to be noticed through the transform and
        // not through a widget's property.
        var holder = new GameObject("Holder");
        holder.transform.SetParent(Panel.transform, false);
        UISprite box = Box(holder.transform, "box", Color.white, 0);
        (box.width, box.height) = (10, 10);
        Frame();
        holder.transform.localPosition = new Vector3(100f, 100f, 0f);
        Frame();
        Assert.Equal(new Rect(735f, 255f, 10f, 10f), Quads.Single().Destination);
    }

    [Fact]
    public void AResizedScreenKeepsTheLayout()
    {
        UISprite box = Box(Panel.transform, "box", Color.white, 0, 100f, 0f);
        (box.width, box.height) = (100, 50);
        Frame();
        Backend.SetSize(2560, 1440, false);
        Frame();
        // Twice the pixels over the same 720 layout units gives 2 pixels per unit: the centre goes
        // to 1280 + 200 = 1480, and half of the 200 pixel width puts the left edge at 1380.
        Assert.Equal(new Rect(1380f, 670f, 200f, 100f), Quads.Single().Destination);
        Assert.Equal(2f, Root.pixelsPerUnit);
    }

    /// <summary>
    /// A limit of 0 means no limit. 200 is raised to the minimum of 320, and 2000 is lowered to the
    /// maximum of 1536.
    /// </summary>
    [Theory]
    [InlineData(400, 0, 0, 400)]
    [InlineData(200, 320, 0, 320)]
    [InlineData(2000, 0, 1536, 1536)]
    public void ActiveHeightIsTheManualHeightWithinTheLimits(int manual, int minimum, int maximum, int expected)
    {
        (Root.manualHeight, Root.minimumHeight, Root.maximumHeight) = (manual, minimum, maximum);
        Assert.Equal(expected, Root.activeHeight);
        // The screen is 720 pixels high, so a height of 320 gives 2.25 pixels per unit.
        Assert.Equal(720f / expected, Root.pixelsPerUnit, 4);
    }

    [Fact]
    public void RootHasTheCameraChildAndIsScaledToTheLayoutHeight()
    {
        Transform camera = Root.transform.Find("Camera")!;
        Assert.NotNull(camera.GetComponent<UICamera>());
        Assert.True(camera.GetComponent<Camera>()!.orthographic);
        // The scale makes 720 layout units equal two world units.
        Assert.Equal(2f / 720f, Root.transform.localScale.y, 6);
    }

    [Fact]
    public void MarkAsChangedRebuildsTheWidgetAndItsChildren()
    {
        UISprite parent = Box(Panel.transform, "parent", Color.white, 0);
        UISprite child = Box(parent.transform, "child", Color.white, 1);
        Frame();
        // The frame has to clear the marks first, or the check after MarkAsChanged would prove
        // nothing.
        Assert.False(child.IsChanged);
        parent.MarkAsChanged();
        Assert.True(parent.IsChanged && child.IsChanged);
    }

    // A subtree already marked is not walked again until something could have cleared a mark below it: a draw
    // built it, or a built widget came under it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void MarkingAgainReachesWidgetsBuiltOrBroughtInSinceTheLastMark(bool movedIn)
    {
        UISprite parent = Box(Panel.transform, "parent", Color.white, 0);
        UISprite child = Box(parent.transform, "child", Color.white, 1);
        UISprite outside = Box(Panel.transform, "outside", Color.white, 2);
        Frame();
        parent.MarkAsChanged();
        UISprite watched = child;
        if (movedIn)
        {
            // The outside widget was built by the frame above and arrives unmarked under a subtree
            // that is still marked. A frame here would clear those marks and lose the case.
            outside.transform.SetParent(child.transform, false);
            watched = outside;
        }
        else
        {
            Frame();
        }
        Assert.False(watched.IsChanged);
        parent.MarkAsChanged();
        Assert.True(watched.IsChanged);
    }

    [Fact]
    public void MakePixelPerfectTakesTheNaturalSizeAndWholeUnits()
    {
        UISprite sprite = Add<UISprite>("sprite", Panel.transform, 10.4f, -3.6f);
        sprite.atlas = UIAtlas.Create("texture a.png\nsprite icon 2 2 5 6\n", WhiteTexture("a"), "a.atlas");
        sprite.spriteName = "icon";
        sprite.MakePixelPerfect();
        Assert.Equal((5, 6), (sprite.width, sprite.height));
        // Positions round to the nearest whole unit, so 10.4 becomes 10 and -3.6 becomes -4.
        Assert.Equal(new Vector3(10f, -4f, 0f), sprite.transform.localPosition);
    }

    [Fact]
    public void AFrameWithNothingChangedRebuildsAndAllocatesNothing()
    {
        var quiet = new NullRenderBackend();
        for (int i = 0; i < 50; i++)
        {
            Box(Panel.transform, "box" + i, Color.white, i);
            UILabel label = Add<UILabel>("label" + i, Panel.transform);
            (label.font, label.text) = (FontFace.BuiltIn, "[ff0000]Hi[-] there");
        }
        // Building the widgets allocates, so that work is done by these draws before the measuring
        // starts.
        Engine.Interface.Draw(quiet);
        Engine.Interface.Draw(quiet);
        long allocated = Allocations.Least(() =>
        {
            quiet.BeginFrame(Color.black);
            Engine.Interface.Draw(quiet);
        });
        Assert.Equal(0, allocated);
        Assert.False(Panel.IsDirty);
        // 150 is three overlays for each of the 50 rounds, which add one box and one label whose
        // text changes colour midway.
        Assert.Equal(150, quiet.OverlayCount);
    }
}
