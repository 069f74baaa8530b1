/*
 * Fills the scroll area, as it is made, with a selector for each entry of PostThemes.All, passing
 * its three colours through a script call and writing its name on the label.
 */
using Framework.QuorScript;
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The row of colour themes: one selector per theme, from the left.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedPostMessage_ChestAreFull1_Reward_ClickableStars_ScrollArea1
{
    public const string SelectorWindow = "MessageColorSelector";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender is not QRWScrollArea area) return;
        for (int i = 0; i < PostThemes.All.Count; i++)
        {
            var (background, text, gradient, name) = PostThemes.All[i];
            // A selector that cannot be made is skipped; later ones still take their own theme's
            // index.
            if (UIUtils.AppendNewElement(area, SelectorWindow, i, QRWAnchorPoint.Right) is not { } selector) continue;
            selector.CallFunction(nameof(UI_Main_MessageColorSelector_Container1.SetColor),
                [background, text, gradient]);
            UIUtils.SetText(FeedCards.Find(selector, UI_Main_MessageColorSelector_Container1.Label), (object)name);
        }
        area.ScrollToLeft();
    }
}
