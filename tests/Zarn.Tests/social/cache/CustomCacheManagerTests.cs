/*
 * Runs the timeline cache inside a CacheWorld whose save folder is a temporary one, unique to the
 * test instance. Entries go in through CacheMessage, and the tests then read the per-channel
 * lists, the index and the refresh dates that the clears and a restart leave behind. Restart
 * saves, ends the run and opens a second one on the same folder, so what is read afterwards came
 * through the storage file. The last two tests cover the typed caches, whose expiry follows the
 * world's hand-driven clock.
 */
using System.Text;
using Framework.Save;
using Online;
using Quorbel.Cache;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Tests.social.cache;

/// <summary>
/// The timeline cache as the game runs it (restored through the game-logic provider from a real storage file):
/// caching once, the clears, what survives a restart, and the typed-cache registry.
/// </summary>
public sealed class CustomCacheManagerTests : IDisposable
{
    /// <summary>
    /// Its kind is Utc because the restart test checks that a saved date comes back with both the
    /// same value and the same kind.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 5, 4, 9, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// The random part keeps test instances apart: each one restores whatever its folder holds, so
    /// a shared folder would let one test's saved entries show up in another.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-cache-" + Guid.NewGuid().ToString("N"));
    private CacheWorld _world;

    public CustomCacheManagerTests()
    {
        Directory.CreateDirectory(_folder);
        _world = new CacheWorld(_folder);
    }

    /// <summary>
    /// The run ends before its folder is deleted, so the save manager working on that folder is
    /// released first.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Read through the field on each use, since Restart replaces the world; a reference kept from
    /// before a restart would still show the earlier run's cache.
    /// </summary>
    private CustomCacheManager Cache => _world.Cache;

    /// <summary>
    /// The payload is stored as UTF-8 bytes while the cache hands it back as a string, so a payload
    /// with accents also checks the decoding.
    /// </summary>
    private static JournalEntry Entry(string journal, string id, string payload = "{}") => new()
    {
        JournalId = journal, EntryId = id, Kind = "chat", Time = Monday, Payload = Encoding.UTF8.GetBytes(payload),
    };

    /// <summary>
    /// A channel that is missing gives an empty sequence, just as one without entries would, so
    /// this helper cannot tell the two apart.
    /// </summary>
    private IEnumerable<string> Ids(string channel) =>
        Cache.allTimeLineEventCaches!.TryGetValue(channel, out var entries) ? entries.Select(static e => e.ID!) : [];

    /// <summary>
    /// The order matters. Saving comes first because disposing releases the save manager, and the
    /// old world must be gone before the new one is built: its Dispose resets the same static
    /// managers that the new constructor sets up.
    /// </summary>
    private CacheWorld Restart()
    {
        _world.Storage.Save(false);
        _world.Dispose();
        return _world = new CacheWorld(_folder);
    }

    [Fact]
    public void AnEntryIsCachedOnceUnderItsJournalAndNothingWhileCachingIsOff()
    {
        Cache.CacheMessage(Entry("club7_chat", "m1", "{\"message\":\"été\"}"));
        Cache.CacheMessage(Entry("club7_chat", "m1", "again"));
        Cache.CacheMessage(Entry("p1_news", "m1"));
        Cache.useChatCache = false;
        Cache.CacheMessage(Entry("club7_chat", "m2"));

        // The second m1 is ignored and the first payload stays. Index keys join journal and id, as
        // in club7_chat_m1, so the m1 of p1_news is an entry of its own and the index counts 2.
        TimeLineEventCache cached = Assert.Single(Cache.allTimeLineEventCaches!["club7_chat"]);
        Assert.Equal(("m1", "{\"message\":\"été\"}", Monday), (cached.ID, cached.payloadAsString, cached.date));
        Assert.Same(cached, Cache.chatMessageCacheIndex["club7_chat_m1"]);
        Assert.Equal(["m1"], Ids("p1_news"));
        Assert.Equal(2, Cache.chatMessageCacheIndex.Count);
    }

