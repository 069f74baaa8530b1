using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The club chat screen on the chat fixture: the row of each message, runs, filters and the rows' parts.
/// </summary>
[Collection(ClubChatCollection.Name)]
public sealed class ClubChatScreenTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubChatRig _chat;

    public ClubChatScreenTests(ShippedContent content)
    {
        _chat = new ClubChatRig(content);
        _chat.ReadFixture();
    }

    public void Dispose() => _chat.Dispose();

    // The fixture's rows under each filter, in order; "H" is the run header and "bar" the message bar. Forged
    // entries, gifts, likes, boosters, challenge posts and closed rooms have no row.
    public static TheoryData<ChatFilter, string> RowsByFilter() => new()
    {
        {
            ChatFilter.ALL,
            "t1:ChatMessage r1:ChatClubRequestDonation r2:ChatClubRequestDonation H:ClubChatStartConversationBlock "
            + "k1:ChatMessageSimple k2:ChatMessage k3:ChatMessageYouSimple k4:ChatMessageYou k5:ChatMessage "
            + "k6:ChatMessage i1:ChatClubInformation i2:ChatClubInformationLeave u1:ChatClubDuelResult "
            + "s1:ChatShareDeck v1:ChatMessageShareCinematic v2:ChatMessageShareCinematic "
            + "n1:ChatClubNewLeagueReached e1:ChatEndOfSeason y1:ChatClubReplay c9:ChatClubBonus "
            + "r3:ChatClubRequestDonation d3:ChatClubPrivateRoom bar:ClubChatMessageBar"
        },
        {
            ChatFilter.MESSAGE,
            "t1:ChatMessage H:ClubChatStartConversationBlock k1:ChatMessageSimple k2:ChatMessage "
            + "k3:ChatMessageYouSimple k4:ChatMessageYou k5:ChatMessage k6:ChatMessage bar:ClubChatMessageBar"
        },
        {
            ChatFilter.DONATION,
            "r1:ChatClubRequestDonation r2:ChatClubRequestDonation H:ClubChatStartConversationBlock "
            + "c9:ChatClubBonus r3:ChatClubRequestDonation bar:ClubChatMessageBar"
        },
    };

    [Theory]
    [MemberData(nameof(RowsByFilter))]
    public void EachMessageGetsItsRowWindowUnderEachFilter(ChatFilter filter, string rows)
    {
        QRWElement chat = _chat.ShowChat();
        ClubRig.Find(chat, FilterButton(filter)).OnClick();
        _chat.Rig.Frames(1);

        Assert.Equal(rows.Replace(" ", "\n"), Describe().Replace(" ", "\n"));
        foreach ((string button, ChatFilter own) in Zarn.Screens.ClubChatFilters.Buttons)
        {
            Assert.Equal(own == filter ? "52A9FF" : "A1A1A1", ClubRig.Drawn(ClubRig.Find(chat, button)));
        }
    }

    [Fact]
    public void AHiddenMessageGetsNoRowAndOpeningTheChatShowsEveryRowAgain()
    {
        _chat.Club.LimitNumberOfDisplayedMessage(ChatMessageType.USER_TALKING, 2);
        _chat.Club.ChangeChatFilter(ChatFilter.DONATION);

        _chat.ShowChat();

        Assert.Equal(ChatFilter.ALL, _chat.Club.currentChatFilter);
        string rows = Describe();
        // Only the two newest talk lines stay.
        Assert.Equal(["k5", "k6"], ClubChatRig.Rows().Where(static r => r.Window?.StartsWith("ChatMessage") == true
            && r.Window != "ChatMessageShareCinematic").Select(static r => r.Message));
    }

    [Fact]
    public void ARunShowsItsAuthorOnceAboveItAndNameAndPictureOnItsLastLine()
    {
        _chat.ShowChat();

        QRWElement first = _chat.Row("k1");
        Assert.Equal("bob-name", ClubRig.Text(ClubRig.Find(HeaderRow(), "Message")));
        Assert.Equal("first", ClubRig.Text(ClubRig.Find(first, "Message")));
        QRWElement last = _chat.Row("k2");
        Assert.Equal(("second", "bob-name", true, true, false),
            (ClubRig.Text(ClubRig.Find(last, "Message")), ClubRig.Text(ClubRig.Find(last, "UserName")),
                ClubRig.Find(last, "ProfilePicture").Visible, ClubRig.Find(last, "UserName").Visible,
                ClubRig.Find(last, "TimeAgo").Visible));
        // The co-leader's badge; a member's line has none.
        Assert.Equal("Co-Leader", ClubRig.Text(ClubRig.Find(last, "LeaderLabel")));
        Assert.Equal("", ClubRig.Text(ClubRig.Find(_chat.Row("k5"), "LeaderLabel")));
    }

    [Theory]
    // Twelve member records; the player is counted once, whether or not their own record is recent.
    [InlineData(false, 0, "1/12 Online")]
    [InlineData(true, 0, "1/12 Online")]
    [InlineData(false, 3, "4/12 Online")]
    [InlineData(true, 3, "4/12 Online")]
    public void TheOnlineLabelCountsThePlayerOnceAmongAllTheClubsMemberRecords(bool ownRecordRecent, int othersOnline,
        string expected)
    {
        for (int i = 0; i < 7; i++) _chat.AddMember("m" + i, ClubModel.MemberRank);
        DateTime recent = User.NowUniversal().AddMinutes(-2);
        if (ownRecordRecent) _chat.Club.clubMemberModels[ClubChatRig.Me].profile!.lasConnectionTime = recent;
        for (int i = 0; i < othersOnline; i++) _chat.Club.clubMemberModels["m" + i].profile!.lasConnectionTime = recent;

        QRWElement chat = _chat.ShowChat();

        Assert.Equal(expected, ClubRig.Text(ClubRig.Find(chat, "OnlineMember")));
    }

    // Before the member records download the club holds its record's member list and few or none of the records:
    // counting the records against themselves showed "2/1 Online". Online is counted within the record's list.
    [Theory]
    // The record lists five; only the leader's member record is in, recent; the player's is not in yet.
    [InlineData(true, "leader", true, "2/5 Online")]
    // A member record of someone the record no longer lists is not counted.
    [InlineData(true, "gone", true, "1/5 Online")]
    [InlineData(true, null, false, "1/5 Online")]
    // No list in the record: the member records and the player, who is never counted twice.
    [InlineData(false, "leader", true, "2/2 Online")]
    [InlineData(false, null, false, "1/1 Online")]
    public void TheOnlineLabelNeverCountsMoreOnlineThanMembersBeforeTheMemberRecordsArrive(bool listed,
        string? recordOf, bool recent, string expected)
    {
        _chat.Club.clubMemberModels.Clear();
        if (recordOf != null)
        {
            DateTime seen = User.NowUniversal().AddMinutes(recent ? -1 : -3000);
            _chat.Club.clubMemberModels[recordOf] = new ClubMemberModel
            {
                clubModel = _chat.Club,
                profile = new ProfileModel { profileID = recordOf, userName = recordOf, lasConnectionTime = seen },
            };
        }
        if (!listed) _chat.Club.playerGroup!.Members = null;

        QRWElement chat = _chat.ShowChat();

        Assert.Equal(expected, ClubRig.Text(ClubRig.Find(chat, "OnlineMember")));
    }

    private QRWElement HeaderRow()
    {
        ChatMessageModel header = _chat.Club.visibleMessages
            .First(static m => m.type == ChatMessageType.UI_START_CONVERSATION_BLOCK);
        return _chat.RowOf(header);
    }

    private static string FilterButton(ChatFilter filter) =>
        Zarn.Screens.ClubChatFilters.Buttons.First(b => b.Filter == filter).Button;

    // Rows whose message has no window under the filter draw nothing and are left out.
    private static string Describe() => string.Join(" ", ClubChatRig.Rows().Where(static r => r.Window != null)
        .Select(static r => r.Message switch
    {
        nameof(ChatMessageType.UI_START_CONVERSATION_BLOCK) => "H",
        nameof(ChatMessageType.UI_MESSAGE_BAR) => "bar",
        _ => r.Message,
    } + ":" + r.Window));
}
