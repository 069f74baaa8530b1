/*
 * Checks what SocialManager lists in allNewsFeedMessages from its two sources. Walk reads a
 * journal from the backend through RefreshNewsDataCoroutine, which also leaves the entries it
 * accepts in the timeline cache, where Channel looks them up. Cache writes entries straight into
 * that cache, and ProcessCachedFriendsNewsMessage then replays them without the backend. The
 * constructor follows _friend but not _other, and one held clock serves backend and game, so entry
 * ages are exact offsets from Start.
 */
using Framework.Core;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>
/// What enters the news feed from the journals and from the timeline cache: reposts standing for their post,
/// entries that claim another writer, the cache's age limits, withdrawals and blocked authors.
/// </summary>
public sealed class NewsFeedMergeTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;
    private readonly string _friend = Guid.NewGuid().ToString("D");
    private readonly string _other = Guid.NewGuid().ToString("D");

    public NewsFeedMergeTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
        _world.Social.allFriends.Add(new FriendModel(_friend, null, FriendModel.OwnNetwork));
    }

    public void Dispose()
    {
        _world.Dispose();
        _backend.Dispose();
    }

    private SocialManager Social => _world.Social;

    private void Walk(string profile) => _world.Run(Social.RefreshNewsDataCoroutine(profile, null, null));

    /// <summary>
    /// The profileID stays that of the original's author. The reposter is named in the variables,
    /// and the entry's real writer is a separate argument of FeedWorld.Post, so a test can make the
    /// two disagree.
    /// </summary>
    private static ChatMessageModel Repost(string author, string reposter, string original) => new()
    {
        type = ChatMessageType.NEWS_FEED_MESSAGE, profileID = author, message = "reposted",
        variables = new Dictionary<string, object?>
        {
            [SocialManager.RepostUserKey] = "Rex", [SocialManager.RepostIdKey] = reposter,
            [SocialManager.OriginalPostKey] = original,
        },
    };

    /// <summary>
    /// The channel's key is the journal's id, profile plus suffix. A channel that does not exist
    /// reads as empty, so a refused entry and a missing channel look the same to the tests.
    /// </summary>
    private List<TimeLineEventCache> Channel(string profile) =>
        _world.Cache.allTimeLineEventCaches!.TryGetValue(profile + SocialManager.NewsJournalSuffix, out var c)
            ? c.ToList()
            : [];

    [Fact]
    public void ARepostOfAListedPostAddsNothingButItsEntryIsCached()
    {
        string post = FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, "original"), Start.AddHours(-2));
        string repost = FeedWorld.Post(_backend, _friend, Repost(_friend, _other, post), Start.AddHours(-1),
            writer: _other);

        Walk(_friend);

        ChatMessageModel listed = Assert.Single(Social.allNewsFeedMessages);
        // The text tells the two apart: "original" must remain, not the "reposted" of the later
        // entry.
        Assert.Equal((post, "original"), (listed.id, listed.message));
        Assert.Equal([post, repost], Channel(_friend).Select(c => c.ID));
    }

    /// <summary>
    /// The three refused rows are written by the friend in his own journal, so the developer type
    /// alone is the ground for refusal. The last row shows that an ordinary post by the same writer
    /// gets through.
    /// </summary>
    public static TheoryData<string, ChatMessageType, string?, bool> Writers => new()
    {
        // Journal owner ("dev" for the developers'), type, writer ("system", "friend", "other"), kept.
        { "dev", ChatMessageType.DEV_NEWS_MESSAGE, "system", true },
        { "friend", ChatMessageType.DEV_NEWS_MESSAGE, "friend", false },
        { "friend", ChatMessageType.DEV_NEWS_REMOVE, "friend", false },
        { "friend", ChatMessageType.DEV_NEWS_VIDEO, "friend", false },
        { "friend", ChatMessageType.NEWS_FEED_MESSAGE, "friend", true },
    };

    [Theory]
    [MemberData(nameof(Writers))]
    public void DeveloperNewsIsReadOnlyFromTheSystemIdentity(string journal, ChatMessageType type, string? writer,
        bool kept)
    {
        string owner = journal == "dev" ? SocialManager.DevNewsProfile : _friend;
        // A writer other than "system" becomes the friend.
        string by = writer == "system" ? _backend.Host.SystemIdentity : _friend;
        var message = new ChatMessageModel { type = type, profileID = by, message = "news", donateToMessageID = null };
        string id = FeedWorld.Post(_backend, owner, message, Start.AddHours(-1), writer: by);

        Walk(owner);

        Assert.Equal(kept ? [id] : [], Social.allNewsFeedMessages.Select(m => m.id));
        // A refused entry must stay out of the cache too, or a later replay could bring it back.
        Assert.Equal(kept ? [id] : [], Channel(owner).Select(c => c.ID));
    }

    /// <summary>
    /// The first case meets both conditions and each of the others breaks one: the second is
    /// written by the author while naming _other as reposter, the third names a path-like text
    /// instead of a GUID.
    /// </summary>
    [Theory]
    // Who writes the repost, and its "opPostID": the original's entry id or a text of another form.
    [InlineData("reposter", true, true)]
    [InlineData("author", true, false)]
    [InlineData("reposter", false, false)]
    public void ARepostCountsOnlyFromThePlayerItNamesAndForAnEntryId(string writer, bool entryId, bool kept)
    {
        // The original is not in the feed, so a kept repost stands for it.
        string original = entryId ? Guid.NewGuid().ToString("D") : "../" + _friend + "_news";
        string by = writer == "reposter" ? _other : _friend;
        FeedWorld.Post(_backend, _friend, Repost(_friend, _other, original), Start.AddHours(-1), writer: by);

        Walk(_friend);

        // A kept repost is listed under the original's id, not under the id of its own entry.
        Assert.Equal(kept ? [original] : [], Social.allNewsFeedMessages.Select(m => m.id));
    }

    /// <summary>
    /// Puts an entry in the cache as if it had been read from the journal. The journal id picks the
    /// channel, and the payload is written in the form the replay reads back.
    /// </summary>
    private void Cache(string profile, ChatMessageModel message, string id, DateTime at) =>
        _world.Cache.CacheMessage(new Online.JournalEntry
        {
            EntryId = id, JournalId = profile + SocialManager.NewsJournalSuffix, Kind = "news", Time = at,
            Payload = TimelinePayload.Write(message),
        });

    /// <summary>
    /// An age of 72 hours lies between the two limits, so the old entry shows which one was
    /// applied. With 400 entries it is under 96 hours and stays; with 401 it is over 48 and goes,
    /// which leaves 400 in both cases.
    /// </summary>
    [Theory]
    // Entries in the channel; the oldest is 72 hours old, the others an hour.
    [InlineData(400, true)]
    [InlineData(401, false)]
    public void AChannelOfMoreThan400EntriesKeeps48HoursAndOneOf400Keeps96(int entries, bool oldKept)
    {
        string old = Guid.NewGuid().ToString("D");
        Cache(_friend, FeedWorld.Text(_friend, "old"), old, Start.AddHours(-72));
        // Counting starts at 1 because the old entry is already in the channel. The others lie a
        // second apart, at most 400 seconds past the hour mark, and so are well inside both
        // limits.
        for (int i = 1; i < entries; i++)
        {
            Cache(_friend, FeedWorld.Text(_friend, "new " + i), Guid.NewGuid().ToString("D"),
                Start.AddHours(-1).AddSeconds(i));
        }
        // Emptied so that the index count compared below can only come from the replay.
        _world.Cache.chatMessageCacheIndex.Clear();

        Social.ProcessCachedFriendsNewsMessage();

        Assert.Equal(oldKept, Social.allNewsFeedMessages.Any(m => m.id == old));
        Assert.Equal(oldKept, Channel(_friend).Any(c => c.ID == old));
        Assert.Equal(oldKept ? entries : entries - 1, Social.allNewsFeedMessages.Count);
        Assert.Equal(Social.allNewsFeedMessages.Count, _world.Cache.chatMessageCacheIndex.Count);
        // The logged number is the count before old entries are dropped: 401 even where 400
        // remain.
        Assert.Contains("Cached TimeLineEvent " + entries, _world.Lines);
    }

    /// <summary>
    /// Covers both arrival orders. With the item cached first, the replay already hides it;
    /// otherwise the withdrawal waits in the list and takes effect at the scan after the item
    /// arrives.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWithdrawalHidesItsItemAtTheFirstScanWithBothListed(bool itemFirst)
    {
        string item = Guid.NewGuid().ToString("D"), withdrawal = Guid.NewGuid().ToString("D");
        string system = _backend.Host.SystemIdentity;
        var news = new ChatMessageModel { type = ChatMessageType.DEV_NEWS_MESSAGE, profileID = system, message = "n" };
        // A withdrawal carries the id of the item it hides in donateToMessageID.
        var remove = new ChatMessageModel
        {
            type = ChatMessageType.DEV_NEWS_REMOVE, profileID = system, donateToMessageID = item,
        };
        if (itemFirst) Cache(SocialManager.DevNewsProfile, news, item, Start.AddHours(-2));
        Cache(SocialManager.DevNewsProfile, remove, withdrawal, Start.AddHours(-1));

        Social.ProcessCachedFriendsNewsMessage();
        // An item that is not listed yet counts as not hidden, which is the expected answer when
        // the withdrawal comes first.
        bool hiddenAtReplay = Social.GetChatMessageById(item)?.isHidden ?? false;
        if (!itemFirst)
        {
            // Writing the message and reading it back gives it the id and time a journal entry
            // would have. The result must be true: a waiting withdrawal does not keep its item out
            // of the list.
            Assert.True(Social.ProcessNewsFeedMessage(TimelinePayload.Read(TimelinePayload.Write(news), item,
                Start.AddHours(-2))!));
        }
        // For an item already hidden, this second scan must leave it hidden.
        Social.ProcessAllNewsFeedMessages();

        Assert.Equal(itemFirst, hiddenAtReplay);
        Assert.True(Social.GetChatMessageById(item)!.isHidden);
        ChatMessageModel withdrawn = Social.GetChatMessageById(withdrawal)!;
        Assert.False(withdrawn.isHidden);
        // The withdrawal itself is not hidden, but it has no UI reference for the news feed and so
        // no window to be drawn with.
        Assert.Null(withdrawn.GetUIReference(ChatFilter.NEWS_FEED));
    }

    [Fact]
    public void ABlockedAuthorsPostsStayListedButHidden()
    {
        Cache(_friend, FeedWorld.Text(_friend, "still here"), Guid.NewGuid().ToString("D"), Start.AddHours(-1));
        Cache(_other, FeedWorld.Text(_other, "shown"), Guid.NewGuid().ToString("D"), Start.AddHours(-1));
        // The constructor follows only _friend, so _other has to be followed here for his cached
        // post to be replayed.
        Social.allFriends.Add(new FriendModel(_other, null, FriendModel.OwnNetwork));
        (Social.blockedUsers ??= new())[_friend] = new ProfileModel { profileID = _friend };

        Social.ProcessCachedFriendsNewsMessage();

        Assert.Equal([(_friend, true), (_other, false)],
            Social.allNewsFeedMessages.Select(m => (m.profileID!, m.isHidden)));
    }

    [Fact]
    public void AfterARestartTheCachedPostsShowBeforeAnyQuery()
    {
        string post = FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, "kept"), Start.AddHours(-3));
        string own = FeedWorld.Post(_backend, _world.ProfileId, FeedWorld.Text(_world.ProfileId, "mine"),
            Start.AddHours(-2));
        // Reads the friend's journal and the player's own, which puts both posts in the cache.
        _world.Refresh();
        // What the cache's file carries to the next run: its channels.
        var saved = _world.Cache.allTimeLineEventCaches!.ToDictionary(p => p.Key, p => p.Value.ToList());
        // The class's Dispose calls this again at the end of the test, so FeedWorld.Dispose has to
        // bear a second call.
        _world.Dispose();

        // The same profile id and token make the restarted game the same player, so the saved
        // channel of his own posts is still his.
        using var restarted = new FeedWorld(_backend, _clock, (_world.ProfileId, _world.Token));
        restarted.Social.allFriends.Add(new FriendModel(_friend, null, FriendModel.OwnNetwork));
        foreach (var (channel, entries) in saved)
        {
            var copy = new ObservableList<TimeLineEventCache>();
            foreach (TimeLineEventCache e in entries)
            {
                // Copying just id, payload text and date forces the new run to rebuild each
                // message from its text, with no object left over from the first.
                copy.Add(new TimeLineEventCache { ID = e.ID, payloadAsString = e.payloadAsString, date = e.date });
            }
            restarted.Cache.allTimeLineEventCaches![channel] = copy;
        }
        restarted.Social.ProcessCachedFriendsNewsMessage();

        Assert.Equal([post, own], restarted.Social.allNewsFeedMessages.Select(m => m.id));
        Assert.DoesNotContain(restarted.Lines, l => l.StartsWith("Query:", StringComparison.Ordinal));
    }
}
