using Framework.Pool;
using GameObjectPool = Zarn.Battle.Presentation.GameObjectPool;
using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation;

public sealed class GameObjectPoolTests : IDisposable
{
    private readonly GameHost _host = new();
    private int _made;

    public void Dispose() => _host.Dispose();

    private GameObject Make() => new("Item " + _made++);

    [Fact]
    public void AnEmptyPoolMakesOneObjectOnGetAndAnnouncesItOnce()
    {
        GameObjectPool pool = GameObjectPoolManager.Create("Texts", Make, 0)!;
        var spawned = new List<GameObject>();
        pool.onObjectSpawned += spawned.Add;
        GameObject item = pool.Get();
        Assert.Equal((1, true, item), (_made, item.activeSelf, spawned.Single()));
        Assert.Same(pool.transform, item.transform.parent);
        Assert.True(pool.IsUsed(item));
        Assert.Equal("Texts(Pool)", pool.name);
    }

    [Fact]
    public void DisposeAllReturnsTheLastHandedOutFirst()
    {
        GameObjectPool pool = GameObjectPoolManager.Create("Markers", Make, 0)!;
        var unspawned = new List<GameObject>();
        pool.onObjectUnspawned += unspawned.Add;
        GameObject first = pool.Get(), second = pool.Get();
        first.transform.SetParent(null, false);
        GameObjectPoolManager.DisposeAll();
        Assert.Equal([second, first], pool.unusedObjects);
        Assert.Equal([second, first], unspawned);
        Assert.Empty(pool.usedObjects);
        Assert.All(pool.unusedObjects, o => Assert.Equal((false, pool.transform), (o.activeSelf, o.transform.parent)));
    }

    [Fact]
    public void ASecondCreateFindsThePoolUnchangedAndStrangersAreIgnored()
    {
        GameObjectPool pool = GameObjectPoolManager.Create("Emitters", Make, 2)!;
        Assert.Same(pool, GameObjectPoolManager.Create("Emitters", () => new GameObject("Other"), 5));
        Assert.Equal((2, 2), (_made, pool.unusedObjects.Count));
        Assert.Same(pool, GameObjectPoolManager.Get("Emitters"));
        Assert.Same(pool.unusedObjects[0], pool.GetSample());

        var stranger = new GameObject("Stranger");
        GameObjectPoolManager.Dispose(stranger);
        pool.Dispose(stranger);
        Assert.Equal((true, 2), (stranger.activeSelf, pool.unusedObjects.Count));
    }

    [Fact]
    public void AnObjectOfThePoolsNameWithoutAPoolIsAnError()
    {
        _ = new GameObject("Broken(Pool)");
        Assert.Null(GameObjectPoolManager.Create("Broken", Make, 1));
        Assert.Contains((LogKind.Error, "Could not initialize 'Broken(Pool)' pool"), _host.Console.Lines);
    }

    [Fact]
    public void ACloneWithACustomNameUsesTheDefaultCapacityAndShowsOnceParented()
    {
        var template = new GameObject("Fx");
        template.SetActive(false);
        GameObject copy = template.Clone("Named", "Spark");
        Assert.Equal(("Spark", true, false), (copy.name, copy.activeSelf, copy.activeInHierarchy));
        copy.transform.SetParent(null, false);
        Assert.True(copy.activeInHierarchy);
        Assert.Equal(20, GameObjectClonePoolManager.GetPool("Named", 5).capacity);
    }

    [Fact]
    public void RecyclingChildrenEmptiesTheNode()
    {
        var template = new GameObject("Icon");
        Transform node = new GameObject("Node").transform;
        for (int i = 0; i < 3; i++) template.Clone("Icons", 20).transform.SetParent(node, false);
        node.RecycleChildren("Icons", 20);
        Assert.Equal(0, node.childCount);
    }
}
