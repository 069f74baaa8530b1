using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// A post's shared video as a picture that cycles through the video's covers: the default one for 3.5 s, then
/// its three numbered frames for 1.5 s each. A tap opens the video.
/// </summary>
[QuorScriptClass]
public static class UI_Main_VideoButton_VideoButton
{
    public const string OldModel = "oldModel";
    public const string Frame = "frame";
    public const float FirstCoverSeconds = 3.5f;
    public const float CoverSeconds = 1.5f;
    public const int LastCover = 3;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        var post = data as ChatMessageModel;
        // The same post bound again keeps the cycle it already runs.
        if (post != null && ReferenceEquals(sender.Get(OldModel), post))
        {
            sender.Set(OldModel, post);
            return;
        }
        DisplayFrame(sender, post);
        sender.Set(OldModel, post);
    }

    /// <summary>One step of the cover cycle; it ends once the element is gone or bound to another post.</summary>
    public static void DisplayFrame(QRWElement? sender, ChatMessageModel? oldMessage)
    {
        if (sender == null || sender.IsDestroyed || oldMessage == null) return;
        if (!ReferenceEquals(sender.DataContext as ChatMessageModel, oldMessage)) return;
        int cover = sender.Get(Frame) is int frame ? frame : 0;
        ScriptUtils.CallDelayed(cover == 0 ? FirstCoverSeconds : CoverSeconds,
            () => DisplayFrame(sender, oldMessage));
        (sender as QRWImage)?.LoadFromExternalSource(
            SocialManager.Instance.GetThumbnailURL(oldMessage.sharedURL, cover));
        sender.Set(Frame, cover < LastCover ? cover + 1 : 0);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        ShareScreens.OpenVideo((sender?.DataContext as ChatMessageModel)?.sharedURL);
}
