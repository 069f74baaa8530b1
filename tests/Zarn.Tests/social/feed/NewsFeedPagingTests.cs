/*
 * Reads one friend's news journal through RefreshNewsDataCoroutine and compares the queries
 * logged, the ids delivered and the mark that GetLastRefreshDateForTimeline returns. A walk that
 * reaches an empty page sets the mark to one second before the current time, and a failed query
 * leaves it as it was. Failures are planned on the backend's query path before the walk starts.
 * Because the clock moves only when a test advances it, marks can be compared exactly.
 */
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>
/// A news journal read forward page by page against the stand-in (pages of 100), the game's and the stand-in's
/// clock held still by the test: what each walk delivers, and when it marks the journal read.
/// </summary>
public sealed class NewsFeedPagingTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);
    private const string QueryPath = "/api/journal/query";

    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;
    private readonly string _friend = Guid.NewGuid().ToString("D");

    public NewsFeedPagingTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
    }

    public void Dispose()
    {
        _world.Dispose();
        _backend.Dispose();
    }

    private string Journal => _friend + SocialManager.NewsJournalSuffix;

    /// <summary>
    /// Posts lie one second apart from the given time, so their ids are in journal order and can be
    /// compared with the feed directly.
    /// </summary>
    private List<string> PostMany(int count, DateTime first)
    {
        var ids = new List<string>();
        for (int i = 0; i < count; i++)
        {
            ids.Add(FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, "post " + i), first.AddSeconds(i)));
        }
        return ids;
    }

    private void Walk() => _world.Run(_world.Social.RefreshNewsDataCoroutine(_friend, null, null));

    /// <summary>
    /// The log keeps the lines of earlier walks, so this is a total for the test, not for the last
    /// walk.
    /// </summary>
    private int Queries() => _world.Lines.Count(l => l.StartsWith("Query:" + Journal, StringComparison.Ordinal));

    private List<string?> Read() => _world.Social.allNewsFeedMessages.Select(m => m.id).ToList();

    /// <summary>
    /// A short page does not end a walk: 250 entries come as 100, 100, 50 and an empty page, so 4
    /// queries; 200 take 3. With two answers before the failure, the third query fails and 200
    /// entries have been read.
    /// </summary>
    [Theory]
    // Entries, how many queries answer before one fails (none: all do), pages asked, entries read, marked read.
    [InlineData(250, null, 4, 250, true)]
    [InlineData(200, null, 3, 200, true)]
    [InlineData(0, null, 1, 0, true)]
    [InlineData(250, 2, 3, 200, false)]
    [InlineData(250, 0, 1, 0, false)]
    public void AWalkReadsEachEntryOnceAndMarksTheJournalReadOnlyAtAnEmptyPage(int entries, int? failAfter,
        int pages, int read, bool marked)
    {
        List<string> posted = PostMany(entries, Start.AddDays(-1));
        if (failAfter is { } answered)
        {
            // Delays of no time answer as usual: they only make the planned failure the next one.
            if (answered > 0) _backend.Host.Faults.Delay(QueryPath, 0, answered);
            _backend.Host.Faults.Answer(QueryPath, 500);
        }
        // Moves the present away from Start, so the expected mark of 12:04:59 shows that it
        // follows the time of the walk.
        _clock.Advance(TimeSpan.FromMinutes(5));

        Walk();

        Assert.Equal(pages, Queries());
        // Entries from pages read before the failure stay in the feed.
        Assert.Equal(posted.Take(read), Read());
        DateTime expected = marked ? _world.Now.AddSeconds(-1) : default;
        Assert.Equal(expected, _world.Social.GetLastRefreshDateForTimeline(Journal));
    }

    /// <summary>
    /// The two posts lie one minute on either side of the seven-day limit, so only the second is
    /// read.
    /// </summary>
    [Fact]
    public void AFirstWalkReachesSevenDaysBackAndALaterOneStartsFromTheMark()
    {
        FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, "too old"), Start.AddDays(-7).AddMinutes(-1));
        string recent = FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, "recent"),
            Start.AddDays(-7).AddMinutes(1));

        Walk();
        DateTime mark = _world.Social.GetLastRefreshDateForTimeline(Journal);
        _clock.Advance(TimeSpan.FromHours(1));
        string later = FeedWorld.Post(_backend, _friend, FeedWorld.Text(_friend, "later"), _world.Now);
        _clock.Advance(TimeSpan.FromMinutes(1));
        Walk();

        Assert.Equal(Start.AddSeconds(-1), mark);
        Assert.Equal([recent, later], Read());
        // The "o" format keeps the full precision of the time, so the second query must start
        // exactly at the mark.
        Assert.Contains(_world.Lines, l => l == "Query:" + Journal + "-> Start Time " + mark.ToString("o"));
    }

    [Fact]
    public void AFailedQueryKeepsTheMarkAndTheNextRefreshReadsWhatItMissed()
    {
        PostMany(3, Start.AddHours(-2));
        Walk();
        DateTime mark = _world.Social.GetLastRefreshDateForTimeline(Journal);
        _clock.Advance(TimeSpan.FromMinutes(10));
        List<string> missed = PostMany(2, _world.Now);
        _clock.Advance(TimeSpan.FromMinutes(10));

        // One failure is planned, so the next walk fails and the one after it is answered.
        _backend.Host.Faults.Answer(QueryPath, 500);
        Walk();
        DateTime afterFailure = _world.Social.GetLastRefreshDateForTimeline(Journal);
        int readAfterFailure = Read().Count;
        Walk();

        Assert.Equal((mark, 3), (afterFailure, readAfterFailure));
        Assert.Contains(SocialManager.TimelineErrorLog, _world.Lines);
        // The first walk read three entries; what follows must be the two missed posts, each once
        // and in order.
        Assert.Equal(missed, Read().Skip(3));
        Assert.Equal(_world.Now.AddSeconds(-1), _world.Social.GetLastRefreshDateForTimeline(Journal));
    }
}
