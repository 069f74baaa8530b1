using System.Text.Json;
using Framework.Core;
using Online;
using Online.Tracking;
using Vexel;
using Vexel.Tests.Support;

namespace Zarn.Tests.online;

/// <summary>
/// The current world's backend client pointed at a recording server that takes the tracking pushes, with the
/// journal and tracking services on its online object and the device ready to push: <see cref="Flush"/> reads
/// back what the tracking service holds, as the "events" function receives it.
/// </summary>
internal sealed class TrackedEvents : IDisposable
{
    private readonly RecordingHttpServer _server = new();
    private int _read;

    public TrackedEvents(Engine engine)
    {
        WebRequestSettings.For(engine).RunInline = true;
        Assert.True(OnlineCore.Configure(new BackendSettings { Url = _server.Url("/") }));
        OnlineCore core = TestOnline.Core("pid-tracked");
        (core.AuthToken, core.TrackingId) = ("token", "tid");
        Tracking = TestOnline.Add<TrackingService>();
        Journal = TestOnline.Add<JournalService>();
    }

    public TrackingService Tracking { get; }

    public JournalService Journal { get; }

    /// <summary>The events buffered since the last flush: kind, creation time ("O" format) and properties.</summary>
    public List<(string Kind, string? Time, string? Properties)> Flush()
    {
        Tracking.FlushEvents();
        var events = new List<(string, string?, string?)>();
        for (; _read < _server.Requests.Count; _read++)
        {
            using var push = JsonDocument.Parse(_server.Requests[_read].Body);
            foreach (JsonElement e in push.RootElement.GetProperty("events").EnumerateArray())
            {
                JsonElement time = e.GetProperty("creationTime");
                events.Add((e.GetProperty("kind").GetString()!,
                    time.ValueKind == JsonValueKind.Null
                        ? null
                        : DateTimeOffset.FromUnixTimeMilliseconds(time.GetInt64()).UtcDateTime
                            .ToString("O", System.Globalization.CultureInfo.InvariantCulture),
                    e.GetProperty("properties").GetString()));
            }
        }
        return events;
    }

    /// <summary>
    /// The battle journal's events among those flushed: every analytics event travels the same road as a copy,
    /// the battle's start and end among them.
    /// </summary>
    public List<(string Kind, string? Time, string? Properties)> FlushJournaled()
    {
        string prefix = string.Format(System.Globalization.CultureInfo.InvariantCulture,
            Zarn.Battle.GameplayManager.JournalKindFormat, string.Empty);
        return Flush().Where(e => e.Kind.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    public void Dispose() => _server.Dispose();
}
