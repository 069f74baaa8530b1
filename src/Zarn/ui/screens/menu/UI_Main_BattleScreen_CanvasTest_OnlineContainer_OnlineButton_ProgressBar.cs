using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The battle button's arena trophy bar, which the interface services fill.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OnlineContainer_OnlineButton_ProgressBar
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterArenaTrophiesBar(element);

    public static void AnimateTrophies(QRWElement? element) { }
}
