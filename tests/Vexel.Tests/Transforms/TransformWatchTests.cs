using Vexel.Tests.Support;
using static Vexel.Tests.Transforms.TransformChains;

namespace Vexel.Tests.Transforms;

/// <summary>
/// A watch's slots read, bit for bit, what the same chain built afresh from the final local values reads, after
/// any change anywhere up the chain, however the kept values stood when it came.
/// </summary>
public sealed class TransformWatchTests : EngineTestBase
{
    [Theory]
    [InlineData("nothing")]
    [InlineData("root moved")]
    [InlineData("root turned")]
    [InlineData("root scaled")]
    [InlineData("root placed by its world setters")]
    [InlineData("middle moved")]
    [InlineData("middle turned")]
    [InlineData("middle scaled")]
    [InlineData("leaf moved")]
    [InlineData("leaf turned")]
    [InlineData("leaf placed by its world setters")]
    [InlineData("leaf translated and rotated")]
    [InlineData("leaf turned to look at a point")]
    [InlineData("middle hung under another, world kept")]
    [InlineData("middle hung under another, locals kept")]
    [InlineData("leaf taken to the scene's root")]
    [InlineData("middle's children detached")]
    [InlineData("root hung under a moved stranger")]
    [InlineData("root moved, the middle read, root moved again")]
    [InlineData("middle made inactive, the root moved, the middle made active")]
    [InlineData("middle destroyed")]
    public void EverySlotReadsWhatAFreshChainReads(string change)
    {
        (Transform root, Transform middle, Transform leaf) = Chain("watched");
        Transform stranger = Place(new GameObject("stranger").transform, new Vector3(-3f, 2f, 1f), 20f, 1.5f);
        var watch = new TransformWatch();
        Transform[] watched = [leaf, root, middle];
        int[] slots = watched.Select(watch.Add).ToArray();
        // Clean slots first: every slot has been read once.
        AssertSlotsFresh(watch, watched, slots);

        switch (change)
        {
            case "root moved": root.localPosition += new Vector3(1f, 0.5f, -2f); break;
            case "root turned": root.localRotation *= Quaternion.Euler(10f, 33f, -5f); break;
            case "root scaled": root.localScale = new Vector3(0.5f, 3f, 1.25f); break;
            case "root placed by its world setters":
                root.SetPositionAndRotation(new Vector3(7f, 0f, -2f), Quaternion.Euler(0f, -120f, 0f));
                break;
            case "middle moved": middle.localPosition = new Vector3(0.3f, -1f, 4f); break;
            case "middle turned": middle.localEulerAngles = new Vector3(0f, 90f, 45f); break;
            case "middle scaled": middle.localScale = new Vector3(2f, 0.5f, 1f); break;
            case "leaf moved": leaf.localPosition = new Vector3(2f, 2f, 2f); break;
            case "leaf turned": leaf.localRotation = Quaternion.Euler(80f, 0f, 10f); break;
            case "leaf placed by its world setters":
                leaf.position = new Vector3(1f, 2f, 3f);
                leaf.rotation = Quaternion.Euler(0f, 10f, 70f);
                break;
            case "leaf translated and rotated":
                leaf.Translate(new Vector3(0f, 1f, 2f));
                leaf.Rotate(new Vector3(0f, 1f, 0f), 35f, Space.World);
                break;
            case "leaf turned to look at a point": leaf.LookAt(new Vector3(9f, 4f, -6f)); break;
            case "middle hung under another, world kept": middle.SetParent(stranger, true); break;
            case "middle hung under another, locals kept": middle.SetParent(stranger, false); break;
            case "leaf taken to the scene's root": leaf.parent = null; break;
            case "middle's children detached": middle.DetachChildren(); break;
            case "root hung under a moved stranger":
                stranger.localPosition = new Vector3(0f, 5f, 0f);
                root.SetParent(stranger, false);
                break;
            case "root moved, the middle read, root moved again":
                root.localPosition = new Vector3(2f, -1f, 0.5f);
                _ = middle.position;
                root.localPosition = new Vector3(-4f, 3f, 1f);
                break;
            case "middle made inactive, the root moved, the middle made active":
                middle.gameObject.SetActive(false);
                root.localPosition = new Vector3(0f, -3f, 7f);
                middle.gameObject.SetActive(true);
                break;
            case "middle destroyed":
                long losses = watch.Losses;
                EngineObject.Destroy(middle.gameObject);
                Engine.Step(0.01f);
                // The middle and the leaf below it both went.
                Assert.Equal(losses + 2, watch.Losses);
                break;
        }

        AssertSlotsFresh(watch, watched, slots);
    }

