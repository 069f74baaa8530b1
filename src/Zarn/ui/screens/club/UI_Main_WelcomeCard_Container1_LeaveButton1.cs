/*
 * Removes the welcome message from the player's current club, and does nothing without one.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Takes the welcome message off the club.</summary>
[QuorScriptClass]
public static class UI_Main_WelcomeCard_Container1_LeaveButton1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubManager.Instance.clubModel is not { } club) return;
        club.welcomeMessage = null;
        // Called after the message is cleared, so the update works on a club that no longer has
        // it.
        club.UpdateClub();
    }
}
