/*
 * Drives the legacy host frame by frame and watches the configuration fetches it sends through the
 * rig's fake transport. A fetch starts in the first frame and stays in flight until a test answers
 * it, so most tests step once, answer the first entry of Fetches, step again and then look at the
 * configuration. The other tests cover the online check, the single instance, the service
 * registries and the clock. Much of what they read is static state on OnlineBehaviour and
 * ScheduledService.
 */
using Online.Legacy;
using Quorbel.Logging;
using Vexel;

namespace Zarn.Tests.online.legacy;

/// <summary>The legacy host: how it is made, what it does each frame, and its configuration fetches.</summary>
public sealed class OnlineBehaviourTests : IDisposable
{
    private static readonly string ConfigUrl =
        "http://127.0.0.1:5058/legacy/api/service-config/v1/" + LegacyRig.AppId;

    private readonly LegacyRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Built anew from the recorded calls at each read, so it includes fetches sent since the last
    /// one. Only an exact match of the address counts.
    /// </summary>
    private IReadOnlyList<FakeCall> Fetches => _rig.Transport.Calls.Where(c => c.Request.Url == ConfigUrl).ToList();

    [Fact]
    public void TheConfigurationIsFetchedInTheFirstFrameThenEveryTwoMinutesWhetherOrNotTheLastEnded()
    {
        Assert.Empty(_rig.Transport.Calls);
        var seen = new List<int>();
        // The rig's steps are a quarter of a second, so index 480 is two minutes after the first
        // frame and index 960 is four minutes after it.
        for (int frame = 0; frame <= 4 * 240; frame++)
        {
            _rig.Step();
            seen.Add(Fetches.Count);
        }

        Assert.Equal(1, seen[0]);
        Assert.Equal(1, seen[4 * 120 - 1]);
        Assert.Equal(2, seen[4 * 120]);
        // Two are in flight: the third waits for the service's budget of two.
        Assert.Equal(2, seen[^1]);
        var first = Fetches[0];
        Assert.Equal(("GET", LegacyRig.AppId, "application/x-msgpack", null),
            (first.Request.Method, first.Header("X-QR-AppId"), first.Header("Accept"), first.Header("Authorization")));

        // Even a failed answer gives the token back, so the third fetch, due since the last frame
        // of the loop, goes out one step later.
        first.Answer(503);
        _rig.Step();
        Assert.Equal(3, Fetches.Count);
    }

    [Fact]
    public void AReceivedConfigurationReplacesTheLastAndIsAnnounced()
    {
        var received = new List<ApplicationConfiguration>();
        _rig.Step();
        // The handler is added after the first step and before the answer, so it misses nothing:
        // the fetch is still in flight.
        OnlineBehaviour.Configuration.ConfigurationReceived += received.Add;
        byte[] answer = [0x94, 0xC3, 0x00, 0xC0, 0x94, 0xA1, (byte)'a', 0x90, 0xCD, 0x13, 0x88, 0xCD, 0x1B, 0x58];

        Fetches[0].Answer(200, answer);
        _rig.Step();

        var config = Assert.Single(received);
        // Listeners receive the very object that is kept as the last configuration, not a copy.
        Assert.Same(config, OnlineBehaviour.Configuration.LastConfig);
        Assert.Equal((5000, 7000), (config.CloudSaveDelay, config.NotifPollDelay));
        Assert.Empty(_rig.Errors);
    }

    // The gate as the start-up leaves it: made closed (the offline start), or holding until released either way.
    [Theory]
    [InlineData("made closed", false, null, 0, 0)]
    [InlineData("released closed", true, false, 1, 0)]
    [InlineData("released open", true, true, 0, 2)]
    public void AGateClosedForGoodStartsNoFurtherFetch(string row, bool holding, bool? release, int ended, int sent)
    {
        var gate = new TransportGate(_rig.Transport, holding);
        // The gate has to be in place before the first step, since the first fetch goes out in
        // that frame.
        OnlineBehaviour.Transport = gate;
        _rig.Step();
        if (release is { } open) gate.Release(open);

        // Four more minutes would bring two more fetches. A gate released closed still ends only
        // the one it was holding, while an open one sends two and leaves the third waiting for the
        // budget.
        _rig.Step(4 * 240);

        // Ended counts the fetches refused unsent; sent, those that reached the backend and wait for its answer.
        Assert.True((ended, sent) == (ScheduledService.TotalRequestsDoneSoFar, Fetches.Count), row);
    }

