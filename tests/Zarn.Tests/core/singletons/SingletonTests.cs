/*
 * Pins down when three kinds of plain singleton come into being. The strict one exists from
 * Instantiate until Release, the lazy one is built on first read, and the plain one must stay
 * single when two threads race for it. Their instances are static, so tests release or reset what
 * they count on.
 */
using Framework.Core;
using Zarn.Tests.core.application;
using Zarn.Tests.core.collections;
using Zarn.Tests.core.containers;
using Zarn.Tests.core.logging;
using Zarn.Tests.save.logic;
using Zarn.Tests.core.quality;

namespace Zarn.Tests.core.singletons;

public sealed class SingletonTests
{
    private sealed class StrictThing : StrictSingleton<StrictThing>
    {
        private StrictThing()
        {
        }
    }

    private sealed class LazyThing : LazySingleton<LazyThing>
    {
        public static int Created;

        private LazyThing() => Created++;
    }

    private sealed class PlainThing : Singleton<PlainThing>
    {
    }

    [Fact]
    public void StrictSingletonExistsOnlyBetweenInstantiateAndRelease()
    {
        // Clears anything left in the static slot, so the null check does not depend on what ran
        // earlier.
        StrictThing.Release();
        Assert.Null(StrictThing.Instance);
        var first = StrictThing.Instantiate();
        Assert.Same(first, StrictThing.Instantiate());
        Assert.Same(first, StrictThing.Instance);
        StrictThing.Release();
        Assert.Null(StrictThing.Instance);
        Assert.NotSame(first, StrictThing.Instantiate());
        StrictThing.Release();
    }

    [Fact]
    public void LazySingletonIsCreatedOnceOnFirstRead()
    {
        using var game = new GameHost();
        // The counter is static, so it is zeroed before the two reads that must add only 1.
        LazyThing.Created = 0;
        Assert.Same(LazyThing.Instance, LazyThing.Instance);
        Assert.Equal(1, LazyThing.Created);
    }

    [Fact]
    public void PlainSingletonFromTwoThreadsIsOneInstance()
    {
        var results = new PlainThing[2];
        // Each thread writes its own slot, so they share no element. ToList matters: it fixes one
        // set of threads for both Start and Join.
        var threads = Enumerable.Range(0, 2).Select(i => new Thread(() => results[i] = PlainThing.Instance)).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Same(results[0], results[1]);
    }
}
