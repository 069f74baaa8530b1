/*
 * Checks which events TrackingManager lets through to the analytics service. An event's priority
 * comes from the online configuration or a default and is compared with a threshold, which the
 * device's local setting can override. The constructor creates the core and starts the session
 * first; tests then replace the configuration through the core, log events and look at what
 * DesktopAnalytics recorded. User properties and the pair form of LogEvent are covered as well.
 */
using Framework.Core;
using Vexel;
using Zarn.Platform;

namespace Zarn.Tests.platform;

/// <summary>
/// The analytics facade's priority rule, with the "system/tracking" settings given through the core's online
/// configuration and the device's own threshold: which events reach the analytics service.
/// </summary>
public sealed class TrackingPriorityTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly SystemCore _core;

    public TrackingPriorityTests()
    {
        _core = SystemCore.Instantiate();
        // Set before the session starts, since the service is expected to hold an API key after
        // its Init call.
        SystemCore.config.analyticsId = "0123456789abcdef0123456789abcdef";
        // As the start-up's step: the facade exists before any online configuration arrives.
        TrackingManager.StartSession();
    }

    public void Dispose() => _game.Dispose();

    private static Dictionary<string, object?> Config(Dictionary<string, object?> tracking) =>
        new() { ["system"] = new Dictionary<string, object?> { ["tracking"] = tracking } };

    /// <summary>
    /// A null argument leaves its key out altogether, so the facade has to fall back on its default
    /// instead of reading a null.
    /// </summary>
    private static Dictionary<string, object?> Tracking(int? entry, int? defaultPriority, int? threshold)
    {
        var tracking = new Dictionary<string, object?>();
        if (entry is { } e) tracking["eventPriorities"] = new Dictionary<string, object?> { ["ChestOpen"] = (long)e };
        if (defaultPriority is { } d) tracking["defaultEventPriority"] = (long)d;
        if (threshold is { } t) tracking["defaultPlayerPriority"] = (long)t;
        return tracking;
    }

    private static bool Reached(string name) => DesktopAnalytics.Instance.Events.Any(e => e.Name == name);

    /// <summary>
    /// An event passes when its priority is not above the threshold. Entry 667 stands for the
    /// default priority: with a default of 700 it becomes 700 &gt; 665 and is blocked. Local -1
    /// stands for the configured threshold, so 300 against 299 is blocked, while any other local
    /// value shown is compared as it is: under -2, priority -1 is blocked and -2 passes.
    /// </summary>
    public static TheoryData<string, int?, int?, int?, int, bool> Rules => new()
    {
        // what, entry, default priority, configured threshold, local threshold, blocked
        { "no entry: the default 665 against the default 665", null, null, null, -1, false },
        { "an entry of 666", 666, null, null, -1, true },
        { "667 means the default priority, which passes", 667, null, null, -1, false },
        { "667 means the default priority, which is above the threshold", 667, 700, null, -1, true },
        { "a local 0 lets priority 0 through", 0, null, null, 0, false },
        { "a local 0 keeps priority 1 out", 1, null, null, 0, true },
        { "a local 0 keeps an event of the default priority out", null, null, null, 0, true },
        { "a local -1 follows the configured threshold", 300, null, 299, -1, true },
        { "a local -2 keeps priority -1 out", -1, null, null, -2, true },
        { "a local -2 lets priority -2 through", -2, null, null, -2, false },
        { "a threshold equal to the priority passes", 300, null, 300, -1, false },
        { "one above it does not", 301, null, 300, -1, true },
    };

    [Theory]
    [MemberData(nameof(Rules))]
    public void TheRuleDecidesWhatReachesTheAnalyticsService(
        string what,
        int? entry,
        int? defaultPriority,
        int? threshold,
        int local,
        bool blocked)
    {
        _core.ReplaceOnlineConfig(Config(Tracking(entry, defaultPriority, threshold)));
        TrackingManager.LocalPriorityAttribution = (EventAttribution)local;

        TrackingManager.LogEvent("ChestOpen", "chest", "Gold");

        // The query and the actual delivery are checked separately, so that the two cannot drift
        // apart; the text names the failing row.
        Assert.True(blocked == TrackingManager.IsEventBlocked("ChestOpen"), what);
        Assert.True(blocked != Reached("ChestOpen"), what);
    }

    [Fact]
    public void TheLocalThresholdReadsAsTheConfiguredOneWhileItIsDefault()
    {
        _core.ReplaceOnlineConfig(Config(Tracking(null, null, 12)));

        TrackingManager.LocalPriorityAttribution = EventAttribution.Lowest;
        Assert.Equal(EventAttribution.Lowest, TrackingManager.LocalPriorityAttribution);
        // Default is not read back as itself: the getter resolves it to the configured 12.
        TrackingManager.LocalPriorityAttribution = EventAttribution.Default;

        Assert.Equal((EventAttribution)12, TrackingManager.LocalPriorityAttribution);
    }

    [Fact]
    public void AnUpdateWithoutTheTrackingTreeOrWithoutItsMapLeavesTheSettingsAsTheyWere()
    {
        // Leaves ChestOpen blocked (666 > 20) and other events open (10 <= 20).
        _core.ReplaceOnlineConfig(Config(Tracking(666, 10, 20)));

        _core.ReplaceOnlineConfig(new Dictionary<string, object?> { ["system"] = new Dictionary<string, object?>() });
        Assert.True(TrackingManager.IsEventBlocked("ChestOpen"));
        // A tree without the priorities map, and with a threshold that is no number. Had only the
        // default priority been reset, "Other" would be blocked with 665 > 20.
        _core.ReplaceOnlineConfig(Config(new Dictionary<string, object?> { ["defaultPlayerPriority"] = "many" }));

        Assert.True(TrackingManager.IsEventBlocked("ChestOpen"));
        Assert.False(TrackingManager.IsEventBlocked("Other"));
        Assert.Equal((EventAttribution)20, TrackingManager.LocalPriorityAttribution);
    }

    [Fact]
    public void WithoutAuthorisationNothingReachesTheAnalyticsService()
    {
        // The event has no priority entry and would pass under the default settings, so this
        // switch alone keeps it out.
        TrackingManager.AuthorizeEvents = false;

        TrackingManager.LogEvent("Battle_Started");

        Assert.False(Reached("Battle_Started"));
    }

    [Fact]
    public void EachEventThatPassesRebuildsTheUserPropertiesAfterTheHandlersAndAFailingHandlerEndsTheirTurn()
    {
        var order = new List<string>();
        TrackingManager.FillCustomProperties += p =>
        {
            order.Add("first");
            // The facade writes its own properties after the handlers, so this value is
            // overwritten by the version name, while "Level", which it does not set, survives.
            p["BuildName"] = "mine";
            p["Level"] = 3;
        };
        // An exception ends the handlers' turn, so the third one is never reached. It is logged
        // and not passed on: the event and the facade's own properties still go out.
        TrackingManager.FillCustomProperties += _ => throw new InvalidOperationException("broken handler");
        TrackingManager.FillCustomProperties += _ => order.Add("after the failure");

        TrackingManager.LogEvent("A");
        TrackingManager.LogEvent("B");

        // One entry for each of the two events: the handlers run again every time.
        Assert.Equal(["first", "first"], order);
        IReadOnlyDictionary<string, object?> sent = DesktopAnalytics.Instance.UserProperties;
        Assert.Equal(3, sent["Level"]);
        Assert.Equal(AppVersion.VersionName, sent["BuildName"]);
        Assert.Equal((int)AppStore.Other, sent["Store"]);
        Assert.Contains(_game.Console.Lines, l => l.Kind != LogKind.Log && l.Message.Contains("broken handler"));
        var calls = DesktopAnalytics.Instance.Calls.Select(c => (c.Kind, c.Name)).ToList();
        // The order matters: the service is initialised before the session starts, and the user
        // properties are set before the event they belong to.
        Assert.Equal([(AnalyticsCallKind.Init, null), (AnalyticsCallKind.StartSession, null),
            (AnalyticsCallKind.SetUserProperties, null),
            (AnalyticsCallKind.LogEvent, "A"), (AnalyticsCallKind.SetUserProperties, null),
            (AnalyticsCallKind.LogEvent, "B")], calls);
        Assert.True(DesktopAnalytics.Instance is { HasApiKey: true, TracksSessionEvents: true,
            IsLoggingEnabled: false });
    }

    [Fact]
    public void ThePairFormSkipsPairsWithoutANameAndKeepsTheOthersInOrder()
    {
        // A pair is dropped with its value when the name is null or empty, so 2 and 3 vanish, but
        // a null value is kept, as "e" shows.
        TrackingManager.LogEvent("Pairs", "a", 1, "", 2, null, 3, "d", 4, "e", null);
        // With no usable name left the event is still sent, with an empty map.
        TrackingManager.LogEvent("None", null, 1, "", 2);

        var events = DesktopAnalytics.Instance.Events.ToList();
        Assert.Equal(["a", "d", "e"], events[0].Properties!.Keys);
        Assert.Empty(events[1].Properties!);
    }
}