    /// <summary>
    /// Channels are matched by the start of their name: "club7" takes both club7_chat and
    /// club70_chat, while "club7_" takes just the first. Null and "" clear nothing. Any other
    /// prefix empties the whole index and resets the chat date, even "nobody", which matches no
    /// channel.
    /// </summary>
    [Theory]
    [InlineData(null, "club7_chat:m1,m2|club70_chat:m3|p1_news:m4", 4, true)]
    [InlineData("", "club7_chat:m1,m2|club70_chat:m3|p1_news:m4", 4, true)]
    [InlineData("nobody", "club7_chat:m1,m2|club70_chat:m3|p1_news:m4", 0, false)]
    [InlineData("club7_", "club70_chat:m3|p1_news:m4", 0, false)]
    [InlineData("club7", "p1_news:m4", 0, false)]
    [InlineData("p1_news", "club7_chat:m1,m2|club70_chat:m3", 0, false)]
    public void ClearingAPrefixDropsItsChannelsTheWholeIndexAndTheChatDate(
        string? prefix,
        string left,
        int indexed,
        bool dateKept)
    {
        foreach ((string journal, string id) in (ReadOnlySpan<(string, string)>)
                 [("club7_chat", "m1"), ("club7_chat", "m2"), ("club70_chat", "m3"), ("p1_news", "m4")])
        {
            Cache.CacheMessage(Entry(journal, id));
        }
        Cache.lastChatRefreshDate = Monday;
        Cache.lastNewsRefreshDate = Monday;

        Cache.ClearCache(prefix);

        Assert.Equal(left, string.Join("|", Cache.allTimeLineEventCaches!.Select(static c =>
            c.Key + ":" + string.Join(",", c.Value.Select(static e => e.ID)))));
        Assert.Equal(indexed, Cache.chatMessageCacheIndex.Count);
        // The news date stays in each case, even when the news channel itself is the one dropped.
        Assert.Equal((dateKept ? Monday : default, Monday), (Cache.lastChatRefreshDate, Cache.lastNewsRefreshDate));
    }

    [Fact]
    public void OneEntryIsDroppedOnlyWhenTheIndexAndItsChannelBothHoldIt()
    {
        Cache.CacheMessage(Entry("club7_chat", "m1"));
        Cache.CacheMessage(Entry("club7_chat", "m2"));

        // The first two calls must change nothing: neither club7_chat_nope nor other_chat_m1 is in
        // the index. The third finds m1 in both places and removes it from both.
        Cache.ClearTimeLineEventFromCache("club7_chat", "nope");
        Cache.ClearTimeLineEventFromCache("other_chat", "m1");
        Cache.ClearTimeLineEventFromCache("club7_chat", "m1");

        Assert.Equal(["m2"], Ids("club7_chat"));
        Assert.Equal(["club7_chat_m2"], Cache.chatMessageCacheIndex.Keys);
        // Cached again once gone from the index.
        Cache.CacheMessage(Entry("club7_chat", "m1"));
        // An entry cached again joins the end of its list, so the order is now m2, m1.
        Assert.Equal(["m2", "m1"], Ids("club7_chat"));
    }

    [Fact]
    public void ClearingTheClubCacheKeepsTheEntriesAndClearingAllDropsEverything()
    {
        Cache.CacheMessage(Entry("club7_chat", "m1"));
        (Cache.lastChatRefreshDate, Cache.lastNewsRefreshDate) = (Monday, Monday);

        Cache.ClearAllClubCache();
        Assert.Equal(["m1"], Ids("club7_chat"));
        Assert.Equal((default(DateTime), Monday), (Cache.lastChatRefreshDate, Cache.lastNewsRefreshDate));

        // The chat date is set again because the club clear has just reset it; otherwise the check
        // below could not show that clearing all resets it too.
        Cache.lastChatRefreshDate = Monday;
        Cache.ClearAllCache();
        Assert.Equal((0, 0, default(DateTime), default(DateTime)), (Cache.allTimeLineEventCaches!.Count,
            Cache.chatMessageCacheIndex.Count, Cache.lastChatRefreshDate, Cache.lastNewsRefreshDate));
    }

