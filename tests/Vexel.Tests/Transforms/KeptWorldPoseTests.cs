/*
 * Tests that world values a transform keeps between reads never go stale. The tests build small
 * hierarchies with TransformChains, read them so that there are values to keep, change something,
 * and compare Read of the live transform with Fresh, which reads a copy rebuilt from the current
 * local values. One test runs named changes on a three-level chain, one runs random changes on a
 * ten-node tree, and one destroys a parent. The last watches PoseStamp, which has to move with
 * changes from the transform up to its root and hold through others.
 */
using Vexel.Tests.Support;
using static Vexel.Tests.Transforms.TransformChains;

namespace Vexel.Tests.Transforms;

/// <summary>
/// World values are kept between reads: after any change anywhere up the chain, the leaf reads exactly (bit for
/// bit) what the same chain, built with the final local values and never read before, reads.
/// </summary>
public sealed class KeptWorldPoseTests : EngineTestBase
{
    /// <summary>
    /// Each name picks one branch of the switch below. The names with a read in the middle leave
    /// some levels or some parts up to date and others not before the last change comes.
    /// </summary>
    [Theory]
    [InlineData("root moved")]
    [InlineData("root turned")]
    [InlineData("root scaled")]
    [InlineData("middle moved")]
    [InlineData("leaf moved")]
    [InlineData("middle moved to another root")]
    [InlineData("leaf moved to the root's level")]
    [InlineData("middle taken out, then the root moved")]
    [InlineData("root moved twice, the leaf read between")]
    [InlineData("other moved after a read, the middle hung under it, other moved again")]
    [InlineData("leaf parked under a plain container and hung back")]
    [InlineData("middle made inactive, the root moved, the middle made active")]
    [InlineData("middle and leaf moved, then the root, the middle read between")]
    [InlineData("root moved, the leaf's turn read, the middle turned")]
    [InlineData("root moved, the middle's position read, root moved again")]
    [InlineData("middle moved, the leaf's axes read, root scaled")]
    [InlineData("root turned, the leaf's scale read, the middle scaled")]
    [InlineData("root scaled, the leaf's turn read, the middle turned")]
    [InlineData("root turned, the leaf's axes read, root scaled")]
    public void TheLeafReadsWhatAFreshChainReads(string change)
    {
        (Transform root, Transform middle, Transform leaf) = Chain("kept");
        // A second root with its own place, turn and scale, so hanging the middle under it changes
        // every part of the leaf's pose.
        Transform other = Place(new GameObject("other").transform, new Vector3(-3f, 2f, 1f), 20f, 1.5f);
        Transform container = new GameObject("container").transform;
        // These reads give the change something to outdate; without them the values would be
        // worked out for the first time at the end, and the comparison would prove nothing about
        // keeping them.
        Read(leaf);
        Read(middle);
        Read(other);

        // There is no default branch: a name that matches no case changes nothing and still
        // passes, so the strings must agree with the data above letter for letter.
        switch (change)
        {
            case "root moved": root.localPosition += new Vector3(1f, 0.5f, -2f); break;
            case "root turned": root.localRotation *= Quaternion.Euler(10f, 33f, -5f); break;
            case "root scaled": root.localScale = new Vector3(0.5f, 3f, 1.25f); break;
            case "middle moved": middle.localPosition = new Vector3(0.3f, -1f, 4f); break;
            case "leaf moved": leaf.localPosition = new Vector3(2f, 2f, 2f); break;
            case "middle moved to another root": middle.SetParent(other, false); break;
            case "leaf moved to the root's level": leaf.SetParent(root, false); break;
            case "middle taken out, then the root moved":
                // From here the leaf's chain is only middle and leaf, so the root's later move
                // must not reach it.
                middle.SetParent(null, false);
                Read(leaf);
                root.localPosition = new Vector3(9f, 9f, 9f);
                break;
            case "root moved twice, the leaf read between":
                root.localPosition = new Vector3(1f, 2f, 3f);
                Read(leaf);
                root.localRotation = Quaternion.Euler(0f, 80f, 10f);
                break;
            case "other moved after a read, the middle hung under it, other moved again":
                other.localPosition = new Vector3(5f, -1f, 2f);
                Read(leaf);
                // Keeping the world placement rewrites the middle's local values against the moved
                // parent; the turn that follows must then reach the leaf through its new chain.
                middle.SetParent(other, true);
                Read(leaf);
                other.localRotation = Quaternion.Euler(30f, -60f, 0f);
                break;
            case "leaf parked under a plain container and hung back":
                leaf.SetParent(container, true);
                Read(leaf);
                // The middle moves while the leaf is away, so on its return the leaf's local
                // values must be worked out against the middle's new place, not the one last read.
                middle.localPosition = new Vector3(-2f, 0f, 1f);
                leaf.SetParent(middle, true);
                break;
            case "middle made inactive, the root moved, the middle made active":
                middle.gameObject.SetActive(false);
                // Changes above an inactive transform still count: the leaf is read once while the
                // middle is off, and the root is scaled before it comes back on.
                root.localPosition = new Vector3(0f, -3f, 7f);
                Read(leaf);
                root.localScale = new Vector3(1f, 2f, 0.5f);
                middle.gameObject.SetActive(true);
                break;
            case "root moved, the leaf's turn read, the middle turned":
                root.localPosition = new Vector3(2f, -1f, 0.5f);
                // Reads the turn alone, so the leaf's position and scale are still outdated when
                // the middle turns.
                _ = leaf.rotation;
                middle.localRotation = Quaternion.Euler(15f, -70f, 30f);
                break;
            case "root moved, the middle's position read, root moved again":
                root.localPosition = new Vector3(2f, -1f, 0.5f);
                // Only the middle catches up with the first move; the leaf has missed both by the
                // time it is compared.
                _ = middle.position;
                root.localPosition = new Vector3(-4f, 3f, 1f);
                break;
            case "middle moved, the leaf's axes read, root scaled":
                middle.localPosition = new Vector3(1f, 1f, -1f);
                // Mapping a vector needs turn and scale but no position, so this read leaves the
                // leaf's position behind.
                _ = leaf.TransformVector(Vector3.one);
                root.localScale = new Vector3(0.25f, 2f, 1f);
                break;
            case "root turned, the leaf's scale read, the middle scaled":
                root.localRotation = Quaternion.Euler(0f, -20f, 40f);
                _ = leaf.lossyScale;
                middle.localScale = new Vector3(3f, 0.5f, 0.75f);
                break;
            case "root scaled, the leaf's turn read, the middle turned":
                root.localScale = new Vector3(0.5f, 1.5f, 2f);
                _ = leaf.rotation;
                middle.localRotation = Quaternion.Euler(-35f, 10f, 5f);
                break;
            case "root turned, the leaf's axes read, root scaled":
                root.localRotation = Quaternion.Euler(25f, 5f, -15f);
                _ = leaf.TransformVector(Vector3.one);
                root.localScale = new Vector3(1f, 0.5f, 4f);
                break;
            case "middle and leaf moved, then the root, the middle read between":
                leaf.localRotation = Quaternion.Euler(0f, 0f, 90f);
                middle.localScale = new Vector3(2f, 0.5f, 1f);
                // Brings the middle up to date but not the leaf below it, whose own turn is still
                // unread when the root moves.
                Read(middle);
                root.localPosition = new Vector3(-1f, -1f, -1f);
                break;
        }

        // The expected side depends only on local values and parents, so a stale world value on
        // the live chain cannot slip into it.
        Assert.Equal(Fresh(leaf), Read(leaf));
        Assert.Equal(Fresh(middle), Read(middle));
    }

