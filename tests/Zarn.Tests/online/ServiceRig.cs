using System.Text.Json;
using MessagePack;
using Online;
using Online.Tracking;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>
/// One backend service on a logged-in online object whose requests go to a recording server, answered by
/// <see cref="Answer"/> per request; the tracking service beside it pushes to the same server, where
/// <see cref="Tracked"/> reads the events back.
/// </summary>
internal sealed class ServiceRig<T> : IDisposable
    where T : ServiceComponent<T>
{
    public const string ProfileId = "pid-caller";

    private readonly RecordingHttpServer _server = new();
    private int _trackedRead;

    public ServiceRig(bool loggedIn = true)
    {
        _server.Answer = r => r.Target.EndsWith("-events", StringComparison.Ordinal)
            ? new ServerAnswer(200, "{}"u8.ToArray(), "application/json")
            : Answer(r);
        Rig = new OnlineRig(_server.Url("/"));
        Rig.Core.ProfileId = ProfileId;
        Rig.Core.TrackingId = "tid";
        if (loggedIn) Rig.Core.AuthToken = "token";
        Tracking = Rig.Add<TrackingService>();
        Service = Rig.Add<T>();
        Rig.Host.Step(0f);
    }

    public OnlineRig Rig { get; }

    public T Service { get; }

    public TrackingService Tracking { get; }

    /// <summary>How the server answers a call of the service; 200 with an empty envelope until set.</summary>
    public Func<RecordedRequest, ServerAnswer> Answer { get; set; } = _ => Ok(null);

    /// <summary>The calls that reached the server, the tracking pushes left out.</summary>
    public IReadOnlyList<RecordedRequest> Calls =>
        _server.Requests.Where(r => !r.Target.EndsWith("-events", StringComparison.Ordinal)).ToList();

    /// <summary>A 200 answer whose envelope carries <paramref name="data"/>, a map written as given.</summary>
    public static ServerAnswer Ok(object? data) => new(200, MessagePackSerializer.Serialize(
        new Dictionary<string, object?> { ["status"] = 0, ["data"] = data }), "application/x-msgpack");

    /// <summary>Runs a routine on the service to its end, a frame at a time, at most 100 frames.</summary>
    public void Run(System.Collections.IEnumerator routine)
    {
        Coroutine running = Service.StartCoroutine(routine);
        for (int i = 0; i < 100 && !running.IsFinished; i++) Rig.Host.Step(0.1f);
        Assert.True(running.IsFinished, "the routine did not end within 100 frames");
    }

    /// <summary>The tracking events queued since the last call: kind and properties.</summary>
    public List<(string Kind, string? Properties)> Tracked()
    {
        Tracking.FlushEvents();
        var events = new List<(string, string?)>();
        var pushes = _server.Requests.Where(r => r.Target.EndsWith("-events", StringComparison.Ordinal)).ToList();
        for (; _trackedRead < pushes.Count; _trackedRead++)
        {
            using var push = JsonDocument.Parse(pushes[_trackedRead].Body);
            foreach (JsonElement e in push.RootElement.GetProperty("events").EnumerateArray())
            {
                events.Add((e.GetProperty("kind").GetString()!, e.GetProperty("properties").GetString()));
            }
        }
        return events;
    }

    /// <summary>A recorded MessagePack body as its map.</summary>
    public static Dictionary<object, object?> Map(byte[] body) =>
        MessagePackSerializer.Deserialize<Dictionary<object, object?>>(body);

    public void Dispose()
    {
        Rig.Dispose();
        _server.Dispose();
    }
}
