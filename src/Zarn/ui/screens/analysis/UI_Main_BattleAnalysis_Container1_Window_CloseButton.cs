using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The analysis's close control: the pop-up leaves, and the screen it covered shows again.</summary>
[QuorScriptClass]
public static class UI_Main_BattleAnalysis_Container1_Window_CloseButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window) => UIManager.CloseScreen(window);
}
