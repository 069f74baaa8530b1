using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>One club of the club leaderboard: rank, name and score; a tap shows its details.</summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardClubCard_LeaderboardClubCard1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ClubModel club) return;
        UIUtils.SetText(element.FindChild("Rank", true),
            (object)UI_Main_LeaderboardEntry_LeaderboardEntry1.Number(club.displayedRank));
        UIUtils.SetText(element.FindChild("Score", true),
            (object)UI_Main_LeaderboardEntry_LeaderboardEntry1.Number(club.displayedScore));
        // A reported club's name is the game's own mark-up; any other is its members' writing.
        if (club.isReported) UIUtils.SetText(element.FindChild("ClubName", true), (object)(club.name ?? string.Empty));
        else UIUtils.SetForeignText(element.FindChild("ClubName", true), club.name);
        element.FindChild("ClubIcon", true)?.BindData(club);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ClubModel club) return;
        UI_Main_Leaderboards_Container1.FirstChild(element.RootWindow)?.CallFunction(
            nameof(UI_Main_Leaderboards_Container1.DisplayClubDetails), [club]);
    }
}
