/*
 * Checks how the clone pool manager creates pools, hands out parked clones, takes objects back,
 * trims and clears. A clone is free while its parent is the manager's container, so the tests put
 * one in use by moving it under _user and give it back with Recycle. New and reused clones go to
 * the front of a pool's list, and trimming works from the end. Where a test checks that trimming,
 * clearing or a refused recycle destroyed an object, it steps the engine first.
 */
using Framework.Pool;
using Vexel;
using Manager = Framework.Pool.GameObjectClonePoolManager;

namespace Zarn.Tests.core.clonepool;

public sealed class GameObjectClonePoolManagerTests : IDisposable
{
    private const string PoolId = "Projectiles";
    private readonly Engine _engine = new();
    private readonly GameObject _templateA = new("Arrow");
    private readonly GameObject _templateB = new("Bolt");
    private readonly Transform _user = new GameObject("User").transform;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Manager.Instance is null before the first use of the manager, so read this only after a
    /// Manager call or once a manager has been added.
    /// </summary>
    private Transform Container => Manager.Instance!.poolablesContainer;

    [Theory]
    [InlineData(0, 2)]
    [InlineData(50000, 10000)]
    [InlineData(7, 7)]
    public void CloneClampsTheNewPoolsCapacity(int capacity, int expected)
    {
        Manager.Clone(_templateA, PoolId, capacity);
        // The pool already exists, so the 99 has no effect and the capacity read is the one Clone
        // set: 0 was raised to 2, 50000 cut to 10000, and 7 kept.
        Assert.Equal(expected, Manager.GetPool(PoolId, 99).capacity);
    }

    [Fact]
    public void FirstUseCreatesAKeptManagerWithAnInactiveContainer()
    {
        Assert.Null(Manager.Instance);
        var clone = Manager.Clone(_templateA, PoolId, 5);
        var manager = Manager.Instance!;
        Assert.Equal(Manager.ManagerObjectName, manager.gameObject.name);
        Assert.True(manager.gameObject.IsKeptAcrossLoads);
        Assert.Equal(Manager.ContainerName, Container.name);
        Assert.False(Container.gameObject.activeSelf);
        Assert.Same(Container, clone.transform.parent);
        Assert.Equal("Arrow", clone.name);
        // The clone is handed out still parked under the inactive container, so it is not active
        // in the hierarchy until the caller moves it elsewhere.
        Assert.False(clone.activeInHierarchy);
    }

    [Fact]
    public void AManagerTheSceneProvidesIsUsedInsteadOfANewOne()
    {
        // The component has to exist before the first Clone, which would otherwise create a
        // manager of its own under ManagerObjectName.
        var provided = new GameObject("Pools").AddComponent<Manager>();

        Manager.Clone(_templateA, PoolId, 5);

        Assert.Same(provided, Manager.Instance);
        Assert.Null(GameObject.Find(Manager.ManagerObjectName));
        Assert.Equal(PoolId, Assert.Single(provided.pools).name);
    }

    [Fact]
    public void ParkedClonesAreReusedAndMovedToTheFront()
    {
        var first = Manager.Clone(_templateA, PoolId, 5);
        // The first clone was not moved out of the container, so it still counts as parked and is
        // returned again. A caller that wants two clones must move the first before asking for the
        // second.
        Assert.Same(first, Manager.Clone(_templateA, PoolId, 5));
        first.transform.SetParent(_user, true);
        var second = Manager.Clone(_templateA, PoolId, 5);
        Assert.NotSame(first, second);
        second.transform.SetParent(_user, true);
        Manager.Recycle(first, PoolId, 5);
        Assert.Same(Container, first.transform.parent);
        Assert.Same(first, Manager.Clone(_templateA, PoolId, 5));
        var pool = Manager.GetPool(PoolId, 5);
        Assert.Same(first, pool.poolables[0].target);
        // Three of the five takes reused the first clone, and reuse moves its entry without adding
        // one, so only two are listed.
        Assert.Equal(2, pool.poolables.Count);
    }

