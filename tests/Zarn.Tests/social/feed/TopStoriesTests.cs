/*
 * Checks how the social manager builds its list of top stories from boards that each hold one
 * day's likes. The helpers store a friend's posts and put likes straight onto the board of a
 * chosen day, and IRefreshTopStoriesData is then run to its end. The tests compare the stories and
 * their order, the cache, and the number of board queries and journal reads that reached the
 * backend. Together they cover the fallback to earlier days, the reuse of cached stories and the
 * dropping of those no longer on the board.
 */
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>The day's most liked posts read from the daily like boards of the stand-in and fetched by id.</summary>
public sealed class TopStoriesTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 3, 5, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;
    private readonly string _friend = Guid.NewGuid().ToString("D");

    public TopStoriesTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
    }

    public void Dispose()
    {
        _world.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// The fifth of March ends in "03-5": the month is padded to two digits and the day is not.
    /// Both the writer of likes and the reader of stories depend on the same spelling.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 5, "MessageLike2025-03-5")]
    [InlineData(2025, 11, 15, "MessageLike2025-11-15")]
    [InlineData(2026, 1, 31, "MessageLike2026-01-31")]
    public void TheDailyBoardWritesTheMonthWithItsZeroAndTheDayWithout(int year, int month, int day, string board) =>
        Assert.Equal(board, SocialManager.TopStoriesBoard(new DateTime(year, month, day, 23, 59, 0, DateTimeKind.Utc)));

    private void Like(string post, int days, int likes)
    {
        // `days` is relative to the start, so -1 is yesterday's board. The board is named
        // outright, so the clock needn't be moved to give likes on another day.
        string board = SocialManager.TopStoriesBoard(Start.AddDays(days));
        for (int i = 0; i < likes; i++)
        {
            string voter = Guid.NewGuid().ToString("D");
            Task.Run(() => _backend.Host.Services.Counters.CountAsync(board, post, voter, 1, true, null, default))
                .GetAwaiter().GetResult();
        }
    }

    private string PostAt(int hours, string text) =>
        FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, text), Start.AddHours(hours));

    // The stand-in records a call once its answer has gone: wait for the calls expected before counting them all.
    private int Calls(string path, int expected)
    {
        // Running out of time doesn't fail here: the count is returned as it is and the caller's
        // assertion reports it. With 0 expected there is no wait.
        SpinWait.SpinUntil(() => _backend.Calls.Count(c => c == path) >= expected, TimeSpan.FromSeconds(20));
        return _backend.Calls.Count(c => c == path);
    }

    [Theory]
    // The day the likes were given, in days from today; the boards asked; whether the stories are found.
    [InlineData(0, 1, true)]
    [InlineData(-1, 2, true)]
    [InlineData(-2, 3, true)]
    [InlineData(-3, 3, false)]
    public void AnEmptyDayFallsBackToTheDayBeforeAtMostTwoDays(int day, int boards, bool found)
    {
        // Both posts are older than the earliest day tried, three days or 72 hours back, so they
        // exist before any of the likes.
        string a = PostAt(-80, "a"), b = PostAt(-79, "b");
        Like(a, day, 2);
        Like(b, day, 5);

        _world.Run(_world.Social.IRefreshTopStoriesData());

        // For likes given yesterday, today's board is asked and found empty, then yesterday's
        // answers: two queries. Likes three days old cost three queries and are still not reached.
        Assert.Equal(boards, Calls("/api/leaderboard/query", boards));
        Assert.Equal(found ? [(b, 5), (a, 2)] : [],
            _world.Social.allTopStoriesMessages.Select(m => (m.id!, m.likes)));
        // Both stories come with a single journal read, and without any story no read is made.
        Assert.Equal(found ? 1 : 0, Calls("/api/journal/entries", found ? 1 : 0));
    }

    [Fact]
    public void WhenEveryStoryIsCachedNoEntryIsAskedAndTheCachedCountsStay()
    {
        string a = PostAt(-3, "a"), b = PostAt(-2, "b");
        Like(a, 0, 1);
        Like(b, 0, 4);
        _world.Run(_world.Social.IRefreshTopStoriesData());
        List<Zarn.Social.ChatMessageModel> first = _world.Social.allTopStoriesMessages.ToList();
        // This post gets no likes, so it is on no board and must not enter the cache.
        string c = PostAt(-1, "c");
        // The board now has 3 likes for `a`, while the cached story is expected to keep showing 1.
        // `b` stays ahead with 4, so the order doesn't change.
        Like(a, 0, 2);

        _world.Run(_world.Social.IRefreshTopStoriesData());

        // The one read belongs to the first refresh; the second adds none.
        Assert.Equal(1, Calls("/api/journal/entries", 1));
        Assert.Contains("TopStories Fail0", _world.Lines);
        // Cached stories keep the count of the refresh that fetched them.
        Assert.Equal(first, _world.Social.allTopStoriesMessages);
        Assert.Equal([(b, 4), (a, 1)], _world.Social.allTopStoriesMessages.Select(m => (m.id!, m.likes)));
        Assert.DoesNotContain(c, _world.Social.cachedTopStories!.Keys);
    }

    [Fact]
    public void AStoryThatLeftTheBoardIsForgottenAndANewOneFetched()
    {
        string a = PostAt(-3, "a"), b = PostAt(-2, "b");
        // Today's board is empty at first, so the first refresh falls back to yesterday and caches
        // `a`.
        Like(a, -1, 2);
        _world.Run(_world.Social.IRefreshTopStoriesData());
        // One like is enough to make today's board the one used, so yesterday's is no longer
        // consulted and `a` drops out.
        Like(b, 0, 1);

        _world.Run(_world.Social.IRefreshTopStoriesData());

        Assert.Equal([b], _world.Social.cachedTopStories!.Keys);
        Assert.Equal([b], _world.Social.allTopStoriesMessages.Select(m => m.id));
    }
}
