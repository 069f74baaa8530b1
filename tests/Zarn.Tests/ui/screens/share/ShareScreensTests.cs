/*
 * Checks how video links are accepted, previewed and opened, and how the leave-club confirmation
 * freezes the screen. Tests open a window through the rig, set a field or bind a post, and often
 * call the screen's handler directly. The constructor boots the game and then swaps its link
 * opener for a recorder, so opened links end up in a list. Covers change with game time, so those
 * checks depend on the exact seconds stepped before them.
 */
using Framework.QuorWin;
using Framework.UI;
using QuorWin;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.club;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.share;

/// <summary>The video share window, the leave-club confirmation and the video widgets, over the shipped layouts in
/// a game booted to its home page; game time is the frames' 1/60 s.</summary>
public sealed class ShareScreensTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// Two forms of link to the same video id: a full watch address, and a short one that carries
    /// an extra query.
    /// </summary>
    private const string Watch = "https://www.youtube.com/watch?v=abcdefghijk";
    private const string Short = "https://youtu.be/abcdefghijk?t=4";

    private readonly ClubRig _rig;
    private readonly RecordingOpener _opener = new();

    public ShareScreensTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        // Comes after the rig, whose booted game owns the interface that this changes.
        GameInterface.Instance.UrlOpener = _opener;
    }

    public void Dispose() => _rig.Dispose();

    private static string? Cover(string link, int cover) => SocialManager.Instance.GetThumbnailURL(link, cover);

    /// <summary>
    /// The image's external address is compared, so no picture has to be downloaded.
    /// </summary>
    private static string? Shown(QRWElement image) => image.Get(QRWImage.ExternalUriKey) as string;

    private QRWContainer Open(string window)
    {
        QRWContainer opened = UIManager.OpenScreen(window, 503)!;
        // Taps reach a window once its opening is over.
        _rig.Seconds(1f);
        return opened;
    }

    /// <summary>
    /// Setting the text does not stand for the player finishing the edit; the tests call the
    /// matching handler themselves afterwards.
    /// </summary>
    private static QRWEditText Field(QRWElement window, string id, string text)
    {
        var field = (QRWEditText)ClubRig.Find(window, id);
        field.Text = text;
        return field;
    }

    [Theory]
    [InlineData(Watch, true)]
    [InlineData(Short, true)]
    [InlineData("https://example.com/watch?v=abcdefghijk", false)]
    [InlineData("", false)]
    public void TheLinkFieldPreviewsAVideoAndOnlyThenLetsTheShareGo(string link, bool accepted)
    {
        QRWContainer window = Open(ShareScreens.ShareVideo);
        QRWElement button = ClubRig.Find(window, ShareVideoLinks.ConfirmButton);

        QRWEditText field = Field(window, ShareVideoLinks.SharedVideoUrl, link);
        UI_Main_ShareVideo_ChestAreFull1_Reward_SharedVideoURL.OnEditTextValidated(field);
        _rig.Frames(1);

        Assert.Equal(accepted, button.Enabled);
        Assert.Equal(accepted ? ShareScreens.ActiveButton : ShareScreens.InactiveButton,
            ((QRWSprite)button).spriteName);
        Assert.Equal(accepted ? Cover(link, 0) : null, Shown(ClubRig.Find(window, ShareVideoLinks.Preview)));
        // The quick text hangs under the field only when the link is refused, the empty one
        // included.
        Assert.Equal(!accepted, ClubRig.Descendants(field).Any(e => e.Id == "QuickText"));
    }

    [Fact]
    public void AMessageThatIsAVideoLinkShowsItsCoverAndLeavesTheButtonAsItWas()
    {
        QRWContainer window = Open(ShareScreens.ShareVideo);

        QRWEditText message = Field(window, ShareVideoLinks.MessageText, Short);
        UI_Main_ShareVideo_ChestAreFull1_Reward_DescriptionContainer1_MessageText.OnEditTextUnselected(message);

        Assert.Equal(Cover(Short, 0), Shown(ClubRig.Find(window, ShareVideoLinks.Preview)));
        // Only the link field can enable the button, so a valid link in the message still leaves
        // it disabled.
        Assert.False(ClubRig.Find(window, ShareVideoLinks.ConfirmButton).Enabled);
    }

    [Theory]
    [InlineData("Container5")]
    [InlineData("Container2")]
    public void TheConfirmationFreezesTheScreenUntilEitherButtonClosesIt(string button)
    {
        ClubRig.GiveClub("Owls", ("co", ClubModel.CoLeaderRank));
        // Drops what was recorded up to here, so the list holds only the calls that the
        // confirmation makes.
        _rig.Shell.Screens.Clear();
        QRWContainer window = Open(ShareScreens.RecordMenu);
        Assert.Equal(["freeze -1"], _rig.Shell.Screens);

        _rig.Tap(ClubRig.Find(window, button));

        Assert.Null(UIManager.Get(ShareScreens.RecordMenu));
        Assert.Equal(["freeze -1", "unfreeze"], _rig.Shell.Screens);
    }

    [Fact]
    public void TheVideoButtonCyclesItsCoversKeepsOneCycleAPostAndCarriesTheCounterToTheNext()
    {
        QRWContainer window = Open("VideoButton");
        var first = new ChatMessageModel { sharedURL = Watch };
        var next = new ChatMessageModel { sharedURL = Short };
        window.BindData(first);
        // Binding the same post again must not start a second cycle, which would make the covers
        // below advance too fast.
        window.BindData(first);
        var seen = new List<string?> { Shown(window) };
        // Each look comes just after a step is due.
        foreach (float wait in new[] { 3.6f, 1.5f, 1.5f, 1.5f })
        {
            _rig.Seconds(wait);
            seen.Add(Shown(window));
        }
        // Four steps in 3.6 + 3 × 1.5 = 8.1 s: covers 1, 2 and 3, then back to 0.
        Assert.Equal([Cover(Watch, 0), Cover(Watch, 1), Cover(Watch, 2), Cover(Watch, 3), Cover(Watch, 0)], seen);

        _rig.Seconds(1f);
        window.BindData(next);
        // The new post starts at cover 1, the one after the cover 0 last shown, and not at its own
        // cover 0.
        Assert.Equal(Cover(Short, 1), Shown(window));
        _rig.Seconds(1.6f);
        // One step further after 1.6 s, and from the new post's covers: the first post's cycle no
        // longer writes to the image.
        Assert.Equal(Cover(Short, 2), Shown(window));
        _rig.Seconds(1.5f);
        Assert.Equal(Cover(Short, 3), Shown(window));
    }

    [Theory]
    [InlineData(Watch, true)]
    [InlineData(Short, true)]
    [InlineData("https://example.com/video", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("watch?v=abcdefghijk", false)]
    public void BothWidgetsOpenOnlyAVideoLinkAndOpenItOnce(string link, bool opens)
    {
        QRWContainer button = Open("VideoButton");
        button.BindData(new ChatMessageModel { sharedURL = link });
        // The profile screens' own "VideoPreview" window stands for now: the widget's image is made bare.
        QRWElement image = QRWFactory.Create(new QRWImageModel { Id = "VideoPreview1" });
        image.BindData(link);

        // The handlers themselves: an open window's root takes no taps of its own, and the news screens that
        // hold these widgets are not built yet.
        UI_Main_VideoButton_VideoButton.OnClick(button);
        // The recorder holds the link once or not at all; the second widget then adds its own
        // entry to the same list.
        Assert.Equal(opens ? [link] : [], _opener.Opened);
        UI_Main_VideoPreview_VideoPreview1.OnClick(image);
        Assert.Equal(opens ? [link, link] : [], _opener.Opened);
    }

    [Fact]
    public void ARefusedLinkIsLoggedWithoutItsQuery()
    {
        // Both the query and the fragment follow the path here; the log may name the address up to
        // the path only.
        ShareScreens.OpenVideo("https://example.com/v?token=secret#x");

        Assert.Contains(_rig.Lines, l => l.Contains("https://example.com/v", StringComparison.Ordinal));
        Assert.DoesNotContain(_rig.Lines, l => l.Contains("secret", StringComparison.Ordinal));
        Assert.Empty(_opener.Opened);
    }

    private sealed class RecordingOpener : IUrlOpener
    {
        public List<string> Opened { get; } = [];

        /// <summary>
        /// OriginalString keeps the link as it was written, so it can be compared with the test's
        /// input without the changes Uri makes when it normalises.
        /// </summary>
        public void Open(Uri address) => Opened.Add(address.OriginalString);
    }
}
