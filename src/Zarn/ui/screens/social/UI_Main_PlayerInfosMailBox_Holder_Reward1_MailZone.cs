/*
 * Scrolls to an item by index with an ease-out, so the movement slows towards its end; other kinds
 * of element are ignored.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>The mailbox's scroll area.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosMailBox_Holder_Reward1_MailZone
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void ScrollTo(QRWElement? element, int index, float duration) =>
        (element as QRWScrollArea)?.ScrollTo(index, duration, null, Ease.OutQuad);
}
