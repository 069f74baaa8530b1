using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The unlocking slot's time left, written by the timer in its short form ("01:02:03", "2 days 00:00:05").
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChestSlotReady_Container1_timerBar_timerOpening
{
    public const string ShortTag = "short";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) element.Tag = ShortTag;
    }
}
