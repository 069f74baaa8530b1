/*
 * Drives the debug screens for clubs, mail, objectives, pop-ups, language and the light wall, and
 * checks what their buttons change in the game's managers. Each test prepares manager state, opens
 * a screen through the rig, taps buttons by id, and then reads either the labels or the managers
 * themselves. The managers are reached through shared instances, so state that a label depends on
 * is set before the screen opens. Time moves only when the test asks for it, through the rig's
 * steps.
 */
using Framework.Localization;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Social;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>
/// The club, mail and presentation test screens over a booted menu, in a world whose debug tools may act.
/// </summary>
public sealed class TestScreensTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly DebugScreensRig _rig;

    public TestScreensTests(ShippedContent content) => _rig = new DebugScreensRig(content);

    public void Dispose() => _rig.Dispose();

    private static string? Text(QRWElement under, string path) =>
        DebugScreensRig.TextOf(DebugScreensRig.Find(under, path));

    [Fact]
    public void TheClubTestShowsTheZeroServerTimeBeforeTheFirstSyncAndNoGroupForAPlayerWithoutOne()
    {
        // With no server time known, the label falls back to default(DateTime): year 1 in the
        // round-trip format, with seven fraction digits and no zone suffix.
        Assert.Null(User.NowServer());
        ClubManager.Instance.playerGroupID = null;

        QRWContainer club = _rig.Open("DebugClub");

        Assert.Equal("ServerTime 0001-01-01T00:00:00.0000000", Text(club, "DEBUG_CLAN6"));
        Assert.Equal("no group", Text(club, "DEBUG_CLAN4"));
        Assert.StartsWith("UnbiasedNow UTC ", Text(club, "DEBUG_CLAN2"));
        Assert.StartsWith("DateTime UTC ", Text(club, "DEBUG_CLAN5"));
    }

    [Fact]
    public void TheClubTestNamesThePlayersGroupAndItsClockLinesKeepRefreshingUntilTheyGo()
    {
        ClubManager.Instance.playerGroupID = "group-7";
        QRWContainer club = _rig.Open("DebugClub");
        QRWElement server = DebugScreensRig.Find(club, "DEBUG_CLAN6");
        // Overwrites the clock line so that only a later refresh, not the text from opening, can
        // satisfy the "ServerTime " check.
        UIUtils.SetText(server, "stale");

        _rig.Steps(75);

        Assert.Equal("group id group-7", Text(club, "DEBUG_CLAN4"));
        Assert.StartsWith("ServerTime ", Text(club, "DEBUG_CLAN6"));
        UIManager.CloseScreen("DebugClub");
        // Stepping on after the close gives a refresh that is still scheduled time to run; the
        // console must then hold no line that mentions one.
        _rig.Steps(150);
        Assert.DoesNotContain(_rig.Game.Host.Console.Lines,
            l => l.Message.Contains("Refresh", StringComparison.Ordinal));
    }

    /// <summary>
    /// In the expected lines {0} is the chat refresh time and {1} the last message's time. The
    /// lines without a placeholder come out of string.Format unchanged.
    /// </summary>
    public static TheoryData<bool, int, string, string> ClubLines => new()
    {
        // a club record, its chat messages, the refresh line, the last-message line
        { false, 0, "no club chat refresh", "no club message" },
        { true, 0, "refresh in UTC {0}", "no club message" },
        { true, 2, "refresh in UTC {0}", "last message in UTC {1}" },
    };

    [Theory]
    [MemberData(nameof(ClubLines))]
    public void TheClubTestShowsTheChatRefreshAndTheLastMessageOnlyForAClubRecordThatHasThem(
        bool record,
        int messages,
        string refreshLine,
        string messageLine)
    {
        var refreshed = new DateTime(2031, 2, 3, 10, 0, 0, DateTimeKind.Utc);
        var last = new DateTime(2031, 2, 3, 11, 30, 0, DateTimeKind.Utc);
        // Set for every row, including the one without a club record, so that row shows that a
        // cached date alone does not bring up the refresh line.
        CustomCacheManager.Instance.lastChatRefreshDate = refreshed;
        var club = new ClubModel();
        for (int i = 0; i < messages; i++)
        {
            // Dates the messages one hour apart, ending at last. With two messages, i = 0 gives
            // 11:30 - 1 h = 10:30 and i = 1 gives 11:30, so the expected line needs the newest
            // one.
            club.allChatMessages.Add(new ChatMessageModel { originDate = last.AddHours(i + 1 - messages) });
        }
        ClubManager.Instance.clubModel = record ? club : null;

        QRWContainer screen = _rig.Open("DebugClub");

        var culture = System.Globalization.CultureInfo.CurrentCulture;
        Assert.Equal(string.Format(culture, refreshLine, refreshed), Text(screen, "DEBUG_CLAN1"));
        Assert.Equal(string.Format(culture, messageLine, refreshed, last), Text(screen, "DEBUG_CLAN3"));
    }

    [Fact]
    public void TheClubTestMovesTheChatRefreshBackAndClearsEveryCache()
    {
        CustomCacheManager cache = CustomCacheManager.Instance;
        // Fills the cache and the news date first, so that the empty values checked after Button2
        // are the result of the clearing.
        cache.CacheMessage(new Online.JournalEntry { JournalId = "g1_chat", EntryId = "e1" });
        cache.lastNewsRefreshDate = new DateTime(2031, 1, 1);
        QRWContainer screen = _rig.Open("DebugClub");

        // Button5 has to come before Button2, which resets the very date that Button5 sets.
        _rig.Tap(screen, "Button5");
        Assert.Equal(new DateTime(2017, 8, 31, 16, 56, 18), cache.lastChatRefreshDate);
        // DateTime equality compares ticks and ignores Kind, so the kind needs its own assertion.
        Assert.Equal(DateTimeKind.Unspecified, cache.lastChatRefreshDate.Kind);

        _rig.Tap(screen, "Button2");
        Assert.Equal((default(DateTime), default(DateTime)), (cache.lastChatRefreshDate, cache.lastNewsRefreshDate));
        Assert.Empty(cache.allTimeLineEventCaches!);
    }

    // The card request's wait ends on the first; the next challenge's on the other two, which are the same.
    [Theory]
    [InlineData("Button7", true, false)]
    [InlineData("Button8", false, true)]
    [InlineData("Button9", false, true)]
    public void TheClubWaitButtonsEndTheirOwnWaitOnly(string button, bool donationEnds, bool challengeEnds)
    {
        ClubManager clubs = ClubManager.Instance;
        // Both waits are started in each row, so a row proves that its button ends one and also
        // that it leaves the other running. A finished donation wait shows as CanAskDonation, a
        // finished challenge wait as a null timer.
        clubs.StartTimerDonation();
        clubs.timerRestrictStartNewChallenge = new TimerModel(string.Empty);
        QRWContainer club = _rig.Open("DebugClub");

        _rig.Tap(club, button);

        Assert.Equal((donationEnds, challengeEnds),
            (clubs.CanAskDonation(), clubs.timerRestrictStartNewChallenge == null));
    }

    [Fact]
    public void TheMailButtonsBadgeCountsThePendingMailsAsTheTestMailsArrive()
    {
        QRWContainer page = _rig.Open("DebugRemoteNotification", 0);
        // The pending list may still be null at this point, which counts as zero mails.
        int before = MailManager.Instance.allPendingMail?.Count ?? 0;

        _rig.Tap(page, "Button8");
        _rig.Tap(page, "Button16");
        _rig.Tap(page, "Button7");

        int pending = MailManager.Instance.allPendingMail!.Count;
        Assert.True(pending > before, "no test mail arrived");
        Assert.Equal(pending.ToString(), Text(page, "MailButton/NotificationLabel"));
        Assert.False(UIManager.IsOpened("MainMenu"));
        _rig.Tap(page, "Reference1");
        Assert.False(UIManager.IsOpened("DebugRemoteNotification"));
    }

    [Fact]
    public void TheObjectiveTestHandsEveryCurrentObjectiveOnce()
    {
        QRWContainer screen = _rig.Open("DebugObjective");

        _rig.Tap(screen, "Button1");
        // ToList takes the ids now. A lazy query would be read after the second tap and compare
        // the list with itself.
        var ids = ObjectiveManager.Instance.allObjectives!.Select(o => o.data?.ID).ToList();
        _rig.Tap(screen, "Button1");

        Assert.NotEmpty(ids);
        Assert.DoesNotContain(ids, id => id!.Contains("OLD_", StringComparison.Ordinal));
        // Sequence equality covers order and length, so a second tap that added an objective again
        // would fail here.
        Assert.Equal(ids, ObjectiveManager.Instance.allObjectives!.Select(o => o.data?.ID));
    }

    [Fact]
    public void ThePopUpTestQueuesItsTwoPopUpsOnceWhileTheyWait()
    {
        QRWContainer screen = _rig.Open("DebugPopUp");
        int before = PopUpManager.Instance.allPopUp!.Count;

        _rig.Tap(screen, "Button1");
        // The count is taken between the taps: the first must add exactly two, the second nothing
        // while those two are waiting.
        int queued = PopUpManager.Instance.allPopUp!.Count;
        _rig.Tap(screen, "Button1");

        Assert.Equal(before + 2, queued);
        Assert.Equal(queued, PopUpManager.Instance.allPopUp!.Count);
    }

    [Theory]
    [InlineData("Button2", Language.FRENCH)]
    [InlineData("Button3", Language.CHINESE_TRADITIONAL)]
    [InlineData("Button4", Language.ITALIAN)]
    [InlineData("Button5", Language.KOREAN)]
    [InlineData("Button1", Language.ENGLISH)]
    public void EachLanguageButtonMakesItsLanguageCurrent(string button, Language language)
    {
        QRWContainer screen = _rig.Open("DebugLanguage");
        // Moves to French first, so the English row cannot pass just because English was already
        // current.
        if (language == Language.ENGLISH) _rig.Tap(screen, "Button2");

        _rig.Tap(screen, button);

        Assert.Equal(language, LocalizationManager.Instance.CurrentLanguage);
    }

    [Fact]
    public void TheLightWallTestHidesTheMainMenusContentUntilItCloses()
    {
        QRWElement holder = DebugScreensRig.Find(UIManager.Get("MainMenu")!, "Holder");
        Assert.True(holder.Visible);

        _rig.Open("DebugLightWall");
        Assert.False(holder.Visible);

        UIManager.CloseScreen("DebugLightWall");
        // Lets a few steps pass after the close before the same holder element is expected to be
        // visible again.
        _rig.Steps(5);
        Assert.True(holder.Visible);
    }
}
