/*
 * Checks how a recycled scroll list places its items, decides which ones are visible and reuses
 * the row elements that show them. Most tests get their area from Bound, which opens it, binds
 * boxed numbers and runs one update, so positions and rows can be read straight away. They then
 * move the scroll view, call UpdateContent and compare the visible indexes, item offsets or logged
 * script events. With the standard row info an item takes 100 units, so item n starts at n × 100.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>Recycled rows: layout, visibility, pooling and the row scripts' events.</summary>
public sealed class RecycledListTests : ScrollTestBase
{
    /// <summary>
    /// The display delay is zeroed before binding, so the single Update creates every visible row
    /// instead of spreading them over later frames. Without that step, assertions on row elements
    /// right after Bound would find some still null.
    /// </summary>
    private QRWScrollArea Bound(float height, int count, ScrollElementInfo? info = null)
    {
        QRWScrollArea area = OpenArea(300f, height);
        area.Content.DisplayDelay = 0f;
        area.BindData(Numbers(count), info ?? RowInfo());
        area.Update();
        return area;
    }

    /// <summary>
    /// The view is 150 high. At offset 0 it spans 0 to 150 and meets items 0 and 1; at 60 it spans
    /// 60 to 210, catching the end of item 0 and the start of item 2. At 100 item 0 ends on or
    /// before the view's top edge, which counts as outside, so its element is released.
    /// </summary>
    [Fact]
    public void RowsMeetingTheViewAreVisibleAndATouchingEdgeIsNot()
    {
        QRWScrollArea area = Bound(150f, 3);
        Assert.Equal(new Vector2(0f, 0f), area.Content.ViewOffset);
        Assert.Equal([0, 1], Visible(area));

        area.ScrollView!.MoveRelative(new Vector3(0f, 60f, 0f));
        area.Content.UpdateContent();
        Assert.Equal(new Vector2(0f, 60f), area.Content.ViewOffset);
        Assert.Equal([0, 1, 2], Visible(area));

        area.ScrollView.MoveRelative(new Vector3(0f, 40f, 0f));
        area.Content.UpdateContent();
        Assert.Equal([1, 2], Visible(area));
        Assert.All(area.Content.VisibleItems, i => Assert.NotNull(i.Element));
        Assert.Null(area.Content.Items[0].Element);
    }

    /// <summary>
    /// The zone is 150 × 2 = 300 high and stays centred on the view, so it starts at -(300 - 150) /
    /// 2 = -75 and ends at 225. Item 2 starts at 200 and is therefore included, although the view
    /// itself ends at 150. The width stays 300 because the scale applies to the scroll axis.
    /// </summary>
    [Fact]
    public void ADetectionScaleWidensTheZoneOnTheScrollAxis()
    {
        QRWScrollArea area = Bound(150f, 10, RowInfo(detectZoneScale: 2f));
        Assert.Equal(new Rect(0f, -75f, 300f, 300f), area.Content.DetectionBounds);
        Assert.Equal([0, 1, 2], Visible(area));
    }

    [Fact]
    public void MultiLineRowsWrapAtThePanelWidth()
    {
        var info = new ScrollElementInfo { IsMultiLine = true };
        info.AddTemplate(typeof(int), "TileWindow");
        QRWScrollArea area = Bound(300f, 5, info);

        QRWScrollItem fourth = area.Content.Items[3];
        Assert.Equal([3, 2], area.Content.Lines.Select(l => l.ItemCount));
        Assert.Equal((1, 0f, 90f), (fourth.Line, fourth.OffsetX, fourth.OffsetY));
        Assert.Equal(180f, area.Content.Height);
    }

    [Fact]
    public void RemovingFindsTheVerySameObjectOnlyAndRelinksTheList()
    {
        List<object> data = Numbers(4);
        QRWScrollArea area = Bound(150f, 0);
        area.AddItem(data);

        // Boxing 2 again makes a new object, equal to data[2] but not the same reference, so the
        // removal must fail.
        Assert.False(area.RemoveItem((object)2));
        Assert.True(area.RemoveItem(data[1]));
        Assert.Equal([0, 2, 3], area.Content.Items.Select(i => (int)i.Data!));
        // The items after the removed one move up to close the gap: those holding 2 and 3 go from
        // 200 and 300 to 100 and 200.
        Assert.Equal([0f, 100f, 200f], area.Content.Items.Select(i => i.OffsetY));
        Assert.Same(area.Content.Items[1], area.Content.Items[0].NextItem);
        Assert.Equal(-1, area.GetItemIndex(data[1]));
        area.InsertItem(0, data[1]);
        Assert.Equal(0, area.GetItemIndex(data[1]));
        // Inserting at the front shifts the others back, giving the order 1, 0, 2, 3, so the item
        // at index 3 starts at 300 again.
        Assert.Equal(300f, area.Content.GetItemOffset(3));
    }

    [Fact]
    public void PositionRatioIsZeroWhenTheContentFitsTheView()
    {
        // Three rows of 100 fill the view exactly and leave no scroll range; the empty list must
        // also give 0, not a failed division.
        Assert.Equal(0f, Bound(300f, 3).PositionRatio);
        Assert.Equal(0f, Bound(300f, 0).PositionRatio);

        QRWScrollArea area = Bound(300f, 10);
        area.ScrollView!.MoveRelative(new Vector3(0f, 350f, 0f));
        area.Content.UpdateContent();
        // Ten rows make 1000 units including the last spacing, so the range is 1000 - 300 = 700
        // and 350 is half of it.
        Assert.Equal(0.5f, area.PositionRatio, 3);
    }

    [Fact]
    public void ARowScrolledOutAndBackEndsAndIsBoundAgain()
    {
        QRWScrollArea area = Bound(150f, 5);
        // Drops the events of the first binding, so the log starts with the scroll.
        Calls.Clear();

        area.ScrollView!.MoveRelative(new Vector3(0f, 250f, 0f));
        area.Content.UpdateContent();
        area.ScrollView.MoveRelative(new Vector3(0f, -250f, 0f));
        area.Content.UpdateContent();

        // At offset 250 the view spans 250 to 400, which meets items 2 and 3 and merely touches
        // item 4. Both leaving rows end before either new one is bound, so their elements are free
        // for reuse and the pool still holds two after the way back.
        Assert.Equal(["OnDestroy:RowWindow/Window", "OnDestroy:RowWindow/Window", "OnDataBind:RowWindow/Window=2",
            "OnDataBind:RowWindow/Window=3", "OnDestroy:RowWindow/Window", "OnDestroy:RowWindow/Window",
            "OnDataBind:RowWindow/Window=0", "OnDataBind:RowWindow/Window=1"], Calls);
        Assert.Equal(2, area.Content.PooledElements("RowWindow").Count);
    }

    // A list bound at once is laid out in one pass; it must place every item as adding them one by one does,
    // also when the batch lands after items already there (a part-filled line of a wrapping list goes on).
    [Theory]
    [InlineData(QRWScrollMovement.Vertical, false, 0)]
    [InlineData(QRWScrollMovement.Vertical, false, 3)]
    [InlineData(QRWScrollMovement.Horizontal, false, 2)]
    [InlineData(QRWScrollMovement.Vertical, true, 0)]
    [InlineData(QRWScrollMovement.Vertical, true, 4)]
    public void ABatchIsLaidOutAsItemsAddedOneByOne(QRWScrollMovement movement, bool multiLine, int before)
    {
        // Builds a fresh info for each area, so the two share no layout state. Spacing is
        // vertical, which is why horizontal rows later follow each other without a gap.
        ScrollElementInfo Info()
        {
            var info = new ScrollElementInfo { BetweenSpace = new Vector2(0f, 10f), IsMultiLine = multiLine };
            info.AddTemplate(typeof(int), multiLine ? "TileWindow" : "RowWindow");
            return info;
        }
        List<object> data = Numbers(11);
        QRWScrollArea batched = OpenArea(300f, 250f, movement: movement);
        // With 4 items bound first, the wrapping case leaves one tile on its second line, and the
        // batch must continue there rather than open a new line.
        batched.BindData(data.Take(before).ToList(), Info());
        batched.AddItem(data.Skip(before).ToList());
        QRWScrollArea single = OpenArea(300f, 250f, movement: movement);
        single.BindData(new List<object>(), Info());
        foreach (object datum in data) single.AddItem(datum);
        foreach (QRWScrollArea area in new[] { batched, single })
        {
            area.Content.DisplayDelay = 0f;
            // Brings both areas to the same scroll position, since the different ways of filling
            // them might leave them scrolled differently; the visible items and row positions
            // below depend on it.
            area.ScrollToTop();
            area.Update();
            area.Content.UpdateContent();
        }

        // Neighbours are compared by index because the two areas hold different item objects.
        static object Place(QRWScrollItem i) =>
            (i.Index, (int)i.Data!, i.Line, i.OffsetX, i.OffsetY, i.Width, i.Height, i.PreviousItem?.Index, i.NextItem?.Index);
        Assert.Equal(single.Content.Items.Select(Place), batched.Content.Items.Select(Place));
        Assert.Equal(single.Content.Lines.Select(l => (l.FirstItem, l.ItemCount, l.OffsetX, l.OffsetY, l.Width)),
            batched.Content.Lines.Select(l => (l.FirstItem, l.ItemCount, l.OffsetX, l.OffsetY, l.Width)));
        Assert.Equal((single.Content.Width, single.Content.Height), (batched.Content.Width, batched.Content.Height));
        Assert.Equal(Visible(single), Visible(batched));
        Assert.Equal(single.Content.VisibleItems.Select(i => i.Element!.UIGameObject!.transform.localPosition),
            batched.Content.VisibleItems.Select(i => i.Element!.UIGameObject!.transform.localPosition));
        float pitch = movement == QRWScrollMovement.Horizontal ? 300f : 100f;
        Assert.Equal(Enumerable.Range(0, 11).Select(i => multiLine ? i / 3 * 100f : i * pitch),
            batched.Content.Items.Select(i => movement == QRWScrollMovement.Horizontal ? i.OffsetX : i.OffsetY));
    }
}
