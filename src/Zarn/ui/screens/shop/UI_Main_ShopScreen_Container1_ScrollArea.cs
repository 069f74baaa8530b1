using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The shop's one scroll area: as tall as the screen whatever the page's scale, starting at the top.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea
{
    public const string OriginPosKey = "originPos";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWScrollArea area) return;
        float parentScale = area.Parent?.UIGameObject?.transform.localScale.y ?? 1f;
        float layoutHeight = QRWWindowManager.Instance?.LayoutSize.y ?? area.Height;
        if (parentScale != 0f) UIUtils.SetHeight(area, layoutHeight / parentScale);
        area.ScrollToTop();
        if (area.UIGameObject is { } placed) area.Set(OriginPosKey, placed.transform.localPosition);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
