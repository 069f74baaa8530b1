using Online;
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.social;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>
/// The club, news-feed and mail test screens of a world with cheats, logged in to a stand-in hosted in this
/// process: what each tap leaves in the journals, the boards and the player's own mailbox.
/// </summary>
public sealed class TestScreensOnlineTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly FeedScreenRig _rig;

    public TestScreensOnlineTests(ShippedContent content)
    {
        _rig = new FeedScreenRig(content);
        Zarn.Debug.Options.CheatsAllowed = true;
        DebugScreens.RegisterLayout();
    }

    public void Dispose() => _rig.Dispose();

    private QRWContainer Open(string window, int layer = DebugScreens.Layer)
    {
        QRWContainer screen = Framework.UI.UIManager.OpenScreen(window, layer)!;
        _rig.Frames(10);
        return screen;
    }

    private void Tap(QRWElement screen, string button)
    {
        _rig.Tap(FeedScreenRig.Find(screen, button));
        _rig.Seconds(1f);
    }

    private static string OwnNews => FeedScreenRig.OwnId + SocialManager.NewsJournalSuffix;

    [Theory]
    [InlineData("Button1", 1)]
    [InlineData("Button2", 0)]
    [InlineData("Button3", 0)]
    [InlineData("Button4", 0)]
    [InlineData("Button6", 0)]
    [InlineData("Button7", 0)]
    public void OnlyTheFirstNewsFeedButtonPostsAndItPostsTestOnThePlayersOwnTimeline(string button, int posts)
    {
        QRWContainer screen = Open("DebugNewsFeed");
        int before = _rig.Journal(OwnNews).Count;

        Tap(screen, button);

        var entries = _rig.Journal(OwnNews).Skip(before).Select(TimelinePayloadView.Of).ToList();
        Assert.Equal(posts, entries.Count);
        Assert.All(entries, e => Assert.Equal(("test", FeedScreenRig.OwnId), (e.Message, e.Author)));
    }

    [Fact]
    public void TheFeedButtonsBefriendThePlayerAndClearWhatTheFeedCached()
    {
        QRWContainer screen = Open("DebugNewsFeed");
        _rig.RefreshFeed();
        Assert.NotEmpty(FeedScreenRig.Social.allNewsFeedMessages);

        Tap(screen, "Button3");
        Tap(screen, "Button2");

        Assert.Contains(FeedScreenRig.Social.allFriends, f => f.profileID == FeedScreenRig.OwnId);
        Assert.Empty(FeedScreenRig.Social.allNewsFeedMessages);
        Assert.Empty(FeedScreenRig.Social.allTimelineLastRefreshDate!);
        Assert.Equal(default, CustomCacheManager.Instance.lastNewsRefreshDate);
    }

    [Fact]
    public void TheClubCounterButtonAddsOneToTheTestItemOnTheBoardOfThePlayersClub()
    {
        ClubManager.Instance.playerGroupID = "debug-club";
        QRWContainer screen = Open("DebugClub");

        Tap(screen, "Button6");
        Tap(screen, "Button6");

        Assert.Equal(2, Assert.Single(Board("debug-club", UI_Debug_DebugClub_Root1_Button6.Item)).Score);
    }

    // Blocks: the engine's thread must stay the test's.
    private List<Zarn.Backend.Leaderboards.LeaderboardScoreWire> Board(string board, string entry) => Task.Run(() =>
        _rig.Backend.Host.Services.Leaderboards.FindAsync(board, [entry], default)).GetAwaiter().GetResult();

    // Blocks: the engine's thread must stay the test's.
    private List<Zarn.Backend.Wire.MailEntryWire> Held(string mailbox) => Task.Run(() =>
        _rig.Backend.Host.Services.Mail.PopAsync(mailbox, 10, CancellationToken.None)).GetAwaiter().GetResult();

    /// <summary>Asks the stand-in for the player's mail until the pending list holds that many more.</summary>
    private void Receive(int before, int more)
    {
        for (int i = 0; i < 20 && MailManager.Instance.allPendingMail!.Count < before + more; i++)
        {
            MailService.Instance!.PopUnread();
            _rig.Seconds(0.5f);
        }
        Assert.Equal(before + more, MailManager.Instance.allPendingMail!.Count);
    }

    [Fact]
    public void ThePrivateMessageAndTheGiftReachTheOwnMailboxTheBadgeCountsThemAndTheGiftPaysNothing()
    {
        QRWContainer page = Open("DebugRemoteNotification", 0);
        int before = MailManager.Instance.allPendingMail!.Count;
        int coins = User.Instance!.coins;

        Tap(page, "Button11");
        Tap(page, "Button1");
        Receive(before, 2);

        List<MailModel> arrived = MailManager.Instance.allPendingMail!.Skip(before).ToList();
        MailModel message = Assert.Single(arrived, m => m.type == MailType.PRIVATE_MESSAGE);
        Assert.Equal(("Sorry you've been kicked out of the club", FeedScreenRig.OwnId),
            (message.body, message.senderProfileID));
        MailModel gift = Assert.Single(arrived, m => m.type == MailType.LOOT_DATA);
        Assert.Equal([(CurrencyType.COINS, 100), (CurrencyType.DIAMOND, 10)],
            gift.loot!.rewards!.Select(r => (r.Type, r.Quantity)));
        Assert.Equal((before + 2).ToString(), DebugScreensRig.TextOf(FeedScreenRig.Find(page,
            "MailButton/NotificationLabel")));

        gift.PerformMainAction(null);
        _rig.Seconds(2f);

        Assert.Equal(coins, User.Instance.coins);
        Assert.DoesNotContain(gift, MailManager.Instance.allPendingMail!);
    }

    // A device whose identity file keeps a legacy profile: the big gift goes to that id, which is not the player's
    // on this backend, so it never reaches the own mailbox and pays nothing.
    [Fact]
    public void TheTenThousandCoinGiftGoesToTheLegacyIdAndCreditsNothing()
    {
        const string legacy = "0b4e7c1a-2d3f-4a5b-8c6d-7e8f9a0b1c2d";
        Online.Legacy.OnlineBehaviour.Instance!.Get<Online.Legacy.LoginService>()!.OnSaveLoaded(
            new Online.Legacy.OnlineSaveBundle { lastLoginInfo = new Online.Legacy.LoginInfo { profileId = legacy } });
        QRWContainer page = Open("DebugRemoteNotification", 0);
        Assert.Equal(legacy, DebugTestMail.LegacyProfileId());
        int before = MailManager.Instance.allPendingMail!.Count;
        int coins = User.Instance!.coins;
        // A private message to the current id shows the mail does arrive in this world.
        Tap(page, "Button11");

        Tap(page, "Button4");
        Receive(before, 1);
        _rig.Seconds(2f);
        MailService.Instance!.PopUnread();
        _rig.Seconds(1f);

        Assert.Equal(before + 1, MailManager.Instance.allPendingMail!.Count);
        Assert.DoesNotContain(MailManager.Instance.allPendingMail, m => m.type == MailType.LOOT_DATA);
        Assert.Equal(coins, User.Instance.coins);
        // The legacy id has no profile here: the stand-in refuses the mail and holds nothing for it.
        Assert.Contains(_rig.Lines, l => l.Contains("SendMailTo : " + legacy, StringComparison.Ordinal));
        Assert.Contains(_rig.Lines, l => l.Contains("Notification FAILURE 404", StringComparison.Ordinal));
        Assert.Empty(Held(legacy));
    }

    // This world's legacy client never logged in: the buttons that write to the legacy id have nobody to write to.
    [Theory]
    [InlineData("Button2")]
    [InlineData("Button4")]
    [InlineData("Button5")]
    [InlineData("Button10")]
    public void AButtonForTheLegacyIdSendsNothingWithoutALegacyLogin(string button)
    {
        QRWContainer page = Open("DebugRemoteNotification", 0);
        Assert.Null(DebugTestMail.LegacyProfileId());
        int before = MailManager.Instance.allPendingMail!.Count;
        // A private message to the current id shows the mail does arrive in this world.
        Tap(page, "Button11");

        Tap(page, button);
        Receive(before, 1);
        _rig.Seconds(2f);
        MailService.Instance!.PopUnread();
        _rig.Seconds(1f);

        Assert.Equal(MailType.PRIVATE_MESSAGE, MailManager.Instance.allPendingMail![^1].type);
        Assert.Equal(before + 1, MailManager.Instance.allPendingMail.Count);
        Assert.Contains(_rig.Lines, l => l.Contains("Debug mail: the player has no profile id yet",
            StringComparison.Ordinal));
    }
}
