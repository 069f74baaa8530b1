/*
 * Handles the copy button of a shared deck row, which must have bound the message to it first. The
 * player's collection is checked before anything is copied, so the tap either copies the deck or
 * shows how many cards are missing.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Copies the shared deck into the player's active deck, when the player holds all its cards.</summary>
[QuorScriptClass]
public static class UI_Main_ChatShareDeck_Container1_BG_JoinButton1
{
    public const string Id = "JoinButton1";
    public const string MissingText = ScreenTexts.MissingCards;
    public const float QuickTextX = -100f;

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null || ClubChatRows.MessageOf(sender)?.deck is not { } deck || User.Instance is not { } player)
        {
            return;
        }
        List<string> missing = player.GetMissingCardForDeck(deck);
        // One missing card is enough to stop the copy.
        if (missing.Count == 0)
        {
            player.CopyDeck(deck);
            return;
        }
        GameInterface.Instance.DisplayQuickTextOnElement(sender,
            ScreenTexts.Format(MissingText, missing.Count), QuickTextX, 0f);
    }
}
