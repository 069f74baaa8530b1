/*
 * Starts chat walks against a fake journal and checks the queries it recorded, the club's message
 * list and the device cache. A walk takes its start from the cached refresh date unless the caller
 * gives one, and a completed walk moves that date on for the next. Most tests go through Walk,
 * which also advances game time by one second, so entries are placed relative to Start to fall
 * inside or outside the span a later walk reads. The cache belongs to the world rather than to a
 * club record, so two records of one club share it.
 */
using Online;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.social.clubs.chat;

/// <summary>
/// The chat's page walk against the fake journal, and the device cache at the club's download: where a walk
/// starts, how pages follow each other, what completes a walk, and what the cache keeps.
/// </summary>
public sealed class ChatWalkTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-walk-").FullName;
    private readonly FakeChatJournal _journal = new(() => Start);
    private readonly ChatWorld _world;
    private readonly ClubModel _club;

    public ChatWalkTests()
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
    /// The id doubles as the message text. Author and id go into the JSON unescaped, so they must
    /// be plain words without quotes or backslashes.
    /// </summary>
    private string Talk(string id, string author, DateTime time) => _journal.Seed(ChatWorld.ChatJournal,
        $$"""{"profileID":"{{author}}","message":"{{id}}","type":0}""", time, id);

    private void Walk()
    {
        _club.RefreshChatData();
        _world.Run(1);
    }

    [Theory]
    [InlineData(null, -48)]
    [InlineData(49.0, -48)]
    [InlineData(47.0, -47)]
    public void TheFirstReadAndAStaleCacheDateStartTwoDaysBack(double? cacheAgeHours, int startHours)
    {
        // A null age leaves the cache without a set date. The start is the later of the cached
        // date and 48 hours back: 49 hours is cut to 48, while 47 is used as it is.
        if (cacheAgeHours is { } age) _world.Cache.lastChatRefreshDate = Start.AddHours(-age);

        Walk();

        FakeChatJournal.Query first = _journal.Queries[0];
        Assert.Equal((ChatWorld.ChatJournal, "chat", Start.AddHours(startHours), (DateTime?)null),
            (first.Journal, first.Kind, first.Start, first.End));
    }

    [Fact]
    public void AFullPageAsksFromItsLastEntryWithTheSameEndAndAnEmptyPageCompletesTheWalk()
    {
        _journal.PageSize = 3;
        // The entries fall 9, 8 and 7 minutes before Start and fill the page of three exactly, so
        // only a second query, from m3's time at minus 7, can tell that nothing follows.
        for (int i = 1; i <= 3; i++) Talk("m" + i, "ann", Start.AddMinutes(-10 + i));
        DateTime end = Start.AddMinutes(1);

        _club.RefreshChatData(Start.AddHours(-1), end);
        _world.Run(1);

        Assert.Equal([Start.AddHours(-1), Start.AddMinutes(-7)], _journal.Queries.Select(static q => q.Start));
        Assert.All(_journal.Queries, q => Assert.Equal(end, q.End));
        Assert.Equal(["m1", "m2", "m3"], _club.allChatMessages.Select(static m => m.id));
        Assert.False(_club.refreshInProgress);
        // The next walk starts a second before the last page was asked for.
        Assert.Equal(Start.AddSeconds(-1), _world.Cache.lastChatRefreshDate);
    }

    [Fact]
    public void AnEntryReadByTwoOverlappingWalksIsInTheListOnce()
    {
        // Half a second before Start lies within the one second a following walk reaches back, so
        // the second walk meets this entry again and has to recognise it.
        Talk("late", "ann", Start.AddMilliseconds(-500));
        Walk();
        Talk("next", "bob", Start.AddSeconds(2));

        Walk();

        Assert.True(_journal.Queries[^2].Start < Start.AddMilliseconds(-500));
        Assert.Equal(["late", "next"], _club.allChatMessages.Select(static m => m.id));
    }

    [Fact]
    public void AClosedRoomStaysGoneWhenAnOverlappingWalkReadsItsInvitationAgain()
    {
        // Both the invitation and its close, 900 and 500 ms before Start, lie within the second
        // that the next walk reads again.
        _journal.Seed(ChatWorld.ChatJournal,
            """{"profileID":"bob","type":6,"privateRoomModel":{"roomID":"G_bob_1_2_3_4","region":0}}""",
            Start.AddMilliseconds(-900), "room");
        _journal.Seed(ChatWorld.ChatJournal, """{"profileID":"ann","type":7,"donateToMessageID":"room"}""",
            Start.AddMilliseconds(-500), "close");
        Walk();
        Talk("next", "bob", Start.AddSeconds(2));

        Walk();

        Assert.True(_journal.Queries[^2].Start < Start.AddMilliseconds(-900));
        Assert.Null(_club.GetChatMessageById("room"));
        Assert.DoesNotContain(_club.allChatMessages, static m => m.id == "room");
        // The cache must lose the invitation as well, since ProcessCachedMessage rebuilds the
        // message list from it.
        Assert.DoesNotContain(_world.Cache.allTimeLineEventCaches![ChatWorld.ChatJournal], static e => e.ID == "room");
    }

    [Fact]
    public void AJoinNoticeMakesTheCompletedWalkDownloadTheClubOnce()
    {
        _journal.Seed(ChatWorld.ChatJournal, """{"profileID":"bob","message":"bob joined the Club","type":5}""",
            Start.AddMinutes(-1));
        Walk();
        Walk();

        // The count covers both walks: the first downloads the club and clears the flag, and the
        // second must not ask again.
        Assert.Single(_journal.Calls, static c => c == "/api/group/batch");
        Assert.False(_world.Clubs.playerGroupNeedUpdate);
    }

    [Fact]
    public void AFailedPageEndsTheWalkSoTheNextOneStartsFromTheSameDate()
    {
        // A date one hour back is within the 48-hour limit, so it is used unchanged as the start
        // of the walk.
        _world.Cache.lastChatRefreshDate = Start.AddHours(-1);
        Talk("m1", "ann", Start.AddMinutes(-1));
        _journal.FailQueries = true;
        Walk();
        Assert.False(_club.refreshInProgress);
        Assert.Empty(_club.allChatMessages);
        _journal.FailQueries = false;

        Walk();

        // The failed query is recorded too. Game time has moved on by a second between the two, so
        // equal starts show that the failure left the cached date alone, and m1 is still in range.
        Assert.Equal(_journal.Queries[0].Start, _journal.Queries[1].Start);
        Assert.Equal(["m1"], _club.allChatMessages.Select(static m => m.id));
    }

    [Fact]
    public void AClubThatIsNotThePlayersGetsNoRecount()
    {
        _journal.Seed("H_chat", """{"profileID":"ann","donationModel":{"refID":"Rifle"},"type":2}""",
            Start.AddMinutes(-2), "r");
        _journal.Seed("H_chat", """{"profileID":"bob","donateToMessageID":"r","type":3}""", Start.AddMinutes(-1));
        var preview = new ClubModel("H") { isPreviewClub = true };
        // Both authors are members, so bob's gift is not passed over for want of membership; the
        // count stays 0 because the club is only a preview, although both entries are listed.
        preview.playerGroup!.Members = [new GroupMember { ProfileId = "ann" }, new GroupMember { ProfileId = "bob" }];

        preview.RefreshChatData();
        _world.Run(1);

        Assert.Equal(2, preview.allChatMessages.Count);
        Assert.Equal(0, preview.allChatMessages[0].donationModel!.currentProgress);
    }

    // The same club downloaded again: the first record, still polling, read the next entry into the cache and
    // moved the shared refresh date past it, so the record shown afterwards never had it.
    [Fact]
    public void OnlyTheClubDownloadedAgainReadsTheChatFromThenOn()
    {
        Talk("e1", "ann", Start.AddMinutes(-2));
        Walk();
        var again = new ClubModel(ChatWorld.Group) { name = "owls" };
        again.InitAllClubBoosterModel();
        // The new record gets e1 from the cache, not from a query, so it already holds the earlier
        // chat when it takes over.
        again.ProcessCachedMessage();
        _world.Clubs.clubModel = again;
        _club.HandChatOver(again);
        Talk("e2", "bob", _world.Now);
        _world.Skip(TimeSpan.FromSeconds(5));

        // The old record's refresh and the frames after it must add no query. Had it read e2, the
        // shared date could have moved past that entry before the new record asked for it.
        int asked = _journal.Queries.Count;
        Walk();
        Assert.Equal(asked, _journal.Queries.Count);
        again.RefreshChatData();
        _world.Run(1);
        Assert.Equal(["e1", "e2"], again.allChatMessages.Select(static m => m.id!));
    }

    [Theory]
    [InlineData(400, new[] { "31h", "33h", "71h" })]
    [InlineData(401, new[] { "31h" })]
    public void TheCacheKeepsThreeDaysOrAboveFourHundredEntriesThirtyTwoHours(int count, string[] kept)
    {
        // Four entries of marked age lie around the limits, and the rest are fillers one hour old.
        // With 400 in all, the 72-hour limit drops only 73h; with 401, the 32-hour limit leaves
        // only 31h. The 73h entry counts towards the 401, though it would be dropped under either
        // limit.
        string[] marks = ["31h", "33h", "71h", "73h"];
        var cache = _world.Cache;
        for (int i = 0; i < count; i++)
        {
            string id = i < marks.Length ? marks[i] : "f" + i;
            int hours = i < marks.Length ? int.Parse(marks[i][..^1]) : 1;
            cache.CacheMessage(new JournalEntry
            {
                JournalId = ChatWorld.ChatJournal, EntryId = id, Time = Start.AddHours(-hours),
                Payload = """{"profileID":"ann","message":"x","type":0}"""u8.ToArray(),
            });
        }
        // Emptying the index makes ProcessCachedMessage rebuild it from the stored entries, which
        // the last assert checks.
        cache.chatMessageCacheIndex.Clear();

        _club.ProcessCachedMessage();

        Assert.Equal(kept, _club.allChatMessages.Select(static m => m.id!).Where(marks.Contains).Order());
        // Kept marks plus fillers: 3 + 400 - 4 = 399 in the first case and 1 + 401 - 4 = 398 in
        // the second. The dropped entries must leave the cache itself, not just the club's list.
        Assert.Equal(kept.Length + count - marks.Length, cache.allTimeLineEventCaches![ChatWorld.ChatJournal].Count);
        Assert.Equal(kept.Length + count - marks.Length, cache.chatMessageCacheIndex.Count);
    }
}
