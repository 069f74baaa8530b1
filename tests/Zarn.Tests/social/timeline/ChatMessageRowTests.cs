/*
 * Checks the template name that GetUIReference returns for a message under a list filter. Each
 * entry of Rows gives a type, a Shape, a filter and the expected name, where null means the
 * message gets no row in that list. Message turns type and shape into a model, setting only the
 * fields the shape needs. The constructor installs a SocialManager whose cached profile id is Me,
 * which is what lets a message count as the player's own.
 */
using QuorData;
using Vexel;
using Zarn.Social;
using DonationModel = Zarn.Social.Clubs.DonationModel;
using PrivateRoomInvitationModel = Zarn.Social.Clubs.PrivateRoomInvitationModel;
using static Zarn.Social.ChatFilter;
using static Zarn.Social.ChatMessageType;

namespace Zarn.Tests.social.timeline;

/// <summary>Which row template shows a message in a list, over everything that decides it.</summary>
public sealed class ChatMessageRowTests : IDisposable
{
    /// <summary>
    /// Must differ from the "other" that Message uses as the default author, or every shape would
    /// count as the player's own.
    /// </summary>
    private const string Me = "me";

    private readonly EngineHost _host = new();

    public ChatMessageRowTests()
    {
        // Installed before any lookup, since ownership is judged against this cached id.
        SocialManager.Instance = new SocialManager(new RandomSource(1)) { cachedProfileID = Me };
    }

    public void Dispose() => _host.Dispose();

    /// <summary>What sets a row apart: who wrote it, and the state a few types carry.</summary>
    public enum Shape
    {
        /// <summary>
        /// Written by someone else, with no extra state; the baseline the other shapes depart from.
        /// </summary>
        Plain,
        /// <summary>
        /// Changes the template only for some types: USER_TALKING moves to ChatMessageYou, while
        /// NEWS_FEED_COMMENT keeps the row that a friend's message has.
        /// </summary>
        Own,
        /// <summary>
        /// Expected to give null even where the same type and filter would otherwise have a row.
        /// </summary>
        Hidden,
        /// <summary>
        /// The override picks the Simple variant of the text row, and together with an own message
        /// the YouSimple one.
        /// </summary>
        Simple,
        OwnSimple,
        /// <summary>
        /// An override other than the simple one. The result is null, not the ChatShareDeck row, so
        /// an override does not simply stand in for the type.
        /// </summary>
        OddOverride,
        /// <summary>
        /// At 4 of 5 the request can still be filled, so others see it under ALL and DONATION.
        /// </summary>
        DonationOpen,
        /// <summary>
        /// At 5 of 5 nothing is left to give, so another player's request disappears.
        /// </summary>
        DonationFull,
        /// <summary>
        /// Also 5 of 5, but the player who asked still sees the row.
        /// </summary>
        DonationFullOwn,
        /// <summary>
        /// Carries no donation data, so there is no maximum to compare the progress with, and the
        /// request gets no row.
        /// </summary>
        DonationUnknown,
        /// <summary>
        /// An invitation whose room has closed; the Plain case, which carries no room model at all,
        /// still shows.
        /// </summary>
        RoomClosed,
    }

