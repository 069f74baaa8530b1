using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A label of the fan-base button.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_SocialContainer_Label8
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