    // Changes at any level of a deep tree (moves, turns, scales, new parents, trips through a plain container and
    // back, activity) mixed with reads of single transforms, so the kept values stand fresh at some levels and
    // stale at others when the next change comes.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void MixedChangesAndReadsOverADeepTreeReadWhatAFreshChainReads(int seed)
    {
        // The seed fixes the whole run of steps, so a failing case can be replayed.
        var random = new System.Random(seed);
        List<Transform> nodes = Line(random);
        for (int i = 0; i < 3; i++)
        {
            Transform t = Place(new GameObject("B" + i).transform, RandomVector(random, 3f), -40f * i, 1.2f);
            // B0, B1 and B2 hang under L2, L3 and L4, which makes ten nodes with side branches at
            // three depths.
            t.SetParent(nodes[2 + i], false);
            nodes.Add(t);
        }
        Transform container = new GameObject("container").transform;
        for (int step = 0; step < 300; step++)
        {
            Transform t = nodes[random.Next(nodes.Count)];
            // Draws 0 to 6 each have their own case; 7, 8 and 9 fall to the default, so about
            // three steps in ten read a single part.
            switch (random.Next(10))
            {
                case 0: t.localPosition = RandomVector(random, 4f); break;
                case 1: t.localRotation = Quaternion.Euler(RandomVector(random, 180f)); break;
                case 2: t.localScale = new Vector3(Positive(random), Positive(random), Positive(random)); break;
                case 3: Rehang(t, nodes[random.Next(nodes.Count)], random.Next(2) == 0); break;
                case 4:
                    // Null when the node is a root. Its subtree travels with it into the
                    // container, so the old parent cannot end up below it and the way back never
                    // forms a loop.
                    Transform? from = t.parent;
                    t.SetParent(container, true);
                    // The node moved here may be above the parked one, below it or the parked one
                    // itself, so the return must cope with a changed parent or changed local
                    // values.
                    nodes[random.Next(nodes.Count)].localPosition = RandomVector(random, 4f);
                    t.SetParent(from, true);
                    break;
                case 5: t.gameObject.SetActive(!t.gameObject.activeSelf); break;
                case 6: Assert.Equal(Fresh(t), Read(t)); break;
                default: ReadOnePart(t, random.Next(4)); break;
            }
        }
        // Catches nodes whose last change no later step happened to read.
        foreach (Transform t in nodes) Assert.Equal(Fresh(t), Read(t));
    }

