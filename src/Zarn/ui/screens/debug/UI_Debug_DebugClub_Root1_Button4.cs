using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Hands the player's club to its most suitable member.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button4
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        ClubManager.Instance.clubModel?.SelectMostAppropriateUserToBecomeLeader();
    }
}
