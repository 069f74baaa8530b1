/*
 * Init hook of the chest countdown; its body is empty, so initialising changes nothing.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The chest countdown.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_ChestContainer_CountDown
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }
}
