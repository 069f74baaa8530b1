using System.Text;
using Vexel.Tests.Support;

namespace Zarn.Tests.game.clock;

/// <summary>
/// The backend's "time" function on a loopback server: answers its JSON with the time <see cref="Now"/> gives, or
/// with another status, or without a time; counts the calls.
/// </summary>
internal sealed class ServerTimeFake : IDisposable
{
    private readonly RecordingHttpServer _server = new();

    public ServerTimeFake(Func<DateTime> now)
    {
        Now = now;
        _server.Answer = request => request.Target == "/prod-time"
            ? new ServerAnswer(Status, Encoding.UTF8.GetBytes(Json()), "application/json")
            : new ServerAnswer(404, Array.Empty<byte>());
    }

    public Func<DateTime> Now { get; set; }

    public int Status { get; set; } = 200;

    /// <summary>Answers without a "serverTime".</summary>
    public bool WithoutTime { get; set; }

    public int Calls => _server.Requests.Count(r => r.Target == "/prod-time");

    public string Url => _server.Url("/");

    public void Dispose() => _server.Dispose();

    private string Json() => WithoutTime
        ? "{\"serverTimeMillis\":0}"
        : "{\"serverTimeMillis\":0,\"serverTime\":\"" + Now().ToString("O") + "\"}";
}

/// <summary>A device clock that moves only when told; its local time zone is UTC.</summary>
internal sealed class DeviceTime(DateTime utc) : TimeProvider
{
    private DateTimeOffset _now = new(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);
}
