/*
 * Sends events through TrackingManager and reads them back from an in-process backend. The
 * constructor starts the backend, connects the services to its address and requires a login before
 * any test runs. Ordinary events go out in the batches of TrackingService, which Stored flushes on
 * demand. Duration events wait in PooledEvents for the facade's own flush, so their tests run the
 * clock for 10 s and read the backend directly.
 */
using System.Text.Json;
using Framework.Core;
using Online;
using Online.Tracking;
using Zarn.Platform;
using Zarn.Tests.online;

namespace Zarn.Tests.platform;

/// <summary>
/// The analytics facade's copy of every event to the backend, read back from the stand-in's store: what the rule
/// blocks still arrives, properties are JSON in the map's order, and duration events leave in the facade's own
/// flush every 10 s.
/// </summary>
public sealed class TrackingBackendCopyTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly OnlineRig _rig;
    private readonly TrackingService _tracking;

    public TrackingBackendCopyTests()
    {
        _rig = new OnlineRig(_backend.Url);
        SystemCore.Instantiate();
        _rig.Add<CloudFunctionService>();
        _tracking = _rig.Add<TrackingService>();
        _rig.AddIdentity();
        // A step of zero seconds completes the login without moving the clock, so the tests can
        // count the 10 s to the flush from zero.
        _rig.Host.Step(0f);
        Assert.True(OnlineCore.LoggedIn);
    }

    public void Dispose()
    {
        // The client side goes first, as it still talks to the backend.
        _rig.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Flushes only the service's batches and steps once with no time passing, so duration events
    /// do not arrive through this helper.
    /// </summary>
    private Zarn.Backend.Functions.StoredEvent[] Stored(string kind)
    {
        _tracking.ForceFlushEvents();
        _rig.Host.Step(0f);
        return _backend.StoredEvents().Where(e => e.Kind == kind).ToArray();
    }

    [Fact]
    public void AnEventTheRuleBlocksStillReachesTheStore()
    {
        // Priority 666 is one above the default threshold of 665, which keeps the event from the
        // analytics service but not from the backend.
        SystemCore.Instance!.ReplaceOnlineConfig(new Dictionary<string, object?>
        {
            ["system"] = new Dictionary<string, object?>
            {
                ["tracking"] = new Dictionary<string, object?>
                {
                    ["eventPriorities"] = new Dictionary<string, object?> { ["ChestOpen"] = 666L },
                },
            },
        });

        TrackingManager.LogEvent("ChestOpen", "chest", "Gold");

        Assert.DoesNotContain(DesktopAnalytics.Instance.Events, e => e.Name == "ChestOpen");
        Assert.Equal("{\"chest\":\"Gold\"}", Assert.Single(Stored("ChestOpen")).Properties);
    }

    [Fact]
    public void AnEventWithoutAMapHasNoPropertiesAndAnEmptyMapGivesAnEmptyObject()
    {
        TrackingManager.LogEvent("Bare");
        TrackingManager.LogEvent("Empty", new Dictionary<string, object?>());

        // No map and an empty map stay distinguishable in the store: null for the first, "{}" for
        // the second.
        Assert.Null(Assert.Single(Stored("Bare")).Properties);
        Assert.Equal("{}", Assert.Single(Stored("Empty")).Properties);
    }

    [Fact]
    public void NamesAndValuesWithQuotesAndLineBreaksAreValidJsonInTheMapsOrderWithATimeSpanInItsFixedForm()
    {
        // The names are not in alphabetical order, so a writer that sorts them would fail.
        TrackingManager.LogEvent("Odd", new Dictionary<string, object?>
        {
            ["zeta \"quoted\""] = "line\nbreak \"and\" quote",
            ["alpha"] = TimeSpan.FromSeconds(62.5),
            ["mid\r\nname"] = -1.25,
            ["none"] = null,
        });

        using var json = JsonDocument.Parse(Assert.Single(Stored("Odd")).Properties!);
        // JsonElement.ToString gives an empty string for a JSON null, hence the expected "" for
        // "none".
        var pairs = json.RootElement.EnumerateObject().Select(p => (p.Name, p.Value.ToString())).ToArray();
        Assert.Equal([("zeta \"quoted\"", "line\nbreak \"and\" quote"), ("alpha", "00:01:02.5000000"),
            ("mid\r\nname", "-1.25"), ("none", "")], pairs);
    }

    /// <summary>
    /// Anything below a millisecond is dropped: 61.0123 s becomes 1 min 1 s 12 ms, and 0.0005 s
    /// becomes zero, which TimeSpan's fixed form writes without a fraction.
    /// </summary>
    [Theory]
    [InlineData(2.5, "00:00:02.5000000")]
    [InlineData(0.0005, "00:00:00")]
    [InlineData(61.0123, "00:01:01.0120000")]
    public void ADurationIsItsWholeSecondsAndMillisecondsInTheFixedForm(double seconds, string written)
    {
        TrackingManager.TrackQrbDuration("Step", seconds);
        _rig.Run(10);

        using var json = JsonDocument.Parse(Assert.Single(_backend.StoredEvents(), e => e.Kind == "Step").Properties!);
        Assert.Equal(written, json.RootElement.GetProperty("duration").GetString());
    }

    [Fact]
    public void TheFlushEveryTenSecondsCarriesTheDurationEventsInOrderWithTheClientPropertiesFirst()
    {
        TrackingManager.TrackQrbDuration("AssetManager", 1.5);
        TrackingManager.TrackQrbDuration("Tracking", 0.25);

        // Half a second short of the flush: both events must still be in the pool, and the 0.5 s
        // below completes the 10 s.
        _rig.Run(9.5);
        Assert.DoesNotContain(_backend.StoredEvents(), e => e.Kind is "AssetManager" or "Tracking");
        Assert.Equal(2, TrackingManager.PooledEvents.Count);
        _rig.Run(0.5);

        var batch = _backend.StoredEvents().Where(e => e.Kind is "AssetManager" or "Tracking").ToArray();
        Assert.Equal(["AssetManager", "Tracking"], batch.Select(e => e.Kind));
        // One batch id for both shows that they left together instead of one by one.
        Assert.Single(batch.Select(e => e.BatchId).Distinct());
        Assert.Empty(TrackingManager.PooledEvents);
        using var json = JsonDocument.Parse(batch[0].Properties!);
        Assert.Equal(["cli_version", "cli_device", "os_family", "os_version", "duration"],
            json.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Android", json.RootElement.GetProperty("os_family").GetString());
        Assert.All(batch, e => Assert.NotNull(e.CreationMs));
        // Duration events go to neither the analytics service nor the service's own batches.
        Assert.DoesNotContain(DesktopAnalytics.Instance.Events, e => e.Name is "AssetManager" or "Tracking");
    }

    [Fact]
    public void DurationEventsWaitInThePoolWhileTheDeviceIsNotLoggedIn()
    {
        string token = _rig.Core.AuthToken!;
        // Without the token the device counts as not logged in. The 20 s span two flush times, so
        // the event must be kept, not dropped, and goes out once within 10 s of the token's
        // return.
        _rig.Core.AuthToken = null;
        TrackingManager.TrackQrbDuration("Early", 1);

        _rig.Run(20);
        Assert.Single(TrackingManager.PooledEvents);
        _rig.Core.AuthToken = token;
        _rig.Run(10);

        Assert.Single(_backend.StoredEvents(), e => e.Kind == "Early");
    }
}
