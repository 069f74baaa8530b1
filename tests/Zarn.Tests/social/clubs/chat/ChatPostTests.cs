/*
 * Covers messages that are not card or booster gifts: duel room invitations read from the journal,
 * and posts the player's own game sends. Invitations are seeded with an age and take effect after
 * a chat refresh and some stepped time. Outgoing posts also need stepped time before they can be
 * read back from the journal.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>Duel rooms as the chat reads them, the duel button, and the event posts of a member's game.</summary>
public sealed class ChatPostTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-posts-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private readonly ChatWorld _world;

    /// <summary>
    /// No club is joined here, because the season test needs a world that has none yet; the other
    /// world tests join their own.
    /// </summary>
    public ChatPostTests() => _world = new ChatWorld(_folder, Start, _journal);

    public void Dispose()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [InlineData(14, 5, 9, 42, "G_P_14_5_9_42")]
    [InlineData(0, 0, 0, 7, "G_P_0_0_0_7")]
    public void ARoomIsNamedAfterTheClubTheCreatorAndTheTimeWithoutLeadingZeros(int h, int m, int s, int ms,
        string name) =>
        Assert.Equal(name, PrivateRoomInvitationModel.MakeRoomID("G", "P", new DateTime(2026, 5, 1, h, m, s, ms)));

    /// <summary>
    /// After 50 seconds the 45-second limit has passed, so the room is closed and expired and has
    /// no row. At 30 seconds, plus the second that is run, it is still open.
    /// </summary>
    [Theory]
    [InlineData(50, true)]
    [InlineData(30, false)]
    public void AnInvitationReadAfterItsFortyFiveSecondsClosesAtOnceAndLosesItsRow(int secondsAgo, bool closed)
    {
        ClubModel club = _world.JoinClub("bob");
        _journal.Seed(ChatWorld.ChatJournal, """{"profileID":"bob","type":6,"privateRoomModel":{"roomID":"G_bob_1_2_3_4"}}""",
            _world.Now.AddSeconds(-secondsAgo), "room");

        club.RefreshChatData();
        _world.Run(1);

        ChatMessageModel room = club.GetChatMessageById("room")!;
        Assert.Equal((closed, closed), (room.privateRoomModel!.isClosed, room.privateRoomModel.hasExpired));
        Assert.Equal(closed, room.GetUIReference(ChatFilter.ALL) == null);
    }

    [Fact]
    public void TheCreatorsDuelButtonHidesWhileHisRoomIsOpenAndACancelBringsItBack()
    {
        ClubModel club = _world.JoinClub("bob");
        _journal.Seed(ChatWorld.ChatJournal, """{"profileID":"me","type":6,"privateRoomModel":{"roomID":"G_me_1_2_3_4"}}""",
            _world.Now.AddSeconds(-5), "room");
        // The room must be read before the button is registered, as the button is expected to be
        // hidden straight after registration.
        club.RefreshChatData();
        _world.Run(1);
        var button = (QRWElement)QRWFactory.Create(new QRWImageModel { Id = "DuelButton" });

        _world.Clubs.RegisterDuelButton(button);
        Assert.False(button.Visible);
        // The closing post names the invitation's message id, "room", and not the room's own id.
        club.ClosePrivateRoom(club.GetChatMessageById("room")!);
        _world.Run(1);

        Assert.True(button.Visible);
        Assert.False(_world.Clubs.HasCreatedPrivateRoom());
        Assert.Equal((ChatMessageType.PRIVATE_ROOM_CLOSE, "room"),
            (_journal.Messages[^1].type, _journal.Messages[^1].donateToMessageID));
    }

    [Fact]
    public void TheSeasonResultIsPostedAsRankAndTotalOnceTheClubRecordArrives()
    {
        // Just the club's id is known at this point, not its record, so the result is held back
        // however long the world runs.
        _world.Clubs.playerGroupID = ChatWorld.Group;

        _world.Clubs.scheduleShareResultOfSeason(12, 3456);
        _world.Run(7);
        Assert.Empty(_journal.Entries);
        _world.JoinClub();
        // The post does not follow the join at once: nothing is out after 2.5 seconds, and it is
        // there by 3.5.
        _world.Run(2.5);
        Assert.Empty(_journal.Entries);
        _world.Run(1);

        ChatMessageModel posted = _journal.Messages.Single();
        Assert.Equal((ChatMessageType.END_OF_SEASON, "12,3456", "me"), (posted.type, posted.message, posted.profileID));
    }

    [Fact]
    public void TheEventPostsCarryTheirValues()
    {
        ClubModel club = _world.JoinClub();

        club.PostNewLeagueReached(1200);
        club.PostNewReplay("video-7", 3);
        club.PostNewCarUnlocked("Tank");
        _world.Run(1);

        // The league and replay numbers travel in the field that gifts use for their amount. A
        // value an event lacks is an empty message or a zero.
        Assert.Equal([(ChatMessageType.NEW_LEAGUE_REACHED, "", 1200), (ChatMessageType.SHARE_REPLAY, "video-7", 3),
                (ChatMessageType.NEW_CAR_UNLOCKED, "Tank", 0)],
            _journal.Messages.Select(static m => (m.type, m.message, m.itmDonated)));
    }
}