    [Theory]
    [InlineData("abc", "cba")]
    [InlineData("cba", "cba")]
    [InlineData("bca", "cba")]
    [InlineData("ac", "ca")]
    [InlineData("b", "b")]
    public void TheParkedCloneNearestTheFrontIsTakenWhateverTheRecycleOrder(string recycled, string taken)
    {
        var clones = new Dictionary<char, GameObject>();
        foreach (char id in "abc")
        {
            clones[id] = Manager.Clone(_templateA, PoolId, 5);
            clones[id].transform.SetParent(_user, true);
        }
        // The three takes left the list as c, b, a, and recycling a listed clone does not move its
        // entry. Recycling "ac" therefore gives c and then a, while b stays in use.
        foreach (char id in recycled) Manager.Recycle(clones[id], PoolId, 5);

        foreach (char id in taken)
        {
            var clone = Manager.Clone(_templateA, PoolId, 5);
            Assert.Same(clones[id], clone);
            clone.transform.SetParent(_user, true);
        }
        // The clones given back are all in use again, so this take has to make a fourth one.
        Assert.DoesNotContain(Manager.Clone(_templateA, PoolId, 5), clones.Values);
        Assert.Equal(4, Manager.GetPool(PoolId, 5).poolables.Count);
    }

    [Fact]
    public void ParkedClonesDestroyedOrClearedAwayAreNotHandedOut()
    {
        var (first, second) = TwoTakenAndRecycled();
        // The second clone is nearest the front and would be taken next, so the pool has to pass
        // over its destroyed target to reach the first.
        EngineObject.DestroyImmediate(second);
        Assert.Same(first, Manager.Clone(_templateA, PoolId, 5));

        Manager.ClearPool(PoolId);
        _engine.Step(0.02f);
        var fresh = Manager.Clone(_templateA, PoolId, 5);
        Assert.True(fresh);
        Assert.NotSame(first, fresh);
        Assert.Same(fresh, Assert.Single(Manager.GetPool(PoolId, 5).poolables).target);
    }

    // Two clones of template A handed out, placed under the user, then parked again in the order taken.
    private (GameObject First, GameObject Second) TwoTakenAndRecycled()
    {
        var first = Manager.Clone(_templateA, PoolId, 5);
        first.transform.SetParent(_user, true);
        var second = Manager.Clone(_templateA, PoolId, 5);
        second.transform.SetParent(_user, true);
        Manager.Recycle(first, PoolId, 5);
        Manager.Recycle(second, PoolId, 5);
        return (first, second);
    }

    // The list is public: an entry its user takes off it is no longer the pool's, though its clone stays parked.
    [Fact]
    public void AParkedEntryTakenOffTheListIsNotHandedOut()
    {
        var (first, second) = TwoTakenAndRecycled();
        var pool = Manager.GetPool(PoolId, 5);
        pool.poolables.RemoveAll(entry => ReferenceEquals(entry.target, second));

        // The second clone was at the front and is still parked, so it would be returned here if
        // being parked were enough without a list entry.
        Assert.Same(first, Manager.Clone(_templateA, PoolId, 5));
        Assert.Same(first, pool.poolables[0].target);
    }

    // Entries are public too: a take judges the object an entry holds now, not the one it held when last seen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATakeFollowsATargetSetFromOutside(bool newTargetParked)
    {
        var recycled = Manager.Clone(_templateA, PoolId, 5);
        Manager.Recycle(recycled, PoolId, 5);
        Assert.Same(recycled, Manager.Clone(_templateA, PoolId, 5));
        // The extra take and recycle make sure the pool has already dealt with this entry under
        // its old target before the target is changed.
        Manager.Recycle(recycled, PoolId, 5);
        var pool = Manager.GetPool(PoolId, 5);
        var other = new GameObject("Other");
        other.transform.SetParent(newTargetParked ? Container : _user, false);
        pool.poolables.Single(entry => ReferenceEquals(entry.target, recycled)).target = other;

        var taken = Manager.Clone(_templateA, PoolId, 5);

        // A new target that is parked is handed out itself. One under _user counts as in use, so a
        // new clone is made. The old target is not returned in either case, though it is still
        // parked.
        Assert.Equal(newTargetParked, ReferenceEquals(other, taken));
        Assert.NotSame(recycled, taken);
    }

