/*
 * Pins down what a Pool owns, what it can hand out, and what happens to an object that comes back.
 * Items holds the owned objects whether free or in use, and FreeItemsCount counts those ready for
 * Get. An automatic pool creates an object when it runs out; a manual one returns null, but
 * accepts outside objects through Put and Dispose. NewItem numbers the items in creation order,
 * and Item counts its own resets and disposals for the assertions.
 */
using Framework.Core;

namespace Zarn.Tests.core.pools;

public sealed class PoolTests
{
    private int _created;

    [Fact]
    public void CapacityIsMadeUpFrontAndHandedOutInCreationOrderThenMore()
    {
        var pool = new Pool<Item>(NewItem, 3);
        Assert.Equal(3, pool.FreeItemsCount);

        Item[] got = { pool.Get()!, pool.Get()!, pool.Get()!, pool.Get()! };

        // The constructor made items 0 to 2, and the fourth Get found nothing free and created
        // item 3.
        Assert.Equal(new[] { 0, 1, 2, 3 }, got.Select(i => i.Id));
        Assert.Equal(4, pool.Items.Count);
        Assert.Equal(0, pool.FreeItemsCount);
    }

    [Fact]
    public void ReturnedObjectsAreResetAndReusedOldestFirst()
    {
        var pool = new Pool<Item>(NewItem);
        var handedOut = new List<Item>();
        pool.onItemGet = handedOut.Add;
        Item a = pool.Get()!;
        Item b = pool.Get()!;

        pool.Dispose(b);
        pool.Dispose(a);
        // The second return of the same object is ignored: the free count stays at 2 and the
        // object is reset once.
        pool.Dispose(a);

        Assert.Equal(2, pool.FreeItemsCount);
        Assert.Equal(1, b.Resets);
        Assert.Equal(1, a.Resets);
        Assert.Same(b, pool.Get());
        // The get callback fires for reused objects as well as new ones, hence b twice.
        Assert.Equal(new[] { a, b, b }, handedOut);
    }

    [Fact]
    public void TheDisposeCallbackReplacesThePoolableReset()
    {
        var disposed = new List<Item>();
        var pool = new Pool<Item>(NewItem) { onItemDispose = disposed.Add };
        Item a = pool.Get()!;

        pool.Dispose(a);

        Assert.Equal(new[] { a }, disposed);
        // With a callback set the item's own Reset is not called, so the callback has to do any
        // cleaning up itself.
        Assert.Equal(0, a.Resets);
    }

    [Theory]
    [InlineData(PoolMode.Automatic, 0)]
    [InlineData(PoolMode.Manual, 1)]
    public void OnlyAManualPoolTakesBackAStranger(PoolMode mode, int freeAfter)
    {
        var pool = new Pool<Item>(NewItem, 0, mode);

        pool.Dispose(new Item(99));
        // Null is ignored in both modes; otherwise the manual pool would count 2 free objects.
        pool.Dispose(null);

        Assert.Equal(freeAfter, pool.FreeItemsCount);
        // The stranger can be handed out by the manual pool, yet it does not become one of its
        // items.
        Assert.Empty(pool.Items);
    }

    [Fact]
    public void AStrangerAManualPoolTookBackIsHandedOutOnceAndNeverOwned()
    {
        // The capacity is filled by the factory even in manual mode; only Get does not create.
        var pool = new Pool<Item>(NewItem, 1, PoolMode.Manual);
        Item owned = pool.Get()!;
        var stranger = new Item(99);

        pool.Dispose(stranger);
        pool.Dispose(owned);

        // Free objects leave in the order they came back, whether owned or not.
        Assert.Same(stranger, pool.Get());
        Assert.Same(owned, pool.Get());
        Assert.Null(pool.Get());
        pool.Dispose(stranger);
        pool.Reset();
        // Reset frees only what the pool owns: the stranger returned since is forgotten.
        Assert.Equal(1, pool.FreeItemsCount);
        Assert.Equal(new[] { owned }, pool.Items);
        Assert.Same(owned, pool.Get());
    }

    [Fact]
    public void PutFeedsOnlyAManualPoolAndOnlyWithNewObjects()
    {
        var automatic = new Pool<Item>(NewItem);
        automatic.Put(new Item(5));
        Assert.Empty(automatic.Items);

        var manual = new Pool<Item>(NewItem, 0, PoolMode.Manual);
        Assert.Null(manual.Get());
        var outside = new Item(7);
        manual.Put(outside);
        // Putting an object the pool already owns changes nothing, and neither does null, so one
        // item remains.
        manual.Put(outside);
        manual.Put(null);

        Assert.True(outside.IsPooled);
        Assert.Single(manual.Items);
        Assert.Equal(1, manual.FreeItemsCount);
        Assert.Same(outside, manual.Get());
        Assert.Null(manual.Get());
        Assert.Equal(0, _created);
    }

    [Fact]
    public void ResetReturnsEveryOwnedObjectOnce()
    {
        int callbacks = 0;
        var pool = new Pool<Item>(NewItem, 3) { onItemDispose = _ => callbacks++ };
        pool.Get();
        pool.Get();

        pool.Reset();

        // Two objects were out and one was still free; the callback runs for all three, once each.
        Assert.Equal(3, callbacks);
        Assert.Equal(3, pool.FreeItemsCount);
    }

    [Fact]
    public void ResetWithoutCallbackResetsEachPoolable()
    {
        var pool = new Pool<Item>(NewItem, 2);
        Item a = pool.Get()!;

        pool.Reset();

        // The item that was never handed out is reset as well.
        Assert.All(pool.Items, i => Assert.Equal(1, i.Resets));
        Assert.Contains(a, pool.Items);
    }

    [Fact]
    public void ClearGivesUpEveryObjectAndDisposesPoolables()
    {
        int callbacks = 0;
        var pool = new Pool<Item>(NewItem, 2) { onItemDispose = _ => callbacks++ };
        Item handedOut = pool.Get()!;
        Assert.True(handedOut.IsPooled);

        pool.Clear();

        Assert.False(handedOut.IsPooled);
        Assert.Equal(1, handedOut.Disposals);
        // Clear disposes the items directly, even the one in use, and does not run the dispose
        // callback.
        Assert.Equal(0, callbacks);
        Assert.Empty(pool.Items);
        Assert.Equal(0, pool.FreeItemsCount);
        Item fresh = pool.Get()!;
        // Items 0 and 1 were given up, so the pool, still usable after Clear, creates item 2.
        Assert.Equal(2, fresh.Id);
    }

    [Fact]
    public void TheDefaultCreatorUsesTheParameterlessConstructor()
    {
        // The number is the capacity; no factory is passed.
        var pool = new Pool<List<int>>(2);

        Assert.Equal(2, pool.FreeItemsCount);
        Assert.NotSame(pool.Get(), pool.Get());
    }

    private Item NewItem() => new(_created++);

    private sealed class Item : IPoolable
    {
        public Item(int id) => Id = id;

        public int Id { get; }

        public int Resets { get; private set; }

        public int Disposals { get; private set; }

        public bool IsPooled { get; set; }

        public void Reset() => Resets++;

        public void Dispose() => Disposals++;
    }
}