    // A transform read under a moved parent, then destroyed: it stands at the root, and what hangs below it reads
    // the chain from there.
    [Fact]
    public void ADestroyedParentsChildReadsTheChainFromItsNewRoot()
    {
        (Transform root, Transform middle, Transform leaf) = Chain("destroyed");
        // Moved before the read, so the values the leaf keeps include a placement that must drop
        // out once the middle is gone.
        root.localPosition = new Vector3(3f, 3f, 3f);
        Read(leaf);

        EngineObject.Destroy(middle.gameObject);
        Engine.Step(0.01f);

        // The destroyed object's transform can still be read; with no parent, its world position
        // must equal its local one.
        Assert.Null(middle.parent);
        // Rebuilt walks up with a plain reference test, so the destroyed middle still counts as
        // the top of the leaf's chain.
        Assert.Equal(Fresh(leaf), Read(leaf));
        Assert.Equal(middle.localPosition, middle.position);
    }

    // The key the interface keeps its layouts against: it moves when anything from the transform up changed since
    // the last read, and holds through changes elsewhere.
    [Theory]
    [InlineData("nothing", false)]
    [InlineData("a stranger moved", false)]
    [InlineData("a sibling moved", false)]
    [InlineData("a child moved", false)]
    [InlineData("the leaf moved", true)]
    [InlineData("the root moved", true)]
    [InlineData("the root turned", true)]
    [InlineData("the middle hung under the stranger", true)]
    [InlineData("the leaf hung under its sibling", true)]
    public void ThePoseStampMovesOnlyWhenTheChainChanged(string change, bool moves)
    {
        (Transform root, Transform middle, Transform leaf) = Chain("stamp");
        // The sibling and the child keep plain local values; they stand beside and below the leaf,
        // where changes must not touch its stamp.
        Transform sibling = new GameObject("sibling").transform;
        sibling.SetParent(middle, false);
        Transform child = new GameObject("child").transform;
        child.SetParent(leaf, false);
        Transform stranger = new GameObject("stranger").transform;
        long before = leaf.PoseStamp;

        switch (change)
        {
            case "a stranger moved": stranger.localPosition = Vector3.one; break;
            case "a sibling moved": sibling.localPosition = Vector3.one; break;
            case "a child moved": child.localPosition = Vector3.one; break;
            case "the leaf moved": leaf.localPosition = Vector3.one; break;
            case "the root moved": root.localPosition = new Vector3(0f, 4f, 0f); break;
            case "the root turned": root.localRotation = Quaternion.Euler(0f, 10f, 0f); break;
            // The world placement is kept, so the leaf hardly moves; the stamp must change all the
            // same because the chain above it did.
            case "the middle hung under the stranger": middle.SetParent(stranger, true); break;
            // The sibling has the middle's own placement, so the leaf's values stay practically
            // the same and only its parent differs.
            case "the leaf hung under its sibling": leaf.SetParent(sibling, true); break;
        }

        Assert.Equal(moves, leaf.PoseStamp != before);
        // Read again with nothing above changed since, it holds.
        long after = leaf.PoseStamp;
        // A change below the leaf must not move the stamp, even right after one that did.
        child.localScale = new Vector3(2f, 2f, 2f);
        Assert.Equal(after, leaf.PoseStamp);
    }

    // One part alone, so the others stay as they were kept.
    private static void ReadOnePart(Transform t, int part)
    {
        (Vector3 position, Quaternion rotation, Vector3 scale, Vector3 point, _) = Fresh(t);
        // The expected values come from a rebuilt copy, which takes only local values and parents
        // from the live chain, so nothing but the chosen part is brought up to date.
        switch (part)
        {
            case 0: Assert.Equal(position, t.position); break;
            case 1: Assert.Equal(rotation, t.rotation); break;
            case 2: Assert.Equal(scale, t.lossyScale); break;
            default: Assert.Equal(point, t.TransformPoint(new Vector3(0.5f, -1.25f, 2f))); break;
        }
    }

    private static void Rehang(Transform t, Transform under, bool worldStays)
    {
        // SetParent refuses to hang a transform below itself, so when the drawn node lies under
        // this one, it goes to the root level instead.
        if (under.IsChildOf(t)) t.SetParent(null, worldStays);
        else t.SetParent(under, worldStays);
    }

    // The same chain rebuilt from the transform's local values up to its root, never read before.
    private static (Vector3, Quaternion, Vector3, Vector3, Vector3) Fresh(Transform from) => Read(Rebuilt(from));

    // The pose, with a point and a vector mapped through the kept axes (the point as ReadOnePart maps it).
    private static (Vector3, Quaternion, Vector3, Vector3, Vector3) Read(Transform t) => (t.position, t.rotation,
        t.lossyScale, t.TransformPoint(new Vector3(0.5f, -1.25f, 2f)), t.TransformVector(new Vector3(-3f, 0.75f, 1f)));
}
