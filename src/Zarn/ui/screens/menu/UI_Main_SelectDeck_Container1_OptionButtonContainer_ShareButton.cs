using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The deck page's share button: the player's own active deck goes to the player's club chat.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_OptionButtonContainer_ShareButton
{
    public const string SharedText = "Deck was shared!";
    public const string NoClubText = "Join a club to share your deck";
    public const float TextOffsetX = -150f;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        ClubManager clubs = ClubManager.Instance;
        bool inClub = clubs.playerGroupID != null;
        // The club model sends the active deck it reads from the player record, never one given here.
        if (inClub) clubs.clubModel?.ShareDeck();
        GameInterface.Instance.DisplayQuickTextOnElement(element, inClub ? SharedText : NoClubText, TextOffsetX, 0f);
    }
}
