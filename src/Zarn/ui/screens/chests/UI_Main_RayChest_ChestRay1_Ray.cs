using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The ray behind the open chest.</summary>
[QuorScriptClass]
public static class UI_Main_RayChest_ChestRay1_Ray
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ChestGlares.Glow(element);
}
