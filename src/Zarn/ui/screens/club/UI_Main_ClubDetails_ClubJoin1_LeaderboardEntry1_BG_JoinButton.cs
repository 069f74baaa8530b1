using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Starts the join; the requirement line says to wait until the hub shows the outcome.</summary>
[QuorScriptClass]
public static class UI_Main_ClubDetails_ClubJoin1_LeaderboardEntry1_BG_JoinButton
{
    public const string PleaseWait = "Please Wait...";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.DataContext is not ClubModel club) return;
        club.JoinClub(sender);
        sender.Visible = false;
        if (ClubScreens.InRoot(sender, UI_Main_ClubDetails_ClubJoin1.MinTrophiesLabel) is { } label)
        {
            label.Visible = true;
            UIUtils.SetText(label, PleaseWait);
        }
    }
}
