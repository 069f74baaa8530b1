using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A club found by the search: its name, score, members (at most 50 shown), flag and emblem.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCard_LeaderboardEntry1
{
    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null && data is ClubModel club) ClubRows.DrawClub(sender, club, true);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is ClubModel club) ClubScreens.Show(ClubScreens.Details, club);
    }

    public static void Center(QRWElement? sender) { }
}
