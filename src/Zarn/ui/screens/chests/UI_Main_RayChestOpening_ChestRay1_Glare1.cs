using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A glare behind the chest about to open, rocking a little.</summary>
[QuorScriptClass]
public static class UI_Main_RayChestOpening_ChestRay1_Glare1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ChestGlares.Rock(element, 5f);
}
