/*
 * Tests walks along a path made from an object's own place and its "Destination" children. The
 * constructor puts the hand at Start and gives it two such points, the last at End, and one of
 * another name. FollowPathToward makes numbered copies beside the object and returns the path
 * component, while FollowPathToward2 takes its points as an argument. The tests advance time, then
 * check positions, fading, and whether copies and path have gone.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace Zarn.Tests.ui.services;

/// <summary>Path walks through the "Destination" points of an element, with copies, fades and reversed walks.</summary>
public sealed class PathWalkTests : ServicesTestBase
{
    private static readonly Vector3 Start = new(10f, 20f, 0f);
    private static readonly Vector3 End = new(210f, 20f, 0f);
    private readonly QRWElement _hand;
    private readonly GameObject _handObject;

    public PathWalkTests()
    {
        _hand = Window(Model<QRWSpriteModel>("Hand", width: 40f, height: 40f)).FindChild(0)!;
        _handObject = _hand.UIGameObject!;
        _handObject.GetComponent<UIWidget>()!.depth = 5;
        // The hand is placed before its points are added, because they are its children and a
        // later move would carry them along.
        _handObject.transform.position = Start;
        Destination("Destination1", new Vector3(110f, 80f, 0f));
        Destination("Destination2", End);
        // A child whose name does not begin with "Destination"; if it were taken as a point, the
        // walk would not finish at End.
        Destination("Other", new Vector3(-500f, 0f, 0f));
    }

    private void Destination(string name, Vector3 world)
    {
        var point = new GameObject(name);
        point.transform.SetParent(_handObject.transform, false);
        point.transform.position = world;
    }

    private Transform Parent => _handObject.transform.parent!;

    /// <summary>
    /// Looks through the parent's direct children, where the copies are put, and gives the first
    /// match or null.
    /// </summary>
    private GameObject? Sibling(string name)
    {
        for (int i = 0; i < Parent.childCount; i++)
        {
            if (Parent.GetChild(i).name == name) return Parent.GetChild(i).gameObject;
        }
        return null;
    }

    private static float Alpha(GameObject walker) => walker.GetComponent<UIWidget>()!.alpha;

    [Fact]
    public void ThreeClonesStartFiftyMillisecondsApartOneDepthLowerEachAndTheLastRemovesThePath()
    {
        // Three clones means the object itself and two copies. With a delay of 0.1 and 0.05
        // between them they start at 0.10, 0.15 and 0.20 seconds, so 0.14 and 0.18 each fall
        // between two starts. The last one ends at 1.20: the path is still there at 1.18 and gone
        // at 1.24.
        PathComponent path = Services.FollowPathToward(_hand, 1f, 1, 0.1f, 3f)!;

        GameObject first = Sibling("Hand1")!, second = Sibling("Hand2")!;
        Assert.Equal((104, 103), (first.GetComponent<UIWidget>()!.depth, second.GetComponent<UIWidget>()!.depth));
        Assert.Equal("FollowPathToward(Hand)", path.gameObject.name);
        Seconds(0.14f);
        Assert.NotEqual(Start, _handObject.transform.position);
        Assert.Equal(Start, first.transform.position);
        Seconds(0.04f);
        Assert.NotEqual(Start, first.transform.position);
        Assert.Equal(Start, second.transform.position);
        Seconds(1.0f);
        Assert.True(path);
        Seconds(0.06f);

        Assert.False(path);
        // At the end the object and its copies are all still there, but faded out and without
        // their walker component.
        foreach (GameObject walker in new[] { _handObject, first, second })
        {
            Assert.True(Vector3.Distance(End, walker.transform.position) < 1e-3f);
            Assert.Equal(0f, Alpha(walker));
            Assert.Null(walker.GetComponent<PathWalker>());
        }
    }

    /// <summary>
    /// The object walks to the end in both rows. Below one clone no walker counts as the last, and
    /// it is the last that removes the path, so the path stays.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(1f, true)]
    public void HalfACloneStillWalksTheObjectButNeverRemovesThePath(float clones, bool pathRemoved)
    {
        PathComponent path = Services.FollowPathToward(_hand, 0.5f, 1, 0f, clones)!;
        Seconds(1f);

        Assert.Null(Sibling("Hand1"));
        Assert.True(Vector3.Distance(End, _handObject.transform.position) < 1e-3f);
        Assert.Equal(!pathRemoved, (bool)path);
    }

    [Fact]
    public void AWalkerFadesOnlyDuringItsLastFifthOfASecond()
    {
        Services.FollowPathToward(_hand, 1f, 1);
        // The walk lasts one second, so the fade starts at 0.8 with the alpha still at 1. At 0.92
        // it is partly done, and the wide range leaves the exact curve open.
        Seconds(0.8f);
        Assert.Equal(1f, Alpha(_handObject));
        Seconds(0.12f);
        float fading = Alpha(_handObject);

        Assert.InRange(fading, 0.05f, 0.95f);
    }

    [Fact]
    public void AReversedWalkStartsAtTheLastPointAndIsLeftOnTheFirst()
    {
        Services.FollowPathToward(_hand, 0.5f, 1, 0f, 1f, true);
        Frame();
        // After one frame the hand has already jumped to the far end of its path; the 15 allows
        // for the distance walked within that frame.
        Assert.True(Vector3.Distance(End, _handObject.transform.position) < 15f);
        Seconds(1f);

        Assert.True(Vector3.Distance(Start, _handObject.transform.position) < 1e-3f);
    }

    [Fact]
    public void AnObjectWithoutDestinationsBuildsNothing()
    {
        var lone = new GameObject("Lone");
        lone.transform.SetParent(Parent, false);
        // Counted after the lone object has been attached, so any copy or path object added to the
        // parent by the call would raise the number.
        int children = Parent.childCount;

        Assert.Null(Services.FollowPathToward(lone, 1f, 1, 0f, 3f, false));
        Assert.Equal(children, Parent.childCount);
    }

    [Fact]
    public void TheSecondWalkLeavesItsCopiesAndPathToTimedDestructions()
    {
        Vector3[] points = [Start, End];
        PathComponent path = Services.FollowPathToward2(_handObject, points, 0f, 0.5f, 1, 2, false, 9f)!;
        // Taken after the call, so it includes what the call has added. The number holds at 0.3
        // seconds, and by 0.8 three of these children are gone.
        int copies = Parent.childCount;
        Seconds(0.3f);
        Assert.Equal(copies, Parent.childCount);
        Assert.True(path);
        Seconds(0.5f);

        Assert.False(path);
        Assert.Equal(copies - 3, Parent.childCount);
        // The hand itself has not moved from its place, unlike in the walks above.
        Assert.Equal(Start, _handObject.transform.position);
    }
}
