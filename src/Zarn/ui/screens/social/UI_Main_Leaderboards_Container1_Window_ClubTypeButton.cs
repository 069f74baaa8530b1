/*
 * Switches the leaderboard window to clubs when its tab is tapped. The click has the window's
 * first element run DisplayCategory, which fills the holder but leaves the preview alone for
 * clubs, so this handler points the bound preview at the score zone itself. The tabs share
 * LeaderBoardInterface's currentType, which UpdateState turns into a tint.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using static Zarn.Social.LeaderBoardInterface;

namespace Zarn.Screens;

/// <summary>The clubs tab of the leaderboard window.</summary>
[QuorScriptClass]
public static class UI_Main_Leaderboards_Container1_Window_ClubTypeButton
{
    public const string Id = "ClubTypeButton";

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) =>
        LeaderboardTabs.TintTab(element, LeaderBoardInterface.Instance.currentType == LeaderBoardType.CLUB);

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        QRWElement? first = UI_Main_Leaderboards_Container1.FirstChild(element?.RootWindow);
        first?.CallFunction(nameof(UI_Main_Leaderboards_Container1.DisplayCategory),
            [UI_Main_Leaderboards_Container1.ClubRankings]);
        // With no preview bound to the window, DisplayScore makes and binds one and the click ends
        // here.
        if (UI_Main_Leaderboards_Container1.Preview(element) is not { } preview)
        {
            first?.CallFunction(nameof(UI_Main_Leaderboards_Container1.DisplayScore), []);
            return;
        }
        // The null-forgiving mark holds because Preview returns null for a null element, which has
        // already left above.
        preview.RegisterScoreZone(UI_Main_Leaderboards_Container1.Zone(element!),
            UI_Main_Leaderboards_Container1.RowWindow, null);
        preview.ChangeType(LeaderBoardType.CLUB);
        // The tint compares the shared currentType, so it is redrawn only after ChangeType.
        UpdateState(element);
        LeaderboardTabs.Refresh(element, UI_Main_Leaderboards_Container1_Window_PlayerTypeButton.Id,
            UI_Main_Leaderboards_Container1_Window_InfluencerTypeButton.Id);
    }
}
