using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The card's time left, in the short form of timer labels.</summary>
[QuorScriptClass]
public static class UI_Main_MailCard_MailCard_BG_TimeLeft
{
    public const string ShortTag = "short";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null) sender.Tag = ShortTag;
    }
}
