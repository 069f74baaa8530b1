/*
 * Drives the post editor from the feed's action bar, as a player would, and checks what it draws
 * and what it publishes. OpenFrom taps the bar of a page, then ChooseTheme and Type fill the
 * editor and Confirm sends it. What was published is read back from the rig's journals, where own
 * posts and a post's comments are kept under different keys. The page the editor was opened from
 * decides which of the two is written.
 */
using Framework.UI;
using QuorWin;
using Vexel.Tweening;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Tests.content_build;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.social;

/// <summary>
/// The feed's action bar and the post editor over the seeded community: the seven themes, the refusal of an
/// untouched text, and what a confirmed editor publishes, on the player's feed or under a post.
/// </summary>
public sealed class PostEditorTests : IClassFixture<ShippedContent>, IDisposable
{
    private const string Editor = "NewsFeedPostMessage";
    private readonly FeedScreenRig _rig;

    public PostEditorTests(ShippedContent content)
    {
        _rig = new FeedScreenRig(content);
        // The follows are in place before the refresh, so the feed is built with them.
        FeedScreenRig.Follow("mira", "tomas");
        _rig.RefreshFeed();
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Null whenever the editor is closed, so tests use it both to reach the editor and to check
    /// that it has gone. Part needs it open.
    /// </summary>
    private static QRWContainer? OpenEditor => UIManager.Get(Editor);

    private static QRWElement Part(string path) => FeedScreenRig.Find(OpenEditor!, path);

    /// <summary>Opens the editor through the bar's write button of the page shown, as a tap does.</summary>
    private QRWElement OpenFrom(QRWContainer page)
    {
        // The root window check makes sure that the bar belongs to this page, since other pages
        // have a bar with the same ID.
        QRWElement bar = FeedScreenRig.Rows(page).First(r => r.RootWindow == page && r.Id == "NewsFeedActionBar");
        _rig.Tap(FeedScreenRig.Find(bar, "SendMessage"));
        _rig.Seconds(1f);
        Assert.NotNull(OpenEditor);
        // The editor has to open on layer 503.
        Assert.Equal(503, UIManager.GetScreenLayer(OpenEditor!));
        return bar;
    }

    /// <summary>Types the text through the keyboard the field opens.</summary>
    private void Type(string text)
    {
        // The tap opens the keyboard that the next line submits to; without it there is no
        // keyboard value to read.
        _rig.Tap(Part("Message"));
        _rig.Shell.Keyboard!.Value.Submitted(text);
        _rig.Frames(2);
    }

    // At the top of a pulse, give or take the frame it is seen in.
    private static bool IsRed(QRWElement box)
    {
        string drawn = FeedScreenRig.Drawn(box);
        // Full red with green and blue below 0x30 (48 of 255), so "FF1010" passes and "FF4040"
        // does not.
        return drawn[..2] == "FF" && Convert.ToInt32(drawn[2..4], 16) < 0x30 && Convert.ToInt32(drawn[4..], 16) < 0x30;
    }

    private void ChooseTheme(int index)
    {
        _rig.Tap(Part("ScrollArea1/MessageColorSelector" + index));
        _rig.Frames(1);
    }

    private void Confirm()
    {
        _rig.Tap(Part("ConfirmButton"));
        // Gives the editor a second to publish and close before the results are read.
        _rig.Seconds(1f);
    }

    /// <summary>
    /// Reads the journal named by the own profile ID and the news suffix. Comments go elsewhere, so
    /// they never show up here.
    /// </summary>
    private List<TimelinePayloadView> OwnNews() =>
        _rig.Journal(FeedScreenRig.OwnId + SocialManager.NewsJournalSuffix).Select(TimelinePayloadView.Of).ToList();

    [Fact]
    public void TheEditorShowsTheSevenThemesInTheirOrderFromTheLeft()
    {
        OpenFrom(_rig.Open("FriendNewsFeed", null));

        // Sorted by x, so the comparison below proves the order on screen and not the order in
        // which the children were created.
        List<QRWElement> selectors = FeedScreenRig.Children(Part("ScrollArea1"))
            .Where(e => e.Id!.StartsWith("MessageColorSelector", StringComparison.Ordinal))
            .OrderBy(e => e.X).ToList();
        Assert.Equal(PostThemes.All.Select((t, i) => ("MessageColorSelector" + i, t.Background, t.Text, t.Gradient)),
            selectors.Select(s => (s.Id!, FeedScreenRig.Drawn(FeedScreenRig.Find(s, "BG")),
                FeedScreenRig.DrawnText(FeedScreenRig.Find(s, "Label")),
                FeedScreenRig.Drawn(FeedScreenRig.Find(s, "Gradient")))));
    }

    [Fact]
    public void ConfirmingAnUntouchedEditorPulsesTheBoxRedThreeTimesAndKeepsItOpen()
    {
        OpenFrom(_rig.Open("FriendNewsFeed", null));
        int posts = OwnNews().Count;
        QRWElement box = Part("DescriptionContainer");

        _rig.Tap(Part("ConfirmButton"));
        // The pulses peak about a second apart: half a second in is the first peak, two seconds
        // later the third, and after one more second the animation is over.
        _rig.Seconds(0.5f);
        Assert.True(IsRed(box), FeedScreenRig.Drawn(box));
        _rig.Seconds(2f);
        Assert.True(IsRed(box), FeedScreenRig.Drawn(box));
        Assert.True(Tweens.IsTweening(GameInterface.Instance.GetPulseToColorAnimId(box)));
        _rig.Seconds(1f);

        Assert.False(Tweens.IsTweening(GameInterface.Instance.GetPulseToColorAnimId(box)));
        // The box must end on its white, not on a shade left over from the last pulse.
        Assert.Equal("FFFFFF", FeedScreenRig.Drawn(box));
        Assert.NotNull(OpenEditor);
        Assert.Equal(posts, OwnNews().Count);
    }

    [Fact]
    public void ThemeThreePublishesAPostInItsThreeColoursWhichTheFeedShowsFirst()
    {
        QRWContainer page = _rig.Open("FriendNewsFeed", null);
        OpenFrom(page);
        ChooseTheme(3);
        Type("Lilac evening");

        Confirm();
        _rig.RefreshFeed();

        Assert.Null(OpenEditor);
        TimelinePayloadView post = Assert.Single(OwnNews());
        // The three colours travel in the post's variables, and the feed's row below must draw the
        // same three.
        Assert.Equal(("Lilac evening", 18, "BB94FF", "FFFFFF", "FD78FF"),
            (post.Message, post.Type, post.Variable("bgColor"), post.Variable("txtColor"), post.Variable("gradient")));
        QRWElement first = FeedScreenRig.Rows(page).Where(r => r.Id == "NewsFeedFriendMessage").First();
        Assert.Equal(("Lilac evening", "BB94FF", "FFFFFF", "FD78FF"),
            (FeedScreenRig.Text(FeedScreenRig.Find(first, "Text")), FeedScreenRig.Drawn(first),
                FeedScreenRig.DrawnText(FeedScreenRig.Find(first, "Text")),
                FeedScreenRig.Drawn(FeedScreenRig.Find(first, "MessageGradient"))));
    }

    [Fact]
    public void WithoutAThemeThePostCarriesTheLayoutsBoxColoursAndNoTextColour()
    {
        OpenFrom(_rig.Open("FriendNewsFeed", null));
        Type("Plain words");

        Confirm();

        TimelinePayloadView post = Assert.Single(OwnNews());
        // The box and gradient colours are sent even when no theme was chosen, while the text
        // colour is left out altogether.
        Assert.Equal(("FFFFFF", null, "FFFFFF"),
            (post.Variable("bgColor"), post.Variable("txtColor"), post.Variable("gradient")));
    }

    [Fact]
    public void TheFirstThemeAfterAnotherGivesTheEditorBackItsWhiteBoxAndGreyText()
    {
        OpenFrom(_rig.Open("FriendNewsFeed", null));

        // Another theme goes first so that theme 0 has colours to undo; chosen alone, it would
        // leave the editor as it opened and prove nothing.
        ChooseTheme(5);
        ChooseTheme(0);

        var field = (QRWEditText)Part("Message");
        Assert.Equal(("FFFFFF", "FFFFFF", "818181"),
            (FeedScreenRig.Drawn(Part("DescriptionContainer")), FeedScreenRig.Drawn(Part("Gradient")),
                field.Get(UI_Main_NewsFeedPostMessage_ChestAreFull1.ColorKey)));
        // The stored colour key and the field's actual text colour are separate values, and both
        // have to return to grey.
        Assert.Equal("818181", field.TextColor);
    }

    [Fact]
    public void OpenedFromACommentsPageTheEditorCommentsThePostInsteadOfPosting()
    {
        ChatMessageModel seeded = FeedScreenRig.Social.allNewsFeedMessages
            .Single(m => m.message == "Night Owls are recruiting! Come say hi.");
        QRWContainer page = _rig.Open("NewsFeedComments", seeded);
        _rig.Seconds(1f);
        QRWElement bar = OpenFrom(page);
        // Both buttons of the bar are bound to the post, which is how the editor learns what it
        // comments on.
        Assert.Same(seeded, FeedScreenRig.Find(bar, "SendMessage").DataContext);
        Assert.Same(seeded, FeedScreenRig.Find(bar, "PostVideo").DataContext);
        ChooseTheme(2);
        Type("Count me in");

        Confirm();
        _rig.Seconds(1f);

        Assert.Empty(OwnNews());
        // Comments are appended to the journal named after the post, so the last entry is the new
        // one. Its type is 20, where a post on the own feed has 18.
        TimelinePayloadView comment = TimelinePayloadView.Of(_rig.Journal(seeded.id + "_comment")[^1]);
        Assert.Equal(("Count me in", 20, "46BC64"), (comment.Message, comment.Type, comment.Variable("bgColor")));
        // Index 1 passes over the first message row; the new comment must come directly after it.
        QRWElement newest = FeedScreenRig.Rows(page).Where(r => r.Id == "NewsFeedFriendMessage").ElementAt(1);
        Assert.Equal("Count me in", FeedScreenRig.Text(FeedScreenRig.Find(newest, "Text")));
    }

    [Fact]
    public void TheBroadcastButtonReadsEndAndBroadcastsNothingOnTheDesktop()
    {
        QRWContainer page = _rig.Open("FriendNewsFeed", null);
        QRWElement bar = FeedScreenRig.Rows(page).First(r => r.Id == "NewsFeedActionBar");
        QRWElement broadcast = FeedScreenRig.Find(bar, "SendMessage1");

        _rig.Tap(broadcast);

        // The caption changes although no broadcast begins, so the flag and the console line are
        // what show the refusal.
        Assert.Equal("End", FeedScreenRig.Text(broadcast));
        Assert.False(FeedScreenRig.Social.isBroadCasting);
        Assert.Contains(_rig.Lines, l => l.Contains("broadcasting is not available", StringComparison.Ordinal));
        Assert.Equal(Zarn.Game.User.Instance!.userName, FeedScreenRig.Text(FeedScreenRig.Find(bar, "PlayerName")));
    }
}
