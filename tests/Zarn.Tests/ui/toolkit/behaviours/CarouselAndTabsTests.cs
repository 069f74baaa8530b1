/*
 * Drives a carousel on a scroll area and a tab list on a window, and checks the event lines that
 * BehaviourLog records along with the resulting scroll position. HorizontalCarousel builds the
 * area, gives it a panel and a horizontal scroll view, and only then attaches the behaviour. Snaps
 * run over time, so tests advance frames before reading the end position; a missing End line shows
 * that a snap never finished.
 */
using Behaviors;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.behaviours;

/// <summary>Carousel snapping after a drag, selection events, and tab lists.</summary>
public sealed class CarouselAndTabsTests : BehaviourTestBase
{
    /// <summary>
    /// Children are 200 wide in a 400 by 200 area, and xs gives their layout positions. The panel
    /// is added first because the scroll view is read straight afterwards, and a frame runs before
    /// the carousel is handed back.
    /// </summary>
    private (QRWScrollArea Area, UIScrollView View, Carousel Carousel) HorizontalCarousel(params float[] xs)
    {
        QRWElementModel[] items = xs.Select((x, i) => (QRWElementModel)Model<QRWImageModel>("I" + i, x: x, width: 200f))
            .ToArray();
        var area = (QRWScrollArea)Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children:
            Model<QRWScrollAreaModel>("S", width: 400f, height: 200f, script: Script, children: items))).FindChild(0);
        area.AddPanel();
        UIScrollView view = area.ScrollView!;
        view.movement = UIScrollMovement.Horizontal;
        area.AddBehaviour("Carousel");
        area.InitBehaviours();
        Frame();
        return (area, view, Behaviour<Carousel>(area));
    }

    /// <summary>
    /// The offset is written after the drag has begun and just before the release, so the release
    /// sees exactly this position whatever the short drag itself moved.
    /// </summary>
    private void ReleaseDragAt(QRWScrollArea area, UIScrollView view, float clipOffsetX)
    {
        view.Press(true);
        view.Drag(new Vector2(-4f, 0f));
        Frame();
        area.UIGameObjectPanel!.clipOffset = new Vector2(clipOffsetX, 0f);
        view.Press(false);
        Frame();
    }

    /// <summary>
    /// Slots 300 apart meet halfway, at -150 and 150, and the rows show that -150 still belongs to
    /// item 0 while 150 already belongs to item 2. The children span -400 to 400 and half the view
    /// is 200, so the offset cannot pass 200 either way.
    /// </summary>
    [Theory]
    // The area centres its children on the content's origin, so the slots sit at -300, 0 and 300; the view
    // settles on the child as the area scrolls to it, no further than the content's ends (±200 in a 400 view).
    [InlineData(-151f, 0, -200f)]
    [InlineData(-150f, 0, -200f)]
    [InlineData(-149f, 1, 0f)]
    [InlineData(150f, 2, 200f)]
    [InlineData(700f, 2, 200f)]
    public void ReleasingADragSelectsTheItemWhoseSlotHoldsTheView(float clipOffset, int index, float settled)
    {
        (QRWScrollArea area, UIScrollView view, Carousel carousel) = HorizontalCarousel(-300f, 0f, 300f);

        ReleaseDragAt(area, view, clipOffset);
        Frame(20);

        Assert.Equal(index, carousel.SelectedIndex);
        Assert.Equal([$"Start:S {index},0", $"End:S {index},0"], Log);
        Assert.Equal(settled, area.UIGameObjectPanel!.clipOffset.x, 1);
    }

    [Fact]
    public void ASingleChildIsAlwaysSelectedAndAZeroDurationEndsInTheSameCall()
    {
        (QRWScrollArea area, UIScrollView view, Carousel carousel) = HorizontalCarousel(0f);
        ReleaseDragAt(area, view, 700f);
        Frame(20);
        Assert.Equal(["Start:S 0,0", "End:S 0,0"], Log);

        Log.Clear();
        carousel.AnimDuration = 0f;
        // No frame runs between this call and the assertion, so both events must be raised inside
        // SelectItem.
        carousel.SelectItem(0, -1f);
        Assert.Equal(["Start:S 0,0", "End:S 0,0"], Log);
    }

    [Fact]
    public void TheSnapIsTheAreasOwnScrollWhichAnotherScrollCancels()
    {
        (QRWScrollArea area, _, Carousel carousel) = HorizontalCarousel(-300f, 0f, 300f);
        // Two frames are too few for a 0.3 second snap, which leaves the view strictly between 0
        // and its goal of 200 when the scroll is cancelled. Cancelling raises no End, so only the
        // Start line is expected.
        carousel.SelectItem(2, 0.3f);
        Frame(2);
        float stoppedAt = area.UIGameObjectPanel!.clipOffset.x;

        area.CancelMomentum();
        Frame(20);

        Assert.InRange(stoppedAt, 1f, 199f);
        Assert.Equal(stoppedAt, area.UIGameObjectPanel.clipOffset.x, 3);
        Assert.Equal(["Start:S 2,0"], Log);
        // The cancelled snap no longer counts as running: selecting the same child again snaps there.
        carousel.SelectItem(2, 0.3f);
        Frame(20);
        Assert.Equal(200f, area.UIGameObjectPanel.clipOffset.x, 1);
    }

    [Fact]
    public void ReselectingDuringTheSnapDoesNothingAndANonScrollAreaIsRefused()
    {
        (_, _, Carousel carousel) = HorizontalCarousel(0f, 300f, 600f);
        // The second call arrives while the snap to item 2 is still running and is ignored. The
        // third comes after it has ended and is accepted, with 2 as both the new and the previous
        // index.
        carousel.SelectItem(2, 0.3f);
        carousel.SelectItem(2, 0.3f);
        Frame(20);
        carousel.SelectItem(2, 0.3f);
        Frame(20);

        Assert.Equal(["Start:S 2,0", "End:S 2,0", "Start:S 2,2", "End:S 2,2"], Log);
        Single<QRWImageModel>("N", 0f, 0f, 10f, 10f, "Carousel");
        Assert.Contains("Carousel is currently only allowed on an QRWScrollArea", Host.Errors);
    }

    [Fact]
    public void OpeningATabTwiceRaisesOneEventAndRefreshRaisesItAgain()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, script: Script, children:
            [Model<QRWButtonModel>("A", x: -200f), Model<QRWButtonModel>("B", x: 200f)]));
        window.AddBehaviour("TabList");
        window.InitBehaviours();
        TabList tabs = Behaviour<TabList>(window);
        tabs.ID = "Shop";
        tabs.RegisterTab(window.FindChild(0), true);
        tabs.RegisterTab(window.FindChild(1), true);

        // The first Open reports previous index -1 because no tab was selected. Repeating it and
        // opening an unknown name add no line, Refresh reports 1,1, and the click on the first tab
        // reports 0,1.
        tabs.Open("B", false);
        tabs.Open("B", false);
        tabs.Refresh();
        tabs.Open("Missing", false);
        UIUtils.SimulateClick(window.FindChild(0));

        Assert.Equal(["OnTabSelected:W 1,-1", "OnTabSelected:W 1,1", "OnTabSelected:W 0,1"], Log);
        Assert.Equal("A", tabs.CurrentTabName);
        Assert.Same(tabs, TabList.Find("Shop"));
        // Destroying the window must also take the list out of the lookup by ID.
        window.Destroy();
        Assert.Null(TabList.Find("Shop"));
    }
}