    /// <summary>
    /// The same type appears under several filters where the filter decides: SHARE_CINEMATIC has
    /// one template under ALL and another under NEWS_FEED, while SHARE_VIDEO_URL has a row under
    /// NEWS_FEED and none under ALL. The two UI_ entries and the visible LOADING_MESSAGE are
    /// interface rows, not players' messages. A new message type needs its entry here, because
    /// nothing checks that the table covers the whole enum.
    /// </summary>
    public static TheoryData<ChatMessageType, Shape, ChatFilter, string?> Rows => new()
    {
        { USER_TALKING, Shape.Plain, ALL, "ChatMessage" },
        { USER_TALKING, Shape.Plain, MESSAGE, "ChatMessage" },
        { USER_TALKING, Shape.Own, ALL, "ChatMessageYou" },
        { USER_TALKING, Shape.Simple, MESSAGE, "ChatMessageSimple" },
        { USER_TALKING, Shape.OwnSimple, ALL, "ChatMessageYouSimple" },
        { USER_TALKING, Shape.OddOverride, ALL, null },
        { USER_TALKING, Shape.Plain, DONATION, null },
        { USER_TALKING, Shape.Plain, NEWS_FEED, null },
        { USER_TALKING, Shape.Hidden, ALL, null },
        { CLUB_INFORMATION, Shape.Plain, ALL, "ChatClubInformation" },
        { USER_JOINING, Shape.Plain, ALL, "ChatClubInformation" },
        { USER_JOINING, Shape.Plain, MESSAGE, null },
        { USER_LEAVING, Shape.Plain, ALL, "ChatClubInformationLeave" },
        { NEW_LEAGUE_REACHED, Shape.Plain, ALL, "ChatClubNewLeagueReached" },
        { DUEL_RESULT, Shape.Plain, ALL, "ChatClubDuelResult" },
        { SHARE_REPLAY, Shape.Plain, REPLAY, "ChatClubReplay" },
        { SHARE_REPLAY, Shape.Plain, DONATION, null },
        { END_OF_SEASON, Shape.Plain, ALL, "ChatEndOfSeason" },
        { SHARE_DECK, Shape.Plain, ALL, "ChatShareDeck" },
        { CLUB_BONUS, Shape.Plain, DONATION, "ChatClubBonus" },
        { REQUEST_DONATION, Shape.DonationOpen, ALL, "ChatClubRequestDonation" },
        { REQUEST_DONATION, Shape.DonationOpen, DONATION, "ChatClubRequestDonation" },
        { REQUEST_DONATION, Shape.DonationOpen, REPLAY, null },
        { REQUEST_DONATION, Shape.DonationFull, ALL, null },
        { REQUEST_DONATION, Shape.DonationFullOwn, ALL, "ChatClubRequestDonation" },
        { REQUEST_DONATION, Shape.DonationUnknown, ALL, null },
        { PRIVATE_ROOM_INVITE, Shape.Plain, ALL, "ChatClubPrivateRoom" },
        { PRIVATE_ROOM_INVITE, Shape.RoomClosed, ALL, null },
        { SHARE_CINEMATIC, Shape.Plain, ALL, "ChatMessageShareCinematic" },
        { SHARE_CINEMATIC, Shape.Plain, NEWS_FEED, "NewsFeedCinematic" },
        { SHARE_VIDEO_URL, Shape.Plain, NEWS_FEED, "NewsFeedSharedVideo" },
        { SHARE_VIDEO_URL, Shape.Plain, ALL, null },
        { NEWS_FEED_MESSAGE, Shape.Plain, NEWS_FEED, "NewsFeedFriendMessage" },
        { NEWS_FEED_MESSAGE, Shape.Plain, ALL, null },
        { NEWS_FEED_MESSAGE, Shape.Hidden, NEWS_FEED, null },
        { NEWS_FEED_COMMENT, Shape.Own, NEWS_FEED, "NewsFeedFriendMessage" },
        { NEWS_FEED_REVIEW, Shape.Plain, NEWS_FEED, "NewsFeedReview" },
        { NEWS_FEED_CHEST_REPLAY, Shape.Plain, NEWS_FEED, "NewsFeedChestReplay" },
        { DEV_NEWS_MESSAGE, Shape.Plain, NEWS_FEED, "DeveloperNews" },
        { DEV_NEWS_VIDEO, Shape.Plain, NEWS_FEED, "DeveloperNewsVideo" },
        { UI_START_CONVERSATION_BLOCK, Shape.Plain, DONATION, "ClubChatStartConversationBlock" },
        { UI_MESSAGE_BAR, Shape.Plain, NEWS_FEED, "ClubChatMessageBar" },
        { LOADING_MESSAGE, Shape.Plain, MESSAGE, "NewsFeedLoadingMessage" },
        { LOADING_MESSAGE, Shape.Hidden, NEWS_FEED, null },
        { SEND_DONATION, Shape.Plain, ALL, null },
        { PRIVATE_ROOM_CLOSE, Shape.Plain, ALL, null },
        { SEND_BOOSTER_DONATION, Shape.Plain, DONATION, null },
        { NEW_CAR_UNLOCKED, Shape.Plain, ALL, null },
        { LIKE_MESSAGE, Shape.Plain, ALL, null },
        { START_CHALLENGE, Shape.Plain, ALL, null },
        { TROPHY_CONTRIBUTION, Shape.Plain, ALL, null },
        { DEV_NEWS_REMOVE, Shape.Plain, NEWS_FEED, null },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachMessageGetsTheRowOfItsTypeFilterAndState(
        ChatMessageType type,
        Shape shape,
        ChatFilter filter,
        string? window)
    {
        // A null window is compared like any name, so a template returned where none is expected
        // fails too.
        Assert.Equal(window, Message(type, shape).GetUIReference(filter));
    }

    private static ChatMessageModel Message(ChatMessageType type, Shape shape)
    {
        // The author starts as someone else; Plain has no case below and leaves the model like
        // this.
        var message = new ChatMessageModel { type = type, profileID = "other" };
        switch (shape)
        {
            case Shape.Own: message.profileID = Me; break;
            case Shape.Hidden: message.isHidden = true; break;
            case Shape.Simple: message.overrideType = UI_USER_TALKING_SIMPLE; break;
            // Both fields are needed: the author selects the You part of the name and the override
            // the Simple part.
            case Shape.OwnSimple: (message.profileID, message.overrideType) = (Me, UI_USER_TALKING_SIMPLE); break;
            case Shape.OddOverride: message.overrideType = SHARE_DECK; break;
            case Shape.DonationOpen: message.donationModel = Request(4, 5); break;
            case Shape.DonationFull: message.donationModel = Request(5, 5); break;
            case Shape.DonationFullOwn: (message.profileID, message.donationModel) = (Me, Request(5, 5)); break;
            // Progress is 0, so the missing data is what hides the request, not a reached maximum.
            case Shape.DonationUnknown: message.donationModel = new DonationModel { currentProgress = 0 }; break;
            case Shape.RoomClosed: message.privateRoomModel = new PrivateRoomInvitationModel { roomID = "r", region = 1, isClosed = true }; break;
        }
        return message;
    }

    /// <summary>
    /// Progress sits on the request but the maximum on its data, so both are filled. Request(4, 5)
    /// is one short of full and Request(5, 5) is full.
    /// </summary>
    private static DonationModel Request(int progress, int maximum) => new()
    {
        refID = "Rifle", currentProgress = progress, data = new DonationData { ID = "Rifle", maxDonation = maximum },
    };
}
