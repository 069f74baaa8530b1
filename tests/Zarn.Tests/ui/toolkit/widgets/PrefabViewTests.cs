/*
 * Tests QRWPrefab, the element that shows a copy of a 3D template through a camera and a render
 * texture of its own. The constructor registers a cube template in the resource store, and View
 * builds an element on it straight from the factory, without opening a window. From there the
 * tests follow the view's slot under the shared root, its copy and texture, and what remains when
 * it is hidden or its template is missing.
 */
using Framework.AssetManagement;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>3D views: slots, the copy in front of its own camera, the render texture's size, enabling.</summary>
public sealed class PrefabViewTests : ElementTestBase
{
    private const string Cube = "Models/Cube.prefab";

    public PrefabViewTests()
    {
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        // The key has no extension although the model asks for "Models/Cube.prefab". The scale of
        // 2 and the camera child are there so that the tests can tell what the view changes on its
        // copy.
        ResourceStore.For(Host.Engine).RegisterTemplate("Models/Cube", static () =>
        {
            GameObject cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            cube.transform.localScale = new Vector3(2f, 2f, 2f);
            new GameObject("Own Camera").AddComponent<Camera>().transform.SetParent(cube.transform, false);
            return cube;
        });
    }

    private QRWPrefab View(float width = 100f, float height = 100f, float fov = 60f, float scale = 1f)
    {
        var model = Model<QRWPrefabModel>("V", width: width, height: height);
        (model.Prefab, model.FOV, model.Scale, model.OffsetZ) = (Cube, fov, scale, 3f);
        return (QRWPrefab)QRWFactory.Create(model);
    }

    [Fact]
    public void ViewsTakeSlots20ApartAndANewViewReusesAFreedSlot()
    {
        QRWPrefab a = View(), b = View(), c = View();
        Assert.Equal([0f, 20f, 40f], new[] { a, b, c }.Select(v => v.RootObject!.transform.localPosition.y));

        b.Destroy();
        QRWPrefab d = View();

        // The new view takes the freed slot 1, so it sits at 1 * 20 = 20 and not at 60, where a
        // fourth slot would be.
        Assert.Equal((1, 20f), (d.Slot, d.RootObject!.transform.localPosition.y));
        Assert.Same(QRWPrefab.QRWPrefabRenders, d.RootObject.transform.parent!.gameObject);
    }

    [Fact]
    public void TheCopyStandsBeforeTheViewsOwnCameraOnTheViewLayerInATextureOfTheElementsPixels()
    {
        QRWPrefab view = View(100.4f, 50.6f, fov: 0f, scale: 1.5f);

        GameObject copy = view.GetDisplayedObject()!;
        // The texture's sides are rounded to the nearest pixel: 100.4 gives 100 and 50.6 gives 51.
        // A field of view of 0 is raised to 0.01.
        Assert.Equal((100, 51), (view.Texture!.width, view.Texture.height));
        Assert.Equal(0.01f, view.FOV);
        // The model's scale multiplies the template's own: 2 * 1.5 = 3.
        Assert.Equal(new Vector3(3f, 3f, 3f), copy.transform.localScale);
        Assert.Equal(QRWPrefab.Rendering3DLayer, copy.layer);
        // The search includes inactive objects, so the template's camera must be gone from the
        // copy, not just switched off.
        Assert.Empty(copy.GetComponentsInChildren<Camera>(true));
        Assert.False(view.ViewCamera!.enabled);
        Assert.Same(view.Texture, view.UIGameObject!.GetComponent<Vexel.UI.UITexture>()!.renderTexture);

        // Set afterwards, Scale replaces the copy's scale: the result is 2, not 2 * 2 = 4.
        view.Scale = 2f;
        Assert.Equal(new Vector3(2f, 2f, 2f), copy.transform.localScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisablingDropsTheViewUnlessKeptAndEnablingRebuildsIt(bool keep)
    {
        QRWPrefab view = View();
        view.KeepObject = keep;
        GameObject first = view.GetDisplayedObject()!;

        view.Visible = false;
        Assert.Null(view.GetDisplayedObject());
        view.Visible = true;

        // Hiding leaves no displayed object in either case. Showing the view again builds a
        // different copy when KeepObject is false, and still yields null when it is true.
        Assert.Equal(keep, view.GetDisplayedObject() == null);
        Assert.Equal(!keep, view.GetDisplayedObject() is { } again && again != first);
    }

    [Fact]
    public void AMissingTemplateGivesAnEmptyRootAndDrawsNothing()
    {
        var model = Model<QRWPrefabModel>("V");
        model.Prefab = "Models/None.prefab";

        var view = (QRWPrefab)QRWFactory.Create(model);

        // A missing template does not throw: the view still gets a root, named NotFoundName, and
        // StartRendering reports false.
        Assert.Equal(QRWPrefab.NotFoundName, view.RootObject!.name);
        Assert.Null(view.GetDisplayedObject());
        Assert.False(view.StartRendering());
    }
}
