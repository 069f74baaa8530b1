using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The shared cinematic's still: tells the author the player watches, and plays the cinematic. Its "path" is
/// another player's writing, so only a relative storage path is fetched; anything else plays nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChatMessageShareCinematic_Container1_Bubble_CinematicButton
{
    public const string PathVariable = "path";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubChatRows.MessageOf(sender) is not { } message) return;
        message.SendViewingNotification();
        if (ClubStoragePaths.Variable(message, PathVariable) is { } path)
        {
            SocialManager.Instance.LoadOnlineCinematic(path);
        }
        else Framework.Core.Log.Warning("A shared cinematic without a storage path was not played");
    }
}
