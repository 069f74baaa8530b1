using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// The editor's confirm button: refuses a text still as the editor opened it, pulsing the box red; otherwise
/// publishes the text in the theme chosen (a comment when the editor carries a post) and closes the editor.
/// </summary>
[QuorScriptClass]
public static class UI_Main_NewsFeedPostMessage_ChestAreFull1_Reward_ConfirmButton
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        QRWContainer? root = sender?.RootWindow;
        QRWElement? field = FeedCards.Find(root, UI_Main_NewsFeedPostMessage_ChestAreFull1.Message);
        QRWElement? box = FeedCards.Find(root, FeedPopUps.DescriptionContainer);
        if (SocialScreenConventions.RefuseUntouched(field, box)) return;
        string text = SocialScreenConventions.FieldText(field);
        string? background = FeedCards.Hex(box?.Color);
        string? textColor = FeedCards.Hex(field?.Get(UI_Main_NewsFeedPostMessage_ChestAreFull1.ColorKey) as string);
        QRWElement? shade = FeedCards.Find(box, UI_Main_NewsFeedPostMessage_ChestAreFull1.Gradient);
        string? gradient = FeedCards.Hex(shade?.Color);
        if (root?.DataContext is ChatMessageModel post)
        {
            post.CommentOnMessage(text, ChatMessageType.NEWS_FEED_COMMENT, background, textColor, gradient);
        }
        else
        {
            SocialManager.Instance.PostOnNewsFeed(text, ChatMessageType.NEWS_FEED_MESSAGE, background, textColor,
                gradient);
        }
        UIManager.CloseScreen(root);
    }

    public static void SetActive(QRWElement? sender, bool isActive) => FeedPopUps.SetActive(sender, isActive);
}
