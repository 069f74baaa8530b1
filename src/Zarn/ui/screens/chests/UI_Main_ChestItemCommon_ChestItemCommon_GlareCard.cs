using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A loot card's glare, turning one way.</summary>
[QuorScriptClass]
public static class UI_Main_ChestItemCommon_ChestItemCommon_GlareCard
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ChestGlares.Turn(element, 360f);
}