    // The list is public: a user may also reorder it, and a take still finds its entry and moves only that one.
    [Fact]
    public void ATakeFromAListReorderedFromOutsideMovesOnlyTheTakenEntry()
    {
        var clones = new List<GameObject>();
        for (int i = 0; i < 3; i++)
        {
            clones.Add(Manager.Clone(_templateA, PoolId, 5));
            clones[i].transform.SetParent(_user, true);
        }
        foreach (var clone in clones) Manager.Recycle(clone, PoolId, 5);
        var pool = Manager.GetPool(PoolId, 5);
        // The takes left the order 2, 1, 0, and reversing makes it 0, 1, 2. The take still returns
        // clone 2, now at the end, and moving it to the front gives 2, 0, 1.
        pool.poolables.Reverse();

        Assert.Same(clones[2], Manager.Clone(_templateA, PoolId, 5));
        Assert.Equal(new[] { clones[2], clones[0], clones[1] }, pool.poolables.Select(entry => entry.target));
    }

    // The list is public and may be replaced: the pool works from the new list at its next operation.
    [Fact]
    public void AListSetOnThePoolIsTakenOver()
    {
        var (first, second) = TwoTakenAndRecycled();
        var pool = Manager.GetPool(PoolId, 5);
        var kept = pool.poolables.Where(entry => ReferenceEquals(entry.target, first)).ToList();
        pool.poolables = kept;

        Assert.Same(first, Manager.Clone(_templateA, PoolId, 5));
        // The pool goes on with the very list it was given, not a copy, so the caller's reference
        // still shows the pool's entries.
        Assert.Same(kept, pool.poolables);
        Assert.Equal(new[] { first }, kept.Select(entry => entry.target));
        // Replacing the list only drops the second entry. Its clone is neither destroyed nor
        // moved.
        Assert.Same(Container, second.transform.parent);
    }

    [Theory]
    [InlineData("null")]
    [InlineData("twice")]
    public void AListThePoolCannotHoldFailsTheNextOperationAndChangesNothing(string fault)
    {
        var (first, second) = TwoTakenAndRecycled();
        var pool = Manager.GetPool(PoolId, 5);
        var list = pool.poolables;
        // The added item is either null or a second reference to the front entry, and the pool
        // refuses both.
        list.Add(fault == "null" ? null! : list[0]);
        var before = list.ToList();

        Assert.Throws<InvalidOperationException>(() => Manager.Clone(_templateA, PoolId, 5));
        Assert.Equal(before, pool.poolables);
        // Taking the bad item off is enough to make the pool work again, and the second clone,
        // still at the front, is the one returned.
        list.RemoveAt(list.Count - 1);
        Assert.Same(second, Manager.Clone(_templateA, PoolId, 5));
        Assert.Equal(new[] { second, first }, pool.poolables.Select(entry => entry.target));
    }

    [Fact]
    public void TemplatesAreKeptApartInOnePool()
    {
        var a = Manager.Clone(_templateA, PoolId, 5);
        var b = Manager.Clone(_templateB, PoolId, 5);
        Assert.NotSame(a, b);
        Assert.Equal("Bolt", b.name);
        Assert.Same(b, Manager.Clone(_templateB, PoolId, 5));
        // The clone of B is at the front and parked, yet A's own clone is returned: the template
        // decides before the position does.
        Assert.Same(a, Manager.Clone(_templateA, PoolId, 5));
    }

    [Fact]
    public void CustomNameRenamesOnlyNewClones()
    {
        var clone = Manager.Clone(_templateA, PoolId, 5, "Fire Arrow");
        Assert.Equal("Fire Arrow", clone.name);
        // The entry keeps the template's name while the clone carries the custom one. A reused
        // clone ignores the name passed in.
        Assert.Equal("Arrow", Manager.GetPool(PoolId, 5).poolables[0].name);
        Assert.Same(clone, Manager.Clone(_templateA, PoolId, 5, "Other"));
        Assert.Equal("Fire Arrow", clone.name);
    }

