using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Opens the post editor over the feed; on a comments page, bound to the post shown so the text
/// becomes a comment on it.</summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedActionBar_Container1_SendMessage
{
    public const string EditorWindow = "NewsFeedPostMessage";

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        QRWContainer? opened = UIManager.SwitchScreen(EditorWindow,
            UI_Main_NewsFeedActionBar_Container1_PostVideo.EditorLayer);
        if (sender?.DataContext is ChatMessageModel post) opened?.BindData(post);
    }

    /// <summary>A text typed without the editor: published without colours, as a comment on the post shown or a
    /// post of the player's own feed.</summary>
    public static void OnSubmit(QRWElement? sender, string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return;
        if (sender?.DataContext is ChatMessageModel post)
        {
            post.CommentOnMessage(text, ChatMessageType.NEWS_FEED_COMMENT);
        }
        else SocialManager.Instance.PostOnNewsFeed(text, ChatMessageType.NEWS_FEED_MESSAGE);
    }

    public static void OnCancel(QRWElement? sender) { }
}
