using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The glow around a loot card's back.</summary>
[QuorScriptClass]
public static class UI_Main_ChestItemCommon_ChestItemCommon_CardCover_OuterGlow
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => ChestGlares.Glow(element);
}
