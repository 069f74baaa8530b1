/*
 * Drives a legacy host through requests to an in-process backend and checks both ends: the rows in
 * the backend's journal, and the events, statuses and log lines on the client. The constructor
 * prepares the host, and the first Step makes it fetch its configuration, so faults, subscriptions
 * and changed ids that should affect that fetch must be in place before it. Later requests are
 * coroutines that RunFetch and ReadTimeline start on the host and step to their end. The static
 * WebRequest.AuthToken is shared by them, so its value at the time of sending decides who is
 * asking.
 */
using Framework.Core;
using Online.Legacy;
using Vexel;
using Zarn.App;
using WebRequest = Online.Legacy.WebRequest;

namespace Zarn.Tests.online.legacy;

/// <summary>
/// The legacy machinery end to end against the stand-in hosted in the test process on a free port; requests run
/// inside the frame that sends them.
/// </summary>
public sealed class LegacyStandInTests : IDisposable
{
    private readonly InProcessBackend _backend = InProcessBackend.Start();
    private readonly LegacyRig _rig = new(withHost: false);
    private readonly OnlineBehaviour _host;
    /// <summary>
    /// Built from the configured application id, so it does not follow a later change of the host's
    /// id.
    /// </summary>
    private readonly string _configPath;

    public LegacyStandInTests()
    {
        // This must come before the first step, as the tests look at the journal right after
        // stepping.
        WebRequestSettings.For(_rig.Game.Engine).RunInline = true;
        var settings = new LegacySettings();
        var backend = new BackendSettings { Url = _backend.Url };
        OnlineBehaviour.Endpoints = LegacyStartUp.Endpoints(settings, backend, out _)!;
        // The rig's constructor has already installed its fake transport. Without this replacement
        // the requests would wait there unanswered and the backend would see none.
        OnlineBehaviour.Transport = EngineTransport.Instance;
        var holder = new GameObject("OnlineBehaviour");
        // The object stays inactive until the id is assigned, so the host never becomes active
        // without one.
        holder.SetActive(false);
        _host = holder.AddComponent<OnlineBehaviour>();
        _host.applicationId = settings.ApplicationId;
        holder.SetActive(true);
        _configPath = "/legacy/api/service-config/v1/" + settings.ApplicationId;
    }

    public void Dispose()
    {
        // The game goes first, so that no frame can run against a backend that is gone.
        _rig.Dispose();
        _backend.Dispose();
    }

    /// <summary>
    /// Each access builds a new list from the journal, so a count read after another step includes
    /// the new rows.
    /// </summary>
    private IReadOnlyList<Zarn.Backend.Faults.JournalRow> Fetches =>
        _backend.Host.Journal.Rows.Where(r => r.Path == _configPath).ToList();

    [Fact]
    public void TheFirstFrameFetchesTheConfigurationWithTheLegacyHeaders()
    {
        // The handler is attached before the step because the fetch and its answer both fall
        // within that one frame.
        var received = new List<ApplicationConfiguration>();
        OnlineBehaviour.Configuration.ConfigurationReceived += received.Add;

        _rig.Step();

        var fetch = Assert.Single(Fetches);
        Assert.Equal(("GET", "application/x-msgpack", null), (fetch.Method, fetch.Accept, fetch.ContentType));
        Assert.Contains("X-QR-AppId", fetch.HeaderNames);
        Assert.DoesNotContain("Authorization", fetch.HeaderNames);
        var config = Assert.Single(received);
        // The delays are in milliseconds: three minutes and one minute.
        Assert.Equal((180_000, 60_000), (config.CloudSaveDelay, config.NotifPollDelay));
        Assert.Empty(config.Services!);
        Assert.Empty(_rig.Errors);
    }

    [Fact]
    public void OnceATokenIsSetItGoesBareAndAnUnknownOneIsRefused()
    {
        string token = LegacyToken("legacy-1");
        // The host's own fetch goes out here while no token is set. It becomes the first of the
        // three journal rows, the one without an Authorization header.
        _rig.Step();
        WebRequest.AuthToken = token;
        var status = new Quorbel.Async.OperationStatus();

        RunFetch(status);
        WebRequest.AuthToken = "unknown";
        var refused = new Quorbel.Async.OperationStatus();
        RunFetch(refused);

        // The host's fetch and the two started by RunFetch; each of those may take four frames at
        // most, far less than the host's fetch interval.
        Assert.Equal(3, Fetches.Count);
        Assert.DoesNotContain("Authorization", Fetches[0].HeaderNames);
        Assert.Contains("Authorization", Fetches[1].HeaderNames);
        Assert.True(status.Successful);
        Assert.True(refused.ClientFailed);
        Assert.Contains(_rig.Log.Lines, l => l.Text.Contains("failed with status 401 SERVER_UNAUTHORIZED"));
    }

    [Fact]
    public void AWrongApplicationIdIsForbidden()
    {
        // The id changes after activation but before the first frame, and the fetch of that frame
        // already uses the new one.
        _host.applicationId = Guid.NewGuid().ToString();
        _rig.Step();

        Assert.Contains(_rig.Log.Lines, l => l.Text.Contains("failed with status 403 SERVER_FORBIDDEN"));
    }

