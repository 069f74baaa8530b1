/*
 * Checks scrolling by index, ratio, edge and offset, along with the staggered first display and
 * the lock on moving rows. Bound opens an area, binds rows of 100 units and updates it once. Most
 * expectations are clip offsets: with ten rows (1000) in a 300 high view, the clip centre runs
 * from 350 at the top to -350 at the bottom. The view's top therefore lies at 350 - clipOffset.y
 * from the start of the content.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using static Framework.QuorWin.QRWAnchorPoint;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>Scrolling by index, ratio and edge; the single scroll tween; the first display and touch lock.</summary>
public sealed class ScrollingTests : ScrollTestBase
{
    /// <summary>
    /// Passing false for instant keeps the area's own display delay, which the staggered first
    /// display needs.
    /// </summary>
    private QRWScrollArea Bound(float height, int count, ScrollElementInfo? info = null, bool instant = true)
    {
        QRWScrollArea area = OpenArea(300f, height);
        if (instant) area.Content.DisplayDelay = 0f;
        area.BindData(Numbers(count), info ?? RowInfo());
        area.Update();
        return area;
    }

    [Fact]
    public void ScrollToAnIndexMovesTheClipOffsetAtOnce()
    {
        QRWScrollArea area = Bound(300f, 10);
        // A duration of zero moves the list directly, so there is no tween to return. The list
        // moves just far enough to show item 5 whole: a clip of 50 means the view spans 300 to
        // 600, with item 5 at its lower end.
        Assert.Null(area.ScrollTo(5, 0f));
        Assert.Equal(50f, area.Panel!.clipOffset.y);
        Assert.Equal([3, 4, 5], Visible(area));
        // Valid indexes are 0 to 9; 10 gives null and leaves the position alone.
        Assert.Null(area.ScrollTo(10, 0f));
        Assert.Equal(50f, area.Panel.clipOffset.y);
    }

    [Fact]
    public void OnlyOneScrollTweenRuns()
    {
        QRWScrollArea area = Bound(300f, 10);
        Tween first = area.ScrollTo(0, 0.3f)!;
        Tween second = area.ScrollTo(9, 0.3f)!;
        Assert.False(first.IsActive());
        // Twenty frames outlast the 0.3 seconds, so the second tween has ended at the bottom,
        // where the view spans 700 to 1000.
        Frame(20);
        Assert.Equal(-350f, area.Panel!.clipOffset.y);
        Assert.Equal([7, 8, 9], Visible(area));

        Tween third = area.ScrollTo(0, 1f)!;
        // An index out of range starts nothing but still stops the tween that is running.
        Assert.Null(area.ScrollTo(-1, 1f));
        Assert.False(third.IsActive());
    }

    /// <summary>
    /// The clip follows 350 - 700 × ratio, so 0.5 gives 0. A ratio above 1 is clamped: 2 ends at
    /// -350, the bottom.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0f, 350f)]
    [InlineData(2f, -350f)]
    public void ScrollToRatioRunsFromTopToBottom(float ratio, float clipY)
    {
        QRWScrollArea area = Bound(300f, 10);
        area.ScrollToRatioV(ratio);
        Assert.Equal(clipY, area.Panel!.clipOffset.y);
    }

    /// <summary>
    /// Scrolling to an edge replaces one axis of the anchor: BottomRight sent to the top becomes
    /// TopRight, and Center becomes Top, as it has no side to keep.
    /// </summary>
    [Theory]
    [InlineData(BottomRight, "Top", TopRight)]
    [InlineData(Center, "Top", Top)]
    [InlineData(Bottom, "Left", BottomLeft)]
    [InlineData(TopLeft, "Bottom", BottomLeft)]
    [InlineData(Left, "Right", Right)]
    public void EdgesKeepTheOtherAxisOfTheAnchor(QRWAnchorPoint from, string edge, QRWAnchorPoint to)
    {
        QRWScrollArea area = Bound(300f, 10);
        area.ContentAnchorPoint = from;
        Action scroll = edge switch
        {
            "Top" => area.ScrollToTop,
            "Bottom" => area.ScrollToBottom,
            "Left" => area.ScrollToLeft,
            _ => area.ScrollToRight,
        };
        scroll();
        Assert.Equal(to, area.ContentAnchorPoint);
    }

    /// <summary>
    /// The distance is the negated clip offset plus the view height, against 98% of the 1000 high
    /// content: 480 + 500 = 980 just reaches it, 470 + 500 = 970 does not.
    /// </summary>
    [Theory]
    [InlineData(-480f, true)]
    [InlineData(-470f, false)]
    public void ReachingTheBottomCountsFrom98Percent(float clipY, bool reached)
    {
        QRWScrollArea area = Bound(500f, 10);
        area.Panel!.clipOffset = new Vector2(0f, clipY);
        Assert.Equal(reached, area.CheckReachBottom());
    }

    [Fact]
    public void TheFirstDisplayShowsOneRowPerDelayedCallEvenWhenTheAreaUpdatesEveryFrame()
    {
        QRWScrollArea area = Bound(800f, 20, instant: false);
        // The 800 high view already has eight visible items, but no row element has been created
        // for them yet.
        Assert.Equal(8, area.Content.VisibleItems.Count);
        Assert.Empty(area.Content.PooledElements("RowWindow"));

        int[] shown = new int[10];
        for (int frame = 0; frame < shown.Length; frame++)
        {
            Frame();
            // The extra update must not create further rows; two more frames than there are rows
            // show that the count then stays at 8.
            area.Update();
            shown[frame] = area.Content.VisibleItems.Count(i => i.Element != null);
        }

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 8, 8], shown);
        Assert.True(area.Content.HasLoadedFirstDisplay);
        Assert.False(area.Content.FirstDisplay);
    }

    [Fact]
    public void RowsStayLockedForTenFramesAfterADragEnds()
    {
        ScrollElementInfo info = RowInfo();
        info.LockWhenMoving = true;
        QRWScrollArea area = Bound(300f, 10, info);
        // Looks the row up again on each call, since the visible items and their elements can
        // change between frames.
        BoxCollider Collider(int item) => area.Content.VisibleItems[item].Element!.UIGameObject!.GetComponent<BoxCollider>()!;

        area.ScrollToOffsetV(-100f);
        Assert.True(area.Content.LockActivated);
        Assert.False(Collider(0).enabled);
        // Checked on both sides of the limit: still locked after 9 frames, free after 11, with the
        // row's collider following the lock.
        Frame(9);
        Assert.True(area.Content.LockActivated);
        Frame(2);
        Assert.False(area.Content.LockActivated);
        Assert.True(Collider(0).enabled);
    }
}
