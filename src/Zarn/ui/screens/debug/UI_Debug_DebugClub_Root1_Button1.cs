/*
 * On a tap, passes DebugTestMail's profile id, or the empty text if null, to SetAsLeader; without
 * a club model nothing happens.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Makes the player his club's leader.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        ClubManager.Instance.clubModel?.SetAsLeader(DebugTestMail.ProfileId() ?? string.Empty);
    }
}
