using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The trophy bar's icon; a tap on it does nothing.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton_ProgressBar_TrophyIcon
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
