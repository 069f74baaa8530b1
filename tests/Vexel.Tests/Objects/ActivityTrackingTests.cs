/*
 * Drives a set of twelve objects through 400 random changes per seed and, after each change,
 * compares what the engine reports with the same facts worked out from scratch. One seeded
 * generator serves the main loop, the object picker and the handlers, so a seed replays the same
 * run. The Reactor on each object counts its notifications and calls back into React, which may
 * make a further change while the first is still under way. Pick refills the places of destroyed
 * objects in the shared list as it comes across them.
 */
using Vexel.Tests.Support;

namespace Vexel.Tests.Objects;

/// <summary>
/// Seeded runs of moves, switches and destroys, some made by enable and disable handlers, with every object's
/// activity checked against a walk up its parents and every behaviour's notifications against its state.
/// </summary>
public sealed class ActivityTrackingTests : EngineTestBase
{
    private const int ObjectCount = 12;
    private const int Steps = 400;
    private readonly List<GameObject> _objects = new();
    private System.Random _random = null!;
    /// <summary>
    /// Above zero while a handler's change is running. React then returns at once, so handlers set
    /// off by that change only count.
    /// </summary>
    private int _reacting;

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void ActivityMatchesTheParentChainAfterEveryChange(int seed)
    {
        _random = new System.Random(seed);
        for (int i = 0; i < ObjectCount; i++)
        {
            var created = new GameObject($"O{i}");
            var reactor = created.AddComponent<Reactor>();
            // Act is still null while AddComponent runs, so a notification raised there is counted
            // but changes nothing.
            reactor.Act = React;
            _objects.Add(created);
        }

        for (int step = 0; step < Steps; step++)
        {
            RandomChange();
            // Runs a frame after steps 49, 99 and so on to 399. Deferred destroys wait for that
            // frame, so the checks in between also see objects with a destroy pending.
            if (step % 50 == 49) Engine.Step(0.02f);
            AssertConsistent(step);
        }
    }

    private void RandomChange()
    {
        GameObject target = Pick();
        int kind = _random.Next(100);
        // Out of 100: 40 switches, 45 moves, 8 enabled toggles, 4 deferred destroys and 3
        // immediate ones.
        if (kind < 40) target.SetActive(_random.Next(2) == 0);
        else if (kind < 85) Move(target);
        else if (kind < 93) target.GetComponent<Reactor>()!.enabled ^= true;
        else if (kind < 97) EngineObject.Destroy(target);
        else EngineObject.DestroyImmediate(target);
    }

    private void Move(GameObject target)
    {
        GameObject? parent = _random.Next(5) == 0 ? null : Pick();
        // A null parent means a move to the scene's root, so a destroyed parent has to be told
        // apart from it by the engine's own truth test. A parent below the target is refused
        // because the link would close a loop.
        if (parent is not null && (!parent || parent.transform.IsChildOf(target.transform))) return;
        if (!target) return;
        target.transform.SetParent(parent?.transform, _random.Next(2) == 0);
    }

    // A handler's own change: one level deep, so a cascade stays bounded.
    private void React(Reactor reactor)
    {
        if (_reacting > 0 || _random.Next(4) != 0) return;
        _reacting++;
        // The finally keeps the count right if the change throws; otherwise every later reaction
        // in the run would be suppressed.
        try
        {
            if (_random.Next(3) == 0) Move(Pick());
            else Pick().SetActive(_random.Next(2) == 0);
        }
        finally
        {
            _reacting--;
        }
    }

    private GameObject Pick()
    {
        GameObject picked = _objects[_random.Next(_objects.Count)];
        if (picked) return picked;
        // A destroyed object's place goes to a new one, so the set keeps its size.
        var replacement = new GameObject(picked.name);
        replacement.AddComponent<Reactor>().Act = React;
        _objects[_objects.IndexOf(picked)] = replacement;
        return replacement;
    }

    private void AssertConsistent(int step)
    {
        foreach (GameObject o in _objects)
        {
            // A destroyed object stays in the list until Pick lands on it, so it is passed over
            // here.
            if (!o) continue;
            Assert.True(WalkedActivity(o) == o.activeInHierarchy, $"step {step}: {o.name}.activeInHierarchy");
            var reactor = o.GetComponent<Reactor>()!;
            bool expected = reactor.enabled && o.activeInHierarchy && !reactor.IsDestroyPending;
            Assert.True(expected == reactor.isActiveAndEnabled, $"step {step}: {o.name} enabled state");
            // Enables and disables must alternate, so an active behaviour with 3 enables has had
            // exactly 2 disables, and an inactive one has equal counts.
            Assert.Equal(reactor.isActiveAndEnabled ? 1 : 0, reactor.Enables - reactor.Disables);
            AssertChildren(o, step);
        }
    }

    // Every live object naming o as its parent is one of o's children, once.
    private void AssertChildren(GameObject o, int step)
    {
        var expected = _objects.Where(c => c && c.transform.parent == o.transform).Select(c => c.transform);
        var listed = Enumerable.Range(0, o.transform.childCount).Select(o.transform.GetChild).ToList();
        // The expected set comes from the children's parent links and the other from the parent's
        // own child list. Sets ignore repeats, so the count check that follows is what catches a
        // child listed twice.
        Assert.True(expected.ToHashSet().SetEquals(listed), $"step {step}: {o.name}'s children");
        Assert.Equal(listed.Count, listed.Distinct().Count());
    }

    private static bool WalkedActivity(GameObject o)
    {
        for (Transform? t = o.transform; t is not null; t = t.parent)
        {
            if (!t.gameObject.activeSelf) return false;
        }
        return true;
    }

    private sealed class Reactor : Behaviour
    {
        public Action<Reactor>? Act;
        public int Enables;
        public int Disables;

        protected override void OnEnable()
        {
            Enables++;
            Act?.Invoke(this);
        }

        protected override void OnDisable()
        {
            Disables++;
            Act?.Invoke(this);
        }
    }
}
