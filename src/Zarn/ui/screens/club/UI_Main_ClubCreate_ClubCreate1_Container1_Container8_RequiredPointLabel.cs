using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The required trophies, taken again from the draft each time the form is built.</summary>
[QuorScriptClass]
public static class UI_Main_ClubCreate_ClubCreate1_Container1_Container8_RequiredPointLabel
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) =>
        ClubForm.SetRequirement(sender, ClubForm.Draft().minTrophies);
}
