/*
 * Updates the club held in clubInCreation, then opens the member screen with clubModel, which is a
 * separate reference. With no club in creation the tap does nothing, not even the change of
 * screen.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>Sends the edited club's settings, then shows its member list.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_UpdateButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        ClubManager clubs = ClubManager.Instance;
        if (sender == null || clubs.clubInCreation is not { } club) return;
        club.UpdateClub();
        ClubScreens.Show(ClubScreens.Members, clubs.clubModel);
    }
}
