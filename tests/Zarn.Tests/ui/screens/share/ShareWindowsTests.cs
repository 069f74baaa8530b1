using System.Text.Json;
using Framework.Core;
using Framework.UI;
using QuorData;
using QuorWin;
using Zarn.App;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.share;

/// <summary>
/// The photo-mode share window, the chest share, the video share's two destinations and the leave-club
/// confirmation, each publishing to the stand-in; game time is the frames' 1/60 s.
/// </summary>
public sealed class ShareWindowsTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// Both video posts must carry this back unchanged in their sharedURL.
    /// </summary>
    private const string Watch = "https://www.youtube.com/watch?v=abcdefghijk";
    /// <summary>
    /// The colour of a field at rest, in the form ClubRig.Drawn gives it; a pulse at its peak gives
    /// FF0000 instead.
    /// </summary>
    private const string FieldColour = "2B4566";
    private readonly ShareWindowsRig _rig;

    public ShareWindowsTests(ShippedContent content) => _rig = new ShareWindowsRig(content);

    public void Dispose() => _rig.Dispose();

    private static QRWElement Find(QRWElement under, string id) => ShareWindowsRig.Find(under, id);

    /// <summary>
    /// The sprite's name tells a usable button (BlueButton) from a locked one (GreyButton); the
    /// cast fails the test if the element is no sprite.
    /// </summary>
    private static string Face(QRWElement button) => ((QRWSprite)button).spriteName!;

    /// <summary>
    /// Looks only for the note's element anywhere under the button, not at its wording.
    /// </summary>
    private static bool SaysLeaderOnly(QRWElement button) =>
        ClubRig.Descendants(button).Any(e => e.Id == "QuickText");

    /// <summary>
    /// An entry can appear frames after the click that shares, so tests wait for the count before
    /// they read one.
    /// </summary>
    private List<(ChatMessageModel Post, bool OnClub, bool ClubWelcome)> Shared =>
        SocialManager.Instance.sharedCinematics;

    /// <summary>
    /// Null is what counts as missing; an emptied title is accepted, as the next test shows. The
    /// rows leave out the message, then the title, then both.
    /// </summary>
    [Theory]
    [InlineData("Night", null, false, true)]
    [InlineData(null, "film", true, false)]
    [InlineData(null, null, true, true)]
    public void AMissingTextPulsesOnlyItsFieldForThreeSecondsAndSharesNothing(string? title, string? message,
        bool titlePulses, bool messagePulses)
    {
        _rig.OpenPhotoMode(ShareWindowsRig.OneTake());
        (_rig.Rig.currentCinematic.title, _rig.Rig.currentCinematic.message) = (title, message);
        QRWContainer window = _rig.OpenShare();

        Find(window, "Container2").OnClick();
        // The middle of the first 1 s pulse, where the red peaks; a look at the pulse's end would
        // find the resting colour again.
        _rig.Seconds(0.5f);

        Assert.Equal((titlePulses ? "FF0000" : FieldColour, messagePulses ? "FF0000" : FieldColour),
            (ClubRig.Drawn(Find(window, PhotoShareScreen.TitleContainer)),
                ClubRig.Drawn(Find(window, PhotoShareScreen.MessageContainer))));
        // Three pulses of 1 s: half a second past them a fourth would be at its red peak.
        _rig.Seconds(3f);
        Assert.Equal((FieldColour, FieldColour), (ClubRig.Drawn(Find(window, PhotoShareScreen.TitleContainer)),
            ClubRig.Drawn(Find(window, PhotoShareScreen.MessageContainer))));
        // The refused click must leave this very window open, not close it and open another.
        Assert.Same(window, UIManager.Get(PhotoShareScreen.Window));
        Assert.Empty(Shared);
        // News runs five frames before it queries, which gives a post wrongly started by the click
        // time to turn up.
        Assert.Empty(_rig.News());
    }

    [Fact]
    public void TheFieldsWriteTheCinematicAnEmptiedTitleCountsAndTheNewsFeedButtonPostsItToTheStandIn()
    {
        _rig.OpenPhotoMode(ShareWindowsRig.OneTake());
        // Set before the window opens, because the title field takes its text from the cinematic
        // at opening.
        _rig.Rig.currentCinematic.title = "Old";
        QRWContainer window = _rig.OpenShare();
        Assert.Equal("Old", ((QRWEditText)Find(window, "Title")).Text);

        // Leaves the title as an empty string rather than null, so the share below goes ahead and
        // posts an empty title.
        ShareWindowsRig.Type(window, "Title", "");
        // The Enter that confirms a field is no part of its text.
        ShareWindowsRig.Type(window, "Description", "look at this\n");
        Assert.Equal(("", "look at this"), (_rig.Rig.currentCinematic.title, _rig.Rig.currentCinematic.message));
        Find(window, "Container2").OnClick();

        Assert.Null(UIManager.Get(PhotoShareScreen.Window));
        // The window is already gone while the post is still on its way, hence the wait before the
        // journal is read.
        _rig.Until(() => Shared.Count == 1, "the cinematic's post");
        JsonElement post = Assert.Single(_rig.News());
        Assert.Equal(((int)ChatMessageType.SHARE_CINEMATIC, "look at this", ""),
            (post.GetProperty("type").GetInt32(), post.GetProperty("message").GetString(),
                ShareWindowsRig.Variable(post, "title")));
        // Only the owner's id and the folder are pinned; the rest of the path is left open.
        Assert.StartsWith(ShareWindowsRig.OwnId + "/cinematic/", ShareWindowsRig.Variable(post, "path"));
    }

    /// <summary>
    /// The leader's rank is missing here because the next test covers it with the welcome card.
    /// </summary>
    public static TheoryData<string, int?, string, string, bool> ClubLocks => new()
    {
        // Who, the player's rank (none: no club), the faces of the club and welcome buttons, whether the club
        // button shares.
        { "no club", null, "GreyButton", "GreyButton", false },
        { "a member", ClubModel.MemberRank, "BlueButton", "GreyButton", true },
        { "a co-leader", ClubModel.CoLeaderRank, "BlueButton", "GreyButton", true },
    };

    [Theory]
    [MemberData(nameof(ClubLocks))]
    public void OnlyAClubOpensTheClubButtonAndOnlyItsLeaderTheWelcomeCard(string who, int? rank, string club,
        string welcome, bool clubShares)
    {
        // A null rank skips the join, so the player has no club. The join comes before the window
        // opens, as the button faces are read right after.
        if (rank is { } own) _rig.JoinClub(own);
        _rig.OpenPhotoMode(ShareWindowsRig.OneTake());
        (_rig.Rig.currentCinematic.title, _rig.Rig.currentCinematic.message) = ("Night", "film");
        QRWContainer window = _rig.OpenShare();
        QRWElement welcomeButton = Find(window, "Container7");
        Assert.Equal((club, welcome), (Face(Find(window, "Container6")), Face(welcomeButton)));

        // A locked welcome button still takes the click: it answers with the note and keeps the
        // window open, even for a player without a club.
        welcomeButton.OnClick();
        _rig.Frames(2);

        Assert.True(SaysLeaderOnly(welcomeButton), who);
        Assert.Same(window, UIManager.Get(PhotoShareScreen.Window));
        Find(window, "Container6").OnClick();
        // For a member this reads false == false, the window being closed; without a club it reads
        // true == true, the click having done nothing.
        Assert.Equal(!clubShares, UIManager.Get(PhotoShareScreen.Window) != null);
        if (clubShares) _rig.Until(() => Shared.Count == 1, "the club share");
        Assert.Equal(clubShares ? [(true, false)] : [], Shared.Select(s => (s.OnClub, s.ClubWelcome)));
    }

    /// <summary>
    /// With a thumbnail present the reader must keep no frame, without one exactly one.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void TheLeadersWelcomeCardClosesTheWindowCapturingAThumbnailOnlyWhenThereIsNone(bool thumbnail,
        int captures)
    {
        ClubModel club = _rig.JoinClub(ClubModel.LeaderRank);
        _rig.OpenPhotoMode(ShareWindowsRig.OneTake());
        (_rig.Rig.currentCinematic.title, _rig.Rig.currentCinematic.message) = ("Night", "film");
        // Three bytes are no picture, but for this test it matters only that a thumbnail is there.
        _rig.Rig.screenshot = thumbnail ? [1, 2, 3] : null;
        QRWContainer window = _rig.OpenShare();
        Assert.Equal("BlueButton", Face(Find(window, "Container7")));
        // Taken just before the click, so that frames kept while photo mode or the window opened
        // do not count.
        int before = _rig.Reader.Kept;

        Find(window, "Container7").OnClick();

        Assert.Null(UIManager.Get(PhotoShareScreen.Window));
        _rig.Until(() => Shared.Count == 1, "the welcome card");
        // A capture keeps the frame at the end of the one it starts in.
        _rig.Frames(3);
        Assert.Equal(captures, _rig.Reader.Kept - before);
        Assert.Equal((true, true), (Shared[0].OnClub, Shared[0].ClubWelcome));
        // The club must hold the same object that was shared, so its welcome card changes locally
        // without a reload.
        Assert.Same(Shared[0].Post, club.welcomeMessage);
    }

    [Fact]
    public void TheVideoButtonClosesTheWindowAndPlaysTheCinematicOnceUnderOneRecording()
    {
        var recorder = new ShareWindowsRig.CountingRecorder();
        // Installed before the click, since the recording starts within it: Starts is already 1
        // when the click returns.
        VideoRecordingHelper.Install(_rig.Feed.Game.Host.Engine, recorder);
        _rig.OpenPhotoMode(ShareWindowsRig.OneTake());
        QRWContainer window = _rig.OpenShare();

        Find(window, "Container5").OnClick();

        Assert.Null(UIManager.Get(PhotoShareScreen.Window));
        Assert.True(_rig.Rig.isPlaying && _rig.Rig.playAllSequence);
        Assert.Equal((1, 0), (recorder.Starts, recorder.Stops));
        _rig.Until(() => !_rig.Rig.isPlaying, "the play's end");
        // The recording is stopped by the time two frames have passed after the play's end, not
        // necessarily in the frame that ends it.
        _rig.Frames(2);
        Assert.Equal((1, 1), (recorder.Starts, recorder.Stops));
        // The recorder makes no file: the overlay shows while it is awaited, until the time limit, which is said.
        Assert.NotNull(UIManager.Get(GameInterface.TransactionInProgressWindow));
        // Allows 900 frames, 15 s at 1/60 s each, instead of the default 600, which make 10 s.
        _rig.Until(() => _rig.Lines.Any(l => l.Contains(SocialManager.PreviewTimeoutText, StringComparison.Ordinal)),
            "the preview's time-out", 900);
        _rig.Frames(1);
        Assert.Null(UIManager.Get(GameInterface.TransactionInProgressWindow));
    }

    [Theory]
    [InlineData("PhotoModeShareOn", true)]
    [InlineData("ShareVideo", true)]
    [InlineData("RecordMenu", true)]
    [InlineData("ShareChestReplay", false)]
    public void ThreeWindowsFreezeTheScreenWhileTheyShowAndTheChestShareLeavesItAsItIs(string name, bool freezes)
    {
        if (name == PhotoShareScreen.Window) _rig.OpenPhotoMode(ShareWindowsRig.OneTake());
        // Opening photo mode comes first and its own calls are wiped here, so only the window
        // under test can add a freeze or unfreeze.
        _rig.Feed.Shell.Screens.Clear();

        _rig.Open(name, 503);
        UIManager.CloseScreen(name);
        _rig.Frames(1);

        Assert.Equal(freezes ? ["freeze -1", "unfreeze"] : [], _rig.Feed.Shell.Screens);
    }

    /// <summary>
    /// The post takes its id from chestID, not from the ChestData's ID, and its arena from the 4
    /// given to the model.
    /// </summary>
    [Fact]
    public void TheChestShareAsksNoStarsAndPostsTheReviewAsTypedWithTheChestsIdLootAndArena()
    {
        var chest = new ChestModel(new ChestData { ID = "GoldChest", UIReference = "NoSuchWindow" }, 4)
        {
            chestID = "gold-1",
        };
        QRWContainer window = _rig.Open(UI_Main_ShareChestReplay_ChestAreFull1.Window, 502, chest);
        var loots = new ObservableList<LootData> { new() { weight = 2f }, new() { weight = 3f } };
        // The functions belong to the window's first child, not to the window itself, and are
        // called there by name.
        window[0]!.CallFunction(nameof(UI_Main_ShareChestReplay_ChestAreFull1.SetLoot), [loots]);
        Assert.Equal(0, window[0]!.CallFunction(nameof(UI_Main_ShareChestReplay_ChestAreFull1.GetStars), []));
        // Whatever the review holds goes out as it stands.
        ((QRWEditText)Find(window, "Review")).Text = "   <b>!!</b>";

        Find(window, ShareScreens.ConfirmButton).OnClick();

        Assert.Null(UIManager.Get(UI_Main_ShareChestReplay_ChestAreFull1.Window));
        JsonElement post = Assert.Single(_rig.News());
        Assert.Equal(((int)ChatMessageType.NEWS_FEED_CHEST_REPLAY, "   <b>!!</b>", "gold-1", "4"),
            (post.GetProperty("type").GetInt32(), post.GetProperty("message").GetString(),
                ShareWindowsRig.Variable(post, "id"), ShareWindowsRig.Variable(post, "arena")));
        Assert.Equal(2, post.GetProperty("variables").GetProperty("loots").GetArrayLength());
    }

    /// <summary>
    /// Runs the window twice, bound and then unbound. A single entry in each journal at the end
    /// shows that neither pass posted to both.
    /// </summary>
    [Fact]
    public void TheVideoShareCommentsOnThePostItIsBoundToAndPostsToTheNewsFeedOtherwise()
    {
        string id = Zarn.Tests.social.feed.FeedWorld.Post(_rig.Feed.Backend, FeedScreenRigMira,
            new ChatMessageModel { type = ChatMessageType.NEWS_FEED_MESSAGE, message = "hi", profileID = FeedScreenRigMira },
            DateTime.UtcNow);
        var bound = new ChatMessageModel { id = id, profileID = FeedScreenRigMira };
        foreach (ChatMessageModel? post in new[] { bound, null })
        {
            // With a null post Open skips BindData, which leaves the window without a target and
            // sends the video to the news feed.
            QRWContainer window = _rig.Open(ShareScreens.ShareVideo, 503, post);
            // Type also validates the field, unlike setting Text as done for the message; the
            // confirm button is expected to be enabled afterwards.
            ShareWindowsRig.Type(window, ShareVideoLinks.SharedVideoUrl, Watch);
            ((QRWEditText)Find(window, ShareVideoLinks.MessageText)).Text = post == null ? "mine" : "reply";
            Assert.True(Find(window, ShareVideoLinks.ConfirmButton).Enabled);

            Find(window, ShareVideoLinks.ConfirmButton).OnClick();

            Assert.Null(UIManager.Get(ShareScreens.ShareVideo));
        }

        JsonElement comment = Assert.Single(_rig.Journal(bound.CommentJournal!));
        JsonElement news = Assert.Single(_rig.News());
        foreach ((JsonElement entry, string text) in new[] { (comment, "reply"), (news, "mine") })
        {
            Assert.Equal(((int)ChatMessageType.SHARE_VIDEO_URL, text, Watch),
                (entry.GetProperty("type").GetInt32(), entry.GetProperty("message").GetString(),
                    entry.GetProperty("sharedURL").GetString()));
        }
    }

    [Fact]
    public void TheVideoButtonShowsEachCoverAsTheStandInsStaticHostServesItInTurn()
    {
        SocialManager social = SocialManager.Instance;
        // The format takes the video's id, then the cover's name, giving for example
        // covers/zarnShare01/1.png. It is replaced before the button is bound, so that no cover is
        // asked from elsewhere.
        social.VideoLinks = social.VideoLinks with
        {
            ThumbnailFormat = "http://127.0.0.1:" + _rig.Feed.Backend.Host.StaticPort + "/covers/{0}/{1}.png",
        };
        QRWContainer button = _rig.Open("VideoButton", 503);
        var image = (QRWImage)button;

        button.BindData(new ChatMessageModel { sharedURL = "https://youtu.be/zarnShare01" });
        var shown = new List<string?>();
        // Each look comes just after a step is due; the pictures arrive within the frame they are asked in.
        foreach (float wait in new[] { 0.1f, 3.5f, 1.5f, 1.5f, 1.5f })
        {
            _rig.Seconds(wait);
            // A texture of another size is recorded as null, so a placeholder or a failed load
            // breaks the expected sequence.
            shown.Add(image.Texture is { width: 160, height: 90 } cover ? cover.name : null);
        }

        Assert.Equal(["mqdefault", "1", "2", "3", "mqdefault"],
            shown.Select(n => n == null ? null : Path.GetFileNameWithoutExtension(n)));
        Assert.All(shown, n => Assert.Contains("covers/zarnShare01/", n));
    }

    private const string FeedScreenRigMira = Zarn.Tests.ui.screens.social.FeedScreenRig.Mira;

    /// <summary>
    /// Container ids are local to a window: here Container2 confirms and Container5 cancels, while
    /// in the share window they post news and record a video.
    /// </summary>
    [Theory]
    [InlineData("Container2", true)]
    [InlineData("Container5", false)]
    public void ConfirmingTheRecordMenuLeavesTheClubAtTheStandInAndCancelOnlyCloses(string button, bool leaves)
    {
        ClubModel club = _rig.JoinClub(ClubModel.MemberRank);
        string group = club.playerGroup!.GroupId!;
        QRWContainer window = _rig.Open(ShareScreens.RecordMenu, 503);

        Find(window, button).OnClick();
        _rig.Frames(30);

        Assert.Null(UIManager.Get(ShareScreens.RecordMenu));
        Assert.Equal(!leaves, _rig.Members(group).Contains(ShareWindowsRig.OwnId));
        // Leaving must also clear the local club, while cancelling keeps it.
        Assert.Equal(leaves ? null : club, ClubManager.Instance.clubModel);
    }
}
