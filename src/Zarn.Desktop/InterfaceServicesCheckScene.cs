using Framework.AssetManagement;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.UI;

namespace Zarn.Desktop;

/// <summary>
/// A check of the interface services' animations (--scene InterfaceServicesCheck) on a root of layout height 720,
/// so one layout unit is one pixel of the 1280 × 720 window, over a dark grey background: an orange button
/// (200 × 100 at −300, 100) pulsing to blue over 6 s, the shipped coins bar (220 × 56 at 0, 100) counting up
/// toward 1,000,000 by 10,000 a step, and a white panel (300 × 200 at 300, −150) held half faded.
/// </summary>
public static class InterfaceServicesCheckScene
{
    public const string Name = "InterfaceServicesCheck";
    private const string Layout = "UI/Widgets.protqrw";

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        Engine engine = Engine.Current!;
        engine.Application.targetFrameRate = 30;
        QRWTemplates.RegisterDefaults(ResourceStore.For(engine));
        ToolkitCheck.LoadLayout(Layout);
        // The bar's steps are delayed script calls, which the system updater runs.
        new GameObject("Updater").AddComponent<Framework.Core.SystemUpdaterComponent>();
        UIRoot root = UIRoot.Create(720);
        QRWContainer window = ToolkitCheck.Open(root, new QRWContainerModel
        {
            Id = "InterfaceServicesCheck", Width = 1280f, Height = 720f,
            Children =
            {
                ToolkitCheck.Sprite("Background", 0f, 0f, 1280f, 720f, "303030"),
                ToolkitCheck.Sprite("Button", -300f, 100f, 200f, 100f, "FF8000"),
                new QRWReferenceModel { Id = "BarCoins", X = 0f, Y = 100f, WindowId = "WidgetBarCoins" },
                ToolkitCheck.Sprite("Panel", 300f, -150f, 300f, 200f, "FFFFFF"),
            },
        });
        Animate(window);
    }

    private static void Animate(QRWContainer window)
    {
        GameInterface services = GameInterface.Instance;
        services.PulseToColor(window.FindChild("Button", true), 6f, 0, 0, 255, 0f);
        services.RegisterNewResourcesBar(window.FindChild("BarCoins", true));
        services.RefreshResourceBar("BarCoins", 1000000, false, false);
        // A fade-in whose delay outlasts the check holds the panel at its start opacity.
        services.FadeIn(window.FindChild("Panel", true), 1000f, 1f, 0.5f);
    }
}
