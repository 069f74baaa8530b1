using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Raises the required trophies by a step, staying below the player's own trophies.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_Container8_Container6
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubForm.SetRequirement(sender, ClubForm.Raised(ClubForm.Requirement(sender), ClubForm.PlayerTrophies()));
}
