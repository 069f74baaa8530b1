/*
 * Sets the tag on init, the same one the trophy rush bar gives its own time label.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The card-request wait, in the short format.</summary>
[QuorScriptClass]
public static class UI_Main_ClubChatMessageBar_Bottom1_DonationButton_TimerLabel
{
    public const string ShortTag = "short";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender != null) sender.Tag = ShortTag;
    }
}
