/*
 * Draws one club's leaderboard row and opens the club's details on a tap. OnDataBind has ClubRows
 * draw the common card first, then writes the rank, score, podium indicator and background over
 * it. OnClick reads the club back from the row's DataContext.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A club's row of the club leaderboard: the card's contents, its rank with the podium indicator, and the
/// player's own club picked out by its colour and a pulse.
/// </summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardClubCard_LeaderboardEntry1
{
    public const string Rank = "Rank";
    public const string FirstIndicator = "FirstIndicator";
    public const string Background = "BG";
    public const string DetailsPopUp = "ClubDetailsPopUp";
    public static readonly Color32 OwnPulse = new(255, 200, 0, 255);

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ClubModel club) return;
        ClubRows.DrawClub(sender, club, true);
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, Rank),
            ClubRows.Number(ClubScreens.ScoreFormat, club.displayedRank));
        UIUtils.SetTextSimple(UIUtils.FindChild(sender, ClubRows.Score),
            ClubRows.Number(ClubScreens.ScoreFormat, club.displayedScore));
        if (UIUtils.FindChild(sender, FirstIndicator) is { } indicator)
        {
            // Shown first, because an earlier binding may have hidden it. Rank 2 gets its place
            // colour and stays visible, rank 4 is hidden again, and rank 0 skips the colouring.
            indicator.Visible = true;
            if (club.displayedRank > 0) UIUtils.SetColor(indicator, ClubRows.PlaceColor(club.displayedRank));
            if (club.displayedRank > 3) indicator.Visible = false;
        }
        QRWElement? bg = UIUtils.FindChild(sender, Background);
        // A club without a group id is not taken for the player's own, even when playerGroupID is
        // null as well.
        if (club.playerGroup?.GroupId is { } id && id == ClubManager.Instance.playerGroupID)
        {
            UIUtils.SetColor(bg, ClubRows.OwnRow);
            GameInterface.Instance.PulseToColor(bg, 0.3f, OwnPulse, 1.5f);
        }
        else
        {
            UIUtils.SetColor(bg, ClubRows.OtherRow);
            // A row bound earlier to the player's club may still be pulsing, so the other branch
            // has to stop it.
            GameInterface.Instance.StopPulseToColor(bg);
        }
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is not ClubModel club) return;
        // An empty member list means the profile is requested first; the pop-up is bound to the
        // same model either way.
        if (club.clubMemberModels.Count == 0) club.StartDownloadingProfile(false);
        Framework.UI.UIManager.SwitchScreen(DetailsPopUp, 0)?.FindChild(0)?.BindData(club);
    }

    public static void Center(QRWElement? sender) { }
}