    // Changes at any level of a deep tree mixed with reads of single transforms and of slots, so the kept values
    // stand fresh at some levels and stale at others when the next change comes; a root watched as well.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void MixedChangesAndReadsOverADeepTreeKeepEverySlotFresh(int seed)
    {
        var random = new System.Random(seed);
        List<Transform> nodes = Line(random, 4);
        var watch = new TransformWatch();
        int[] slots = nodes.Select(watch.Add).ToArray();
        Transform container = new GameObject("container").transform;
        for (int step = 0; step < 400; step++)
        {
            int k = random.Next(nodes.Count);
            Transform t = nodes[k];
            switch (random.Next(9))
            {
                case 0: t.localPosition = RandomVector(random, 4f); break;
                case 1: t.localRotation = Quaternion.Euler(RandomVector(random, 180f)); break;
                case 2: t.localScale = new Vector3(Positive(random), Positive(random), Positive(random)); break;
                case 3:
                    Transform under = nodes[random.Next(nodes.Count)];
                    bool stays = random.Next(2) == 0;
                    if (under.IsChildOf(t)) t.SetParent(null, stays);
                    else t.SetParent(under, stays);
                    break;
                case 4:
                    Transform? from = t.parent;
                    t.SetParent(container, true);
                    nodes[random.Next(nodes.Count)].localPosition = RandomVector(random, 4f);
                    t.SetParent(from, true);
                    break;
                case 5: _ = random.Next(2) == 0 ? t.position : t.up; break;
                default: AssertSlotFresh(watch, t, slots[k]); break;
            }
        }
        AssertSlotsFresh(watch, nodes.ToArray(), slots);
    }

    // A transform added to a second watch reports there alone; the first watch's slot still reads it right, and
    // an emptied watch hears of no loss.
    [Fact]
    public void ATransformTakenByAnotherWatchIsStillReadRightByTheFirst()
    {
        (Transform root, _, Transform leaf) = Chain("shared");
        var first = new TransformWatch();
        var second = new TransformWatch();
        int left = first.Add(leaf);
        Assert.Equal(left, first.Add(leaf));
        int taken = second.Add(leaf);
        AssertSlotFresh(first, leaf, left);
        AssertSlotFresh(second, leaf, taken);

        root.localPosition = new Vector3(-5f, 1f, 2f);

        AssertSlotFresh(first, leaf, left);
        AssertSlotFresh(second, leaf, taken);
        long losses = first.Losses;
        second.Clear();
        EngineObject.Destroy(leaf.gameObject);
        Engine.Step(0.01f);
        Assert.Equal((losses, 0L), (first.Losses, second.Losses));
        Assert.Equal(0, second.Count);
    }

    // The log of changes names each slot once per change after a clean read, in the order flagged, and a mark it
    // no longer recalls says so instead of naming too few.
    [Fact]
    public void TheChangeLogNamesEachSlotFlaggedCleanSinceAMark()
    {
        (Transform root, Transform middle, Transform leaf) = Chain("logged");
        Transform stranger = new GameObject("stranger").transform;
        var watch = new TransformWatch();
        (int leafSlot, int strangerSlot, int rootSlot) = (watch.Add(leaf), watch.Add(stranger), watch.Add(root));
        for (int i = 0; i < watch.Count; i++) _ = watch.Position(i);
        long mark = watch.Changes;

        middle.localPosition = new Vector3(1f, 1f, 1f);
        middle.localRotation = Quaternion.Euler(0f, 30f, 0f);
        stranger.localScale = new Vector3(2f, 2f, 2f);
        _ = watch.Position(leafSlot);
        root.localPosition = new Vector3(0f, 3f, 0f);

        Assert.True(watch.TryGetChangesSince(mark, out ReadOnlySpan<int> changed));
        // The leaf once while it stayed flagged, then again after its clean read, below the root its change
        // reached first.
        Assert.Equal([leafSlot, strangerSlot, rootSlot, leafSlot], changed.ToArray());
        Assert.True(watch.TryGetChangesSince(watch.Changes, out changed) && changed.IsEmpty);
        for (int i = 0; i < 3000; i++)
        {
            stranger.localPosition = new Vector3(i, 0f, 0f);
            _ = watch.Position(strangerSlot);
        }
        Assert.False(watch.TryGetChangesSince(mark, out _));
    }

    private static void AssertSlotsFresh(TransformWatch watch, Transform[] watched, int[] slots)
    {
        for (int i = 0; i < watched.Length; i++) AssertSlotFresh(watch, watched[i], slots[i]);
    }

    private static void AssertSlotFresh(TransformWatch watch, Transform t, int slot)
    {
        Assert.Same(t, watch.TransformAt(slot));
        Transform fresh = Fresh(t);
        Assert.Equal((fresh.position, fresh.up), (watch.Position(slot), watch.Up(slot)));
    }

    // The same chain rebuilt from the transform's local values up to its root, never read before.
    private static Transform Fresh(Transform from) => Rebuilt(from);
}
