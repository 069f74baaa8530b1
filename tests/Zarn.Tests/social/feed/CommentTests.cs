/*
 * Checks how a post's comments are read from their journal, how far back a read goes, and when a
 * new comment notifies the post's author. The backend and the game world share one manual clock,
 * so times are exact and move only when a test advances them. Tests usually store a post and its
 * comments directly in the backend, then let the game read them and compare the post's list with
 * the stored ids.
 */
using Online;
using Zarn.Social;
using Zarn.Tests.core.timers;
using Zarn.Tests.online;

namespace Zarn.Tests.social.feed;

/// <summary>The comments under a news post against the stand-in: read page by page, written, and after a restart.
/// </summary>
public sealed class CommentTests : IDisposable
{
    private static readonly DateTime Start = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualTime _clock = new(Start);
    private readonly InProcessBackend _backend;
    private readonly FeedWorld _world;
    private readonly string _author;

    /// <summary>
    /// The world needs the running backend, so that starts first. The author is a separate session
    /// from the world's logged-in player, which lets the push test tell writer and receiver apart.
    /// </summary>
    public CommentTests()
    {
        _backend = InProcessBackend.Start(clock: _clock);
        _world = new FeedWorld(_backend, _clock);
        _author = Task.Run(() => _backend.Host.CreateSessionAsync()).GetAwaiter().GetResult().ProfileId;
    }

    public void Dispose()
    {
        // The world goes first because it is the backend's client.
        _world.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// The message takes the stored entry's id, because the name of its comment journal is built
    /// from that id.
    /// </summary>
    private ChatMessageModel Post(DateTime at)
    {
        ChatMessageModel message = FeedWorld.Text(_author, "a post");
        message.id = FeedWorld.Post(_backend, _author, message, at);
        message.originDate = at;
        return message;
    }

    /// <summary>
    /// Writes past the game, straight into the journal, with comments one second apart from the
    /// first time given. The ids come back oldest first, ready to compare with what a read
    /// delivers.
    /// </summary>
    private List<string> Comment(ChatMessageModel post, int count, DateTime first)
    {
        var ids = new List<string>();
        for (int i = 0; i < count; i++)
        {
            var comment = new ChatMessageModel
            {
                type = ChatMessageType.NEWS_FEED_COMMENT, profileID = _author, message = "c" + i,
            };
            long ms = new DateTimeOffset(first.AddSeconds(i)).ToUnixTimeMilliseconds();
            ids.Add(Task.Run(() => _backend.Host.Services.Journals.AddAsync(post.id + "_comment", "comment",
                TimelinePayload.Write(comment), _author, default, ms)).GetAwaiter().GetResult().EntryId!);
        }
        return ids;
    }

    private List<string?> Pushes() =>
        Task.Run(() => _backend.Host.ReadPushesAsync(_author)).GetAwaiter().GetResult().Select(p => p.Text).ToList();

    private void Read(ChatMessageModel post) => _world.Run(post.IRefreshCommentsData(null, null));

    [Fact]
    public void ThePagesOf250CommentsDeliverEachOnceOldestFirstAndMarkTheJournalAtTheEmptyPage()
    {
        ChatMessageModel post = Post(Start.AddHours(-5));
        List<string> ids = Comment(post, 250, Start.AddHours(-4));
        _clock.Advance(TimeSpan.FromMinutes(1));

        Read(post);

        Assert.Equal(ids, post.allCommentsMessage.Select(c => c.id));
        // The mark is one second before the current time, here Start plus 59 seconds, and not the
        // time of the newest comment, which is almost four hours older.
        Assert.Equal(_world.Now.AddSeconds(-1), _world.Social.GetLastRefreshDateForTimeline(post.id + "_comment"));
        // Three queries bring the 250 comments and the fourth finds the empty page that ends the
        // read.
        Assert.Equal(4, _world.Lines.Count(l => l.StartsWith("Query Start Time ", StringComparison.Ordinal)));
    }

    [Fact]
    public void AfterARestartAPostsOldCommentsShowAgainThoughTheJournalWasMarkedRead()
    {
        ChatMessageModel post = Post(Start.AddDays(-3));
        List<string> old = Comment(post, 3, Start.AddDays(-3).AddHours(1));
        Read(post);
        _clock.Advance(TimeSpan.FromHours(1));
        List<string> newer = Comment(post, 1, _world.Now);
        _clock.Advance(TimeSpan.FromMinutes(1));

        // The next run has the saved mark but a new copy of the post, without comments.
        ChatMessageModel again = Post(post.originDate);
        // Posting again stored a second entry with its own id; the first id is put back so that
        // both copies name the same comment journal. The old comments lie days before the saved
        // mark, so a read starting at the mark would miss them.
        again.id = post.id;
        Read(again);

        Assert.Equal([.. old, .. newer], again.allCommentsMessage.Select(c => c.id));
    }

    [Fact]
    public void WithNeitherMarkNorDateOnlyTheLastTwoDaysAreAsked()
    {
        ChatMessageModel post = Post(Start.AddDays(-5));
        // Without a date the read cannot start at the post's own time. The two comments lie one
        // minute either side of the 48-hour limit, so only the second is expected.
        post.originDate = default;
        Comment(post, 1, Start.AddDays(-2).AddMinutes(-1));
        List<string> recent = Comment(post, 1, Start.AddDays(-2).AddMinutes(1));

        Read(post);

        Assert.Equal(recent, post.allCommentsMessage.Select(c => c.id));
    }

    [Fact]
    public void TheFourthCommentStillPushesTheAuthorAndTheFifthDoesNot()
    {
        ChatMessageModel post = Post(Start.AddHours(-1));
        Comment(post, 3, Start.AddMinutes(-30));
        // Loads the three stored comments into the post, so the next one written is its fourth.
        Read(post);

        post.CommentOnMessage("fourth", ChatMessageType.NEWS_FEED_COMMENT);
        _world.Settle();
        post.CommentOnMessage("fifth", ChatMessageType.NEWS_FEED_COMMENT);
        _world.Settle();

        Assert.Equal([_world.Player.userName + " commented on your post"], Pushes());
        Assert.Equal(["c0", "c1", "c2", "fourth", "fifth"], post.allCommentsMessage.Select(c => c.message));
        Assert.All(post.allCommentsMessage.Skip(3), c => Assert.Equal(_world.ProfileId, c.profileID));
    }

    [Fact]
    public void APostWhoseIdIsNotAnEntryIdNamesNoCommentJournal()
    {
        var post = new ChatMessageModel { id = "../" + _author + "_news", profileID = _author };

        post.RefreshCommentsData();
        post.CommentOnMessage("hi", ChatMessageType.NEWS_FEED_COMMENT);
        // Gives a wrongly started query frames to run in, so that its console line would be seen
        // below.
        _world.Settle();

        Assert.Null(post.CommentJournal);
        Assert.False(post.isRefreshingComments);
        Assert.DoesNotContain(_world.Lines, l => l.StartsWith("Query Start Time ", StringComparison.Ordinal));
    }
}
