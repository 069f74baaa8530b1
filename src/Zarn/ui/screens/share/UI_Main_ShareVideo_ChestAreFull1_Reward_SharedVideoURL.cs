/*
 * Passes the link field to ShareVideoLinks.CheckLink at the end of an edit; starting or selecting
 * the field checks nothing.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The video link: checked whenever it is validated or left.</summary>
[QuorScriptClass]
public static class UI_Main_ShareVideo_ChestAreFull1_Reward_SharedVideoURL
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextSelected(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnEditTextValidated(QRWElement? sender, QRWContainer? window = null) =>
        ShareVideoLinks.CheckLink(sender);

    /// <summary>
    /// Covers a player who moves on without validating; after a validation the same check simply
    /// runs again.
    /// </summary>
    public static void OnEditTextUnselected(QRWElement? sender, QRWContainer? window = null) =>
        ShareVideoLinks.CheckLink(sender);
}
