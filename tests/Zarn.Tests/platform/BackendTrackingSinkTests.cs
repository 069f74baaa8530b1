/*
 * Checks that analytics events reach the backend as HTTP pushes. A TrackingService runs in an
 * OnlineRig pointed at a recording server that answers 200 with an empty JSON object; tests send
 * events through TrackingManager or BackendTrackingSink, and OnlyEvent reads back what arrived.
 */
using System.Text.Json;
using Online;
using Online.Tracking;
using Vexel.Tests.Support;
using Zarn.Platform;
using Zarn.Tests.online;

namespace Zarn.Tests.platform;

/// <summary>The analytics facade's copy of its events to the backend's tracking service.</summary>
public sealed class BackendTrackingSinkTests : IDisposable
{
    private readonly RecordingHttpServer _server = new();
    private readonly OnlineRig _rig;
    private readonly TrackingService _tracking;

    public BackendTrackingSinkTests()
    {
        _rig = new OnlineRig(_server.Url("/"));
        _server.Answer = _ => new ServerAnswer(200, "{}"u8.ToArray(), "application/json");
        _rig.Core.TrackingId = "tid";
        _rig.Core.AuthToken = "token";
        _tracking = _rig.Add<TrackingService>();
    }

    public void Dispose()
    {
        // The client side goes first, so it is gone before the server it talks to.
        _rig.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// Fails on zero or several requests as well as on zero or several events, so it also proves
    /// that nothing was sent twice.
    /// </summary>
    private JsonElement OnlyEvent()
    {
        JsonElement push = JsonDocument.Parse(Assert.Single(_server.Requests).Body).RootElement;
        return Assert.Single(push.GetProperty("events").EnumerateArray());
    }

    [Fact]
    public void AnEventLoggedBeforeTheServiceStartsIsQueuedWithItsOwnMapAsJsonAndTheFillersFillTheUserProperties()
    {
        TrackingManager.FillCustomProperties += p => p["level"] = 7;

        TrackingManager.LogEvent("ChestOpen", "chest", "Gold \"big\"", "durability", StorageDurability.Medium);
        // The event was logged before this first frame, so it must survive in a queue until the
        // service can take it. The flush then sends it, and the half second lets the push finish.
        _rig.Host.Step(0f);
        _tracking.ForceFlushEvents();
        _rig.Run(0.5);

        JsonElement ev = OnlyEvent();
        Assert.Equal("ChestOpen", ev.GetProperty("kind").GetString());
        Assert.Equal(JsonValueKind.Number, ev.GetProperty("creationTime").ValueKind);
        using var properties = JsonDocument.Parse(ev.GetProperty("properties").GetString()!);
        Assert.Equal("{\"chest\":\"Gold \\u0022big\\u0022\",\"durability\":1}",
            properties.RootElement.GetRawText());
        Assert.Equal(7, DesktopAnalytics.Instance.UserProperties["level"]);
    }

    [Fact]
    public void ABatchTheFacadeHandsOverIsPushedAtOnce()
    {
        _rig.Host.Step(0f);

        BackendTrackingSink.Push([new Event { Kind = "Duration", Properties = "{\"s\":2.5}" }]);

        Assert.Equal("Duration", OnlyEvent().GetProperty("kind").GetString());
    }
}
