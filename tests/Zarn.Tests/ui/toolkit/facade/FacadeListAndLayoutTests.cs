/*
 * Exercises the UIUtils operations that copy registered windows into containers and scroll areas,
 * and those that arrange, fit, anchor and convert positions. The constructor registers two small
 * windows, "Cell" (20 × 10) and "Row" (50 × 10), whose sizes the expected numbers rest on. Box
 * builds the containers the tests work in, 100 × 100 unless told otherwise. Positions are centres
 * measured from the container's centre with y pointing up, so the top edge of a default box is at
 * 50.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Copies of registered windows in containers and lists; organising, fitting and anchoring.</summary>
public sealed class FacadeListAndLayoutTests : ElementTestBase
{
    public FacadeListAndLayoutTests()
    {
        // The sizes sit on the bodies because a copy takes the size of the window's content while
        // it is named after the window.
        QRWWindowManager.Instantiate().RegisterWindow(
        [
            Model<QRWContainerModel>("Cell", children: [Model<QRWContainerModel>("CellBody", width: 20f, height: 10f)]),
            Model<QRWContainerModel>("Row", width: 50f, height: 10f,
                children: [Model<QRWContainerModel>("RowBody", width: 50f, height: 10f)]),
        ], "f");
    }

    private static QRWContainer Box(string id, float x = 0f, float y = 0f, float width = 100f, float height = 100f,
        params QRWElementModel[] children) =>
        (QRWContainer)QRWFactory.Create(Model<QRWContainerModel>(id, x, y, width, height, children: children));

    [Fact]
    public void CreatingWithAnIndexNamesEachCopyAndWithoutOneFindsTheFirstAgain()
    {
        QRWContainer list = Box("List");

        // An index is appended to the window's id, so repeated copies in one list stay distinct.
        QRWElement first = UIUtils.CreateElement(list, "Cell", "a", 0)!;
        QRWElement second = UIUtils.CreateElement(list, "Cell", "b", 1)!;
        Assert.Equal(("Cell0", "Cell1"), (first.Id, second.Id));

        QRWContainer other = Box("Other");
        QRWElement once = UIUtils.CreateElement(other, "Cell", "c", -1)!;
        // With -1 the second call finds the existing copy and only replaces its data, "c" by "d".
        QRWElement again = UIUtils.CreateElement(other, "Cell", "d", -1)!;
        Assert.Same(once, again);
        Assert.Equal("d", again.DataContext);
    }

    [Fact]
    public void AnUnknownWindowLogsOneErrorAndANonContainerGivesNothingSilently()
    {
        // This call has to come first: the check that no error was logged would fail once the
        // unknown window below has logged its own.
        Assert.Null(UIUtils.CreateElement(new QRWElement(), "Cell"));
        Assert.Empty(Host.Errors);

        Assert.Null(UIUtils.CreateElement(Box("List"), "NoSuchWindow"));
        Assert.Single(Host.Errors);
    }

    [Fact]
    public void AnAppendedCopyGoesJustBeyondTheChildrenOnTheAnchorSide()
    {
        // The span covers -50 to 50. A cell 20 wide placed beyond the right edge has its centre at
        // 50 + 10 = 60.
        QRWContainer list = Box("List", children: [Model<QRWContainerModel>("Span", width: 100f, height: 10f)]);

        QRWElement e = UIUtils.AppendNewElement(list, "Cell", 0, QRWAnchorPoint.Right)!;

        Assert.Equal(("Cell0", 60f, 0f), (e.Id, e.X, e.Y));
    }

    [Fact]
    public void AScrollAreaGetsOneNumberedCopyPerDatumInPlaceOfItsContent()
    {
        // The "Old" child is there to show that binding replaces earlier content instead of adding
        // to it.
        var model = Model<QRWScrollAreaModel>("Area", children: [Model<QRWContainerModel>("Old")]);
        model.ScrollMovement = QRWScrollMovement.Vertical;
        var area = (QRWScrollArea)QRWFactory.Create(model);

        UIUtils.BindScrollArea(area, new[] { 1, 2, 3 }, "Cell", true, false, 2f);

        Assert.Equal(["Cell0", "Cell1", "Cell2"], area.Children.Select(c => c.Id));
        Assert.Equal([1, 2, 3], area.Children.Select(c => (int)c.DataContext!));
    }

    // Rows 50 × 10 with an offset of 2: each copy's centre measured from the edge where the list starts.
    [Theory]
    [InlineData(QRWScrollMovement.Vertical, false, new[] { 6f, 18f, 30f })]
    [InlineData(QRWScrollMovement.Vertical, true, new[] { 6f, 18f, 30f })]
    [InlineData(QRWScrollMovement.Horizontal, false, new[] { 28f, 82f, 136f })]
    public void TheAreasOwnLayoutKeepsABoundListsPlacesFromItsStart(
        QRWScrollMovement movement,
        bool reversed,
        float[] fromStart)
    {
        var model = Model<QRWScrollAreaModel>("Area");
        model.ScrollMovement = movement;
        var area = (QRWScrollArea)QRWFactory.Create(model);

        UIUtils.BindScrollArea(area, new[] { 1, 2, 3 }, "Row", true, reversed, 2f);
        // Update runs the area's own layout after the binding, which could move the rows; the
        // places are read only afterwards.
        area.Update();

        QRWScrollContent content = area.Content;
        // Turns a centre-based position into a distance from the starting edge: left for
        // horizontal, bottom for a reversed vertical list, top otherwise. In a content 36 high, a
        // row at y 12 is 18 - 12 = 6 from the top.
        float FromStart(QRWElement row) => movement == QRWScrollMovement.Horizontal ? row.X + content.Width / 2f
            : reversed ? row.Y + content.Height / 2f : content.Height / 2f - row.Y;
        // Vertical rows step by 10 + 2 = 12 from 6. Horizontal ones step by 54 from 28, so the one
        // spacing cannot be worked out from the other. Rounding to three decimals hides float
        // noise.
        Assert.Equal(fromStart, area.Children.Select(row => MathF.Round(FromStart(row), 3)));
    }

    // A row taken from either end of a bound list of three leaves the content as a list of two is laid out.
    [Theory]
    [InlineData(QRWScrollMovement.Vertical, 0)]
    [InlineData(QRWScrollMovement.Vertical, 2)]
    [InlineData(QRWScrollMovement.Horizontal, 0)]
    [InlineData(QRWScrollMovement.Horizontal, 2)]
    public void TakingAnEndRowOutOfABoundListShrinksTheSpanWithIt(QRWScrollMovement movement, int removed)
    {
        // Builds a freshly bound and laid out area, so that the list of two serves as the
        // yardstick for the list of three after a removal.
        QRWScrollArea Bound(int[] data)
        {
            var model = Model<QRWScrollAreaModel>("Area");
            model.ScrollMovement = movement;
            var area = (QRWScrollArea)QRWFactory.Create(model);
            UIUtils.BindScrollArea(area, data, "Row", true, false, 2f);
            area.Update();
            return area;
        }
        QRWScrollArea two = Bound([1, 2]), three = Bound([1, 2, 3]);

        // Removing a child does not go through the binding again; the new span has to come out of
        // the following Update.
        three.RemoveChild(three.Children[removed]);
        three.Update();

        Assert.Equal((two.Content.Width, two.Content.Height), (three.Content.Width, three.Content.Height));
    }

    [Fact]
    public void AChildrenListWithNoDataStillClearsTheContainer()
    {
        // The old child makes the test meaningful: binding an empty list must still clear the
        // container before finding nothing to add.
        QRWContainer list = Box("List", children: [Model<QRWContainerModel>("Old")]);

        UIUtils.BindChildrenList(list, Array.Empty<object>(), "Cell", QRWScrollMovement.Vertical,
            QRWAnchorPoint.Top, true, 0f);

        Assert.Empty(list.Children);
    }

    [Fact]
    public void ClearingKeepsOnlyTheScrollContentObject()
    {
        QRWContainer list = Box("List");
        // Both are bare engine objects and not child elements, so clearing has to look at the
        // transform's children and spare one by its name.
        new GameObject("ScrollContent").transform.SetParent(list.UIGameObject!.transform, false);
        new GameObject("Stray").transform.SetParent(list.UIGameObject!.transform, false);

        UIUtils.ClearContainer(list);
        // The children are counted only after a frame has run, since the test does not rely on the
        // removal showing at once.
        Frame();

        Assert.Equal(["ScrollContent"], Enumerable.Range(0, list.UIGameObject.transform.childCount)
            .Select(i => list.UIGameObject.transform.GetChild(i).name));
    }

    [Fact]
    public void FindChildCachesAFoundChildAndNotAMiss()
    {
        QRWContainer box = Box("Box", children: [Model<QRWContainerModel>("A")]);

        QRWElement a = UIUtils.FindChild(box, "A")!;
        box.RemoveChild(a);
        // The child has left the container, so only a remembered result can still return it. Code
        // that removes children must not expect this lookup to notice.
        Assert.Same(a, UIUtils.FindChild(box, "A"));

        // The miss is asked for before the child exists. Were it remembered, the lookup after
        // adding "B" would still give null.
        Assert.Null(UIUtils.FindChild(box, "B"));
        box.AddChild(QRWFactory.Create(Model<QRWContainerModel>("B")));
        Assert.NotNull(UIUtils.FindChild(box, "B"));
    }

    /// <summary>
    /// For a box of 200 × 100 the edges lie 100 and 50 from the centre. The value 9 matches no edge
    /// or corner and gives the centre.
    /// </summary>
    [Theory]
    [InlineData(QRWAnchorPoint.TopLeft, -100f, 50f)]
    [InlineData(QRWAnchorPoint.BottomRight, 100f, -50f)]
    [InlineData((QRWAnchorPoint)9, 0f, 0f)]
    public void AnchorPointsAreOnTheContainersEdges(QRWAnchorPoint anchor, float x, float y) =>
        Assert.Equal(new Vector2(x, y), UIUtils.GetAnchorPoint(Box("B", width: 200f, height: 100f), anchor));

    [Fact]
    public void OrganisingDownFromTheTopLeavesTheSpaceBetweenChildren()
    {
        QRWContainer box = Box("B", children:
            [Model<QRWContainerModel>("A", height: 20f), Model<QRWContainerModel>("C", height: 30f)]);

        UIUtils.OrganizeContentVertically(box, -1, 10f, QRWAnchorPoint.Top, false);

        // From the top at 50, "A" (20 high) has its centre at 40 and ends at 30. After the gap of
        // 10, "C" (30 high) runs from 20 to -10, centre 5.
        Assert.Equal([40f, 5f], box.Children.Select(c => c.Y));
    }

    [Fact]
    public void FittingSizesTheContainerToItsChildrenAndCentresThem()
    {
        QRWContainer empty = Box("E");
        UIUtils.FitContentSize(empty);
        // Without children there is nothing to span, so the size falls to zero instead of staying
        // at 100.
        Assert.Equal((0f, 0f), (empty.Width, empty.Height));

        QRWContainer box = Box("B", children:
            [Model<QRWContainerModel>("A", x: 10f, width: 20f, height: 10f),
             Model<QRWContainerModel>("C", x: 50f, width: 20f, height: 10f)]);
        UIUtils.FitContentSize(box);
        // "A" spans 0 to 20 and "C" 40 to 60, together 60 wide around 30. Shifting both by -30
        // puts them at -20 and 20.
        Assert.Equal((60f, 10f), (box.Width, box.Height));
        Assert.Equal([-20f, 20f], box.Children.Select(c => c.X));
    }

    [Fact]
    public void FittingAGrandchildOrAnchoringStrangersLogsAndChangesNothing()
    {
        QRWContainer box = Box("B", children:
            [Model<QRWContainerModel>("A", children: [Model<QRWContainerModel>("G")])]);
        // "G" is a child of "A", so it is neither a direct child of the box nor a sibling of "A".
        // Both calls must refuse it.
        QRWElement grandchild = box.FindChild("G", true)!;

        UIUtils.FitChildContentSize(box, grandchild);
        UIUtils.AnchorToSibling(grandchild, box["A"]!, QRWAnchorPoint.Right, Vector2.zero);

        Assert.Equal(100f, box.Width);
        Assert.Contains(Host.Errors, e => e.StartsWith("FitChildContentSize - No direct child relation:\nParent: B"));
        Assert.Contains(Host.Errors, e => e.StartsWith("Elements are not siblings:\nB.A.G\nB.A"));
    }

    [Fact]
    public void AnchoringRightOfASiblingPutsTheLeftEdgeOffsetAwayAndTheCentreAtZero()
    {
        QRWContainer box = Box("B", width: 400f, children:
            [Model<QRWContainerModel>("S", x: -50f, y: 30f, width: 40f, height: 20f),
             Model<QRWContainerModel>("E", y: 77f, width: 10f, height: 10f)]);
        box.Update();

        UIUtils.AnchorToSibling(box["E"]!, box["S"]!, QRWAnchorPoint.Right, new Vector2(5f, 0f));

        // The sibling's right edge is at -50 + 20 = -30. Adding the offset 5 and half the
        // element's width, 5, gives -20. On the other axis both the element's 77 and the sibling's
        // 30 are ignored.
        Assert.Equal((-30f + 5f + 5f, 0f), (box["E"]!.X, box["E"]!.Y));
    }

    [Theory]
    [InlineData("(1.5, -2, 3)")]
    [InlineData("1.5,-2,3")]
    public void VectorTextsReadWithOrWithoutParentheses(string text) =>
        Assert.Equal(new Vector3(1.5f, -2f, 3f), UIUtils.StringToVector3(text));

    /// <summary>
    /// Too few components raise an error; the missing one is not filled with zero.
    /// </summary>
    [Fact]
    public void AVectorTextOfTwoNumbersFails() => Assert.Throws<FormatException>(() => UIUtils.StringToVector3("1,2"));

    [Fact]
    public void ScreenAndLayoutConversionsMeetAtTheCentreAndRoundTrip()
    {
        Vector2 layout = UIUtils.ConvertScreenToUI(new Vector2(Screen.width / 2f, Screen.height / 2f));
        Assert.Equal(Vector2.zero, layout);
        // The layout's origin is the screen's centre, which is 640, 360 on the 1280 × 720 screen
        // of the tests.
        Assert.Equal(new Vector2(640f, 360f), UIUtils.ConvertUIToScreen(Vector2.zero));

        var point = new Vector3(123f, -45f, 7f);
        Vector3 back = UIUtils.ConvertScreenToUI(UIUtils.ConvertUIToScreen(point));
        Assert.True((back - point).magnitude < 1e-3f);
        // With the flag set, viewport y 0 lands on the top edge at 360, not the bottom, and z
        // passes through unchanged.
        Assert.Equal(new Vector3(-640f, 360f, 2f), UIUtils.ConvertViewportToUI(new Vector3(0f, 0f, 2f), true));
    }
}
