/*
 * Tests the transform hierarchy through its public members: mapping between local and world space,
 * moves between parents, child order, lookup by path, and turning. The expected values are mostly
 * small enough to work out by hand from MakeParent, whose placement is moved, turned and scaled at
 * once; for deep uneven chains LevelByLevel works them out one parent at a time. The Near helpers
 * compare with a tolerance, as the results pass through rounded float arithmetic. The last test
 * checks that moves within reserved room allocate nothing.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Transforms;

public sealed class TransformTests : EngineTestBase
{
    /// <summary>
    /// Measures the distance between the two points. The deep-chain test passes a wider tolerance
    /// of 1e-3, since rounding adds up over five levels.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True((expected - actual).magnitude < tolerance, $"expected {expected:F5}, got {actual:F5}");

    /// <summary>
    /// Compares by the angle between the turns, in degrees, not by the four components.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual)
        => Assert.True(Quaternion.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The quarter turn about Y sends local Z to world X and local X to world -Z, so a local (x, y,
    /// z) lands at (5 + 2z, 2y, -2x).
    /// </summary>
    private Transform MakeParent()
    {
        var parent = new GameObject("P").transform;
        parent.position = new Vector3(5, 0, 0);
        parent.rotation = Quaternion.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void WorldAndLocalValuesRoundTripUnderRotatedScaledParent()
    {
        Transform parent = MakeParent();
        var child = new GameObject("C").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);

        // (0, 0, 1) is scaled to (0, 0, 2), turned to (2, 0, 0) and moved by (5, 0, 0).
        Near(new Vector3(7, 0, 0), child.position);
        Near(Vector3.right, child.forward);
        child.position = new Vector3(5, 4, 0);
        // The point is 4 above the parent; the turn leaves Y alone and the scale halves it to 2.
        Near(new Vector3(0, 2, 0), child.localPosition);
        child.rotation = Quaternion.Euler(30, 0, 0);
        Near(Quaternion.Euler(30, 0, 0), child.rotation);
        Near(child.position, parent.TransformPoint(child.localPosition));
        Near(child.localPosition, parent.InverseTransformPoint(child.position));
        Near(new Vector3(0, 0, 2), parent.InverseTransformVector(parent.TransformVector(new Vector3(0, 0, 2))));
        // A direction is turned but not scaled, so it keeps length 1 under a parent of scale 2.
        Near(Vector3.right, parent.TransformDirection(Vector3.forward));
    }

    public static TheoryData<string, string> ParentChains => new()
    {
        { "origin", "origin" },
        { "origin", "placed" },
        { "placed", "origin" },
        { "under placed", "origin" },
        { "origin", "under placed" },
        { "placed", "placed" },
    };

    [Theory]
    [MemberData(nameof(ParentChains))]
    public void MovesBetweenParentsKeepTheWorldPlacement(string from, string to)
    {
        var mover = new GameObject("M").transform;
        mover.SetParent(Chain(from), false);
        mover.localPosition = new Vector3(1, 2, 3);
        mover.localRotation = Quaternion.Euler(10, 20, 30);
        mover.localScale = new Vector3(1, 2, 4);
        (Vector3 position, Quaternion rotation, Vector3 scale) = (mover.position, mover.rotation, mover.lossyScale);

        // The parents scale all axes alike, so the old scale can be restored; an uneven scale
        // combined with a turn would shear the mover, which no local scale can undo. Chain builds
        // new objects on each call, so equal names still mean a move between two parents.
        mover.SetParent(Chain(to), true);

        Near(position, mover.position);
        Near(rotation, mover.rotation);
        Near(scale, mover.lossyScale);
    }

    // A parent found unplaced by one move may be placed, turned, scaled or hung under a placed parent before the
    // next: the next move must see it.
    [Theory]
    [InlineData("position")]
    [InlineData("rotation")]
    [InlineData("scale")]
    [InlineData("grandparent")]
    [InlineData("moved under placed")]
    public void AParentChangedSinceTheLastMoveIsReadAgain(string change)
    {
        var first = new GameObject("A").transform;
        var second = new GameObject("B").transform;
        var mover = new GameObject("M").transform;
        // Visiting the first parent and leaving it gives the move a chance to remember it as
        // unplaced, which the change below makes out of date.
        mover.SetParent(first, true);
        mover.SetParent(second, true);
        mover.localPosition = new Vector3(1, 2, 3);
        if (change == "position") first.localPosition = new Vector3(4, 0, 0);
        if (change == "rotation") first.localRotation = Quaternion.Euler(0, 90, 0);
        if (change == "scale") first.localScale = new Vector3(2, 2, 2);
        if (change == "grandparent") first.SetParent(MakeParent(), false);
        // The parent stays at the origin in the world, yet its local values are no longer plain:
        // position (0, 0, -2.5), a turn of -90 degrees and scale 0.5.
        if (change == "moved under placed") first.SetParent(MakeParent(), true);
        (Vector3 position, Quaternion rotation, Vector3 scale) = (mover.position, mover.rotation, mover.lossyScale);

        mover.SetParent(first, true);

        Near(position, mover.position);
        Near(rotation, mover.rotation);
        Near(scale, mover.lossyScale);
    }

    /// <summary>
    /// Takes a child from each position in turn, first and last included, since closing the gap
    /// differs at the ends.
    /// </summary>
    [Theory]
    [InlineData(0, "bcde")]
    [InlineData(1, "acde")]
    [InlineData(2, "abde")]
    [InlineData(3, "abce")]
    [InlineData(4, "abcd")]
    public void AChildMovedAwayLeavesItsSiblingsInOrder(int moved, string left)
    {
        var parent = new GameObject("P").transform;
        Transform[] children = "abcde".Select(c => new GameObject(c.ToString()).transform).ToArray();
        foreach (Transform child in children) child.SetParent(parent);

        children[moved].SetParent(null);

        Assert.Equal(left, string.Concat(parent.Cast<Transform>().Select(t => t.name)));
    }

    [Fact]
    public void ManyChildrenLeavingInAnyOrderKeepTheRestInOrderWithTheirIndices()
    {
        var parent = new GameObject("P").transform;
        Transform[] children = Enumerable.Range(0, 40).Select(i => new GameObject($"{i}").transform).ToArray();
        foreach (Transform child in children) child.SetParent(parent);
        // Of 0 to 35, the multiples of 5 stay. The even leavers go first from 34 down to 2, then
        // the odd ones from 1 up to 33, so gaps open from both directions among children still in
        // place.
        int[] leaving = Enumerable.Range(0, 36).Where(i => i % 5 != 0).Reverse().Where(i => i % 2 == 0)
            .Concat(Enumerable.Range(0, 36).Where(i => i % 5 != 0 && i % 2 == 1)).ToArray();

        foreach (int i in leaving) children[i].SetParent(null);
        // Child 3 left with the odd ones, so it comes back at the end, behind 39, until the next
        // line moves 39 to the front.
        children[3].SetParent(parent);
        children[39].SetAsFirstSibling();

        // Twelve children never left (eight multiples of 5, and 36 to 39); with child 3 back there
        // are thirteen.
        string[] expected = new[] { "39", "0", "5", "10", "15", "20", "25", "30", "35", "36", "37", "38", "3" };
        Assert.Equal(expected, parent.Cast<Transform>().Select(t => t.name));
        Assert.Equal(expected.Length, parent.childCount);
        for (int i = 0; i < expected.Length; i++)
        {
            // Looks up both ways, from index to child and from child to index, as removals must
            // keep the two in step.
            Assert.Equal(expected[i], parent.GetChild(i).name);
            Assert.Equal(i, parent.GetChild(i).GetSiblingIndex());
        }
    }

    // A parent at the origin, one placed, or one at the origin under a placed grandparent.
    private Transform Chain(string kind)
    {
        var parent = new GameObject(kind).transform;
        if (kind == "placed") return MakeParent();
        // Hung with its plain local values, so it takes over the placed grandparent's position,
        // turn and scale in full.
        if (kind == "under placed") parent.SetParent(MakeParent(), false);
        return parent;
    }

    [Fact]
    public void SetParentKeepsWorldPlacementOnlyWhenAsked()
    {
        Transform parent = MakeParent();
        var kept = new GameObject("K").transform;
        kept.position = new Vector3(1, 2, 3);
        var local = new GameObject("L").transform;
        local.position = new Vector3(1, 2, 3);

        // Without the second argument the world placement is kept, as the checks on this transform
        // show.
        kept.SetParent(parent);
        local.SetParent(parent, worldPositionStays: false);

        Near(new Vector3(1, 2, 3), kept.position);
        Near(Quaternion.identity, kept.rotation);
        Near(Vector3.one, kept.lossyScale);
        Near(new Vector3(1, 2, 3), local.localPosition);
        // Works out to (11, 4, -2): (1, 2, 3) scaled to (2, 4, 6), turned to (6, 4, -2), then
        // moved by 5 along X.
        Near(parent.TransformPoint(new Vector3(1, 2, 3)), local.position);
    }

    [Fact]
    public void HierarchyOrderFindAndSiblingIndex()
    {
        var root = new GameObject("Root").transform;
        var a = new GameObject("A").transform;
        var b = new GameObject("B").transform;
        var c = new GameObject("C").transform;
        a.SetParent(root);
        b.SetParent(root);
        c.SetParent(b);
        // Turns C off in the hierarchy too. A path search from a transform still finds both, while
        // GameObject.Find passes over them until B is active again.
        b.gameObject.SetActive(false);

        Assert.Same(c, root.Find("B/C"));
        Assert.Same(b, root.Find("B"));
        // Each path step looks only among direct children, so the grandchild C needs its full
        // path.
        Assert.Null(root.Find("C"));
        Assert.Null(root.Find("B/X"));
        // Empty steps from leading, doubled or trailing slashes are skipped.
        Assert.Same(c, root.Find("/B//C/"));
        Assert.Same(root, root.Find(""));
        Assert.Same(root, c.root);
        Assert.Equal(1, b.GetSiblingIndex());
        b.SetAsFirstSibling();
        Assert.Same(b, root.GetChild(0));
        Assert.Equal(new[] { b, a }, root.Cast<Transform>().ToArray());
        // C is below the root, so this would close a loop in the hierarchy; the calls after it
        // rely on the tree being unchanged.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(c));
        Assert.Null(GameObject.Find("Root/B/C"));
        b.gameObject.SetActive(true);
        Assert.Same(c.gameObject, GameObject.Find("Root/B/C"));
        Assert.Same(c.gameObject, GameObject.Find("C"));
    }

    [Theory]
    [InlineData(0f, 90f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(350f, 10f, 200f)]
    [InlineData(90f, 30f, 0f)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var t = new GameObject("T").transform;
        t.eulerAngles = new Vector3(x, y, z);

        // The angles read back may be a different triple for the same turn, above all at x = 90,
        // where Y and Z turn about one axis; so the turns are compared, not the angles.
        Near(Quaternion.Euler(x, y, z), Quaternion.Euler(t.eulerAngles));
    }

    [Fact]
    public void LookAtTurnsForwardToTarget()
    {
        var t = new GameObject("T").transform;
        t.position = new Vector3(1, 1, 1);

        // The target lies 5 units along -Z, so forward becomes back; with up unchanged, right has
        // to become left.
        t.LookAt(new Vector3(1, 1, -4));

        Near(Vector3.back, t.forward);
        Near(Vector3.up, t.up);
        Near(Vector3.left, t.right);
    }

    // Every level turned and scaled unevenly, so no single turn and scale pair maps the chain; after any level
    // changes, points and vectors must map as the levels applied one by one do, and back again.
    [Theory]
    [InlineData("none")]
    [InlineData("leaf turned")]
    [InlineData("middle scaled")]
    [InlineData("middle moved")]
    [InlineData("root turned")]
    [InlineData("middle hung elsewhere")]
    public void PointsAndVectorsMapAsTheLevelsOneByOneAfterAnyLevelChanges(string change)
    {
        var random = new System.Random(11);
        Transform[] chain = new Transform[5];
        for (int i = 0; i < chain.Length; i++)
        {
            chain[i] = new GameObject($"L{i}").transform;
            if (i > 0) chain[i].SetParent(chain[i - 1], false);
            chain[i].localPosition = Random(random, 3f);
            chain[i].localRotation = Quaternion.Euler(Random(random, 180f));
            // The three factors differ at each level, from (0.5, 1.5, 0.8) at the root to (1.7,
            // 1.5, 1.2) at the leaf.
            chain[i].localScale = new Vector3(0.5f + i * 0.3f, 1.5f, 0.8f + i * 0.1f);
        }
        Transform leaf = chain[^1];
        var probe = new Vector3(0.3f, -1.2f, 2f);
        // Mapping once before the change lets the leaf keep what it worked out, so the checks
        // below also show that the change is noticed.
        Near(LevelByLevel(leaf, probe, true), leaf.TransformPoint(probe));

        if (change == "leaf turned") leaf.localRotation = Quaternion.Euler(10f, 70f, -20f);
        if (change == "middle scaled") chain[2].localScale = new Vector3(3f, 0.25f, 1f);
        if (change == "middle moved") chain[2].localPosition = new Vector3(-4f, 1f, 9f);
        if (change == "root turned") chain[0].localRotation = Quaternion.Euler(0f, -120f, 45f);
        // Drops L0 and L1 from the leaf's chain and puts a single new parent in their place.
        if (change == "middle hung elsewhere") chain[2].SetParent(MakeParent(), false);

        for (int i = 0; i < 8; i++)
        {
            Vector3 p = Random(random, 5f);
            Near(LevelByLevel(leaf, p, true), leaf.TransformPoint(p), 1e-3f);
            Near(LevelByLevel(leaf, p, false), leaf.TransformVector(p), 1e-3f);
            Near(p, leaf.InverseTransformPoint(leaf.TransformPoint(p)), 1e-3f);
            Near(p, leaf.InverseTransformVector(leaf.TransformVector(p)), 1e-3f);
        }
        // A transform's position is its local position mapped by its parent, and equally its own
        // origin mapped by itself.
        Near(LevelByLevel(leaf.parent!, leaf.localPosition, true), leaf.position, 1e-3f);
        Near(leaf.TransformPoint(Vector3.zero), leaf.position, 1e-3f);
    }

    // A zero scale axis up the chain flattens that axis there; mapping back sends it to zero at that level.
    [Fact]
    public void AZeroScaleAxisMapsBackToZeroAtItsLevel()
    {
        var root = new GameObject("R").transform;
        root.localScale = new Vector3(0f, 1f, 1f);
        var child = new GameObject("C").transform;
        child.SetParent(root, false);
        child.localPosition = new Vector3(2f, 0f, 0f);

        Near(new Vector3(0f, 0f, 0f), child.position);
        // At the root the 7 on the flattened axis becomes 0, not a division by zero; taking off
        // the child's local position then gives 0 - 2 = -2.
        Near(new Vector3(-2f, 3f, 4f), child.InverseTransformPoint(new Vector3(7f, 3f, 4f)));
        // A vector ignores positions, so the flattened axis stays 0 here.
        Near(new Vector3(0f, 3f, 4f), child.InverseTransformVector(new Vector3(7f, 3f, 4f)));
    }

    /// <summary>
    /// Walks from the transform up to its root, scaling, turning and then moving at each level;
    /// that order matters. For vectors the move is left out.
    /// </summary>
    private static Vector3 LevelByLevel(Transform from, Vector3 v, bool moved)
    {
        for (Transform? t = from; t is not null; t = t.parent)
        {
            v = t.localRotation * Vector3.Scale(t.localScale, v) + (moved ? t.localPosition : Vector3.zero);
        }
        return v;
    }

    private static Vector3 Random(System.Random random, float range) => new(
        (float)(random.NextDouble() * 2 - 1) * range, (float)(random.NextDouble() * 2 - 1) * range,
        (float)(random.NextDouble() * 2 - 1) * range);

    // Pooled copies taken in and given back in any order, up to the reserved count at once: the holes the leavers
    // leave never push the list of children past its room.
    [Theory]
    [InlineData(8)]
    [InlineData(100)]
    public void AHolderWithReservedChildrenTakesCopiesInAndOutWithoutAllocating(int most)
    {
        Transform holder = null!, pool = null!;
        Transform[] copies = [];
        var random = new System.Random(most);
        // The first lambda makes the objects and reserves the room, the second only moves copies,
        // and the result checked below is expected to be zero. Building holder, pool and copies
        // anew lets the first run more than once.
        long allocated = Allocations.Least(() =>
        {
            (holder, pool) = (new GameObject("Holder").transform, new GameObject("Pool").transform);
            copies = Enumerable.Range(0, most).Select(i => new GameObject("Copy" + i).transform).ToArray();
            foreach (Transform copy in copies) copy.SetParent(pool, false);
            // Both sides need room for all the copies, because at any moment each copy may be on
            // either side.
            holder.ReserveChildren(most);
            pool.ReserveChildren(most);
        }, () =>
        {
            for (int round = 0; round < 50; round++)
            {
                foreach (Transform copy in copies)
                {
                    // Each copy changes sides with a chance of one in three per round, so copies
                    // leave from the middle of the list as well as from its ends.
                    if (random.Next(3) == 0) copy.SetParent(copy.parent == holder ? pool : holder, false);
                }
            }
        });

        Assert.Equal(0, allocated);
        // Checks the holder's own count against the parents of the copies, so lost or doubled
        // entries show up.
        Assert.Equal(copies.Count(c => c.parent == holder), holder.childCount);
    }
}
