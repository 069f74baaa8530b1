/*
 * Fills the club panel once, at initialisation, from the club the player is in at that moment.
 * Outside a club OnInit returns before touching anything, so the layout's own look is what
 * remains.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The own club: its icon and name, or the layout's "NoClub" outside a club.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_Container1
{
    public const string ClubIconContainer = "ClubIconContainer";
    public const string NoClub = "NoClub";
    public const string ClubName = "ClubName";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null || ClubManager.Instance.clubModel is not { } club) return;
        if (element.FindChild(ClubIconContainer, true) is { } icon)
        {
            ClubManager.Instance.DrawClubIconOnElement(club, icon);
        }
        // Hidden only on this path, so the layout has to start with it visible.
        if (element.FindChild(NoClub, true) is { } none) none.Visible = false;
        UIUtils.SetForeignText(element.FindChild(ClubName, true), club.name);
    }
}
