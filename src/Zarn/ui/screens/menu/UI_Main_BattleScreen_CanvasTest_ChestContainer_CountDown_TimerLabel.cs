using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The countdown label takes the chest timer's short format.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_ChestContainer_CountDown_TimerLabel
{
    public const string ShortTag = "short";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) element.Tag = ShortTag;
    }
}
