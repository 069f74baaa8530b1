/*
 * Covers the UIUtils operations that put engine objects into containers and those that copy
 * windows from a pool or under the dynamic root. The constructor prepares the static services they
 * draw on: the asset manager, the render queue setter, a "Models/Gem" template and two registered
 * windows. Dispose takes down the pool context and the window manager again, because both are
 * reached statically and would otherwise reach into the next test.
 */
using Framework.AssetManagement;
using Framework.Core;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.App.Rendering;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Engine objects placed in containers, pooled copies of windows and copies under the dynamic root.</summary>
public sealed class FacadeObjectTests : ElementTestBase
{
    public FacadeObjectTests()
    {
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        // The setter is static and outlives a test, so it is assigned only when none is set yet.
        ToolkitServices.SetRenderQueue ??= static (go, queue) => go.SetRenderQueue(queue);
        ResourceStore.For(Host.Engine).RegisterTemplate("Models/Gem", static () =>
        {
            GameObject gem = GameObject.CreatePrimitive(PrimitiveType.Sphere);
            // The child lets the tests see whether a layer change reaches descendants or stops at
            // the placed object.
            new GameObject("Shine").transform.SetParent(gem.transform, false);
            return gem;
        });
        QRWWindowManager.Instantiate().RegisterWindow(
            [
                Model<QRWContainerModel>("Cell", children: [Model<QRWLabelModel>("CellText")]),
                Model<QRWContainerModel>("DynamicUIRoot"),
            ], "f");
    }

    public override void Dispose()
    {
        // Runs after tests that never activated this context as well. The name must match the one
        // the pool test activates, and the base class is disposed last.
        PoolContextManager.DeactivateContextManager("facade-objects");
        QRWWindowManager.Release();
        base.Dispose();
    }

    private QRWContainer Box() => Open(Model<QRWContainerModel>("Box"));

    [Fact]
    public void APlacedTemplateSitsOnTheInterfaceLayerInFrontOfItsContainer()
    {
        QRWContainer box = Box();
        // The 1234 passed here is not the queue the object ends up with: for this call the
        // renderer is expected at 3000, with a sort behaviour that targets the container.
        GameObject gem = UIUtils.AddPrefabToContainer("Models/Gem", box, false, true, 1234);

        Assert.Same(box.UIGameObject!.transform, gem.transform.parent);
        Assert.Equal(new Vector3(0f, 0f, -130f), gem.transform.localPosition);
        Assert.Equal(QRWUtils.InterfaceLayer, gem.layer);
        Assert.Equal(QRWUtils.InterfaceLayer, gem.transform.GetChild(0).gameObject.layer);
        Assert.Equal(3000, gem.GetComponent<Renderer>()!.RenderQueue);
        QRWSortBehavior sort = gem.GetComponent<QRWSortBehavior>()!;
        Assert.Same(box, sort.Target);
        Assert.Equal(QRWSortBehavior.RenderType.FRONT, sort.Type);
        Assert.True(gem.activeSelf);
    }

    [Theory]
    [InlineData(false, "MissingReference from AddPrefabToContainer")]
    [InlineData(true, "MissingReference from AddPrefabToContainerCustom")]
    public void AMissingTemplateGivesAnInactivePlaceholderCube(bool custom, string name)
    {
        QRWContainer box = Box();
        GameObject placed = custom
            ? UIUtils.AddPrefabToContainerCustom(static _ => null, "Models/Gem", box, false, false, 0)
            : UIUtils.AddPrefabToContainer("Models/Nothing", box, false, false, 0);

        Assert.Equal(name, placed.name);
        Assert.False(placed.activeSelf);
        Assert.Same(box.UIGameObject!.transform, placed.transform.parent);
        Assert.Null(placed.GetComponent<QRWSortBehavior>());
    }

    [Fact]
    public void AnObjectPlacedAtAPositionKeepsItsQueueAndGetsNoSorting()
    {
        QRWContainer box = Box();
        GameObject gem = GameObject.CreatePrimitive(PrimitiveType.Cube);
        new GameObject("Child").transform.SetParent(gem.transform, false);

        // The form with coordinates only places the object and sets the layer. The renderer keeps
        // the geometry queue it was created with.
        UIUtils.AddGameObjectToContainer(gem, box, 1f, 2f, 3f);

        Assert.Equal(new Vector3(1f, 2f, 3f), gem.transform.localPosition);
        Assert.Equal(Material.GeometryQueue, gem.GetComponent<Renderer>()!.RenderQueue);
        Assert.Null(gem.GetComponent<QRWSortBehavior>());
        Assert.Equal(QRWUtils.InterfaceLayer, gem.transform.GetChild(0).gameObject.layer);
    }

    [Fact]
    public void WithoutAContainerOnlyTheDescendantsMoveToTheInterfaceLayer()
    {
        GameObject gem = GameObject.CreatePrimitive(PrimitiveType.Cube);
        new GameObject("Child").transform.SetParent(gem.transform, false);

        // With a null container the object stays without a parent and on layer 0, yet its children
        // are still moved to the interface layer.
        UIUtils.AddGameObjectToContainer(gem, null, false, 3000);

        Assert.Null(gem.transform.parent);
        Assert.Equal(0, gem.layer);
        Assert.Equal(QRWUtils.InterfaceLayer, gem.transform.GetChild(0).gameObject.layer);
    }

    [Fact]
    public void UnderAnActivePoolContextCopiesComeBackFromTheirPool()
    {
        // Copies are pooled only while a context is active, so this comes before the first copy is
        // made.
        PoolContextManager.ActivateContextManager("facade-objects").ActivateContext(1);
        QRWContainer first = Box(), second = Box();

        QRWElement cell = UIUtils.CreateElement("Cell", first, false, false)!;
        // Freed while still in its container: the pool's reset takes it out of the container's list.
        Assert.True(PoolContextManager.FreeObject("Cell", cell));
        Assert.Empty(first.Children);
        Assert.Null(cell.Parent);
        QRWElement again = UIUtils.CreateElement("Cell", second, false, false)!;

        // Freeing returned the copy to the pool, and the next request gets the same object, now
        // under the second container and visible.
        Assert.Same(cell, again);
        Assert.Same(second, again.Parent);
        Assert.True(again.Visible);
        Assert.Empty(first.Children);
        // The pool's one copy is in use by the second container, so this request has to get a
        // different one.
        Assert.NotSame(again, UIUtils.CreateElement("Cell", first, false, false));
    }

    [Fact]
    public void ADynamicCopyHangsUnderTheDynamicRoot()
    {
        // The dynamic root belongs beneath the manager's UIRoot, which is therefore set before the
        // first dynamic copy is asked for.
        QRWWindowManager.Instance!.UIRoot = Root.gameObject;
        QRWContainer copy = UIUtils.CreateDynamicElement("Cell")!;
        Assert.Same(QRWWindowManager.Instance.DynamicUIRoot.UIGameObject!.transform,
            copy.UIGameObject!.transform.parent);
    }
}
