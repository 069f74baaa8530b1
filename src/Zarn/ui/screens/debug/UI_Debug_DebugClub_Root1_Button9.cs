using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Ends the wait before the club's next challenge.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button9
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        ClubManager.Instance.AuthorizeNewChallenge(true);
    }
}
