/*
 * Passes the message field to ShareVideoLinks.CheckMessage when its text is validated and again
 * when the field is left.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The message: when it is itself a video link, that video's cover shows.</summary>
[QuorScriptClass]
public static class UI_Main_ShareVideo_ChestAreFull1_Reward_DescriptionContainer1_MessageText
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) =>
        ShareVideoLinks.CheckMessage(sender);

    /// <summary>
    /// Leaving runs the same check, so text typed but not validated is still looked at.
    /// </summary>
    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) =>
        ShareVideoLinks.CheckMessage(sender);
}
