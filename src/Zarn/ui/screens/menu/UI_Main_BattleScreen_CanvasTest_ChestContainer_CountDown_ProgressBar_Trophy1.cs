using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The trophy on the countdown bar sparkles once when it appears.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_ChestContainer_CountDown_ProgressBar_Trophy1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.ShowGlare(element, 0.5f, 0f, 0f, 5f, "FFFFFF");
}
