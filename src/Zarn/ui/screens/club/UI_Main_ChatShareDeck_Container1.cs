using Framework.QuorScript;
using QuorWin;
using System.Globalization;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>A member's shared deck: its cards, its likes, and a copy into the player's active deck.</summary>
[QuorScriptClass]
public static class UI_Main_ChatShareDeck_Container1
{
    public const string DeckContainer = "DeckContainer";
    public const string DeckCardPrefix = "MiniDeckPreview";
    public const string LikeButton = "LikeButton";
    public const string TotalLike = "TotalLike";
    public const string LikeKey = "like";
    public const string LikesText = "{0} likes";

    public static void OnDataBind(QRWElement? sender, QRWContainer? window, object? data)
    {
        if (sender == null || data is not ChatMessageModel message) return;
        // A recycled row forgets the like of the message it showed before.
        sender.Set(LikeKey, 0);
        ClubChatRows.ShowUserName(sender, message);
        ClubChatRows.ShowTimeAgo(sender, message);
        ShowCards(sender, message);
        bool canLike = message.CanLike();
        ClubChatRows.SetVisible(sender, LikeButton, canLike);
        ClubChatRows.SetVisible(sender, TotalLike, !canLike);
        ClubChatRows.Find(sender, LikeButton)?.BindData(message);
        ClubChatRows.Find(sender, UI_Main_ChatShareDeck_Container1_BG_JoinButton1.Id)?.BindData(message);
        RefreshLike(sender);
    }

    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (ClubChatRows.MessageOf(sender) is { } message && !ClubChatRows.IsOwn(message))
        {
            ClubChatRows.OpenAuthorProfile(message);
        }
    }

    /// <summary>The likes the chat read, and the player's own until the chat reads it back: counted once.</summary>
    public static void RefreshLike(QRWElement? sender)
    {
        if (sender == null || ClubChatRows.MessageOf(sender) is not { } message) return;
        bool echoed = ClubScreens.OwnId() is { } me && message.allLikes.Contains(me);
        int own = sender.Get(LikeKey) is 1 && !echoed ? 1 : 0;
        UIUtils.SetTextSimple(ClubChatRows.Find(sender, TotalLike),
            ScreenTexts.Format(LikesText, own + message.allLikes.Count));
    }

    // The cards are spread evenly across the container, one element each; the spare elements are hidden.
    private static void ShowCards(QRWElement sender, ChatMessageModel message)
    {
        if (ClubChatRows.Find(sender, DeckContainer) is not { } container) return;
        List<QuorData.CardData> cards = message.deck ?? [];
        float width = container.Width;
        for (int i = 1; container.FindChild(DeckCardPrefix + i.ToString(CultureInfo.InvariantCulture), true)
                 is { } card; i++)
        {
            card.Visible = i <= cards.Count;
            if (!card.Visible) continue;
            card.BindData(cards[i - 1]);
            UIUtils.SetX(card, width / cards.Count * (i - 0.5f) - width * 0.5f);
        }
    }
}
