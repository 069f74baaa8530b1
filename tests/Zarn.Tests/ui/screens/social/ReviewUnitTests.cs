using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.social;

/// <summary>The unit review pop-up: its stars, the refusal of an untouched text, and the review it publishes.</summary>
public sealed class ReviewUnitTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly FeedScreenRig _rig;

    public ReviewUnitTests(ShippedContent content) => _rig = new FeedScreenRig(content);

    public void Dispose() => _rig.Dispose();

    private static UnitModel Rifle => User.Instance!.allUnits["Rifle"];

    private static QRWElement Part(string path) => FeedScreenRig.Find(UIManager.Get("ReviewUnit")!, path);

    private QRWContainer Open()
    {
        QRWContainer window = _rig.Open("ReviewUnit", Rifle, 502);
        _rig.Seconds(1f);
        return window;
    }

    private void Star(int n) => _rig.Tap(Part("ClickableStars/Container" + (n + 2)));

    private void Type(string text)
    {
        _rig.Tap(Part("Review"));
        _rig.Shell.Keyboard!.Value.Submitted(text);
        _rig.Frames(2);
    }

    private static int FullStars() => FeedScreenRig.Children(Part("StarContainer"))
        .Count(s => s.Id!.StartsWith("StarsFull", StringComparison.Ordinal));

    private List<TimelinePayloadView> OwnNews() =>
        _rig.Journal(FeedScreenRig.OwnId + SocialManager.NewsJournalSuffix).Select(TimelinePayloadView.Of).ToList();

    [Theory]
    [InlineData(new[] { 5, 2 }, 2)]
    [InlineData(new[] { 1 }, 1)]
    [InlineData(new[] { 4, 4 }, 4)]
    [InlineData(new int[0], 0)]
    public void TheLastStarTappedSetsTheCount(int[] taps, int stars)
    {
        Open();

        foreach (int n in taps) Star(n);

        Assert.Equal((stars, stars), (UI_Main_ReviewUnit_ChestAreFull1.stars, FullStars()));
        Assert.Equal(5, FeedScreenRig.Children(Part("StarContainer")).Count);
    }

    [Fact]
    public void TheWindowShowsTheUnitsPortraitAndABindStartsAgainFromNoStar()
    {
        Open();
        Star(3);

        UIManager.Get("ReviewUnit")!.BindData(Rifle);

        Assert.Equal(0, UI_Main_ReviewUnit_ChestAreFull1.stars);
        Assert.Equal(Rifle.data.portraitURI, ((QRWImage)Part("ImagePreview")).Uri);
    }

    [Fact]
    public void ConfirmingWithoutTypingPulsesTheBoxAndKeepsTheWindowOpenWhateverTheStars()
    {
        Open();
        Star(4);

        _rig.Tap(Part("ConfirmButton"));
        _rig.Seconds(0.5f);

        Assert.StartsWith("FF", FeedScreenRig.Drawn(Part("DescriptionContainer")), StringComparison.Ordinal);
        Assert.NotEqual("FFFFFF", FeedScreenRig.Drawn(Part("DescriptionContainer")));
        _rig.Seconds(3f);
        Assert.NotNull(UIManager.Get("ReviewUnit"));
        Assert.Empty(OwnNews());
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 5, 4 }, 4)]
    public void AConfirmedReviewIsPublishedWithItsStarsAndShownOnTheFeedAsAReviewCard(int[] taps, int stars)
    {
        Open();
        foreach (int n in taps) Star(n);
        Type("Steady hands");

        _rig.Tap(Part("ConfirmButton"));
        _rig.Seconds(1f);

        Assert.Null(UIManager.Get("ReviewUnit"));
        TimelinePayloadView review = Assert.Single(OwnNews());
        Assert.Equal(("Steady hands", 21, "Rifle", stars.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (review.Message, review.Type, review.Variable("unitID"), review.Variable("stars")));
        QRWContainer page = _rig.Open("FriendNewsFeed", null);
        _rig.RefreshFeed();
        QRWElement card = FeedScreenRig.Rows(page).First(r => r.Id == "NewsFeedReview");
        Assert.Equal(stars, FeedScreenRig.Children(FeedScreenRig.Find(card, "StarContainer"))
            .Count(s => s.Id!.StartsWith("StarsFull", StringComparison.Ordinal)));
        Assert.Equal("Steady hands", FeedScreenRig.Text(FeedScreenRig.Find(card, "Text")));
    }
}
