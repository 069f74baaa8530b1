namespace Zarn.Social;

// The row template that shows a message in a list.
public sealed partial class ChatMessageModel
{
    /// <summary>
    /// The window that draws this message as a row of a list shown with <paramref name="filter"/>; none leaves
    /// the message out (hidden messages, and types the club chat and the feed only apply to other messages).
    /// </summary>
    public string? GetUIReference(ChatFilter filter)
    {
        if (isHidden) return null;
        bool all = filter == ChatFilter.ALL;
        bool feed = filter == ChatFilter.NEWS_FEED;
        return type switch
        {
            ChatMessageType.USER_TALKING when all || filter == ChatFilter.MESSAGE => ChatLine(),
            ChatMessageType.CLUB_INFORMATION or ChatMessageType.USER_JOINING when all => "ChatClubInformation",
            ChatMessageType.USER_LEAVING when all => "ChatClubInformationLeave",
            ChatMessageType.NEW_LEAGUE_REACHED when all => "ChatClubNewLeagueReached",
            ChatMessageType.DUEL_RESULT when all => "ChatClubDuelResult",
            ChatMessageType.SHARE_REPLAY when all || filter == ChatFilter.REPLAY => "ChatClubReplay",
            ChatMessageType.END_OF_SEASON when all => "ChatEndOfSeason",
            ChatMessageType.SHARE_DECK when all => "ChatShareDeck",
            ChatMessageType.CLUB_BONUS when all || filter == ChatFilter.DONATION => "ChatClubBonus",
            ChatMessageType.REQUEST_DONATION when all || filter == ChatFilter.DONATION => DonationRow(),
            ChatMessageType.PRIVATE_ROOM_INVITE when all && privateRoomModel is not { isClosed: true } =>
                "ChatClubPrivateRoom",
            ChatMessageType.SHARE_CINEMATIC when all => "ChatMessageShareCinematic",
            ChatMessageType.SHARE_CINEMATIC when feed => "NewsFeedCinematic",
            ChatMessageType.SHARE_VIDEO_URL when feed => "NewsFeedSharedVideo",
            ChatMessageType.NEWS_FEED_MESSAGE or ChatMessageType.NEWS_FEED_COMMENT when feed => "NewsFeedFriendMessage",
            ChatMessageType.NEWS_FEED_REVIEW when feed => "NewsFeedReview",
            ChatMessageType.NEWS_FEED_CHEST_REPLAY when feed => "NewsFeedChestReplay",
            ChatMessageType.DEV_NEWS_MESSAGE when feed => "DeveloperNews",
            ChatMessageType.DEV_NEWS_VIDEO when feed => "DeveloperNewsVideo",
            ChatMessageType.UI_START_CONVERSATION_BLOCK => "ClubChatStartConversationBlock",
            ChatMessageType.UI_MESSAGE_BAR => "ClubChatMessageBar",
            ChatMessageType.LOADING_MESSAGE => "NewsFeedLoadingMessage",
            _ => null,
        };
    }

    private string? ChatLine() => overrideType switch
    {
        ChatMessageType.UI_USER_TALKING_SIMPLE => IsOwn ? "ChatMessageYouSimple" : "ChatMessageSimple",
        ChatMessageType.NO_OVERRIDE => IsOwn ? "ChatMessageYou" : "ChatMessage",
        _ => null,
    };

    // A request still open shows to every member; a full one, or one whose record is unknown, only to its author.
    private string? DonationRow() =>
        donationModel is { IsOpen: true } || IsOwn ? "ChatClubRequestDonation" : null;
}
