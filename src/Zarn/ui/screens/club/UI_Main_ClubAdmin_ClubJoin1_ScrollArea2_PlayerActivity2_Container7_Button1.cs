/*
 * Both handlers turn on HasInactive: init lights or dims the button by it, and a tap asks it
 * again, since the member list may have changed meanwhile. A tap that finds inactive members hands
 * the kick to the club model and dims the button; any other tap shows a quick text.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// Kicks every inactive member at once. The kick itself checks the player's role, and the group service
/// refuses a member's kick.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubAdmin_ClubJoin1_ScrollArea2_PlayerActivity2_Container7_Button1
{
    public const string OnePerDayKey = "MainMenu.OnePerDayOnly";
    public const string Notif = "KickNotif";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        if (HasInactive())
        {
            sender.Opacity = 1f;
            ClubAdminButtons.Attract(sender, Notif);
        }
        else sender.Opacity = UI_Main_ClubAdmin_ClubJoin1.Dimmed;
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        if (HasInactive())
        {
            // The club cannot be null here: HasInactive is true only when a club exists.
            ClubManager.Instance.clubModel!.KickAllInactivePlayers();
            sender.Opacity = UI_Main_ClubAdmin_ClubJoin1.Dimmed;
        }
        else GameInterface.Instance.DisplayQuickTextOnElement(sender, ClubRows.Text(OnePerDayKey), 0f, 0f);
    }

    /// <summary>
    /// With no club the count is null, and null &gt; 0 is false, so no separate null check is
    /// needed.
    /// </summary>
    private static bool HasInactive() => ClubManager.Instance.clubModel?.GetAllInactiveUsers().Count > 0;
}
