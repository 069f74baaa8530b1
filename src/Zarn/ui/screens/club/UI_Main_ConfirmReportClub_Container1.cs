using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// The report's confirmation, bound to the details' report button: a reason reports the club on this device
/// and the details are drawn again; nothing goes to other players.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ConfirmReportClub_Container1
{
    public const string Window = "ConfirmReportClub";

    /// <summary>Reports the button's club with the reason, closes, and has the details drawn again.</summary>
    public static void Report(QRWElement? sender, string reason)
    {
        if (sender?.DataContext is not QRWElement { DataContext: ClubModel club } button) return;
        ClubManager.Instance.ReportClub(club, reason);
        UIManager.CloseScreen(Window);
        button.CallFunction(nameof(UI_Main_ClubDetails_ClubJoin1_LeaderboardEntry1_BG_ReportButton.Refresh), []);
    }
}
