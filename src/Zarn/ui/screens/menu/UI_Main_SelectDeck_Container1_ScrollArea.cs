using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The deck page's scroll area: it covers the page inside the wall's frame, the layout's whole height
/// less the frame's top and bottom; a tap on it clears selections.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea
{
    /// <summary>The share of the screen's height inside the sponsor wall's frame: its sprite, stretched over the
    /// screen, is 32 px tall with a 2 px border.</summary>
    public const float FramedHeightShare = 1f - (2f * 2f / 32f);

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element is not QRWScrollArea area) return;
        float parentScale = area.Parent?.UIGameObject?.transform.localScale.y ?? 1f;
        float layoutHeight = QRWWindowManager.Instance?.LayoutSize.y ?? area.Height;
        // The area clips the grid: as tall as the whole layout, its last row drew over the frame's foot.
        if (parentScale != 0f) UIUtils.SetHeight(area, layoutHeight * FramedHeightShare / parentScale);
        area.ScrollToTop();
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        DeckPage.Page(element)?.CallFunction(nameof(UI_Main_SelectDeck_Container1.CancelAllSelection), []);
}
