using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A glare behind the chest about to open, rocking further.</summary>
[QuorScriptClass]
public static class UI_Main_RayChestOpening_ChestRay1_Glare2
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ChestGlares.Rock(element, 15f);
}