    [Fact]
    public void TrimmingDestroysTheLeastRecentlyUsedParkedClone()
    {
        var oldest = Manager.Clone(_templateA, PoolId, 2);
        var newer = Manager.Clone(_templateB, PoolId, 2);
        var third = Manager.Clone(new GameObject("Rock"), PoolId, 2);
        var pool = Manager.GetPool(PoolId, 2);
        // The third clone brings the list to 3 with a capacity of 2. The clones are all parked, so
        // the one at the end, the oldest, goes.
        Assert.Equal(new[] { third, newer }, pool.poolables.Select(p => p.target));
        Assert.Equal(2, pool.capacity);
        _engine.Step(0.02f);
        Assert.False(oldest);
        Assert.True(newer && third);
    }

    [Fact]
    public void TrimmingNeverTouchesClonesInUseAndGrowsTheCapacity()
    {
        var a = Manager.Clone(_templateA, PoolId, 2);
        a.transform.SetParent(_user, true);
        var b = Manager.Clone(_templateA, PoolId, 2);
        b.transform.SetParent(_user, true);
        var c = Manager.Clone(_templateA, PoolId, 2);
        var pool = Manager.GetPool(PoolId, 2);
        // Two clones are in use and the third is just being handed out, so none can be removed and
        // the capacity grows by the excess of one, from 2 to 3.
        Assert.Equal(3, pool.capacity);
        Assert.Equal(3, pool.poolables.Count);
        _engine.Step(0.02f);
        Assert.True(a && b && c);
    }

    [Fact]
    public void TrimmingDropsStaleEntriesFirstFromTheEnd()
    {
        var gone = Manager.Clone(_templateA, PoolId, 2);
        gone.transform.SetParent(_user, true);
        var kept = Manager.Clone(_templateA, PoolId, 2);
        kept.transform.SetParent(_user, true);
        EngineObject.DestroyImmediate(gone);
        var fresh = Manager.Clone(_templateA, PoolId, 2);
        var pool = Manager.GetPool(PoolId, 2);
        // The list was fresh, kept, gone before trimming. Dropping the destroyed clone's entry
        // covers the excess of one, so the clone in use stays and the capacity remains 2.
        Assert.Equal(new[] { fresh, kept }, pool.poolables.Select(p => p.target));
        Assert.Equal(2, pool.capacity);
    }

    [Fact]
    public void RecycleTracksUntrackedObjectsOnlyWhileThereIsRoom()
    {
        var tracked = Manager.Clone(_templateA, "Small", 2);
        tracked.transform.SetParent(_user, true);
        var stray = new GameObject("Stray");
        Manager.Recycle(stray, "Small", 500);
        var pool = Manager.GetPool("Small", 2);
        // The stray takes the second of two places. Its guid is its own hash code, not that of a
        // template, and the 500 passed to Recycle does not enlarge the pool.
        Assert.Equal((stray.GetHashCode(), 2), (pool.poolables[0].guid, pool.poolables.Count));
        // The pool is full, but this clone already has an entry, so it is parked without needing
        // room.
        Manager.Recycle(tracked, "Small", 0);
        Assert.Same(Container, tracked.transform.parent);
        Assert.Equal(2, pool.poolables.Count);
        var extra = new GameObject("Extra");
        Manager.Recycle(extra, "Small", 0);
        // An object without an entry finds no room in the full pool, so it is not listed and is
        // destroyed.
        Assert.False(pool.Contains(extra));
        _engine.Step(0.02f);
        Assert.False(extra);
    }

