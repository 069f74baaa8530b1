/*
 * Checks adding and finding components by class name through ScriptUtils, which accepts either a
 * GameObject or its transform. Each test has its own Engine, created before any GameObject and
 * disposed afterwards. BridgeProbe and BridgeOtherProbe are empty components that exist to be
 * looked up.
 */
using Framework.QuorScript;
using Vexel;

namespace Zarn.Tests.script.bridge;

/// <summary>
/// The tests ask for this class by string, so a rename must also change those strings, which the
/// compiler does not check.
/// </summary>
public sealed class BridgeProbe : Component;

public sealed class BridgeOtherProbe : Component;

public sealed class ComponentsByNameTests : IDisposable
{
    private readonly Engine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void GetOrAddAddsOnlyWhenTheObjectHasNoLiveComponent()
    {
        var go = new GameObject("holder");
        Component first = ScriptUtils.GetOrAddComponent(go, "BridgeProbe")!;
        Assert.Same(first, ScriptUtils.GetOrAddComponent(go.transform, "BridgeProbe"));
        Assert.Single(go.GetComponents<BridgeProbe>());

        EngineObject.DestroyImmediate(first);
        // The destroyed component no longer counts as present, so a new one is added, and the
        // generic form then finds that same one.
        Component second = ScriptUtils.GetOrAddComponent(go, "BridgeProbe")!;
        Assert.NotSame(first, second);
        Assert.Same(second, ScriptUtils.GetOrAddComponent<BridgeProbe>(go));
    }

    [Fact]
    public void FindsAndAddsByClassName()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform);
        Component added = ScriptUtils.AddComponent(child, "BridgeProbe")!;
        ScriptUtils.AddComponent(parent.transform, "BridgeOtherProbe");
        // Unlike GetOrAddComponent, AddComponent adds a second instance even though the child
        // already has one.
        ScriptUtils.AddComponent(child, "BridgeProbe");

        Assert.IsType<BridgeProbe>(added);
        // GetComponent looks at the given object alone, so the probes on the child are not found
        // from the parent.
        Assert.Null(ScriptUtils.GetComponent(parent, "BridgeProbe"));
        Assert.Same(added, ScriptUtils.GetComponent(child.transform, "BridgeProbe"));
        Assert.Equal(2, ScriptUtils.GetComponents(child, "BridgeProbe").Length);
        Assert.Same(added, ScriptUtils.GetComponentInChildren(parent, "BridgeProbe"));
        Assert.Equal(2, ScriptUtils.GetComponentsInChildren(parent.transform, "BridgeProbe").Length);
        // The only BridgeOtherProbe sits on the parent itself, so the search in children includes
        // the object it starts from.
        Assert.Single(ScriptUtils.GetComponentsInChildren(parent, "BridgeOtherProbe"));
    }

    [Fact]
    public void AnUnknownClassNameFindsAndAddsNothing()
    {
        var go = new GameObject("holder");
        Assert.Null(ScriptUtils.AddComponent(go, "NoSuchComponentClass"));
        Assert.Null(ScriptUtils.GetOrAddComponent(go, "NoSuchComponentClass"));
        Assert.Empty(ScriptUtils.GetComponents(go, "NoSuchComponentClass"));
        // One component remains after both failed attempts, so neither left anything behind.
        Assert.Single(go.GetComponents<Component>());
    }
}
