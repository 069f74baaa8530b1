using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The cinematic's thumbnail: a tap plays the cinematic. Only the author's own stored files are fetched; a
/// post naming anything else keeps the layout's picture and plays nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedCinematic_Container1_CinematicButton
{
    public const string OldModelKey = "oldModel";
    public const string FrameKey = "frame";
    public const float FirstFrameSeconds = 3.5f;
    public const float FrameSeconds = 1.5f;
    public const int LastFrame = 3;

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel post) return;
        sender.Set(OldModelKey, post);
        LoadThumbnail(sender, post);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (sender?.Parent?.DataContext is not ChatMessageModel post) return;
        if (CinematicPosts.Cinematic(post) is { } path) SocialManager.Instance.LoadOnlineCinematic(path);
        else Framework.Core.Log.Warning("A cinematic post naming another file than its author's was not played");
    }

    /// <summary>The thumbnail's frame cycle, while the button still shows that post; nothing starts it.</summary>
    public static void DisplayFrame(QRWElement? sender, ChatMessageModel? oldMessage)
    {
        if (sender is not { IsDestroyed: false } || oldMessage == null) return;
        if (!ReferenceEquals(sender.Get(OldModelKey), oldMessage)) return;
        int frame = sender.Get(FrameKey) as int? ?? 0;
        ScriptUtils.CallDelayed(frame == 0 ? FirstFrameSeconds : FrameSeconds, sender, nameof(DisplayFrame),
            [oldMessage]);
        LoadThumbnail(sender, oldMessage);
        sender.Set(FrameKey, frame >= LastFrame ? 0 : frame + 1);
    }

    private static void LoadThumbnail(QRWElement button, ChatMessageModel post)
    {
        if (CinematicPosts.Thumbnail(post) is { } thumb) (button as QRWImage)?.LoadFromStorage(thumb);
    }
}
