/*
 * Draws SocialManager's message lists into scroll areas and checks which rows appear, in what
 * order and with which data. The constructor registers a small window for each row name, holding
 * one label whose id ends in "Row". A test fills the lists, opens an area and registers it as a
 * zone, which draws the rows; Drawn then collects the labels from the element tree. Lists have to
 * be filled, and blocked authors scanned, before the zone is registered.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.Social;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.social.feed;

/// <summary>
/// The news feed and the top stories drawn into scroll areas, with one minimal row window per name a feed row
/// can take; no backend, so registering starts no refresh.
/// </summary>
public sealed class NewsFeedZoneTests : ElementTestBase
{
    private static readonly DateTime Day = new(2031, 2, 3, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Rows are looked up by window name, so a new kind of feed row needs its name here before a
    /// test can see it drawn.
    /// </summary>
    private static readonly string[] RowWindows =
    [
        "NewsFeedActionBar", "NewsFeedFriendMessage", "NewsFeedLoadingMessage", "DeveloperNews", "NewsFeedReview",
        "NewsFeedSharedVideo",
    ];

    private readonly SocialManager _social;

    public NewsFeedZoneTests()
    {
        _social = new SocialManager(new Vexel.RandomSource(1));
        // Replaces the shared instance, so code that reaches the manager through Instance sees the
        // lists of this test.
        SocialManager.Instance = _social;
        QRWWindowManager.Instantiate().RegisterWindow(
            RowWindows.Select(name => Model<QRWContainerModel>(name,
                children: [Model<QRWLabelModel>(name + "Row", width: 600f, height: 40f)])).ToList(),
            "feed-rows");
    }

    public override void Dispose()
    {
        // The window manager is shared too; releasing it lets the next test register its rows
        // anew.
        QRWWindowManager.Release();
        base.Dispose();
    }

    private QRWScrollArea Area()
    {
        var model = Model<QRWScrollAreaModel>("Area", width: 700f, height: 2000f);
        model.UseOptimisation = false;
        // The loading sprite is a sibling of the area, which is why a test finds it through the
        // area's parent.
        var loading = Model<QRWSpriteModel>(SocialManager.LoadingSpriteName);
        QRWContainer window = Open(Model<QRWContainerModel>("Feed", width: 1280f, height: 720f,
            children: [model, loading]));
        return (QRWScrollArea)window.FindChild("Area", false)!;
    }

    // The bound rows the area made, in order, each by its window's row (the area numbers each copy's id) and data.
    private static List<(string Row, object? Data)> Drawn(QRWScrollArea area) =>
        Descendants(area).Where(e => e.Id?.EndsWith("Row", StringComparison.Ordinal) == true)
            .Select(e => (e.Id![(e.Id!.LastIndexOf(' ') + 1)..], e.DataContext))
            .ToList();

    /// <summary>
    /// Walks depth first, each element before its own children, so rows come out in drawing order.
    /// An element that is no container ends the branch.
    /// </summary>
    private static IEnumerable<QRWElement> Descendants(QRWElement element) =>
        element is QRWContainer container
            ? container.Children.SelectMany(c => new[] { c }.Concat(Descendants(c)))
            : [];

    /// <summary>
    /// The hour is added to noon: hour 3 gives 15:00, and a higher hour means a newer post.
    /// </summary>
    private static ChatMessageModel Post(
        string author,
        int hour,
        ChatMessageType type = ChatMessageType.NEWS_FEED_MESSAGE) =>
        new() { id = Guid.NewGuid().ToString("D"), profileID = author, type = type, originDate = Day.AddHours(hour) };

    [Fact]
    public void AnEmptyOwnFeedDrawsTheInputBarAndThreeLoadingRowsAndAFriendsDrawsNothing()
    {
        QRWScrollArea own = Area();
        _social.RegisterNewsFeedZone(own);
        // Drawn returns a finished list, so opening the second area cannot change what was
        // collected from the first.
        List<(string Row, object? Data)> ownRows = Drawn(own);

        QRWScrollArea friend = Area();
        _social.RegisterNewsFeedZoneForUserID(friend, "friend");

        Assert.Equal(["NewsFeedActionBarRow", .. Enumerable.Repeat("NewsFeedLoadingMessageRow", 3)],
            ownRows.Select(r => r.Row));
        Assert.Equal(SocialManager.ActionBarItem, ownRows[0].Data);
        Assert.Empty(Drawn(friend));
        // The friend's empty feed must also leave the loading sprite hidden, not waiting for
        // posts.
        Assert.False(friend.Parent!.FindChild(SocialManager.LoadingSpriteName, false)!.Visible);
    }

    [Fact]
    public void TheFeedDrawsNewsAndTopStoriesOncePerIdNewestFirstAndNoRowForHiddenPosts()
    {
        ChatMessageModel old = Post("a", 1), blocked = Post("b", 2), story = Post("c", 4);
        ChatMessageModel review = Post("a", 3, ChatMessageType.NEWS_FEED_REVIEW);
        // The same post as a top story: the news copy is the one drawn.
        var storyCopy = new ChatMessageModel { id = old.id, profileID = "a", type = old.type, originDate = Day };
        // Added out of time order, with hours 3, 1 and 2, so the order asserted below has to come
        // from the ranking.
        foreach (ChatMessageModel m in new[] { review, old, blocked }) _social.allNewsFeedMessages.Add(m);
        _social.allTopStoriesMessages.AddRange([story, storyCopy]);
        (_social.blockedUsers ??= new())["b"] = new Zarn.Game.ProfileModel { profileID = "b" };
        // This scan is what marks the blocked author's post as hidden.
        _social.ProcessAllNewsFeedMessages();

        QRWScrollArea own = Area();
        _social.RegisterNewsFeedZone(own);
        QRWScrollArea friend = Area();
        _social.RegisterNewsFeedZoneForUserID(friend, "a");

        // The ranked list runs oldest first, hours 1 to 4, and still holds the blocked post.
        // Drawing goes through it from the end and skips what is hidden, which gives story,
        // review, old.
        Assert.Equal([old, blocked, review, story], _social.rankedStoriesMessages);
        Assert.Equal(
        [
            ("NewsFeedActionBarRow", SocialManager.ActionBarItem), ("NewsFeedFriendMessageRow", (object)story),
            ("NewsFeedReviewRow", review), ("NewsFeedFriendMessageRow", old),
        ], Drawn(own));
        // A friend's feed takes only posts with his profileID and has no action bar, so the story
        // by "c" is missing.
        Assert.Equal([("NewsFeedReviewRow", (object?)review), ("NewsFeedFriendMessageRow", old)], Drawn(friend));
        // Blocking hides the post without removing it from the list.
        Assert.Contains(blocked, _social.allNewsFeedMessages);
    }

    /// <summary>
    /// The likes are 3, 7, 3 and 1, so b leads and d is last. a and c tie at 3, and c, entered
    /// later, is drawn first.
    /// </summary>
    [Fact]
    public void TopStoriesDrawMostLikedFirstAndEqualCountsInReverseEntryOrder()
    {
        ChatMessageModel a = Post("a", 1), b = Post("b", 2), c = Post("c", 3), d = Post("d", 4);
        (a.likes, b.likes, c.likes, d.likes) = (3, 7, 3, 1);
        _social.allTopStoriesMessages.AddRange([a, b, c, d]);

        QRWScrollArea area = Area();
        _social.RegisterTopStoriesZone(area);

        Assert.Equal([b, c, a, d], Drawn(area).Select(r => r.Data));
    }
}
