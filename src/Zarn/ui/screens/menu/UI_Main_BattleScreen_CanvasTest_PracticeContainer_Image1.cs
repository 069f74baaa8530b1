using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A picture of the practice layout; a tap on it does nothing.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_PracticeContainer_Image1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
