using BenchmarkDotNet.Attributes;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;
using Zarn.Tests.social.feed;

namespace Zarn.Bench.Social;

/// <summary>
/// The like and repost counts of a feed of 100 posts read from their counter boards by the game against the
/// stand-in over loopback: every due post asked in one names list per board, beside each post asking its own
/// like and repost rows (the baseline, two requests a post). Both leave the same counts on the posts. Target: at
/// most 0.2 of the baseline's time.
/// </summary>
[MemoryDiagnoser]
public class PostCountsBench
{
    public const int Posts = 100;

    private readonly ManualTime _clock = new(new DateTime(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc));
    private InProcessBackend _backend = null!;
    private FeedWorld _world = null!;
    private List<ChatMessageModel> _posts = [];
    private int _expected;

    [GlobalSetup]
    public void Setup()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
        for (int i = 0; i < Posts; i++)
        {
            string id = Guid.NewGuid().ToString("D");
            _posts.Add(new ChatMessageModel { id = id, type = ChatMessageType.NEWS_FEED_MESSAGE, profileID = id });
            // Some posts have no row on a board: they keep a count of 0.
            Vote(ChatMessageModel.LikeBoard, id, i % 5);
            Vote(ChatMessageModel.RepostBoard, id, i % 3);
            _expected += i % 5 * 1000 + i % 3;
        }
        if (PerPost() != _expected || Batched() != _expected)
        {
            throw new InvalidOperationException("the two reads left different counts");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _world.Dispose();
        _backend.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int PerPost()
    {
        Reset();
        foreach (ChatMessageModel post in _posts)
        {
            post.CountLike();
            post.CountRepost();
        }
        return Settled();
    }

    [Benchmark]
    public int Batched()
    {
        Reset();
        _world.Social.RefreshPostCounts(_posts);
        return Settled();
    }

    // Every post due again, with no count known.
    private void Reset()
    {
        foreach (ChatMessageModel post in _posts)
        {
            (post.lastLikeRefresh, post.lastRepostFresh, post.likes, post.repost) = (default, default, 0, 0);
        }
    }

    // The counts once every read has ended, likes weighing 1000 each, so a like read as a repost shows.
    private int Settled()
    {
        for (int round = 0; round < 200 && _posts.Any(static p => p.isRefreshingLikes || p.isRefreshingReposts);
             round++)
        {
            _world.Settle();
        }
        if (_posts.Any(static p => p.isRefreshingLikes || p.isRefreshingReposts))
        {
            throw new InvalidOperationException("a count read did not end");
        }
        return _posts.Sum(static p => p.likes * 1000 + p.repost);
    }

    private void Vote(string board, string post, int voters)
    {
        for (int i = 0; i < voters; i++)
        {
            string voter = Guid.NewGuid().ToString("D");
            Task.Run(() => _backend.Host.Services.Counters.CountAsync(board, post, voter, 1, true, null, default))
                .GetAwaiter().GetResult();
        }
    }
}
