/*
 * Drives the news feed pages through a FeedScreenRig and checks which rows they show and what the
 * card buttons do. xUnit builds the class anew for each test case, so each one starts with a
 * freshly booted game that follows three seeded authors and has finished a feed refresh. A test
 * opens a window bound to null, a profile id or a post, steps frames so that the list can build,
 * and reads the rows through Shown. The button tests find a card by its post, tap it, and compare
 * the model, the card and the in-process backend's records with values read before.
 */
using QuorWin;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The feed's pages over the seeded community: what each lists and in which order, and the right part's buttons:
/// like (and the downvote button, which likes), repost, and the comments button on the comments page.
/// </summary>
public sealed class FeedPageTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// The text of a post by Mira in the seeded community. Tests look the post up by this text, so
    /// it must match the seed exactly.
    /// </summary>
    private const string Colours = "Night Owls are recruiting! Come say hi.";
    private readonly FeedScreenRig _rig;

    public FeedPageTests(ShippedContent content)
    {
        // The follows are in the friend list before the refresh runs, and the refresh is stepped
        // to its end, so tests open pages over a feed already read.
        _rig = new FeedScreenRig(content);
        FeedScreenRig.Follow("mira", "tomas", "ava");
        _rig.RefreshFeed();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Single throws when no post or more than one has the text. The result is the manager's own
    /// instance, which lets the tests match cards to it by reference.
    /// </summary>
    private static ChatMessageModel Seeded(string message) =>
        FeedScreenRig.Social.allNewsFeedMessages.Single(m => m.message == message);

    /// <summary>
    /// Rows come top to bottom. A row bound to something other than a post, such as the action bar,
    /// is named by its element id, so bar and posts can be compared in one list.
    /// </summary>
    private static List<string?> Shown(QRWElement page) =>
        FeedScreenRig.Rows(page).Select(r => (r.DataContext as ChatMessageModel)?.message ?? r.Id).ToList();

    [Fact]
    public void TheFriendsFeedShowsTheActionBarThenThePostsNewestFirst()
    {
        QRWContainer page = _rig.Open("FriendNewsFeed", null);

        Assert.Equal(["NewsFeedActionBar", "Three wins in a row, finally.", Colours,
            "Rooftops at night, shot in photo mode"], Shown(page).Take(4));
    }

    [Theory]
    [InlineData(FeedScreenRig.Mira, new[] { Colours, "My best long shot this season" })]
    [InlineData("devnews", new[] { "Watch the developers' tour of the new arena",
        "A new season has begun: climb the boards before the month ends!" })]
    public void BoundWithAProfileIdThePageShowsThatAuthorsPostsOnlyWithoutTheBar(string author, string[] posts)
    {
        QRWContainer page = _rig.Open("FriendNewsFeed", author);

        // The whole list is compared, without Take, so an action bar row or a post by another
        // author would fail the test.
        Assert.Equal(posts, Shown(page));
    }

    [Fact]
    public void TheTopStoriesPageListsTheMostLikedPostsFirst()
    {
        QRWContainer page = _rig.Open("NewsFeedTopStories", null);
        _rig.Seconds(2f);

        List<string?> shown = Shown(page);
        // Without this check an empty page would pass: Take(0) of the expected posts equals an
        // empty list.
        Assert.NotEmpty(shown);
        // The sort is stable, so posts with equal likes are expected in the order the manager
        // holds them. The list builds just the rows in view, hence the cut to the number shown.
        Assert.Equal(FeedScreenRig.Social.allTopStoriesMessages.OrderByDescending(m => m.likes).Select(m => m.message)
            .Take(shown.Count), shown);
    }

    [Fact]
    public void TheCommentsPageShowsThePostTheBarAndTheCommentsNewestFirstWithoutACommentsButton()
    {
        ChatMessageModel post = Seeded(Colours);
        QRWContainer page = _rig.Open("NewsFeedComments", post);
        _rig.Seconds(1f);

        // The list builds the rows in view: the oldest comment is below them.
        Assert.Equal([Colours, "NewsFeedActionBar", "Can I join?"], Shown(page).Take(3));
        Assert.Equal(["See you tonight!", "Can I join?"], post.allCommentsMessage.Select(c => c.message));
        QRWElement shownPost = FeedScreenRig.Rows(page)[0];
        Assert.False(FeedScreenRig.Find(shownPost, "RightPart/CommentsButton").Visible);
        Assert.Equal(13f, FeedScreenRig.Find(shownPost, "RightPart/ShareButton").RightMargin);

        // The same post is opened again in the feed to show that the hidden button and the margin
        // of 13 belong to the comments page and do not stick to the post.
        QRWContainer feed = _rig.Open("FriendNewsFeed", null);
        QRWElement card = FeedScreenRig.Rows(feed).First(r => r.DataContext == post);
        Assert.True(FeedScreenRig.Find(card, "RightPart/CommentsButton").Visible);
        Assert.NotEqual(13f, FeedScreenRig.Find(card, "RightPart/ShareButton").RightMargin);
    }

    [Theory]
    [InlineData("LikeButton")]
    [InlineData("DownvoteButton")]
    public void EitherButtonLikesThePostOnceAndTurnsGrey(string button)
    {
        ChatMessageModel post = Seeded(Colours);
        QRWContainer feed = _rig.Open("FriendNewsFeed", null);
        QRWElement card = FeedScreenRig.Rows(feed).First(r => r.DataContext == post);
        QRWElement like = FeedScreenRig.Find(card, "RightPart/" + button);
        Assert.Equal("87C3FF", FeedScreenRig.Drawn(like));
        // Read from the backend before the taps, so the final check measures the change and does
        // not depend on the seeded count.
        long likes = Likes(post.id!);

        _rig.Tap(like);
        // The second tap must add nothing: with n likes before, the board has to end at n + 1, not
        // n + 2.
        _rig.Tap(like);
        _rig.Frames(5);

        Assert.False(post.CanLike());
        Assert.Equal("C0C0C0", FeedScreenRig.Drawn(like));
        Assert.Equal(likes + 1, Likes(post.id!));
    }

    /// <summary>
    /// Task.Run starts the query away from the calling thread, so blocking on the result cannot
    /// hold up a continuation that wants that thread. Single fails unless the board returns exactly
    /// one row for the post.
    /// </summary>
    private long Likes(string post) => Task.Run(() => _rig.Backend.Host.Services.Leaderboards.FindAsync(
        ChatMessageModel.LikeBoard, [post], default)).GetAwaiter().GetResult().Single().Score;

    [Fact]
    public void TheShareButtonRepostsAnotherPlayersPostOnceAndIsHiddenOnOwnPosts()
    {
        ChatMessageModel post = Seeded(Colours);
        QRWContainer feed = _rig.Open("FriendNewsFeed", null);
        QRWElement share = FeedScreenRig.Find(FeedScreenRig.Rows(feed).First(r => r.DataContext == post),
            "RightPart/ShareButton");
        Assert.True(share.Visible);
        // The repost is looked for in the news journal of Mira, the post's author, and not in the
        // player's own.
        int before = _rig.Journal(FeedScreenRig.Mira + SocialManager.NewsJournalSuffix).Count;

        _rig.Tap(share);
        _rig.Tap(share);
        _rig.Frames(10);

        Assert.False(share.Visible);
        Assert.Equal(before + 1, _rig.Journal(FeedScreenRig.Mira + SocialManager.NewsJournalSuffix).Count);
        // The player's own post is made by hand and bound straight to a single card window, so it
        // needs neither a place in the feed nor a refresh.
        var own = new ChatMessageModel
        {
            id = Guid.NewGuid().ToString("D"), type = ChatMessageType.NEWS_FEED_MESSAGE,
            profileID = FeedScreenRig.OwnId, message = "Mine",
        };
        QRWContainer card = _rig.Open("NewsFeedFriendMessage", own, 5);
        Assert.False(FeedScreenRig.Find(card, "RightPart/ShareButton").Visible);
    }

    [Fact]
    public void InTheFanBaseMenuTheCommentsButtonShowsThePostsCommentsAndTheBackButtonTheFeedAgain()
    {
        QRWContainer menu = _rig.Open("FanBaseMenu", null);
        _rig.Seconds(1f);
        QRWElement feed = FeedScreenRig.Find(menu, "FriendNewsFeed");
        QRWElement card = FeedScreenRig.Rows(feed).First(r => r.DataContext is ChatMessageModel { message: Colours });

        _rig.Tap(FeedScreenRig.Find(card, "RightPart/CommentsButton"));
        _rig.Seconds(1f);
        QRWElement comments = FeedScreenRig.Find(menu, "NewsFeedComments");
        // The comments page must hold the very post instance of the tapped card, not an equal
        // copy.
        Assert.Same(Seeded(Colours), comments.DataContext);
        Assert.Equal([Colours, "NewsFeedActionBar"], Shown(comments).Take(2));

        // Whatever its id suggests, this is the button that leads back to the feed.
        _rig.Tap(FeedScreenRig.Find(comments, "SendButton1"));
        _rig.Seconds(1f);
        // Going back has to remove the comments page from the menu; a page that was merely hidden
        // could still be found.
        Assert.Null(menu.FindChild("NewsFeedComments", true));
        Assert.Equal("NewsFeedActionBar", Shown(FeedScreenRig.Find(menu, "FriendNewsFeed"))[0]);
    }
}
