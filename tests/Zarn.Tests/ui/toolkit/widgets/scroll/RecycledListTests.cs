using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>Recycled rows: layout, visibility, pooling and the row scripts' events.</summary>
public sealed class RecycledListTests : ScrollTestBase
{
    private QRWScrollArea Bound(float height, int count, ScrollElementInfo? info = null)
    {
        QRWScrollArea area = OpenArea(300f, height);
        area.Content.DisplayDelay = 0f;
        area.BindData(Numbers(count), info ?? RowInfo());
        area.Update();
        return area;
    }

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

        Assert.False(area.RemoveItem((object)2));
        Assert.True(area.RemoveItem(data[1]));
        Assert.Equal([0, 2, 3], area.Content.Items.Select(i => (int)i.Data!));
        Assert.Equal([0f, 100f, 200f], area.Content.Items.Select(i => i.OffsetY));
        Assert.Same(area.Content.Items[1], area.Content.Items[0].NextItem);
        Assert.Equal(-1, area.GetItemIndex(data[1]));
        area.InsertItem(0, data[1]);
        Assert.Equal(0, area.GetItemIndex(data[1]));
        Assert.Equal(300f, area.Content.GetItemOffset(3));
    }

    [Fact]
    public void PositionRatioIsZeroWhenTheContentFitsTheView()
    {
        Assert.Equal(0f, Bound(300f, 3).PositionRatio);
        Assert.Equal(0f, Bound(300f, 0).PositionRatio);

        QRWScrollArea area = Bound(300f, 10);
        area.ScrollView!.MoveRelative(new Vector3(0f, 350f, 0f));
        area.Content.UpdateContent();
        Assert.Equal(0.5f, area.PositionRatio, 3);
    }

    [Fact]
    public void ARowScrolledOutAndBackEndsAndIsBoundAgain()
    {
        QRWScrollArea area = Bound(150f, 5);
        Calls.Clear();

        area.ScrollView!.MoveRelative(new Vector3(0f, 250f, 0f));
        area.Content.UpdateContent();
        area.ScrollView.MoveRelative(new Vector3(0f, -250f, 0f));
        area.Content.UpdateContent();

        Assert.Equal(["OnDestroy:RowWindow/Window", "OnDestroy:RowWindow/Window", "OnDataBind:RowWindow/Window=2",
            "OnDataBind:RowWindow/Window=3", "OnDestroy:RowWindow/Window", "OnDestroy:RowWindow/Window",
            "OnDataBind:RowWindow/Window=0", "OnDataBind:RowWindow/Window=1"], Calls);
        Assert.Equal(2, area.Content.PooledElements("RowWindow").Count);
    }
}
