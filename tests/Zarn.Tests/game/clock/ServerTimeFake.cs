using Online;

namespace Zarn.Tests.game.clock;

/// <summary>Answers the cloud function "time" at once with a given status and answer; counts the calls.</summary>
internal sealed class ServerTimeFake : ICloudFunctionSource
{
    public int Status { get; set; } = 200;

    public object? Answer { get; set; }

    public int Calls { get; private set; }

    public void Call(string name, object? request, Action<int, object?> answer)
    {
        Calls++;
        answer(Status, name == ServerTimeFetcher.TimeFunction ? Answer : null);
    }
}

/// <summary>A device clock that moves only when told; its local time zone is UTC.</summary>
internal sealed class DeviceTime(DateTime utc) : TimeProvider
{
    private DateTimeOffset _now = new(DateTime.SpecifyKind(utc, DateTimeKind.Utc));

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _now;

    public void Advance(double seconds) => _now = _now.AddSeconds(seconds);
}
