using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The last deck the other player fought with, one card per slot across the container.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileInfos_Container1_Window_ScrollArea1_LastDeck
{
    public const string CardContainer = "CardContainer";
    public const string CardWindow = "ProfileDeckPreview";
    public const string GhostBattleButton = "GhostBattleButton";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel { lastDeck: { } deck }) return;
        if (element.FindChild(GhostBattleButton, true) is { } ghost) ghost.Visible = true;
        QRWElement? container = element.FindChild(CardContainer, true);
        float width = container?.Width ?? 0f;
        for (int i = 1; i <= deck.Count; i++)
        {
            // A later bind finds the card of the same id again and binds it anew.
            if (ProfileScreens.CreateIndexed(container, CardWindow, deck[i - 1], i) is not { } card) continue;
            UIUtils.SetX(card, ProfileScreens.SlotX(i, deck.Count, width));
        }
    }
}