    [Fact]
    public void RecycleIntoANewPoolCreatesItWithCapacity20()
    {
        var obj = new GameObject("Icon");
        obj.transform.position = new Vector3(3f, 0f, 0f);
        Manager.Recycle(obj, "Icons", 3);
        // The 3 passed to Recycle is not used for the new pool, and the later GetPool does not
        // change the 20 either.
        Assert.Equal(20, Manager.GetPool("Icons", 3).capacity);
        Assert.Equal(new Vector3(3f, 0f, 0f), obj.transform.position);
    }

    [Fact]
    public void CloneBatchTakesParkedClonesThenMakesNewOnes()
    {
        var parked = Manager.Clone(_templateA, PoolId, 2);
        var batch = Manager.CloneBatch(_templateA, PoolId, 4, 2);
        Assert.Equal(4, batch.Count);
        Assert.Equal(4, batch.Distinct().Count());
        // New clones are listed before the parked one, so the reused clone is the last of the
        // four.
        Assert.Same(parked, batch[^1]);
        Assert.All(batch, c => Assert.Same(Container, c.transform.parent));
        var pool = Manager.GetPool(PoolId, 2);
        // The batch makes the capacity grow from 2 to 4 instead of trimming clones it is about to
        // return.
        Assert.Equal((4, 4), (pool.poolables.Count, pool.capacity));
    }

    /// <summary>
    /// A count of 0 does not give an empty batch: one clone is still returned.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void CloneBatchOfOneOrLessClonesOnce(int count) =>
        Assert.Single(Manager.CloneBatch(_templateA, PoolId, count, 5));

    [Fact]
    public void ClearPoolDestroysEveryCloneAndKeepsTheCapacity()
    {
        var inUse = Manager.Clone(_templateA, PoolId, 6);
        inUse.transform.SetParent(_user, true);
        var parked = Manager.Clone(_templateA, PoolId, 6);
        Manager.ClearPool(PoolId);
        var pool = Manager.GetPool(PoolId, 1);
        Assert.Empty(pool.poolables);
        Assert.Equal(6, pool.capacity);
        _engine.Step(0.02f);
        // Clearing destroys clones in use as well as parked ones, so a caller must not keep using
        // clones of a cleared pool.
        Assert.False(inUse || parked);
        // Clearing a name that has no pool must not throw.
        Manager.ClearPool("Unknown");
    }

    [Fact]
    public void ClearAllPoolsWithoutAManagerOnlyCreatesIt()
    {
        Manager.ClearAllPools();
        var manager = Manager.Instance!;
        Assert.Empty(manager.pools);
        Manager.Clone(_templateA, "One", 5);
        Manager.Clone(_templateA, "Two", 5);
        Manager.ClearAllPools();
        Assert.All(manager.pools, p => Assert.Empty(p.poolables));
        // Clearing empties the pools but leaves them registered with the manager.
        Assert.Equal(2, manager.pools.Count);
    }

    [Fact]
    public void ClearPoolWithoutAManagerOnlyCreatesIt()
    {
        Manager.ClearPool(PoolId);
        Assert.Empty(Manager.Instance!.pools);
    }

    [Fact]
    public void MissingTemplatesFailAfterThePoolExists()
    {
        Assert.Throws<ArgumentNullException>(() => Manager.Clone(null!, "P", 5));
        Assert.Throws<ArgumentNullException>(() => Manager.Recycle(null!, "R", 5));
        // The null check comes after the pool is looked up or created, so both failed calls leave
        // a pool behind.
        Assert.Equal(new[] { "P", "R" }, Manager.Instance!.pools.Select(p => p.name));
    }

    [Fact]
    public void DestroyingAPoolableBehaviourRecyclesIt()
    {
        var poolable = new GameObject("P").AddComponent<CountingPoolable>();
        EngineObject.Destroy(poolable.gameObject);
        _engine.Step(0.02f);
        // Destroying the game object must lead to one Recycle call by the end of the step. The
        // counter is a plain property, so it can still be read after the object is destroyed.
        Assert.Equal(1, poolable.Recycled);
    }

    private sealed class CountingPoolable : Manager.PoolableBehaviour
    {
        public int Recycled { get; private set; }

        public override void Recycle() => Recycled++;
    }
}
