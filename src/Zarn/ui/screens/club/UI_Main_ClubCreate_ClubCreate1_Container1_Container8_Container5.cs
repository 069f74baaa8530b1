/*
 * Reads the current requirement through the tapped element, passes it through ClubForm.Lowered and
 * writes the result back through the same element.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Lowers the required trophies by a step.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_Container8_Container5
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ClubForm.SetRequirement(sender, ClubForm.Lowered(ClubForm.Requirement(sender)));
}
