/*
 * Switches the leaderboard preview to the country category on a tap, then has the element two
 * levels up refresh its buttons, whose tint follows the current category.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>The country button of the ranking zone: the top of the player's country.</summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardRankingZone_Reward1_infoBarContainer1_Country
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        UI_Main_Leaderboards_Container1.Preview(element)?.ChangeCategory(LeaderBoardCategory.COUNTRY);
        // Comes after the category change, since UpdateState reads the current category to choose
        // the tint.
        element?.Parent?.Parent?.CallFunction(LeaderboardTabs.UpdateState, []);
    }

    public static void UpdateState(QRWElement? element) =>
        LeaderboardTabs.TintCategory(element,
            LeaderBoardInterface.Instance.currentCategory == LeaderBoardCategory.COUNTRY);
}
