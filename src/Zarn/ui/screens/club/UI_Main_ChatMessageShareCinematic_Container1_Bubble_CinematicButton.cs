using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The shared cinematic's still: tells the author the player watches.</summary>
[QuorScriptClass]
public static class UI_Main_ChatMessageShareCinematic_Container1_Bubble_CinematicButton
{
    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubChatRows.MessageOf(sender) is not { } message) return;
        message.SendViewingNotification();
        // TODO(#120): play the cinematic at its "path" once shared cinematics load from storage.
    }
}
