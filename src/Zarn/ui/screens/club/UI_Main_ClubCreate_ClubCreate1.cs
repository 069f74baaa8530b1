using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>
/// The club creation form: a draft kept by the club manager between visits; in edit mode (the player's own club)
/// the name is fixed and the update button takes the create button's place.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        ClubManager clubs = ClubManager.Instance;
        if (clubs.clubInCreation == null)
        {
            clubs.InitClubInCreation();
            Show(sender, ClubForm.UpdateButton, false);
        }
        if (!ClubForm.IsEditing()) return;
        if (sender.FindChild(ClubForm.EditName, true) is { } name) name.SetEnabled(false);
        Show(sender, ClubForm.NameEditIcon, false);
        Show(sender, ClubForm.CreateButton, false);
        Show(sender, ClubForm.UpdateButton, true);
    }

    public static void SetCategory(QRWElement? sender, string? category) { }

    private static void Show(QRWElement form, string id, bool visible)
    {
        if (form.FindChild(id, true) is { } element) element.Visible = visible;
    }
}
