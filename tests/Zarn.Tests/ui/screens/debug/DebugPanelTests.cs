/*
 * Opens the debug panels through the rig and compares their texts, colours and rows with the state
 * of the services behind them. xUnit builds the class anew for each test case, so each gets its
 * own booted game, while the shipped content is built once and shared. Tests that need a
 * deprecation service with answers put ReportingDeprecation into the static SystemCore.Deprecation
 * before opening the panel. The others compare with the live managers or with fixed texts.
 */
using System.Text.RegularExpressions;
using Framework.Core;
using Framework.Data;
using Framework.AssetManagement.Patch;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.debug.DebugPanelRig;

namespace Zarn.Tests.ui.screens.debug;

/// <summary>The service panels over a booted game with cheats: what each shows and what a tap changes.</summary>
public sealed partial class DebugPanelTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly DebugPanelRig _rig;

    public DebugPanelTests(ShippedContent content) => _rig = new DebugPanelRig(content);

    public void Dispose() => _rig.Dispose();

    private static string ColourOf(Vexel.Color colour) => QRWUtils.ColorToString(colour);

    /// <summary>
    /// The points are dropped and the digits read as one number: "1.2.0" and "1.1.8" become 120 and
    /// 118, and counting down gives 120, 119, 118, each written with points between its digits. The
    /// order of the two ends does not matter, "1.10" comes back as "1.1.0", and zero is written as
    /// an empty text.
    /// </summary>
    [Theory]
    [InlineData("1.2.0", "1.1.8", new[] { "1.2.0", "1.1.9", "1.1.8" })]
    [InlineData("1.1.8", "1.2.0", new[] { "1.2.0", "1.1.9", "1.1.8" })]
    [InlineData("1.10", "1.10", new[] { "1.1.0" })]
    [InlineData("1234", "1234", new[] { "1.2.3.4" })]
    [InlineData("1", "0", new[] { "1", "" })]
    public void AVersionRangeListsEveryNumberFromTheHigherDownAsDigitsJoinedByPoints(
        string from,
        string to,
        string[] expected) =>
        Assert.Equal(expected, UI_DebugCorvant_DeprecatedVersionsDebug_Root.VersionRange(from, to));

    /// <summary>
    /// An empty text, a letter or a minus sign on either end gives null, which is distinct from an
    /// empty list.
    /// </summary>
    [Theory]
    [InlineData("", "1.0")]
    [InlineData("1.a", "1.0")]
    [InlineData("1.0", "-1")]
    public void ARangeWithATextThatIsNoWholeNumberGivesNoList(string from, string to) =>
        Assert.Null(UI_DebugCorvant_DeprecatedVersionsDebug_Root.VersionRange(from, to));

    [Fact]
    public void TheVersionPanelListsTheRangeWithEachPlatformsStateAndATapTogglesIt()
    {
        var service = new ReportingDeprecation();
        // One version is deprecated beforehand, so the list shows both states: 1.1.9 on Android is
        // red, 1.2.0 on Windows is green.
        service.Deprecated.Add(("Android", "1.1.9"));
        SystemCore.Deprecation = service;
        QRWContainer panel = _rig.OpenPanel("DeprecatedVersionsDebug");
        ((QRWEditText)Find(panel, "FromEditText")).Text = "1.2.0";
        ((QRWEditText)Find(panel, "ToEditText")).Text = "1.1.8";

        _rig.Tap(Find(panel, "Refresh"));

        var area = (QRWScrollArea)Find(panel, "ScrollArea");
        List<QRWElement> rows = Enumerable.Range(0, area.Content.ChildrenCount).Select(area.Content.FindChild).ToList();
        Assert.Equal(["1.2.0", "1.1.9", "1.1.8"], rows.Select(r => Text(Find(r, "Version"))));
        QRWElement android = Find(rows[1], "Android");
        Assert.Equal(("Deprecated", ColourOf(DebugPanels.Red)), (Text(android), android.Color));
        QRWElement windows = Find(rows[0], "Windows");
        Assert.Equal(("Active", ColourOf(DebugPanels.Green)), (Text(windows), windows.Color));

        // The two taps go in opposite directions, one deprecating and one reactivating, so a
        // handler that only ever set one state would fail.
        _rig.Tap(windows);
        _rig.Tap(android);

        // The button's id is "Windows", but the platform name that reaches the service is
        // "WindowsEditor".
        Assert.Contains(("WindowsEditor", "1.2.0"), service.Deprecated);
        Assert.DoesNotContain(("Android", "1.1.9"), service.Deprecated);
        Assert.Equal(("Deprecated", "Active"), (Text(windows), Text(android)));
        Assert.Equal("Environment: [ffff00]" + AppVersion.Environment, Text(Find(panel, "Environment")));
    }

    [Fact]
    public void WhileTheServiceUpdatesEveryButtonWaitsAndATapRequestsNothing()
    {
        // Update still reports back at once while IsUpdating stays true, so the rows get built but
        // their buttons remain in the waiting state.
        var service = new ReportingDeprecation { Updating = true };
        SystemCore.Deprecation = service;
        QRWContainer panel = _rig.OpenPanel("DeprecatedVersionsDebug");
        _rig.Tap(Find(panel, "Refresh"));
        // The range fields keep the texts the panel opened with, which must yield at least one row
        // for this lookup.
        QRWElement iphone = Find(((QRWScrollArea)Find(panel, "ScrollArea")).Content.FindChild(0), "IPhone");

        _rig.Tap(iphone);

        Assert.Equal("Waiting...", Text(iphone));
        // Requests counts calls to Deprecate only, so the refresh above does not add to it.
        Assert.Equal(0, service.Requests);
    }

    [Fact]
    public void TheShippedServiceNeverAnswersSoTheListStaysEmpty()
    {
        QRWContainer panel = _rig.OpenPanel("DeprecatedVersionsDebug");
        // No test service is put in place here, so the refresh goes to the one the game already
        // has.
        _rig.Tap(Find(panel, "Refresh"));
        Assert.Equal(0, ((QRWScrollArea)Find(panel, "ScrollArea")).Content.ChildrenCount);
    }

    [Fact]
    public void TheClockPanelShowsElevenRowsWithNullBeforeTheOnlineCheckAndTheToggleSwitchesTheCheck()
    {
        UnbiasedTime clock = UnbiasedTime.Instance;
        // The null offset is the precondition for the "null " texts expected below.
        Assert.Null(clock.onlineTimeOffset);
        QRWContainer panel = _rig.OpenPanel("UnbiasedTimeDebug");

        // Labels and values are two separate multi-line texts, matched by line index: 2 and 8 are
        // the online rows, 3, 4 and 6 are local times, 9 is the local offset.
        string[] texts = Text(Find(panel, "Texts"))!.Split('\n');
        string[] values = Text(Find(panel, "Values"))!.Split('\n');
        Assert.Equal(["Unbiased", "", "Unbiased online", "Unbiased local", "Unbiased local (fixed)", "", "Local", "",
            "onlineTimeOffset", "localTimeOffset", "LocalUnbiasedTimeOffset"], texts);
        Assert.Equal(("null ", "null "), (values[2], values[8]));
        // Two digits for day and month, a four-digit year, then time and UTC offset, as in
        // "05/03/2031 - 14:07:09 +02:00".
        var formatted = new Regex(@"^\d\d/\d\d/\d{4} - \d\d:\d\d:\d\d [+-]\d\d:\d\d$");
        Assert.All(new[] { values[3], values[4], values[6] }, v => Assert.Matches(formatted, v));
        Assert.Equal(clock.localTimeOffset.ToString(), values[9]);

        QRWElement toggle = Find(panel, "Toggle");
        // Green means the online check is on; the tap sets DebugOnlineDisabled and turns the
        // button red.
        Assert.Equal(ColourOf(new Vexel.Color(0f, 1f, 0f, 1f)), toggle.Color);
        _rig.Tap(toggle);
        Assert.True(clock.DebugOnlineDisabled);
        Assert.Equal(ColourOf(new Vexel.Color(1f, 0f, 0f, 1f)), toggle.Color);
    }

    [Theory]
    [InlineData("IPhoneInterfaceDebug", 0f)]
    [InlineData("IPhoneSafeAreaDebug", 5f)]
    public void WhereTheSafeAreaIsTheWholeScreenEachBarIsOnlyItsPad(string window, float size)
    {
        QRWContainer bars = _rig.OpenPanel(window);
        _rig.Frames(12);

        // With no inset on any side, a bar is as thick as its pad alone: 0 for the interface
        // panel, 5 for the safe area panel. Top and bottom are measured by height, left and right
        // by width.
        Assert.Equal([size, size, size, size],
            new[] { Find(bars, "Top").Height, Find(bars, "Bottom").Height, Find(bars, "Left").Width,
                Find(bars, "Right").Width });
    }

    [Fact]
    public void EachSocialLabelShowsItsPlatformsStateAndTheStatusEndsWithoutAnInstall()
    {
        QRWContainer panel = _rig.OpenPanel("Debug-Social");

        foreach (string platform in new[] { "Facebook", "GameCenter", "GooglePlay" })
        {
            Zarn.Platform.SocialInterface present = SocialStatus.Platform(platform)!;
            // The expected colour is taken from the platform object itself, so the test holds
            // whichever state that platform is in.
            Assert.Equal(ColourOf(present.IsInitialized() ? DebugPanels.Green : DebugPanels.Red),
                Find(panel, platform + "/Initialized").Color);
            Assert.Equal(ColourOf(present.IsConnected() ? DebugPanels.Green : DebugPanels.Red),
                Find(panel, platform + "/Connected").Color);
            Assert.Equal(("Initialized", present.GetUserId()),
                (Text(Find(panel, platform + "/Initialized")), Text(Find(panel, platform + "/ID"))));
        }
        string status = Text(Find(panel, "Ids"))!;
        Assert.StartsWith("*** Online status", status);
        Assert.EndsWith("\n*** Install - null", status);
        Assert.Contains("\nLoggedIn: False", status);
    }

    [Fact]
    public void TheAchievementListHasOneRowPerRecordAndNoTemplate()
    {
        // Without a manager or data the expected list is empty, and the panel must then show no
        // rows.
        List<AchievementData> records = QuorData.AchievementDataManager.Instance?.GetData() ?? [];
        QRWContainer panel = _rig.OpenPanel("Debug-Achievements");
        var area = (QRWScrollArea)Find(panel, "AchievementsScroll");

        Assert.Equal(records.Select(r => r.ID), Enumerable.Range(0, area.Content.ChildrenCount)
            .Select(i => area.Content.FindChild(i).Id));
        // The template has to be gone from the area, or it would stand among the record rows.
        Assert.Null(area.FindChild("AchievementContent", true));
        foreach (AchievementData record in records)
        {
            QRWElement row = Find(area, record.ID!);
            Assert.Equal(record.ID + "\nAndroidID=" + record.AndroidD + "\nGameCenterID=" + record.GameCenterID,
                Text(Find(row, "AchName")));
        }
    }

    [Fact]
    public void TheAdvertisingLogIsReadAgainEverySecond()
    {
        QRWContainer panel = _rig.OpenPanel("AdsDebug");
        Zarn.Platform.AdvertisementManager.adsLogDebug = "first line";
        // 65 steps of 1/60 s are about 1.08 s, just enough for a read that comes once a second to
        // fall within them.
        _rig.Frames(65);
        Assert.Equal("first line", Text(Find(panel, "AdsLogLabel")));
        Zarn.Platform.AdvertisementManager.adsLogDebug = "second line";
        // A second value proves that the log is read repeatedly and not just once after opening.
        _rig.Frames(65);
        Assert.Equal("second line", Text(Find(panel, "AdsLogLabel")));
    }

    [Fact]
    public void ThePluginsPanelListsTheFourSdksAsNotAvailable()
    {
        QRWContainer panel = _rig.OpenPanel("Debug-Plugins");
        string[] lines = Text(Find(panel, "Ids"))!.Split('\n');
        Assert.Equal("", lines[0]);
        // The text opens with a line break, so the first piece is empty and the four SDK lines
        // start at index 1.
        Assert.Equal(4, lines.Length - 1);
        Assert.Contains("'Not available' 'Not available'", lines[1]);
        Assert.EndsWith("Unknown", lines[2]);
    }

    /// <summary>
    /// A deprecation service held in memory that answers within the call, so a tap's result is
    /// there without waiting for a network.
    /// </summary>
    private sealed class ReportingDeprecation : IVersionDeprecation
    {
        public HashSet<(string Platform, string Version)> Deprecated { get; } = new();

        public bool Updating { get; init; }

        public int Requests { get; private set; }

        public bool IsUpdating => Updating;

        public bool IsDeprecated(string platform, string version) => Deprecated.Contains((platform, version));

        /// <summary>
        /// Reports success at once and changes nothing, whatever Updating says.
        /// </summary>
        public void Update(Action<bool>? onCheckFinished) => onCheckFinished?.Invoke(true);

        public void Deprecate(string platform, string version, bool deprecate, Action<bool>? onCheckFinished)
        {
            // Counted before the set is touched, so a request that repeats the present state is
            // counted as well.
            Requests++;
            if (deprecate) Deprecated.Add((platform, version));
            else Deprecated.Remove((platform, version));
            // The callback receives the state just requested, not a success flag: reactivating a
            // version passes false.
            onCheckFinished?.Invoke(deprecate);
        }
    }
}
