/*
 * Returns the leaderboard window to the players list. The click leaves the work to
 * DisplayCategory, which for this category registers the score zone and changes the type itself,
 * or calls DisplayScore when no preview is bound. That is why nothing here touches the preview,
 * and only the tints of the three tabs remain to be redrawn.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>The players tab of the leaderboard window.</summary>
[QuorScriptClass]
public static class UI_Main_Leaderboards_Container1_Window_PlayerTypeButton
{
    public const string Id = "PlayerTypeButton";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) =>
        LeaderboardTabs.TintTab(element, LeaderBoardInterface.Instance.currentType == LeaderBoardType.PLAYERS);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        UI_Main_Leaderboards_Container1.FirstChild(element?.RootWindow)?.CallFunction(
            nameof(UI_Main_Leaderboards_Container1.DisplayCategory), [UI_Main_Leaderboards_Container1.RankingPlayers]);
        UpdateState(element);
        LeaderboardTabs.Refresh(element, UI_Main_Leaderboards_Container1_Window_ClubTypeButton.Id,
            UI_Main_Leaderboards_Container1_Window_InfluencerTypeButton.Id);
    }
}
