/*
 * Draws news-feed posts in their cards and compares what the cards show with the post's data. The
 * constructor follows the whole seeded community before refreshing the feed, because Seeded finds
 * posts by their text in the loaded feed. Post makes a fresh one for edge cases, and Card opens
 * either kind in the window its type asks for, bound to the post. Part and Text then read the card
 * by path. Many cases feed in bad colours, pictures, paths or links from another player and expect
 * a default, or nothing, in their place.
 */
using System.Globalization;
using Framework.Helpers;
using QuorData;
using QuorWin;
using Vexel.Tweening;
using Zarn.Game;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The news-feed cards over the seeded community's posts and over posts made to show an edge: each kind of
/// post in its card with its fields, the colours, the age, and what another player's data may not do.
/// </summary>
public sealed class FeedCardTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// A profile id that also starts the paths of that player's files, which the cinematic tests
    /// below rely on.
    /// </summary>
    private const string Ava = "2c4fcf40-eeda-4093-967d-825e501d46d7";

    private readonly FeedScreenRig _rig;

    public FeedCardTests(ShippedContent content)
    {
        _rig = new FeedScreenRig(content);
        // Following comes before the refresh: Seeded searches the loaded feed, and posts of
        // players not yet followed could be missing from it.
        FeedScreenRig.Follow(FeedScreenRig.Seeded.Keys.ToArray());
        _rig.RefreshFeed();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Single throws when no post or more than one has this text, so seeded texts used here must be
    /// unique.
    /// </summary>
    private static ChatMessageModel Seeded(string message) =>
        FeedScreenRig.Social.allNewsFeedMessages.Single(m => m.message == message);

    /// <summary>The card its type gives the post, alone in a window over the menu, bound to the post.</summary>
    private QRWElement Card(ChatMessageModel post) =>
        _rig.Open(post.GetUIReference(ChatFilter.NEWS_FEED)!, post, 5)[0]!;

    private static QRWElement Part(QRWElement card, string path) => FeedScreenRig.Find(card, path);

    private static string? Text(QRWElement card, string path) => FeedScreenRig.Text(Part(card, path));

    /// <summary>
    /// Tests lean on these defaults: text "Hi", name "Mira", five minutes old. Variables stay null
    /// unless given, which is itself a case the cards must handle.
    /// </summary>
    private static ChatMessageModel Post(ChatMessageType type, Dictionary<string, object?>? variables = null,
        string author = FeedScreenRig.Mira) => new()
    {
        id = Guid.NewGuid().ToString("D"), type = type, profileID = author, userName = "Mira", message = "Hi",
        originDate = User.NowUniversal().AddMinutes(-5), variables = variables,
    };

    /// <summary>
    /// The post's type picks the window, so two different texts share NewsFeedFriendMessage. The
    /// last column is only the middle of the picture's path: "rifle" stands for
    /// UI/Portrait/rifle_portrait.png.
    /// </summary>
    [Theory]
    [InlineData("Three wins in a row, finally.", "NewsFeedFriendMessage", "Tomas", "rifle")]
    [InlineData("Night Owls are recruiting! Come say hi.", "NewsFeedFriendMessage", "Mira", "sniper")]
    [InlineData("My best long shot this season", "NewsFeedSharedVideo", "Mira", "sniper")]
    [InlineData("Solid all-rounder, never leaves my deck.", "NewsFeedReview", "Tomas", "rifle")]
    [InlineData("Look what came out of my chest!", "NewsFeedChestReplay", "Lucia", "medic")]
    [InlineData("Rooftops at night, shot in photo mode", "NewsFeedCinematic", "Ava", "jetpack")]
    public void EachSeededPostIsDrawnInTheCardOfItsTypeWithItsAuthorAndText(string message, string window,
        string author, string portrait)
    {
        ChatMessageModel post = Seeded(message);
        QRWElement card = Card(post);

        Assert.Equal(window, card.RootWindow!.Id);
        Assert.Equal(author, Text(card, "LeftPart/PlayerName"));
        Assert.Equal($"UI/Portrait/{portrait}_portrait.png", ((QRWImage)Part(card, "LeftPart/ProfilePicture")).Uri);
        Assert.Equal(message, Text(card, "Text"));
        Assert.Equal(FeedCards(post), Text(card, "LeftPart/TimeAgo"));
        // The buttons must hold the post object itself, not an equal one, since a tap acts on what
        // they are bound to.
        Assert.Same(post, Part(card, "RightPart/LikeButton").DataContext);
        Assert.Same(post, Part(card, "RightPart/TranslateButton").DataContext);
    }

    /// <summary>
    /// Uses the same helper for the expected text, so this checks that the card shows the post's
    /// own date through it, not how the helper words an age.
    /// </summary>
    private static string FeedCards(ChatMessageModel post) => DateFormatterHelper.FormatTimeAgo(post.originDate);

    /// <summary>
    /// The rows cover a post with background and text colour, one with a background only, whose
    /// text falls back to 818181, and one drawn entirely in the defaults.
    /// </summary>
    [Theory]
    [InlineData("Night Owls are recruiting! Come say hi.", "1F2A44", "F2B33D", "FFFFFF")]
    [InlineData("Tank rush is back.", "3A3A3A", "818181", "FFFFFF")]
    [InlineData("Three wins in a row, finally.", "FFFFFF", "818181", "FFFFFF")]
    public void AFriendMessageCardTakesItsAuthorsColoursAndTheDefaultsForWhatIsMissing(string message,
        string background, string text, string gradient)
    {
        QRWElement card = Card(Seeded(message));

        Assert.Equal((background, text, gradient),
            (FeedScreenRig.Drawn(card), FeedScreenRig.DrawnText(Part(card, "Text")),
                FeedScreenRig.Drawn(Part(card, "MessageGradient"))));
    }

    /// <summary>
    /// Each row gives the post's variables, then the expected background, text and gradient. The
    /// background decides first: without bgColor, a valid txtColor and gradient are ignored. With
    /// it, each other colour is judged alone, so "red" becomes 818181 and the five-digit "12345"
    /// becomes FFFFFF while BB94FF stays. A colour made only of digits may come as a number, so
    /// 123456L must be drawn as 123456.
    /// </summary>
    public static TheoryData<Dictionary<string, object?>?, string, string, string> Colours => new()
    {
        // A text colour without a background is the default look whatever else the post holds.
        { new() { ["txtColor"] = "F2B33D", ["gradient"] = "FD78FF" }, "FFFFFF", "818181", "FFFFFF" },
        { new() { ["bgColor"] = "BB94FF", ["txtColor"] = "FFFFFF", ["gradient"] = "FD78FF" }, "BB94FF", "FFFFFF",
            "FD78FF" },
        // Another player's colours that are no colours fall back to the defaults, one by one.
        { new() { ["bgColor"] = "BB94FF", ["txtColor"] = "red", ["gradient"] = "12345" }, "BB94FF", "818181",
            "FFFFFF" },
        { new() { ["bgColor"] = 123456L }, "123456", "818181", "FFFFFF" },
        { null, "FFFFFF", "818181", "FFFFFF" },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void AFriendMessagesColoursComeFromItsBackgroundColourFirst(Dictionary<string, object?>? variables,
        string background, string text, string gradient)
    {
        QRWElement card = Card(Post(ChatMessageType.NEWS_FEED_MESSAGE, variables));

        Assert.Equal((background, text, gradient),
            (FeedScreenRig.Drawn(card), FeedScreenRig.DrawnText(Part(card, "Text")),
                FeedScreenRig.Drawn(Part(card, "MessageGradient"))));
    }

    /// <summary>
    /// A day is 1440 minutes; the rows use 1439 and 1441, so the few moments the test takes can't
    /// push a post across the limit. Zero covers a post written just now.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, false)]
    [InlineData(24 * 60 + 1, true)]
    [InlineData(0, false)]
    public void APostShowsHowLongAgoItWasWrittenUpToADayThenItsDate(int minutesAgo, bool date)
    {
        ChatMessageModel post = Post(ChatMessageType.NEWS_FEED_MESSAGE);
        post.originDate = User.NowUniversal().AddMinutes(-minutesAgo);

        string? shown = Text(Card(post), "LeftPart/TimeAgo");

        Assert.Equal(date ? post.originDate.ToString("D", CultureInfo.CurrentCulture)
            : DateFormatterHelper.FormatTimeAgo(post.originDate), shown);
        // Checks the wording without the helper: an age has "ago" in it or reads "Just now", and a
        // date does neither.
        Assert.Equal(date, !shown!.Contains("ago", StringComparison.Ordinal) && shown != "Just now");
    }

    [Fact]
    public void AHostileAuthorNameAndTextShowAsTypedWithNoLookupAndNoMarkUp()
    {
        // The name carries colour tags and the message has the form of a text key. Both must reach
        // the screen letter for letter.
        ChatMessageModel post = Post(ChatMessageType.NEWS_FEED_MESSAGE);
        (post.userName, post.message) = ("[FF0000]CLUB IS REPORTED[-]", "MainMenu.OK");

        QRWElement card = Card(post);

        var name = (QRWLabel)Part(card, "LeftPart/PlayerName");
        Assert.Equal("[FF0000]CLUB IS REPORTED[-]", DrawnPlain(name));
        Assert.Equal("MainMenu.OK", DrawnPlain((QRWLabel)Part(card, "Text")));
    }

    // What the label draws once its mark-up is applied; a styled span fails the test.
    private static string DrawnPlain(QRWLabel label)
    {
        // Works whichever way the label keeps tags harmless. With mark-up on, the text is parsed
        // and the spans are joined as drawn; with it off, the raw text is one plain span.
        Vexel.UI.UILabel widget = label.labelsComponent[0];
        List<Vexel.UI.UITextSpan> spans = widget.supportEncoding
            ? Vexel.UI.UIMarkup.Parse(widget.text, out _)
            : [new Vexel.UI.UITextSpan(widget.text, null, Vexel.TextStyle.None, false)];
        // Had the name's [FF0000] been applied, its span would carry a colour and fail here, and
        // the joined text would lack the brackets.
        Assert.All(spans, s => Assert.Null(s.Color));
        return string.Concat(spans.Select(static s => s.Text));
    }

    /// <summary>
    /// Only the picture of an existing unit passes. A web address, a path that climbs out of the
    /// folder, a portrait of an unknown unit and null all end in the default portrait, so the
    /// picture never decides what else gets loaded.
    /// </summary>
    [Theory]
    [InlineData("UI/Portrait/tank_portrait.png", "UI/Portrait/tank_portrait.png")]
    [InlineData("http://127.0.0.1:9/x.png", GameInterface.DefaultPortrait)]
    [InlineData("../../saves/secret.png", GameInterface.DefaultPortrait)]
    [InlineData("UI/Portrait/nobody_portrait.png", GameInterface.DefaultPortrait)]
    [InlineData(null, GameInterface.DefaultPortrait)]
    public void AnAuthorsPictureIsShownOnlyWhenItIsAUnitsPortrait(string? picture, string shown)
    {
        ChatMessageModel post = Post(ChatMessageType.NEWS_FEED_MESSAGE);
        post.pictureURL = picture;

        Assert.Equal(shown, ((QRWImage)Part(Card(post), "LeftPart/ProfilePicture")).Uri);
    }

    [Fact]
    public void AReviewCardShowsTheUnitsCardAndItsStarsOutOfFive()
    {
        QRWElement card = Card(Seeded("Solid all-rounder, never leaves my deck."));

        QRWElement preview = Part(card, "UnitPreview");
        // The unit's data holds a text key, so the expected name goes through the localization
        // manager as well.
        string name = UnitDataManager.Instance!.Get("Rifle")!.name!;
        Assert.Equal(Framework.Localization.LocalizationManager.Instance.Get(name), Text(preview, "UnitName"));
        Assert.Equal(-130f, Part(preview, "UnitName").Y);
        Assert.False(Part(preview, "Level").Visible);
        // Four stars out of five: the empty one comes first with index 0 and the full ones take 1
        // to 4.
        Assert.Equal(["StarsEmpty0", "StarsFull1", "StarsFull2", "StarsFull3", "StarsFull4"],
            FeedScreenRig.Children(Part(card, "StarContainer")).Select(s => s.Id));
        // Drawing also stores the card on the post; finding the post again by its text must lead
        // to the same card.
        Assert.Same(card, Seeded("Solid all-rounder, never leaves my deck.").card);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(99, 5)]
    [InlineData(-3, 0)]
    public void AReviewsStarsStayWithinZeroToFive(int stars, int full)
    {
        // Post variables hold plain objects, and a boxed int can't be unboxed as a long, so the
        // cast gives the value the same type as the other numbers here.
        var post = Post(ChatMessageType.NEWS_FEED_REVIEW, new() { ["unitID"] = "Rifle", ["stars"] = (long)stars });

        List<QRWElement> shown = FeedScreenRig.Children(Part(Card(post), "StarContainer"));

        // The row keeps five stars whatever the value: 99 fills all five and -3 leaves all five
        // empty.
        Assert.Equal(5, shown.Count);
        Assert.Equal(full, shown.Count(s => s.Id!.StartsWith("StarsFull", StringComparison.Ordinal)));
    }

    [Fact]
    public void AChestReplayCardNamesTheChestAndItsArenaAndHoldsTheChest()
    {
        QRWElement card = Card(Seeded("Look what came out of my chest!"));

        Assert.Equal(("ARENA 3", "Unboxing Silver Chest"), (Text(card, "ArenaLevel"), Text(card, "Title")));
        Assert.Equal(["ChestSilver"], FeedScreenRig.Children(Part(card, "ChestContainer")).Select(c => c.Id));
    }

    /// <summary>
    /// The stored arena counts from zero, so 4 is shown as ARENA 5. An unknown chest loses its
    /// title and picture but keeps the arena line, as the two are worked out separately.
    /// </summary>
    [Theory]
    [InlineData("silver", 4L, "ARENA 5", "Unboxing Silver Chest", 1)]
    [InlineData("no-such-chest", 4L, "ARENA 5", "", 0)]
    [InlineData(null, null, "", "", 0)]
    public void AChestReplayShowsOnlyWhatItsPostAndTheChestTableHold(string? chest, long? arena, string level,
        string title, int chests)
    {
        // A null chest removes the whole dictionary, so the last row tests a post without
        // variables, not one with an empty id.
        Dictionary<string, object?>? variables = chest == null ? null : new() { ["id"] = chest, ["arena"] = arena };

        QRWElement card = Card(Post(ChatMessageType.NEWS_FEED_CHEST_REPLAY, variables));

        Assert.Equal((level, title), (Text(card, "ArenaLevel"), Text(card, "Title")));
        Assert.Equal(chests, Part(card, "ChestContainer").ChildrenCount);
        // Missing chest data must not cost the card its text or author.
        Assert.Equal("Hi", Text(card, "Text"));
        Assert.Equal("Mira", Text(card, "LeftPart/PlayerName"));
    }

    [Fact]
    public void ACinematicCardShowsItsTitleAndFetchesItsAuthorsThumbnail()
    {
        ChatMessageModel post = Seeded("Rooftops at night, shot in photo mode");

        QRWElement card = Card(post);

        Assert.Equal("Rooftops", Text(card, "Title"));
        // The thumbnail has to lie under the author's own profile id. The button keeps the path to
        // fetch under ExternalUriKey, so the test needs no finished download.
        string thumb = (string)post.variables!["thumb"]!;
        Assert.StartsWith(post.profileID + "/thumb/", thumb, StringComparison.Ordinal);
        Assert.Equal(thumb, Part(card, "CinematicButton").Get(QRWImage.ExternalUriKey));
    }

    /// <summary>
    /// The first row has a good path but a thumbnail that climbs out of its folder. The second
    /// names another player's files. The third starts with the author's id but leaves the folder,
    /// and the fourth starts with the full allowed prefix and climbs out later, so checking the
    /// prefix alone would let it through.
    /// </summary>
    [Theory]
    [InlineData(Ava + "/cinematic/2031-02-03-09-00-00", "../thumb/x.png")]
    [InlineData("someone-else/cinematic/2031-02-03-09-00-00", "someone-else/thumb/2031-02-03-09-00-00.png")]
    [InlineData(Ava + "/../profile", "/etc/passwd")]
    [InlineData(Ava + "/cinematic/2031-02-03-09-00-00/../../x", Ava + "/thumb/2031-02-03-09-00-00.png/..")]
    public void ACinematicPostNamingFilesOtherThanItsAuthorsFetchesAndPlaysNothing(string path, string thumb)
    {
        var post = Post(ChatMessageType.SHARE_CINEMATIC, new() { ["path"] = path, ["thumb"] = thumb, ["title"] = "T" },
            Ava);
        // Remembers the log's length, so that only lines written by this card and its tap are
        // searched.
        int lines = _rig.Lines.Count();

        QRWElement button = Part(Card(post), "CinematicButton");
        _rig.Tap(button);
        _rig.Frames(10);

        // True for the first row only, whose path is the author's own. That tap must not log a
        // refusal although the thumbnail was rejected; the other three must.
        bool own = path.StartsWith(Ava + "/cinematic/", StringComparison.Ordinal) && !path.Contains("..");
        Assert.Null(button.Get(QRWImage.ExternalUriKey));
        Assert.Equal(!own,
            _rig.Lines.Skip(lines).Any(l => l.Contains("naming another file", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("https://videos.test/Zq4Kx8Lm2Pa", true)]
    [InlineData("https://example.com/video/Zq4Kx8Lm2Pa", false)]
    [InlineData("javascript:alert(1)", false)]
    public void ASharedVideoCardFetchesACoverOnlyForAVideoSiteLink(string link, bool cover)
    {
        // Set before the card is drawn, because drawing picks the cover. The pattern is anchored
        // at both ends and wants an id of exactly eleven characters; that id fills {0} of the
        // cover template and "cover" fills {1}.
        FeedScreenRig.Social.VideoLinks = new VideoLinkSettings(
            [new System.Text.RegularExpressions.Regex(@"^https://videos\.test/(?<id>[A-Za-z0-9_-]{11})$")],
            "https://covers.test/{0}/{1}.jpg", "cover");
        ChatMessageModel post = Post(ChatMessageType.SHARE_VIDEO_URL);
        post.sharedURL = link;

        QRWElement preview = Part(Card(post), "VideoPreview");

        Assert.Equal(cover ? "https://covers.test/Zq4Kx8Lm2Pa/cover.jpg" : null,
            preview.Get(QRWImage.ExternalUriKey));
        // The preview is bound to the post even when the link gets no cover.
        Assert.Same(post, preview.DataContext);
    }

    [Fact]
    public void DeveloperNewsShowsItsTitleDateAndMessageAndTheDownvoteButton()
    {
        ChatMessageModel news = Seeded("A new season has begun: climb the boards before the month ends!");
        ChatMessageModel video = Seeded("Watch the developers' tour of the new arena");

        // Developer news shows the long date where a friend's recent post shows its age, and it
        // has a downvote button.
        QRWElement card = Card(news);
        Assert.Equal("DeveloperNews", card.RootWindow!.Id);
        Assert.Equal(("New season", news.originDate.ToString("D", CultureInfo.CurrentCulture), news.message),
            (Text(card, "Title"), Text(card, "OriginDate"), Text(card, "Message")));
        Assert.True(Part(card, "RightPart/DownvoteButton").Visible);
        Assert.Same(card, news.card);

        // A developer post with a video gets another window, whose button is bound to the post.
        QRWElement videoCard = Card(video);
        Assert.Equal(("DeveloperNewsVideo", "Arena tour"), (videoCard.RootWindow!.Id, Text(videoCard, "Title")));
        Assert.Same(video, Part(videoCard, "VideoButton").DataContext);
    }

    [Fact]
    public void TheLoadingPlaceholderPulsesItsBoxesWithoutEnd()
    {
        // The type alone is enough for a placeholder: author, text and id are left out.
        QRWElement card = Card(new ChatMessageModel { type = ChatMessageType.LOADING_MESSAGE });
        QRWElement text = Part(card, "TextContainer");

        // Half a second in, the red part of the colour, its first two hex digits, must lie from
        // 220 to 234.
        _rig.Seconds(0.5f);
        // Half way from the layout's grey to the pulse's light grey.
        Assert.InRange(Convert.ToInt32(FeedScreenRig.Drawn(text)[..2], 16), 0xDC, 0xEA);
        // A pulse with a fixed number of rounds could have run out after another minute, so the
        // tweens are looked up only then.
        _rig.Seconds(60f);

        // The animation id is worked out from the element, so each box has a pulse of its own and
        // is checked separately.
        Assert.True(Tweens.IsTweening(GameInterface.Instance.GetPulseToColorAnimId(text)));
        Assert.True(Tweens.IsTweening(GameInterface.Instance.GetPulseToColorAnimId(Part(card, "ProfileContainer"))));
    }
}
