/*
 * Tests likes, reposts and their counts on news posts, with the counts held on the backend's
 * counter boards. Post stores a message under a known author, Count adds votes directly on the
 * backend, and Stored reads a score back through the client's leaderboard service. The tests then
 * like posts or refresh their counts through the social manager and settle the world before they
 * look at the models. The wording of the push and the right to repost are checked on the model
 * alone.
 */
using Online;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>Likes of a news post and the like and repost counts, against the stand-in's counter boards.</summary>
public sealed class ReactionTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;
    private readonly string _author;

    public ReactionTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
        // A push reaches a known profile only.
        _author = Task.Run(() => _backend.Host.CreateSessionAsync()).GetAwaiter().GetResult().ProfileId;
    }

    public void Dispose()
    {
        _world.Dispose();
        _backend.Dispose();
    }

    private ChatMessageModel Post(string text = "a post")
    {
        ChatMessageModel message = FeedWorld.Text(_author, text);
        // The stored entry's id is put on the model, because likes and counts are filed under the
        // post's id.
        message.id = FeedWorld.Post(_backend, _author, message, Start.AddHours(-1));
        return message;
    }

    private void Count(string board, string post, int voters)
    {
        for (int i = 0; i < voters; i++)
        {
            // A new voter each time makes every pass a separate vote, so the score grows by
            // `voters`.
            string voter = Guid.NewGuid().ToString("D");
            Task.Run(() => _backend.Host.Services.Counters.CountAsync(board, post, voter, 1, true, null, default))
                .GetAwaiter().GetResult();
        }
    }

    private long Stored(string board, string post)
    {
        var result = new OperationResult<LeaderboardScorePack>();
        _world.Run(Online.Leaderboard.LeaderboardService.Instance!.GetPlayers(board, [post], result));
        // A board without an entry for the post reads as 0. More than one entry would throw, as a
        // single post was asked for.
        return result.Data?.Scores?.SingleOrDefault()?.Score ?? 0;
    }

    private List<string?> Pushes() =>
        Task.Run(() => _backend.Host.ReadPushesAsync(_author)).GetAwaiter().GetResult().Select(p => p.Text).ToList();

    /// <summary>
    /// The argument is the number of likes before the new one: with 4 the new like is the fifth, so
    /// the text starts with 5, and with 9 it starts with 10. From 5 to 8, and again at 10, there is
    /// no push.
    /// </summary>
    [Theory]
    [InlineData(0, "LikedYourActivity")]
    [InlineData(3, "LikedYourActivity")]
    [InlineData(4, "5LikedYourActivity")]
    [InlineData(5, null)]
    [InlineData(8, null)]
    [InlineData(9, "10LikedYourActivity")]
    [InlineData(10, null)]
    public void ALikePushesTheAuthorOnlyAtTheFirstLikesAtFiveAndAtTen(int likes, string? push) =>
        Assert.Equal(push, ChatMessageModel.LikePush(likes));

    [Fact]
    public void ALikeCountsOnBothBoardsOncePushesTheAuthorAndASecondLikeChangesNothing()
    {
        ChatMessageModel post = Post();

        post.LikeMessageLB(null);
        // Settling between the two likes lets the first one finish, so the second meets a post
        // that is already liked and not a request still under way.
        _world.Settle();
        post.LikeMessageLB(null);
        _world.Settle();

        // The like lands on the overall board and on the board of the clock's day, and the second
        // like raises neither.
        Assert.Equal((1, 1), (Stored(ChatMessageModel.LikeBoard, post.id!),
            Stored(SocialManager.TopStoriesBoard(Start), post.id!)));
        Assert.Single(Pushes());
        Assert.False(post.CanLike());
        Assert.Equal(1, post.likes);
    }

    [Fact]
    public void CountsAreReadTogetherAndAgainOnlyAfter300Seconds()
    {
        ChatMessageModel a = Post("a"), b = Post("b");
        Count(ChatMessageModel.LikeBoard, a.id!, 2);
        Count(ChatMessageModel.RepostBoard, b.id!, 3);

        _world.Social.RefreshPostCounts([a, b]);
        _world.Settle();
        // The tuple copies the four numbers, so the later refreshes can't change what is compared
        // below.
        var first = (a.likes, a.repost, b.likes, b.repost);
        Count(ChatMessageModel.LikeBoard, a.id!, 1);
        // The board now holds 3 likes for `a`. At 299 s the refresh must leave 2 in place, and one
        // second later it must bring 3.
        _clock.Advance(TimeSpan.FromSeconds(299));
        _world.Social.RefreshPostCounts([a, b]);
        _world.Settle();
        int early = a.likes;
        _clock.Advance(TimeSpan.FromSeconds(1));
        _world.Social.RefreshPostCounts([a, b]);
        _world.Settle();

        Assert.Equal((2, 0, 0, 3), first);
        Assert.Equal((2, 3), (early, a.likes));
        // Each due refresh reads both boards for both posts, one request per board.
        Assert.Equal(8, _world.Lines.Count(l => l is " ICountLike Successful" or " ICountRepost Successful"));
        // The wait ends once four calls are recorded, and the exact count after it catches any
        // beyond them. Two due refreshes times two boards make four; the one at 299 s adds none.
        SpinWait.SpinUntil(() => _backend.Calls.Count(c => c == "/api/leaderboard/players") >= 4,
            TimeSpan.FromSeconds(20));
        Assert.Equal(4, _backend.Calls.Count(c => c == "/api/leaderboard/players"));
    }

    [Fact]
    public void AFeedLongerThanOneNamesListTheBackendTakesGetsEveryCount()
    {
        List<ChatMessageModel> posts = Enumerable.Range(0, 600)
            .Select(_ => new ChatMessageModel { id = Guid.NewGuid().ToString("D"), profileID = _author })
            .ToList();
        // Only the last of the 600 posts has likes, so a list cut short on the way would leave its
        // count at 0.
        Count(ChatMessageModel.LikeBoard, posts[^1].id!, 2);

        _world.Social.RefreshPostCounts(posts);
        _world.Settle();

        Assert.Equal(2, posts[^1].likes);
        Assert.DoesNotContain(_world.Lines, l => l.StartsWith("ICountLike FAILURE", StringComparison.Ordinal));
        // The refreshing marks must be cleared on every post, including those for which the boards
        // hold no entry.
        Assert.All(posts, p => Assert.False(p.isRefreshingLikes || p.isRefreshingReposts));
    }

    [Theory]
    // Whose post, who reposted it last, reposted by the player before: may the player repost it.
    [InlineData("author", null, false, true)]
    [InlineData("player", null, false, false)]
    [InlineData("author", "player", false, false)]
    [InlineData("author", "other", false, true)]
    [InlineData("author", null, true, false)]
    public void APostCanBeRepostedOnceAndNeverOwnOrOwnRepost(string author, string? reposter, bool before,
        bool may)
    {
        ChatMessageModel post = Post();
        // Only the model changes; the stored entry still belongs to the author. CanSharePost
        // judges by the model.
        if (author == "player") post.profileID = _world.ProfileId;
        if (reposter != null)
        {
            post.variables = new Dictionary<string, object?>
            {
                [SocialManager.RepostIdKey] = reposter == "player" ? _world.ProfileId : Guid.NewGuid().ToString("D"),
            };
        }
        // The dictionary may not exist yet, so it is created on demand. Its keys are post ids.
        if (before) (_world.Social.allSharedPost ??= new())[post.id!] = Start;

        Assert.Equal(may, post.CanSharePost());
    }
}
