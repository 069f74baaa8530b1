using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// Reports the club: the confirmation keeps the report on this device, so the club leaves the player's
/// searches; nothing is sent to other players.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubDetails_ClubJoin1_LeaderboardEntry1_BG_ReportButton
{
    public const string ConfirmWindow = "ConfirmReportClub";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender != null && data is ClubModel club && !ClubManager.Instance.CanReportClub(club.playerGroup?.GroupId))
        {
            sender.Visible = false;
        }
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        UIManager.SwitchScreen(ConfirmWindow, 0)?.FindChild(0)?.BindData(sender);
    }

    /// <summary>The whole details view computed again for the button's club.</summary>
    public static void Refresh(QRWElement? sender)
    {
        if (sender?.Parent?.Parent?.Parent is { } details) details.BindData(sender.DataContext);
    }
}
