/*
 * Checks how a container keeps its children: look-up by index and id, insertion, moving between
 * parents, data binding and cloning. Apart from the id comparison test, the tests start from
 * Window, a fresh tree in which the id B occurs at two depths. Children are read into variables
 * before the tree changes, because a move or an insertion shifts the indexes.
 */
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>Child lists, look-up by id, data binding reach and copies.</summary>
public sealed class ContainerTests : ElementTestBase
{
    private QRWContainer Window() => Open(Model<QRWContainerModel>("W", children:
    [
        Model<QRWContainerModel>("A", children:
            [Model<QRWContainerModel>("A1", children: [Model<QRWImageModel>("B")])]),
        Model<QRWContainerModel>("B", children: [Model<QRWImageModel>("B1")]),
        Model<QRWImageModel>("C"),
    ]));

    [Fact]
    public void FindChildLooksAtDirectChildrenFirstAndMatchesCase()
    {
        QRWContainer window = Window();

        // Another B sits under A.A1, ahead of the direct child B in tree order, so a plain
        // depth-first search would return the wrong element.
        Assert.Same(window.FindChild(1), window.FindChild("B", true));
        Assert.Null(window.FindChild("b", true));
        Assert.Null(window.FindChild("B1", false));
        Assert.Equal("W.B.B1", window.FindChild("B1", true)!.ToString());
        Assert.Throws<ArgumentOutOfRangeException>(() => window.FindChild(3));
    }

    // Ids compare as the invariant culture does: a composed and a decomposed accent, or an ignorable character,
    // still name the same element; letter case and punctuation do not.
    [Theory]
    [InlineData("Caf\u00e9", "Cafe\u0301", true)]
    [InlineData("Score", "Sco\u200Bre", true)]
    [InlineData("Score", "score", false)]
    [InlineData("Score-Zone", "ScoreZone", false)]
    public void FindChildMatchesIdsAsTheInvariantCultureCompares(string id, string asked, bool found)
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWContainerModel>("A", children: [Model<QRWImageModel>(id)])]));

        Assert.Equal(found, window.FindChild(asked, true) != null);
    }

    /// <summary>
    /// The window has three children, so 99 is cut to 3, which appends, and -5 is raised to 0. The
    /// insertion also gives the new element its RootWindow, as the factory made it outside any
    /// window.
    /// </summary>
    [Theory]
    [InlineData(99, 3)]
    [InlineData(-5, 0)]
    public void InsertChildClampsItsIndex(int index, int expected)
    {
        QRWContainer window = Window();
        QRWElement extra = QRWFactory.Create(Model<QRWImageModel>("X"));

        window.InsertChild(extra, index);

        Assert.Equal(expected, window.IndexOf(extra));
        Assert.Same(window, extra.RootWindow);
    }

    [Fact]
    public void MovingAChildLeavesItsOldParentAndRemovalNeedsTheRightParent()
    {
        QRWContainer window = Window();
        var a = (QRWContainer)window.FindChild(0);
        var b = (QRWContainer)window.FindChild(1);
        QRWElement c = window.FindChild(2);

        // Adding also takes C out of the window's list, leaving two children there, and moves its
        // scene object under B's. The caller needs no removal of its own.
        b.AddChild(c);

        Assert.Equal(2, window.ChildrenCount);
        Assert.Same(b, c.Parent);
        Assert.Same(b.UIGameObject!.transform, c.UIGameObject!.transform.parent);
        var error = Assert.Throws<InvalidOperationException>(() => a.RemoveChild(c));
        Assert.Equal("Element C is not child of A", error.Message);
        b.RemoveChild(c);
        Assert.Equal("Element C does not have parent",
            Assert.Throws<InvalidOperationException>(() => b.RemoveChild(c)).Message);
        Assert.False(c.IsDestroyed);
    }

    [Fact]
    public void BindingAWindowReachesOnlyTheRootAndItsDirectChildren()
    {
        QRWContainer window = Window();
        var a = (QRWContainer)window.FindChild(0);

        window.BindData("d");
        a.BindData("e");

        Assert.Equal("d", window.FindChild(2).DataContext);
        Assert.Equal("e", a.DataContext);
        // This null covers two rules: the window's binding stops at A, one level down, and binding
        // A itself does not go on to A's children.
        Assert.Null(a.FindChild(0).DataContext);
    }

    [Fact]
    public void ACloneCopiesTheTreeAndScriptButNotTheModel()
    {
        QRWContainer window = Window();
        var a = (QRWContainer)window.FindChild(0);
        const string Log = "@Zarn.Tests.ui.toolkit.elements.ScreenLog";
        // The button is created just to obtain a script instance, which the clone must then share
        // with its source.
        a.Script = QRWFactory.Create(Model<QRWButtonModel>("S", script: Log)).Script;

        var copy = (QRWContainer)a.Clone();

        Assert.Equal("A", copy.Id);
        Assert.Same(a.Script, copy.Script);
        Assert.Null(copy.Model);
        // The copy refers back to its source through Element but has a scene object of its own.
        Assert.Same(a, copy.Element);
        Assert.NotSame(a.UIGameObject, copy.UIGameObject);
        Assert.Equal("B", copy.FindChild("B", true)!.Id);
        Assert.Equal("Invalid argument, element is not a QRWContainer (Parameter 'element')",
            Assert.Throws<ArgumentException>(() => new QRWContainer(new QRWElement())).Message);
    }
}
