/*
 * Tests PoolContextManager, where a named manager holds numbered contexts and a context holds
 * pools by name. A test takes a manager from Activate, activates a context on it, then uses the
 * static GetObject and FreeObject, which work through the current manager, or the manager's own
 * methods. Without a current context the static calls fall back to plain creation and refuse
 * frees, while adding or freeing on the manager throws. Create counts into _created, which tells
 * reuse from creation.
 */
using Framework.Core;

namespace Zarn.Tests.core.pools;

// The context managers are process-wide; every test here works under its own manager names and hands them back.
public sealed class PoolContextManagerTests : IDisposable
{
    private readonly List<string> _names = new();
    private int _created;

    public void Dispose()
    {
        // A name the test has already deactivated is still in the list, so deactivating it a
        // second time has to be accepted.
        foreach (string name in _names) PoolContextManager.DeactivateContextManager(name);
    }

    [Fact]
    public void GetObjectPoolsCreatedObjectsAndReusesFreedOnes()
    {
        PoolContextManager manager = Activate("gets");
        manager.ActivateContext(1);

        Widget first = PoolContextManager.GetObject<Widget>("w", Create)!;
        Widget second = PoolContextManager.GetObject<Widget>("w", Create)!;
        Assert.True(PoolContextManager.FreeObject("w", first));
        Widget third = PoolContextManager.GetObject<Widget>("w", Create)!;

        Assert.NotSame(first, second);
        Assert.Same(first, third);
        Assert.Equal(2, _created);
        Pool<Widget> pool = manager.GetPool<Widget>("w")!;
        // Items counts what the pool owns, handed out or not: two objects are owned while none is
        // free, because the freed one went out again as the third.
        Assert.Equal(2, pool.Items.Count);
        Assert.Equal(0, pool.FreeItemsCount);
    }

    [Fact]
    public void WithoutAnActiveManagerObjectsAreCreatedPlainly()
    {
        PoolContextManager manager = Activate("plain");
        manager.ActivateContext(1);
        // The manager stays registered under its name; only its context is gone, and that alone
        // switches the static calls to plain creation.
        manager.DeactivateContext();

        Widget a = PoolContextManager.GetObject<Widget>("w", Create)!;
        Widget b = PoolContextManager.GetObject<Widget>("w", Create)!;

        Assert.NotSame(a, b);
        Assert.Equal(2, _created);
        Assert.False(PoolContextManager.HasCurrentActiveContext);
        Assert.False(PoolContextManager.FreeObject("w", a));
        // The type is checked on the plain path too: a factory result of another class gives null
        // instead of a cast exception.
        Assert.Null(PoolContextManager.GetObject<Widget>("w", () => "not a widget"));
    }

    [Fact]
    public void ACreatedObjectOfTheWrongClassIsNotPooled()
    {
        PoolContextManager manager = Activate("wrong");
        manager.ActivateContext(1);

        Assert.Null(PoolContextManager.GetObject<Widget>("w", () => "not a widget"));
        // The failed creation must not leave an empty pool behind under the name.
        Assert.Null(manager.GetPool<Widget>("w"));
    }

    [Fact]
    public void AReleasedContextComesBackWithItsPoolsAndAllObjectsFree()
    {
        PoolContextManager manager = Activate("release");
        manager.ActivateContext(1);
        Widget a = PoolContextManager.GetObject<Widget>("w", Create)!;
        Pool<Widget> pool = manager.GetPool<Widget>("w")!;

        // Releasing an id that was never activated is ignored and leaves context 1 in place.
        manager.ReleaseContext(42);
        manager.ReleaseContext(1);
        Assert.Null(manager.GetPool<Widget>("w"));
        // Another id gets the released context back, with the same pool. The widget was never
        // freed by hand, yet it is handed out again and _created stays at 1, so the release must
        // have marked it free.
        manager.ActivateContext(7);

        Assert.Same(pool, manager.GetPool<Widget>("w"));
        Assert.Same(a, PoolContextManager.GetObject<Widget>("w", Create));
        Assert.Equal(1, _created);
    }

    [Fact]
    public void AdditionsWithoutACurrentContextFail()
    {
        PoolContextManager manager = Activate("nocontext");
        manager.ActivateContext(1);
        manager.DeactivateContext();
        var widget = new Widget();

        var add = Assert.Throws<InvalidOperationException>(() => manager.AddObject("w", widget));
        var free = Assert.Throws<InvalidOperationException>(() => manager.FlagObjectFree("w", widget));

        Assert.Equal("Failed to pool item widget, no current context", add.Message);
        // Freeing without a context gives the same text as adding, so the message does not tell
        // which call failed.
        Assert.Equal(add.Message, free.Message);
        // A lookup without a context returns null, unlike the two calls above.
        Assert.Null(manager.GetObject<Widget>("w"));
    }

    [Fact]
    public void FreeingIntoAnUnknownPoolFails()
    {
        PoolContextManager manager = Activate("unknown");
        manager.ActivateContext(1);

        // A context is active here, so the failure comes from the missing pool; freeing does not
        // create one.
        var error = Assert.Throws<InvalidOperationException>(() => manager.FlagObjectFree("w", new Widget()));

        Assert.Equal("Pool item widget, is not associated to pool w", error.Message);
    }

    [Fact]
    public void AReturnedManagerIsResetAndItsPoolsAreRecycledByType()
    {
        PoolContextManager manager = Activate("first");
        manager.ActivateContext(1);
        Widget a = PoolContextManager.GetObject<Widget>("w", Create)!;
        Pool<Widget> pool = manager.GetPool<Widget>("w")!;

        // Giving the manager back empties its pools and clears the pooled mark on their objects,
        // including the widget still in use.
        PoolContextManager.DeactivateContextManager("first");
        Assert.Null(PoolContextManager.CurrentContextManager);
        Assert.Null(PoolContextManager.GetContextManager("first"));
        Assert.False(a.IsPooled);
        Assert.Empty(pool.Items);

        PoolContextManager again = Activate("second");
        again.ActivateContext(3);
        PoolContextManager.GetObject<Widget>("w", Create);

        // The emptied pool object serves the same item type again, though the manager name and the
        // context id are both different.
        Assert.Same(pool, again.GetPool<Widget>("w"));
        Assert.Same(again, PoolContextManager.CurrentContextManager);
    }

    [Fact]
    public void AReusedManagerWithoutAFiledContextTakesThePlainPath()
    {
        PoolContextManager manager = Activate("stale");
        manager.ActivateContext(2);
        PoolContextManager.DeactivateContextManager("stale");
        PoolContextManager again = Activate("stale2");
        // Marks the manager active by hand without activating a context, so the static calls find
        // a manager but no context to work in.
        again.IsActive = true;

        Widget a = PoolContextManager.GetObject<Widget>("w", Create)!;

        Assert.NotNull(a);
        // A refused free shows that the widget was created outside any pool.
        Assert.False(PoolContextManager.FreeObject("w", a));
    }

    private PoolContextManager Activate(string name)
    {
        // Recorded before the call, so Dispose covers the name even if activation throws.
        _names.Add(name);
        return PoolContextManager.ActivateContextManager(name);
    }

    private object Create()
    {
        _created++;
        return new Widget();
    }

    private sealed class Widget : IPoolable
    {
        public bool IsPooled { get; set; }

        public void Reset()
        {
        }

        public void Dispose()
        {
        }

        /// <summary>
        /// The error messages embed this text, and the tests compare it literally.
        /// </summary>
        public override string ToString() => "widget";
    }
}
