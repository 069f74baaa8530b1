/*
 * Fills the club details panel from the bound ClubModel, choosing the text setter by whether the
 * club is reported; other data leaves the panel as it was.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>A club's details shown over the club leaderboard: its name, description and members.</summary>
[QuorScriptClass]
public static class UI_Main_ClubDetails_Details1
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ClubModel club) return;
        if (club.isReported)
        {
            // The replaced text of a reported club may hold the game's own mark-up, so it skips
            // the foreign-text setter used for members' writing.
            UIUtils.SetText(element.FindChild("ClubName", true), (object)(club.name ?? string.Empty));
            UIUtils.SetText(element.FindChild("Description", true), (object)(club.description ?? string.Empty));
        }
        else
        {
            UIUtils.SetForeignText(element.FindChild("ClubName", true), club.name);
            UIUtils.SetForeignText(element.FindChild("Description", true), club.description);
        }
        // A club without a player group or member list shows 0.
        UIUtils.SetText(element.FindChild("Members", true), (object)(club.playerGroup?.Members?.Count ?? 0));
    }
}