    [Fact]
    public void ThroughInjectedUnavailabilityTheHostKeepsTickingAndRetriesAtTheNextInterval()
    {
        var received = new List<ApplicationConfiguration>();
        // Only one answer is replaced by a 503, so the second fetch gets a real configuration.
        _backend.Host.Faults.Answer(_configPath, 503, times: 1);
        OnlineBehaviour.Configuration.ConfigurationReceived += received.Add;

        // 480 frames of a quarter second are 120 s. The first frame sends the fetch that fails,
        // the other 479 send nothing, and frame 481, exactly 120 s after the first, sends the
        // second.
        _rig.Step(4 * 120);
        Assert.Single(Fetches);
        Assert.Empty(received);
        _rig.Step();

        Assert.Equal(2, Fetches.Count);
        Assert.Single(received);
        Assert.Contains(_rig.Log.Lines, l => l.Text.Contains("failed with status 503 SERVER_UNAVAILABLE"));
    }

    [Fact]
    public void ATimelineReadAnswersTheSeededEventsInOrderToMembersOfTheChannelsGroupOnly()
    {
        var start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        long ms = new DateTimeOffset(start).ToUnixTimeMilliseconds();
        // The events are added out of order, so the sorted answer cannot come from insertion
        // order. Offsets are milliseconds from the start: a, b and c lie one to three seconds in,
        // while late lies 2.5 hours in, past the one-hour end of the query.
        foreach (var (id, offset) in new[] { ("b", 2000), ("a", 1000), ("late", 9_000_000), ("c", 3000) })
        {
            _backend.Host.AddLegacyTimelineEvent(new Zarn.Backend.Legacy.LegacyTimelineEvent(id, "g1_trophies", "o",
                ms + offset, 0, "t" + id, null));
        }
        string member = Guid.NewGuid().ToString();
        OnThePool(async () =>
        {
            await _backend.Host.CreateSessionAsync(member);
            // Membership is given in group g1, while the query names the channel g1_trophies; the
            // backend lets the member read the channel on the strength of the group.
            await _backend.Host.AddGroupMemberAsync("g1", member);
        });
        _rig.Step();
        var query = new TimelineEventQuery
        {
            Channel = "g1_trophies", StartTime = start, EndTime = start.AddHours(1), asc = true,
        };

        WebRequest.AuthToken = LegacyToken(member);
        var (status, events) = ReadTimeline(query);
        // This profile has a valid token but was never added to the group, so the answer is a 403
        // and not the 401 of an unknown token.
        WebRequest.AuthToken = LegacyToken(Guid.NewGuid().ToString());
        var (refused, untouched) = ReadTimeline(query);

        Assert.True(status.Successful);
        Assert.Equal(["a", "b", "c"], events.Select(e => e.Id));
        Assert.Equal(start.AddSeconds(1), events[0].Time);
        Assert.True(refused.ClientFailed);
        // A refused read leaves the caller's list as it was, whereas the successful one above
        // replaced the entry in it.
        Assert.Equal(["kept"], untouched.Select(e => e.Id));
        Assert.Contains(_rig.Log.Lines, l => l.Text.Contains("failed with status 403 SERVER_FORBIDDEN"));
    }

    private (Quorbel.Async.OperationStatus, List<TimelineEvent>) ReadTimeline(TimelineEventQuery query)
    {
        var status = new Quorbel.Async.OperationStatus();
        // The list starts with one entry, so that the caller can tell a list that was replaced
        // from one that was not touched.
        var events = new List<TimelineEvent> { new("kept", "c", "o", DateTime.UnixEpoch, null, null) };
        bool done = false;
        _host.StartCoroutine(Read());
        _rig.StepUntil(() => done, "the read to end", 4);
        return (status, events);

        // The flag is set only after the yielded read has finished, so the status and the list are
        // complete when StepUntil returns.
        System.Collections.IEnumerator Read()
        {
            yield return OnlineBehaviour.Timeline.ReadTimeline(query, status, events);
            done = true;
        }
    }

    // The tests' thread is the game's main thread: the stand-in's work runs to its end on the thread pool.
    private static void OnThePool(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    /// <summary>
    /// The calling thread blocks until the token exists, so it can be assigned at once.
    /// </summary>
    private string LegacyToken(string profile) =>
        Task.Run(() => _backend.Host.CreateLegacySessionAsync(profile)).GetAwaiter().GetResult();

    private void RunFetch(Quorbel.Async.OperationStatus status)
    {
        bool done = false;
        _host.StartCoroutine(Fetch());
        _rig.StepUntil(() => done, "the fetch to end", 4);

        System.Collections.IEnumerator Fetch()
        {
            // The configuration passed in is thrown away; callers judge the fetch by its status
            // and by the journal.
            yield return OnlineBehaviour.Configuration.FetchApplicationConfig(status, new ApplicationConfiguration());
            done = true;
        }
    }
}
