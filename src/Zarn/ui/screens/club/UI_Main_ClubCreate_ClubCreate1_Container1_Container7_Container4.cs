using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A half of the join-policy switch: either half turns the policy over.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_Container7_Container4
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        var draft = ClubForm.Draft();
        draft.isPublic = !draft.isPublic;
        ClubForm.ShowPolicy(ClubForm.Find(sender, ClubForm.PolicyLabel));
    }
}
