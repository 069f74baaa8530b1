/*
 * Fills a chat row with a shared cinematic: OnDataBind takes the still and title from the
 * message's variables, and leaves the text to the message by registering the label with it. The
 * still also receives the message, which its own click handler needs to play the cinematic.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A member's shared cinematic: its still, title and text in the author's bubble.</summary>
[QuorScriptClass]
public static class UI_Main_ChatMessageShareCinematic_Container1
{
    public const string CinematicButton = "CinematicButton";
    public const string Title = "Title";
    public const string Text = "Text";
    public const string ThumbVariable = "thumb";
    public const string TitleVariable = "title";

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        if (ClubChatRows.Find(sender, CinematicButton) is QRWImage still)
        {
            still.BindData(message);
            // The path must lie in the author's own folder: for author p1, a thumb of p2/a.png
            // yields null and nothing is loaded.
            if (ClubStoragePaths.Variable(message, ThumbVariable) is { } thumb) still.LoadFromStorage(thumb);
        }
        if (message.variables?.GetValueOrDefault(TitleVariable) is string title)
        {
            UIUtils.SetForeignText(ClubChatRows.Find(sender, Title), title);
        }
        // The cast passes null when the Text child is missing or is not a label.
        message.RegisterMessageLabel(ClubChatRows.Find(sender, Text) as QRWLabel);
        if (message.profileID != null) ClubChatRows.ShowAvatar(sender, message);
        ClubChatRows.ShowUserName(sender, message);
        ClubChatRows.Colour(sender, ClubChatRows.IsOwn(message), ClubChatRows.Bubble, Text);
    }
}
