using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Adds 1 to the test item on the counter board named after the player's club.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button6
{
    public const string Item = "testIncremental";

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (ClubManager.Instance.playerGroupID is not { Length: > 0 } group) return;
        SocialManager.Instance.PostScoreIncremental(1, Item, group, null, false, null);
    }
}
