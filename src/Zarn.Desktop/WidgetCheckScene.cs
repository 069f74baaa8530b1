using Framework.AssetManagement;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Desktop;

/// <summary>
/// A check of the window toolkit's widgets (--scene WidgetCheck): the authored "WidgetCheck" window (a label, an
/// image, a progress bar, a toggle, a password input, a reference and a 3D view of an orange cube) under a root of
/// layout height 720, so one layout unit is one pixel of the 1280 × 720 window.
/// </summary>
public static class WidgetCheckScene
{
    public const string Name = "WidgetCheck";
    public const string CubeTemplate = "Models/WidgetCube";
    private const string Layout = "UI/WidgetCheck.protqrw";

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Engine engine = Engine.Current!;
        ResourceStore store = ResourceStore.For(engine);
        QRWTemplates.RegisterDefaults(store);
        store.RegisterTemplate(CubeTemplate, static () =>
        {
            GameObject cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
            cube.GetComponent<MeshRenderer>()!.color = new Color(0.95f, 0.55f, 0.15f);
            return cube;
        });
        QRWWindowManager windows = ToolkitCheck.LoadLayout(Layout);
        UIRoot root = UIRoot.Create(720);
        ToolkitCheck.Open(root, windows.GetModel(Name)!);
    }
}
