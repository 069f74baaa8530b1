/*
 * Tags the countdown label as short; the room row calls OnInit directly, before it registers the
 * label with the timer.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The room's countdown, in the short format.</summary>
[QuorScriptClass]
public static class UI_Main_ChatClubPrivateRoom_Container1_BG_TimeLeft
{
    public const string ShortTag = "short";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null) sender.Tag = ShortTag;
    }
}
