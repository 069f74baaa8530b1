using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The welcome message's picture. Least form until shared cinematics play from the club: it shows the
/// message's still and steps through its frames when asked.
/// </summary>
[QuorScriptClass]
public static class UI_Main_WelcomeCard_Container1_CinematicButton
{
    public const string OldModelKey = "oldModel";
    public const string FrameKey = "frame";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        sender.Set(OldModelKey, data);
        LoadThumb(sender, data as ChatMessageModel);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null) { }

    /// <summary>Steps the still through its four frames while the button shows the same message.</summary>
    public static void DisplayFrame(QRWElement? sender, object? oldMessage)
    {
        if (sender == null || !ReferenceEquals(sender.DataContext, oldMessage)) return;
        int frame = sender.Get(FrameKey) as int? ?? 0;
        ScriptUtils.CallDelayed(frame == 0 ? 3.5f : 1.5f, sender, nameof(DisplayFrame), [oldMessage]);
        LoadThumb(sender, oldMessage as ChatMessageModel);
        sender.Set(FrameKey, (frame + 1) % 4);
    }

    private static void LoadThumb(QRWElement sender, ChatMessageModel? message)
    {
        // The welcome message is the leader's writing: only his own stored still is fetched.
        if (sender is QRWImage image && ClubStoragePaths.Variable(message, "thumb") is { } thumb)
        {
            image.LoadFromStorage(thumb);
        }
    }
}
