using Framework.QuorScript;
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// Founds the club for its price once the name and the description were both entered; otherwise the fields
/// never entered pulse red and a line asks for them, and nothing is paid or sent.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_CreateButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender == null) return;
        ClubModel draft = ClubForm.Draft();
        if (draft.name != null && draft.description != null)
        {
            ClubManager.Instance.TryToCreateNewClub(sender);
            return;
        }
        if (draft.name == null) ClubForm.Pulse(ClubForm.Find(sender, ClubForm.NameContainer), ClubForm.MissingColor);
        if (draft.description == null)
        {
            ClubForm.Pulse(ClubForm.Find(sender, ClubForm.DescriptionContainer), ClubForm.MissingColor);
        }
        GameInterface.Instance.DisplayQuickTextOnElement(sender, ClubForm.Text(ClubForm.MissingInfosKey), 0f, 0f);
    }
}
