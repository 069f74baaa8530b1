using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Ends the wait before the player's next card request.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button7
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        ClubManager.Instance.OnTimerAskDonationExpired(true);
    }
}
