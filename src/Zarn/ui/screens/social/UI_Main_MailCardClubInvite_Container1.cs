using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The club a mail invites to: its icon and name, as its members wrote it.</summary>
[QuorScriptClass]
public static class UI_Main_MailCardClubInvite_Container1
{
    public const string ClubIconContainer = "ClubIconContainer";
    public const string ClubName = "ClubName";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ClubModel club) return;
        if (sender.FindChild(ClubIconContainer, true) is { } icon)
        {
            ClubManager.Instance.DrawClubIconOnElement(club, icon);
        }
        UIUtils.SetForeignText(sender.FindChild(ClubName, true), club.name);
    }
}