    [Theory]
    [InlineData(503)]
    [InlineData(0)]
    [InlineData(404)]
    public void AFailedFetchChangesNothing(int status)
    {
        var received = new List<ApplicationConfiguration>();
        _rig.Step();
        // A default configuration is already there before any answer arrives, so a failed fetch
        // leaves usable delays behind.
        var before = OnlineBehaviour.Configuration.LastConfig;
        OnlineBehaviour.Configuration.ConfigurationReceived += received.Add;

        // The body has the same shape as the one accepted in the test above, so the status alone
        // must cause the refusal.
        Fetches[0].Answer(status, [0x94, 0xC3, 0x00, 0xC0, 0x94, 0xA1, (byte)'a', 0x90, 0x01, 0x02]);
        _rig.Step();

        Assert.Empty(received);
        Assert.Same(before, OnlineBehaviour.Configuration.LastConfig);
        Assert.Equal(ApplicationConfiguration.DefaultCloudSaveDelay, before!.CloudSaveDelay);
    }

    /// <summary>
    /// The limit is 360,000 ms and is exclusive: 500,000 less 140,000 is exactly that and counts as
    /// offline, while 140,001 leaves 359,999 and is online. A latest time of zero means no answer
    /// is on record, and that counts as online whatever the clock says.
    /// </summary>
    [Theory]
    [InlineData(0L, 500_000L, true)]
    [InlineData(200_000L, 500_000L, true)]
    [InlineData(140_000L, 500_000L, false)]
    [InlineData(140_001L, 500_000L, true)]
    public void OnlineHoldsWhileTheLatestAnswerIsUnderSixMinutesOld(long latest, long now, bool online)
    {
        ScheduledService.LatestResponseTime = latest;
        OnlineBehaviour.TimeInMillis = now;

        Assert.Equal(online, OnlineBehaviour.Online);
    }

    [Fact]
    public void TheHostIsTheWorldsOneInstanceUntilItIsDestroyed()
    {
        _rig.Step();
        var host = _rig.Host!;
        Assert.Same(host, OnlineBehaviour.Instance);
        var configuration = OnlineBehaviour.Configuration;

        host.gameObject.SetActive(false);
        host.gameObject.SetActive(true);
        Assert.Same(configuration, OnlineBehaviour.Configuration);
        host.Reset();
        Assert.NotSame(configuration, OnlineBehaviour.Configuration);
        // The one warning comes from enabling the object again, which keeps the services. Reset
        // replaces them and adds no second warning.
        Assert.Equal(["Initing online behaviour multiple times is bad"], _rig.Log.At(Logger.LEVEL_WARN));

        EngineObject.Destroy(host.gameObject);
        _rig.Step();
        Assert.Null(OnlineBehaviour.Instance);
    }

    [Fact]
    public void TheRegistriesKeepOneInstanceEachAndApart()
    {
        // A bare Online would name the namespace here, so the class is written out in full.
        var shared = global::Online.Legacy.Online.Service<Probed>();

        Assert.Same(shared, global::Online.Legacy.Online.Service<Probed>());
        Assert.Same(OnlineBehaviour.Service<Probed>(), OnlineBehaviour.Service<Probed>());
        // The two registries are keyed by the same type but do not share instances.
        Assert.NotSame(shared, OnlineBehaviour.Service<Probed>());
        Assert.Equal("Online", global::Online.Legacy.Online.Logger.Tag);
    }

    [Fact]
    public void TheClockIsEngineTimeInWholeMillisecondsAsOfTheFrame()
    {
        _rig.Game.Step(0.1f, 3);

        // The cast drops the fraction and does not round.
        Assert.Equal((long)(Time.FrameTime * 1000.0), OnlineBehaviour.TimeInMillis);
        // Three frames of 0.1 s end at 200 or 300 ms, depending on whether the first one counts.
        // The lower bound of 199 allows for a float just under 0.2 being cut down.
        Assert.InRange(OnlineBehaviour.TimeInMillis, 199, 300);
    }

    private sealed class Probed;
}
