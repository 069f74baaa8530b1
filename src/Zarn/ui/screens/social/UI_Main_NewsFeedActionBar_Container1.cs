using Framework.QuorScript;
using QuorWin;
using Zarn.Social;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The bar over the feed and under a post on its comments page: the player's avatar and name, and the buttons
/// to write, to share a video and to broadcast. On a comments page the first two act on the post shown.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedActionBar_Container1
{
    public const string CommentsPage = "NewsFeedComments";
    public const string PostVideo = "PostVideo";
    public const string SendMessage = "SendMessage";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null) return;
        GameInterface ui = GameInterface.Instance;
        ui.RegisterAvatarIcon(FeedCards.Find(sender, "ProfilePicture"));
        ui.RegisterPlayerName(FeedCards.Find(sender, "PlayerName"));
        if (ShownPost(sender) is not { } post) return;
        FeedCards.BindParts(sender, post, PostVideo, SendMessage);
    }

    /// <summary>The post whose comments the element's window shows; none elsewhere.</summary>
    public static ChatMessageModel? ShownPost(QRWElement? sender)
    {
        QRWContainer? root = sender?.RootWindow;
        QRWElement? page = root?.Id == CommentsPage ? root : root?.FindChild(CommentsPage, true);
        return page?.DataContext as ChatMessageModel;
    }
}
