/*
 * AssignChallengeBar rebuilds the bar from the club's current challenge, on init or whenever it is
 * called again. No club and no challenge are treated alike: the bar is hidden.
 */
using Framework.QuorScript;
using QuorWin;
using Framework.UI;
using QuorData;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The bar of the club's running challenge; hidden while none runs.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChat_ClubJoin1_ChallengeBar
{
    public const string TrophyRushWindow = "ClubChallengeBarTrophyRush";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) => AssignChallengeBar(sender);

    public static void AssignChallengeBar(QRWElement? sender)
    {
        if (sender == null) return;
        if (ClubManager.Instance.clubModel?.activeChallengeModel is not { } challenge)
        {
            sender.Visible = false;
            return;
        }
        sender.Visible = true;
        // Cleared first, so a repeated call replaces the earlier bar instead of adding a second
        // one.
        UIUtils.ClearContainer(sender);
        // Only a trophy rush has a bar window here; another type leaves the container shown but
        // empty.
        if (challenge.data?.type == ClubChallengeType.TROPHY_RUSH)
        {
            UIUtils.CreateElement(sender, TrophyRushWindow, challenge, -1);
        }
    }
}
