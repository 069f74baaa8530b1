/*
 * Checks the scroll area as a container: where its children live, how anchoring shifts the view,
 * how plain children are stacked and how bound data is loaded in groups. Each test opens an area
 * in its own window through OpenArea, mostly with recycling turned off, so that children are real
 * elements and not pooled rows. Children added the normal way go into the area's Content, which is
 * itself a child of the area. Tests that depend on time or dragging press the scroll view, drag it
 * and advance frames.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.widgets.scroll;

/// <summary>The area's structure, anchoring, plain-children layout and element groups.</summary>
public sealed class ScrollAreaTests : ScrollTestBase
{
    /// <summary>
    /// ChildrenCount reflects the Content's children, so adding the badge beside the Content leaves
    /// it at 2. RemoveChild must work for both kinds of child, and RemoveAllChild must leave the
    /// Content attached to the area.
    /// </summary>
    [Fact]
    public void LayoutChildrenLiveInTheContentAndDirectChildrenBesideIt()
    {
        QRWScrollArea area = OpenArea(300f, 300f, recycled: false,
            children: [Model<QRWLabelModel>("A"), Model<QRWLabelModel>("B")]);
        Assert.Equal(2, area.ChildrenCount);
        Assert.All(area.Content.Children, c => Assert.Same(area.Content, c.Parent));

        QRWElement badge = QRWFactory.Create(Model<QRWLabelModel>("Badge"));
        area.AddDirectChild(badge);
        Assert.Same(area, badge.Parent);
        Assert.Equal(2, area.ChildrenCount);
        area.RemoveChild(badge);
        area.RemoveChild(area.FindChild("A", false)!);
        Assert.Null(badge.Parent);
        Assert.Equal(["B"], area.Content.Children.Select(c => c.Id));

        area.RemoveAllChild();
        Assert.Equal(0, area.ChildrenCount);
        Assert.Same(area, area.Content.Parent);
    }

    [Fact]
    public void AnUpdateLaysThePlainChildrenOutOnce()
    {
        QRWScrollArea area = OpenArea(300f, 300f, recycled: false, children: [Model<QRWLabelModel>("A")]);
        var counted = new CountedElement(Model<QRWContainerModel>("Counted"));
        area.AddChild(counted);
        // Adding the child may already have updated it, so the count restarts here to measure the
        // one Update below.
        counted.Updates = 0;

        area.Update();

        // The area's pass over its tree, then the one layout of its plain children.
        Assert.Equal(2, counted.Updates);
        Assert.Same(area.Content, counted.Parent);
    }

    [Fact]
    public void ClearingARecycledAreaParksItsRowsWithoutDestroyingThem()
    {
        QRWScrollArea area = OpenArea(300f, 300f);
        area.Content.DisplayDelay = 0f;
        area.BindData(Numbers(10), RowInfo());
        area.Update();
        // The rows are copied to an array before clearing, so the same elements can be examined
        // afterwards.
        QRWElement[] rows = area.Content.PooledElements("RowWindow").ToArray();

        area.RemoveAllChild();

        Assert.Equal(0, area.Content.ItemsCount);
        Assert.All(rows, r => Assert.False(r.IsDestroyed));
        // A parked row stays alive for reuse: its object's name gets a reset suffix and a left
        // margin of 1000000 moves it far out of view.
        Assert.All(rows, r => Assert.Equal("RowWindow.reset", r.UIGameObject!.name));
        Assert.All(rows, r => Assert.Equal(1000000f, r.LeftMargin));
    }

    [Fact]
    public void BindingOneObjectMakesOneRowAndANullInfoReusesThePrevious()
    {
        QRWScrollArea area = OpenArea(300f, 300f);
        // This must run before any successful binding, as a null info is accepted once the area
        // has one to reuse. Assert.Throws wants the exact exception type, so an
        // ArgumentNullException would not pass here, while the empty template name below must give
        // just that.
        Assert.Throws<ArgumentException>(() => area.BindData(1, (ScrollElementInfo?)null));
        Assert.Throws<ArgumentNullException>(() => area.BindData(1, typeof(int), ""));
        ScrollElementInfo info = RowInfo();
        area.BindData(7, info);
        // A value that is not a list is bound as a single item.
        Assert.Equal(1, area.Content.ItemsCount);
        area.BindData(Numbers(3), null);
        Assert.Same(info, area.Info);
        Assert.Equal(3, area.Content.ItemsCount);
    }

    /// <summary>
    /// The content is 300 wide in a 200 wide view. Centred, it spans -150 to 150, so showing its
    /// left edge puts the view's centre at -150 + 100 = -50. The area's object moves by +50 to
    /// cancel the clip offset, which keeps the view in place on screen.
    /// </summary>
    [Fact]
    public void ReanchoringAtTopLeftShowsTheContentsLeftEdge()
    {
        QRWScrollArea area = OpenArea(200f, 100f, recycled: false, movement: QRWScrollMovement.Horizontal,
            children: [Model<QRWLabelModel>("Wide", width: 300f, height: 100f)]);
        area.ContentAnchorPoint = QRWAnchorPoint.TopLeft;

        Assert.Equal(new Vector2(-50f, 0f), area.OriginalOffset);
        Assert.Equal(new Vector2(-50f, 0f), area.Panel!.clipOffset);
        Assert.Equal(new Vector3(50f, 0f, 0f), area.UIGameObject!.transform.localPosition);
    }

    [Fact]
    public void ReorganizeStacksChildrenWithSpacingAndMargins()
    {
        QRWScrollArea area = OpenArea(300f, 50f, recycled: false, children:
        [
            Model<QRWLabelModel>("A", height: 10f), Model<QRWLabelModel>("B", height: 20f),
            Model<QRWLabelModel>("C", height: 30f),
        ]);
        area.ContentOffsetY = 2f;
        area.Reorganize(new Vector2(0f, 5f));

        float[] y = area.Content.Children.Select(c => c.Y).ToArray();
        // Centres at 7, 27 and 57 from the top; the content then centres them on its origin.
        Assert.Equal([0f, 20f, 50f], y.Select(v => v - y[0]));
        // The margin of 2 counts at both ends: 2 + 10 + 5 + 20 + 5 + 30 + 2 = 74.
        Assert.Equal(74f, area.Content.Height);
    }

    /// <summary>
    /// Each element takes 240 + 10 = 250, so three are needed to cover the 600 high area and seven
    /// items split into 3, 3 and 1. Binding creates the first two groups, six children, and
    /// dragging must bring in the last one.
    /// </summary>
    [Fact]
    public void GroupsOfAScreenfulLoadTwoAtBindingAndTheRestWhileDragging()
    {
        var tall = Model<QRWLabelModel>("Tall", width: 300f, height: 240f);
        QRWWindowManager.Instance!.RegisterWindow([Model<QRWContainerModel>("TallWindow", children: [tall])], "tall");
        var info = new ScrollElementInfo { BetweenSpace = new Vector2(0f, 10f) };
        info.AddTemplate(typeof(int), "TallWindow");
        QRWScrollArea area = OpenArea(300f, 600f, recycled: false, anchor: QRWAnchorPoint.Center);

        area.BindData(Numbers(7), info);
        Assert.Equal([3, 3, 1], area.Groups.Select(g => g.Elements.Count));
        Assert.Equal(6, area.ChildrenCount);
        // This is the second element of the second group, yet it carries 4: the numbering runs on
        // across groups.
        Assert.Equal("[4] - Tall", area.Content.Children[4].Id);

        area.ScrollView!.Press(true);
        for (int i = 0; i < 10; i++)
        {
            // A frame follows each drag step so the area can notice the movement and load; ten
            // steps add up to 400 units.
            area.ScrollView.Drag(new Vector2(0f, 40f));
            Frame();
        }
        Assert.Equal(7, area.ChildrenCount);
        // With no group left to load, the property stays on the last one instead of becoming null.
        Assert.Same(area.Groups[2], area.NextGroupToLoad);
    }

    [Fact]
    public void MovingIsRaisedEveryFrameWhileMovingOnly()
    {
        QRWScrollArea area = OpenArea(300f, 300f);
        area.BindData(Numbers(50), RowInfo());
        int moving = 0;
        area.Moving.Add(_ => moving++);
        Frame(3);
        Assert.Equal(0, moving);

        // The press is never released, so the area still counts as moving in the frames after the
        // single drag, and the event is raised once in each of the three.
        area.ScrollView!.Press(true);
        area.ScrollView.Drag(new Vector2(0f, 40f));
        Frame(3);
        Assert.Equal(3, moving);
    }

    /// <summary>
    /// Counts its updates and then passes them on to the base, so it otherwise behaves as a normal
    /// element.
    /// </summary>
    private sealed class CountedElement(QRWElementModel model) : QRWElement(model)
    {
        public int Updates { get; set; }

        public override void DoUpdate()
        {
            Updates++;
            base.DoUpdate();
        }
    }
}
