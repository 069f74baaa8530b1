/*
 * Moves mesh renderers at random between one inactive and two active parents, and checks after
 * each batch that child order and draw order match lists kept alongside. Move and
 * ShuffleSomeSiblings change the engine and the lists together, so the test's moves must go
 * through them; AssertMatchesModel then reads the engine back and renders a frame. Parents must
 * come from AddParent, which registers their lists. A separate test checks that enumerating a
 * transform fails once a child leaves.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

/// <summary>
/// Objects taken from an inactive holder and given back in every order a pool may use, against a plain model of
/// each parent's children and of the renderers' enable order, which is their draw order.
/// </summary>
public sealed class PooledMoveOrderTests : EngineTestBase
{
    private const int ObjectCount = 70;
    /// <summary>
    /// Index 0 is the inactive holder, 1 and 2 the active parents; the picks by 1 + Next(2) rely on
    /// that order.
    /// </summary>
    private readonly List<Transform> _parents = new();
    private readonly Dictionary<Transform, List<Transform>> _children = new();
    private readonly List<MeshRenderer> _drawOrder = new();
    /// <summary>
    /// Set at the start of the seeded test, whose argument is the seed; Pick and
    /// ShuffleSomeSiblings need it.
    /// </summary>
    private System.Random _random = null!;

    public PooledMoveOrderTests()
        : base(new EngineSettings { Render = new RecordingRenderBackend(64, 64) })
    {
    }

    private RecordingRenderBackend Recording => (RecordingRenderBackend)Engine.RenderBackend;

    [Theory]
    [InlineData(3)]
    [InlineData(11)]
    [InlineData(2024)]
    public void ChildOrderAndDrawOrderFollowEveryTakeAndGiveBack(int seed)
    {
        _random = new System.Random(seed);
        new GameObject("Camera").AddComponent<Camera>().farClipPlane = 1000f;
        Transform holder = AddParent("Holder", active: false);
        AddParent("A", active: true);
        AddParent("B", active: true);
        // A resident child on each parent, so give-backs leave lists that are holes all but one.
        for (int i = 0; i < ObjectCount + 2; i++)
        {
            var renderer = new GameObject($"O{i}").AddComponent<MeshRenderer>();
            // Each renderer gets its own red, 0 to 71 out of 255, so a recorded colour tells which
            // one was drawn.
            renderer.color = new Color(i / 255f, 0f, 0f);
            renderer.transform.localPosition = new Vector3(0f, 0f, 10f);
            Move(renderer, i < 2 ? _parents[1 + i] : holder, false);
        }
        for (int round = 0; round < 30; round++)
        {
            // The upper bound is exclusive, so 1 to 69 of the 70 held renderers are taken. Pick
            // returns a new list, since Move alters the one picked from.
            List<MeshRenderer> taken = Pick(_children[holder], _random.Next(1, ObjectCount));
            foreach (MeshRenderer renderer in taken) Move(renderer, _parents[1 + _random.Next(2)], false);
            if (_random.Next(3) == 0) ShuffleSomeSiblings();
            AssertMatchesModel(round);
            foreach (MeshRenderer renderer in Pick(Owned(taken), taken.Count)) Move(renderer, holder, true);
            AssertMatchesModel(round);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void MovingAChildOutWhileItsParentIsEnumeratedFailsTheEnumeration(int moved)
    {
        Transform parent = new GameObject("Parent").transform;
        Transform[] children = Enumerable.Range(0, 3).Select(i => new GameObject($"C{i}").transform).ToArray();
        foreach (Transform child in children) child.SetParent(parent);
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (Transform child in parent)
            {
                // The last child matters too: a plain index check would end the loop quietly with
                // two children left.
                if (child == children[moved]) child.SetParent(null);
            }
        });
    }

    private Transform AddParent(string name, bool active)
    {
        var parent = new GameObject(name);
        parent.SetActive(active);
        _parents.Add(parent.transform);
        _children[parent.transform] = new List<Transform>();
        return parent.transform;
    }

    private void Move(MeshRenderer renderer, Transform parent, bool keepWorld)
    {
        Transform moved = renderer.transform;
        // The old parent must be read before SetParent replaces it; a new renderer has none.
        if (moved.parent is { } old) _children[old].Remove(moved);
        moved.SetParent(parent, keepWorld);
        _children[parent].Add(moved);
        bool drawn = parent.gameObject.activeInHierarchy;
        // Going inactive gives up the place in the draw order and coming back joins at the end; a
        // renderer already drawn keeps its place.
        if (!drawn) _drawOrder.Remove(renderer);
        else if (!_drawOrder.Contains(renderer)) _drawOrder.Add(renderer);
    }

    // In the order taken, reversed, from the end or at random: the orders pools give back in.
    private List<MeshRenderer> Pick(IEnumerable<Transform> from, int count)
    {
        List<MeshRenderer> pool = from.Select(t => t.GetComponent<MeshRenderer>()!).ToList();
        count = Math.Min(count, pool.Count);
        // With five in the pool and a count of 3, the cases give 0 1 2, then 4 3 2, then 2 1 0,
        // then three at random.
        switch (_random.Next(4))
        {
            case 0: return pool.Take(count).ToList();
            case 1: return pool.TakeLast(count).Reverse().ToList();
            case 2: return pool.Take(count).Reverse().ToList();
            default: return pool.OrderBy(_ => _random.Next()).Take(count).ToList();
        }
    }

    private IEnumerable<Transform> Owned(List<MeshRenderer> taken) => taken.Select(r => r.transform);

    private void ShuffleSomeSiblings()
    {
        Transform parent = _parents[1 + _random.Next(2)];
        List<Transform> model = _children[parent];
        if (model.Count == 0) return;
        Transform child = model[_random.Next(model.Count)];
        int index = _random.Next(model.Count);
        child.SetSiblingIndex(index);
        model.Remove(child);
        // The index counts positions after the removal: moving the first of a, b, c to 2 gives b,
        // c, a. Draw order stays, as no renderer is switched.
        model.Insert(index, child);
    }

    private void AssertMatchesModel(int round)
    {
        foreach (Transform parent in _parents)
        {
            List<Transform> listed = Enumerable.Range(0, parent.childCount).Select(parent.GetChild).ToList();
            Assert.True(_children[parent].SequenceEqual(listed), $"round {round}: {parent.name}'s children");
        }
        Engine.Step(1f / 60f);
        Color[] drawn = Recording.Commands.OfType<RecordingRenderBackend.MeshDraw>()
            .Select(m => m.Color).ToArray();
        // Renderers in the holder are not in the model, so drawing an inactive one fails here, as
        // does a wrong order.
        Assert.Equal(_drawOrder.Select(r => r.color), drawn);
    }
}