    [Fact]
    public void TheCacheAndItsDatesSurviveARestartWhileTheIndexStartsEmpty()
    {
        Cache.CacheMessage(Entry("club7_chat", "m2", "{\"message\":\"b\"}"));
        Cache.CacheMessage(Entry("club7_chat", "m1", "{\"message\":\"a\"}"));
        Cache.CacheMessage(Entry("p1_news", "n1"));
        Cache.lastChatRefreshDate = Monday;
        Cache.lastNewsRefreshDate = Monday.AddHours(-2);
        Cache.assignPlayerGroupID = "club7";

        Restart();

        // m2 was cached before m1, so this order shows that the list is restored as it was filled
        // and not sorted by id.
        Assert.Equal(["m2", "m1"], Ids("club7_chat"));
        TimeLineEventCache first = Cache.allTimeLineEventCaches!["club7_chat"][0];
        Assert.Equal(("{\"message\":\"b\"}", Monday, DateTimeKind.Utc), (first.payloadAsString, first.date, first.date.Kind));
        Assert.Equal(["n1"], Ids("p1_news"));
        Assert.Equal((Monday, Monday.AddHours(-2), "club7", true),
            (Cache.lastChatRefreshDate, Cache.lastNewsRefreshDate, Cache.assignPlayerGroupID, Cache.useChatCache));
        Assert.Empty(Cache.chatMessageCacheIndex);
        Assert.True(Cache.FromSave);
    }

    [Fact]
    public void TheStorageWritesAChangedCacheEveryFiveSeconds()
    {
        Assert.Equal(("CustomCacheManager", "_CustomCacheManager.dat"), (_world.Declaration.Name, _world.Declaration.File));
        Cache.CacheMessage(Entry("club7_chat", "m1"));

        // With frames of 0.5 s, 4.5 s is nine frames and the tenth reaches the 5 s at which the
        // storage writes. The second entry follows the same rhythm: still absent from the file at
        // 9.5 s, present at 10 s.
        _world.Run(4.5);
        bool early = File.Exists(_world.File);
        _world.Run(0.5);
        bool written = File.Exists(_world.File);
        Cache.CacheMessage(Entry("club8_chat", "m2"));
        _world.Run(4.5);
        bool secondEarly = File.ReadAllText(_world.File).Contains("club8_chat", StringComparison.Ordinal);
        _world.Run(0.5);

        Assert.Equal((false, true, false), (early, written, secondEarly));
        Assert.Contains("club8_chat", File.ReadAllText(_world.File), StringComparison.Ordinal);
    }

    [Fact]
    public void ATypedCacheIsMadeOnceWithTheFirstLimitsAndAValueIsGoneAtItsExpiry()
    {
        ICache<string, ProfileModel> first = CustomCacheManager.Cache<string, ProfileModel>(1000, 300);
        ICache<string, ProfileModel> second = CustomCacheManager.Cache<string, ProfileModel>(1, 10);
        ICache<string, int> other = CustomCacheManager.Cache<string, int>(1, 10);
        var ace = new ProfileModel { profileID = "ace" };

        // Put through the second reference and read through the first. The value is still held
        // after 299 s, so the 300 s of the first call counts and the 10 s of the second is
        // ignored. The string-to-int cache is separate and keeps its own 10 s.
        second.Put("ace", ace);
        other.Put("ace", 7);
        _world.Clock.Advance(TimeSpan.FromSeconds(299));
        bool held = first.TryGet("ace", out ProfileModel? before) && ReferenceEquals(before, ace);
        bool otherGone = !other.TryGet("ace", out _);
        // This brings the age to exactly 300 s, at which the value already counts as expired.
        _world.Clock.Advance(TimeSpan.FromSeconds(1));

        Assert.Same(first, second);
        Assert.Same(first, SocialManager.ProfileCache);
        Assert.True(held);
        Assert.True(otherGone);
        Assert.False(first.TryGet("ace", out _));
    }

    [Fact]
    public void EachGameWorldHasItsOwnTypedCaches()
    {
        CustomCacheManager.Cache<string, int>(10, 60).Put("k", 1);

        Restart();

        // The new world's clock starts at the same moment as the old one's, so the value has not
        // run out of time; it is missing because the cache belongs to the new world.
        Assert.False(CustomCacheManager.Cache<string, int>(10, 60).TryGet("k", out _));
    }
}
