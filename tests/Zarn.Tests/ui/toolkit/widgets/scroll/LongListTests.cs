/*
 * Scrolls a recycled list of 10,000 rows by dragging and by ScrollTo, and checks that the number
 * of live elements stays near one screenful. The constructor opens a 300-high area and binds the
 * data; each test then moves the view and ends in AssertOnlyVisibleRowsAlive, which compares the
 * visible items with the pool of "RowWindow" elements.
 */
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>A 10,000-row list keeps only its visible rows plus a few pooled ones, however it is scrolled.</summary>
public sealed class LongListTests : ScrollTestBase
{
    private readonly QRWScrollArea _area;

    public LongListTests()
    {
        _area = OpenArea(300f, 300f);
        // Set before the data is bound, so that rows appear without a delay.
        _area.Content.DisplayDelay = 0f;
        _area.BindData(Numbers(10_000), RowInfo());
        _area.Update();
    }

    private void AssertOnlyVisibleRowsAlive(int firstVisible)
    {
        Assert.Equal(firstVisible, _area.Content.VisibleItems[0].Index);
        IReadOnlyList<QRWElement> pooled = _area.Content.PooledElements("RowWindow");
        // The content holds nothing but pooled rows, and the pool stays near one screenful.
        Assert.Equal(pooled.Count, _area.Content.ChildrenCount);
        Assert.InRange(pooled.Count, _area.Content.VisibleItems.Count, 6);
        Assert.All(_area.Content.VisibleItems, i => Assert.Equal(i.Data, i.Element!.DataContext));
        // Spare rows are not destroyed but parked at a left margin of 1,000,000, so the parked
        // ones must be exactly the pool minus the visible rows.
        Assert.Equal(pooled.Count - _area.Content.VisibleItems.Count, pooled.Count(e => e.LeftMargin == 1000000f));
    }

    [Fact]
    public void AScriptedDragScrollsThroughRecycledRows()
    {
        ScrollView.Press(true);
        for (int i = 0; i < 50; i++)
        {
            ScrollView.Drag(new Vector2(0f, 40f));
            Frame();
        }
        ScrollView.Press(false);
        // Motion goes on after the release, so frames run until it stops, capped at 200 so that an
        // endless scroll fails the next assertion instead of hanging.
        for (int i = 0; i < 200 && _area.IsMoving; i++) Frame();

        Assert.False(_area.IsMoving);
        float offset = _area.Content.ViewOffset.y;
        // Fifty drags of 40 make 2000; the motion after the release must carry the view further.
        Assert.True(offset > 2000f, "dragged offset " + offset);
        // Rows are 100 high, so dropping the fraction gives the first visible index: an offset of
        // 2350 gives 23.
        AssertOnlyVisibleRowsAlive((int)(offset / 100f));
    }

    [Fact]
    public void ScrollToJumpsAndAnimatesToTheMiddle()
    {
        // A jump returns null and an animated scroll returns an object. The jump's offset of
        // 499,800 divided by 100 makes 4998 the first visible row.
        Assert.Null(_area.ScrollTo(5000, 0f));
        Assert.Equal(500_000f - 150f - 50f, _area.Content.ViewOffset.y);
        AssertOnlyVisibleRowsAlive(4998);

        Assert.NotNull(_area.ScrollTo(5100, 0.3f));
        Frame(20);
        AssertOnlyVisibleRowsAlive(5098);
        // Row 5100 is bound once during the whole animation, not again on each frame.
        Assert.Equal(["OnDataBind:RowWindow/Window=5100"], Calls.Where(c => c.EndsWith("=5100")));
    }

    private UIScrollView ScrollView => _area.ScrollView!;
}
