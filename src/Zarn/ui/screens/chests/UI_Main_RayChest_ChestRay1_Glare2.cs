using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A glare behind the open chest, rocking further.</summary>
[QuorScriptClass]
public static class UI_Main_RayChest_ChestRay1_Glare2
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ChestGlares.Rock(element, 15f);
}
