using Framework.AssetManagement;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Zarn.Desktop;

/// <summary>
/// A check of the recycled list (--scene ScrollCheck): the authored "ScrollCheck" window's 400 × 600 area bound to
/// 10,000 numbered rows of 60 units, scrolled to row 5000; one layout unit is one pixel of the 1280 × 720 window.
/// </summary>
public static class ScrollCheckScene
{
    public const string Name = "ScrollCheck";
    public const int RowCount = 10_000;
    public const int MiddleRow = 5000;
    private const string Layout = "UI/ScrollCheck.protqrw";

    public static void Register() => SceneManager.RegisterScene(Name, _ => Build());

    private static void Build()
    {
        QRWTemplates.RegisterDefaults(ResourceStore.For(Engine.Current!));
        QRWWindowManager windows = ToolkitCheck.LoadLayout(Layout);
        // The row script is the desktop program's own class, which the content builder does not know.
        windows.GetModel("ScrollCheckRow")!.Children[0].Script = "@" + typeof(ScrollCheckRow).FullName;
        UIRoot root = UIRoot.Create(720);
        QRWContainer window = ToolkitCheck.Open(root, windows.GetModel(Name)!);

        var area = (QRWScrollArea)window.FindChild("List", false)!;
        var info = new ScrollElementInfo { BetweenSpace = new Vector2(0f, 4f) };
        info.AddTemplate(typeof(int), "ScrollCheckRow");
        area.Content.DisplayDelay = 0f;
        area.BindData(Enumerable.Range(0, RowCount).ToList(), info);
        window.Update();
        area.ScrollTo(MiddleRow, 0f);
    }
}
