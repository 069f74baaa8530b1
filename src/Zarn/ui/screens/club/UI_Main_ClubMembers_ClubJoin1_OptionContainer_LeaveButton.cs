/*
 * Guards the way out of a club: a click only opens the confirmation, and the leave itself runs
 * from that window's confirm button, which closes the window by the ConfirmWindow name held here.
 */
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>Asks to confirm the leave, unless the club would be left without a leader.</summary>
[QuorScriptClass]
public static class UI_Main_ClubMembers_ClubJoin1_OptionContainer_LeaveButton
{
    public const string ConfirmWindow = "ConfirmLeaveClub";
    public const int ConfirmLayer = 503;
    public const string PromoteFirstKey = "MainMenu.PromoteAPlayerFirst";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        // When CanLeaveClub is false no window opens, and the promote-first text appears at the
        // button instead.
        if (ClubManager.Instance.CanLeaveClub()) UIManager.OpenScreen(ConfirmWindow, ConfirmLayer);
        else GameInterface.Instance.DisplayQuickTextOnElement(sender, ClubRows.Text(PromoteFirstKey), 0f, 0f);
        Log.Trace("Can leave club");
    }
}
