/*
 * Hands messages straight to a club, without a journal walk, and checks the rows and the message
 * list that result. ProcessChatMessage fills allChatMessages, and BuildRows then derives
 * visibleMessages from it, so the row tests call them in that order. Take supplies plain talk from
 * a string of author names, and the tests add likes, room posts and closes by hand.
 */
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>The rows the chat screen is given: runs of one author under a header, and the message bar last.</summary>
public sealed class ChatRowTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-rows-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private readonly ChatWorld _world;
    private readonly ClubModel _club;

    public ChatRowTests()
    {
        _world = new ChatWorld(_folder, Start, _journal);
        _club = _world.JoinClub("ann", "bob");
    }

    public void Dispose()
    {
        _world.Dispose();
        _journal.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Ids count up from m0 and times from Start in steps of one second, so a second call in one
    /// test would repeat ids. Dropping empty parts makes "" give no message instead of one with an
    /// empty author.
    /// </summary>
    private void Take(string authors)
    {
        string[] all = authors.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < all.Length; i++)
        {
            _club.ProcessChatMessage(new ChatMessageModel
            {
                id = "m" + i, profileID = all[i], message = "x", type = ChatMessageType.USER_TALKING,
                originDate = Start.AddSeconds(i),
            });
        }
    }

    [Theory]
    // Authors in time order; rows as author, "~" for a line drawn inside its run, "H(x)" for a run's header.
    [InlineData("ann bob bob", "ann H(bob) bob~ bob bar")]
    [InlineData("ann bob bob bob", "ann H(bob) bob~ bob~ bob bar")]
    [InlineData("ann me me", "ann me~ me bar")]
    [InlineData("bob bob", "bob~ bob bar")]
    [InlineData("ann bob ann ann", "ann bob H(ann) ann~ ann bar")]
    [InlineData("", "bar")]
    public void RunsOfAnotherPlayerGetAHeaderButNotTheFirstRowsOrThePlayersOwn(string authors, string rows)
    {
        Take(authors);

        _club.BuildRows();

        // Each row becomes one word. For "ann bob bob", bob's run of two gets a header and its
        // first line is marked as drawn inside the run, giving "ann H(bob) bob~ bob bar"; a lone
        // bob between others gets neither.
        Assert.Equal(rows, string.Join(" ", _club.visibleMessages.Select(static m => m.type switch
        {
            ChatMessageType.UI_MESSAGE_BAR => "bar",
            ChatMessageType.UI_START_CONVERSATION_BLOCK => "H(" + m.profileID + ")",
            _ => m.profileID + (m.overrideType == ChatMessageType.UI_USER_TALKING_SIMPLE ? "~" : ""),
        })));
        // A first-of-series mark requires a header directly above. In "bob bob" the run opens the
        // list without one, so a mark there would make the index -1 and fail the test.
        Assert.All(_club.visibleMessages.Where(static m => m.isFirstOfSeries),
            m => Assert.Equal(ChatMessageType.UI_START_CONVERSATION_BLOCK,
                _club.visibleMessages[_club.visibleMessages.IndexOf(m) - 1].type));
    }

    [Fact]
    public void AMessageWithoutARowIsLeftOutAndTheBarIsTheSameRowEachTime()
    {
        Take("ann");
        _club.ProcessChatMessage(new ChatMessageModel
        {
            id = "like", profileID = "bob", donateToMessageID = "m0", type = ChatMessageType.LIKE_MESSAGE,
            originDate = Start.AddSeconds(5),
        });

        _club.BuildRows();
        ChatMessageModel bar = _club.visibleMessages[^1];
        _club.BuildRows();

        // The like aims at m0 and yields no row of its own; the null id belongs to the bar.
        Assert.Equal(["m0", null], _club.visibleMessages.Select(static m => m.id));
        Assert.Same(bar, _club.visibleMessages[^1]);
    }

    [Theory]
    [InlineData("room", new[] { "m0", "close" })]
    [InlineData("unknown", new[] { "m0", "room", "close" })]
    public void ARoomCloseTakesItsRoomPostOutAndOneForAPostNotReadRemovesNothing(string closed, string[] left)
    {
        Take("ann");
        _club.ProcessChatMessage(new ChatMessageModel
        {
            id = "room", profileID = "bob", type = ChatMessageType.PRIVATE_ROOM_INVITE, originDate = Start,
            privateRoomModel = new PrivateRoomInvitationModel { roomID = "G_bob_1_2_3_4" },
        });

        _club.ProcessChatMessage(new ChatMessageModel
        {
            id = "close", profileID = "ann", donateToMessageID = closed, type = ChatMessageType.PRIVATE_ROOM_CLOSE,
            originDate = Start.AddSeconds(3),
        });

        // The close stays in the list either way. m0 and the room share the time Start, so the
        // expected order also relies on equal times keeping their order of arrival.
        Assert.Equal(left, _club.allChatMessages.Select(static m => m.id!));
        Assert.Equal(closed == "room" ? null : _club.allChatMessages[1], _club.GetChatMessageById("room"));
    }
}
