/*
 * Follows the tracking id from its sources, a stored preference or a call to the backend, to the
 * events that carry it. StartBoth adds the services in the order they depend on each other and
 * steps one frame; the tests then run game time forward and read the backend's calls and stored
 * events. Faults and stored preferences have to be in place before the services start, because the
 * id is looked up at that point.
 */
using Online;
using Online.Tracking;
using Vexel;

namespace Zarn.Tests.online.tracking;

/// <summary>The tracking id: where it is kept, when it is asked for, and what waits for it.</summary>
public sealed class TrackingIdTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly OnlineRig _rig;

    public TrackingIdTests() => _rig = new OnlineRig(_backend.Url);

    public void Dispose()
    {
        _rig.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Matches the whole path, so a call with anything added to it is not counted.
    /// </summary>
    private int CallsTo(string path) => _backend.Calls.Count(c => c == path);

    private TrackingService StartBoth()
    {
        // The online object's order: the cloud functions the tracking id is asked through come first.
        _rig.Add<CloudFunctionService>();
        TrackingService tracking = _rig.Add<TrackingService>();
        _rig.AddIdentity();
        // A step of zero seconds lets the services start without moving game time, so later times
        // count from zero.
        _rig.Host.Step(0f);
        return tracking;
    }

    [Fact]
    public void AStoredIdIsUsedWithoutAskingForOne()
    {
        // Set before StartBoth, since a service that has already started would have asked the
        // backend for a new id.
        Preferences.SetString("prod-TrackingId", "kept-id");
        TrackingService tracking = StartBoth();
        tracking.QueueEvent(new Event { Kind = "a" });

        // Thirty seconds reach the first flush of the timer, which takes the event to the backend.
        _rig.Run(30);

        Assert.Equal(0, CallsTo("/prod-uuid"));
        Assert.Equal("kept-id", _rig.Core.TrackingId);
        var stored = _backend.StoredEvents();
        Assert.Contains(stored, e => e.Kind == "a" && e.UserId == "kept-id");
    }

    [Theory]
    [InlineData("prod", "prod-TrackingId")]
    [InlineData("staging", "staging-TrackingId")]
    public void TheIdIsKeptInPlainTextUnderItsEnvironmentsKey(string env, string key)
    {
        using var backend = InProcessBackend.Start(s => s.Env = env);
        using var rig = new OnlineRig(backend.Url, env: env);
        rig.Add<CloudFunctionService>();
        rig.Add<TrackingService>();
        rig.AddIdentity();

        rig.Host.Step(0f);

        Assert.Equal(key, TrackingService.TrackingIdKey);
        Assert.True(Guid.TryParse(rig.Core.TrackingId, out _));
        Assert.Equal(rig.Core.TrackingId, Preferences.GetString(key));
        // The file is searched for the id in quotes, which would fail if the store encoded or
        // encrypted the value.
        Assert.Contains("\"" + rig.Core.TrackingId + "\"",
            File.ReadAllText(Path.Combine(rig.DataFolder, PreferenceStore.FileName)));
    }

    [Fact]
    public void AfterThreeFailuresTheIdArrivesNinetySecondsLaterAndTheEventsThatWaitedGoOut()
    {
        // Three calls are answered with 500 and the fourth gets through, which is why four calls
        // are expected below.
        _backend.Host.Faults.Answer("/prod-uuid", 500, 3);
        TrackingService tracking = StartBoth();
        double start = Time.FrameTime;
        double? arrived = null;
        for (int i = 0; i < 5; i++) tracking.QueueEvent(new Event { Kind = "waited" + i });

        double? pushed = null;
        // 150 seconds cover the 90 until the id arrives plus a full flush period of 30, with time
        // to spare.
        _rig.Run(150, each: () =>
        {
            // The ??= keeps the first moment at which the id was seen; later frames leave it
            // alone.
            arrived ??= _rig.Core.TrackingId != null ? Time.FrameTime - start : null;
            pushed ??= CallsTo("/prod-events") > 0 ? Time.FrameTime - start : null;
        });

        Assert.Equal(90d, arrived);
        Assert.Equal(4, CallsTo("/prod-uuid"));
        // The flush timer runs every 30 s: the events go with the first flush once the id is there.
        Assert.InRange(pushed!.Value, arrived!.Value, arrived.Value + 30);
        var stored = _backend.StoredEvents();
        // All five events arrive in the order they were queued, so waiting for the id neither
        // drops nor reorders them.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "waited" + i),
            stored.Where(e => e.Kind.StartsWith("waited", StringComparison.Ordinal)).Select(e => e.Kind));
    }
}
