/*
 * Checks how ScrollElementGroups.Build cuts a data list into groups of elements, and how the
 * recycled list's QRWScrollItem and QRWScrollItemLine keep their geometry. The constructor
 * registers a window under the id "CardWindow", and each ScrollElementInfo then names that id as
 * the template of a data type. The group tests open a container, wrap it in ListHost with an
 * explicit panel rectangle and hand that to Build, which adds the elements to the container. The
 * item and line tests work on bare records and open no window.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>Lists bound in element groups, and the recycled list's item records.</summary>
public sealed class ListBindingTests : ElementTestBase
{
    public ListBindingTests()
    {
        var card = Model<QRWLabelModel>("Card", width: 300f, height: 100f);
        card.Text = "Card";
        QRWWindowManager.Instantiate().RegisterWindow([Model<QRWContainerModel>("CardWindow", children: [card])],
            "cards");
    }

    public override void Dispose()
    {
        // Pairs with Instantiate in the constructor and runs before the base class's own clean-up.
        QRWWindowManager.Release();
        base.Dispose();
    }

    private ListHost Host350(ScrollElementInfo info) =>
        new(Open(Model<QRWContainerModel>("List", width: 300f, height: 350f)), info, new Rect(0f, 0f, 300f, 350f));

    [Fact]
    public void TenRowsOf100InA350PanelMakeGroupsOf442NamedAfterTheirIndex()
    {
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(Card), "CardWindow");
        ListHost host = Host350(info);

        (List<ScrollElementGroup> groups, ScrollElementGroup? next) =
            ScrollElementGroups.Build(host, Enumerable.Range(0, 10).Select(i => new Card(i)).ToList(), null);

        // Three rows of 100 cover 300 of the 350 panel, so a fourth is needed to fill it and a
        // full group is 400 high. Ten rows therefore split into 4, 4 and 2, and the last group
        // stays neither full nor loaded.
        Assert.Equal([4, 4, 2], groups.Select(g => g.Elements.Count));
        Assert.Equal([true, true, false], groups.Select(g => g.IsFull));
        Assert.Equal([true, true, false], groups.Select(g => g.IsFullyLoaded));
        // The returned group is the last one loaded. It starts at y = 400, right below the first.
        Assert.Same(groups[1], next);
        Assert.Equal(new Rect(0f, 400f, 300f, 400f), groups[1].Bounds);
        Assert.Equal(["[0] - Card", "[1] - Card"], host.Content.Children.Take(2).Select(c => c.Id));
        // Two loaded groups of four give eight children; the two rows of the third group are
        // counted in its Elements but have no child in the container yet.
        Assert.Equal(8, host.Content.ChildrenCount);
    }

    [Fact]
    public void ADerivedTypeDoesNotMatchItsBasesWindowUnlessTheInfoResolvesIt()
    {
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(Card), "CardWindow");
        // Templates are matched on the exact runtime type: GoldCard derives from Card, which has a
        // template, and still fails.
        var error = Assert.Throws<InvalidOperationException>(() =>
            ScrollElementGroups.Build(Host350(info), new List<object> { new GoldCard(1) }, null));
        Assert.Equal("Failed to find template for data type " + typeof(GoldCard), error.Message);

        // With ResolveWindow set, the window id comes from the callback, so the same info now
        // serves the type it refused above.
        info.ResolveWindow = _ => "CardWindow";
        (List<ScrollElementGroup> groups, _) =
            ScrollElementGroups.Build(Host350(info), new List<object> { new GoldCard(1) }, null);
        Assert.Single(groups[0].Elements);
        // A second template for a type is refused, and so is an empty window id. Assert.Throws
        // wants the exact exception type, so the duplicate must not surface as the derived
        // ArgumentNullException.
        Assert.Throws<ArgumentException>(() => info.AddTemplate(typeof(Card), "CardWindow"));
        Assert.Throws<ArgumentNullException>(() => info.AddTemplate(typeof(Card), ""));
    }

    [Fact]
    public void AHundredBoundRowsBuildAndDraw()
    {
        var info = new ScrollElementInfo();
        info.AddTemplate(typeof(Card), "CardWindow");
        // The panel is a million high while the hundred rows need 10,000, so a single group takes
        // them all and loads them in one Build.
        var host = new ListHost(Open(Model<QRWContainerModel>("List", width: 300f, height: 10000f)), info,
            new Rect(0f, 0f, 300f, 1e6f));

        (List<ScrollElementGroup> groups, _) =
            ScrollElementGroups.Build(host, Enumerable.Range(0, 100).Select(i => new Card(i)).ToList(), null);
        Frame();

        Assert.Single(groups);
        Assert.Equal(100, host.Content.ChildrenCount);
        Assert.Equal("[99] - Card", host.Content.Children[99].Id);
        Assert.Equal(100, Backend.Commands.OfType<TextRun>().Count(r => r.Chars.SequenceEqual("Card")));
    }

    [Theory]
    [InlineData(10f, 10f, 0f, 0f, 0f, 0f, 20f, 20f, true)]
    [InlineData(10f, 10f, 0f, 0f, 10.5f, 0f, 20f, 20f, false)]
    [InlineData(0f, 0f, 10f, 10f, 10f, 0f, 10f, 10f, false)]
    [InlineData(0f, 0f, 10f, 10f, 9f, 9f, 10f, 10f, true)]
    public void ItemsOverlapOnSharedAreaAndAnEmptyItemByItsPosition(float x, float y, float w, float h, float rx,
        float ry, float rw, float rh, bool overlaps)
    {
        // The cases in turn: an empty item at (10, 10) counts as a point inside 0..20; the same
        // point lies left of 10.5; an item ending at x = 10 merely touches a rectangle starting
        // there; from 9 to 10 the two share a 1 by 1 area.
        var item = new QRWScrollItem(null, "W") { OffsetX = x, OffsetY = y, Width = w, Height = h };
        item.UpdateBounds(Vector2.zero);

        Assert.Equal(overlaps, item.Overlaps(new Rect(rx, ry, rw, rh)));
    }

    [Theory]
    [InlineData(false, 80f, 40f)]
    [InlineData(true, 50f, 60f)]
    public void ALineGrowsAlongItsAxisAndKeepsItsIndexAcrossAReset(bool column, float width, float height)
    {
        var line = new QRWScrollItemLine { Index = 3 };
        line.AddItem(new QRWScrollItem(null, "W") { Width = 30f, Height = 20f, Index = 7 }, column);
        line.AddItem(new QRWScrollItem(null, "W") { Width = 50f, Height = 40f, Index = 8 }, column);

        // Sizes add up along the line's axis and take the maximum across it. A row is 30 + 50 = 80
        // wide and 40 high, a column is 50 wide and 20 + 40 = 60 high. FirstItem is the Index of
        // the first item added, 7.
        Assert.Equal((width, height, 50f, 40f, 2, 7), (line.Width, line.Height, line.MaxWidth, line.MaxHeight,
            line.ItemCount, line.FirstItem));
        // Reset empties the line but leaves its Index of 3, which AddItem writes into the next
        // item's Line.
        line.Reset();
        var later = new QRWScrollItem(null, "W");
        line.AddItem(later, column);
        Assert.Equal((3, 1), (later.Line, line.ItemCount));
    }

    private class Card(int number)
    {
        public int Number { get; } = number;
    }

    private sealed class GoldCard(int number) : Card(number);

    /// <summary>A plain container standing for the scroll area that shows the groups.</summary>
    private sealed class ListHost(QRWContainer content, ScrollElementInfo info, Rect panel) : IScrollElementHost
    {
        public QRWContainer Content { get; } = content;
        public ScrollElementInfo Info { get; } = info;
        public ScrollElementTemplateManager Template { get; } = new(info);
        public bool IsHorizontal => false;
        public Rect PanelBounds { get; } = panel;
        public Vector2 ContentOffset => Vector2.zero;
    }
}
