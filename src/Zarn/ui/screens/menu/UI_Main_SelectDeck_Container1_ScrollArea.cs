using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The deck page's scroll area: it covers the layout's whole height; a tap on it clears selections.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWScrollArea area) return;
        float parentScale = area.Parent?.UIGameObject?.transform.localScale.y ?? 1f;
        float layoutHeight = QRWWindowManager.Instance?.LayoutSize.y ?? area.Height;
        if (parentScale != 0f) UIUtils.SetHeight(area, layoutHeight / parentScale);
        area.ScrollToTop();
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DeckPage.Page(element)?.CallFunction(nameof(UI_Main_SelectDeck_Container1.CancelAllSelection), []);
}
