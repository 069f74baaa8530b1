using System.Collections;
using System.Globalization;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>
/// The server-time service: fetches the backend's time through the cloud function "time" and keeps it in a
/// distributed clock. A component of the online object; its clock follows the engine's real time unless
/// <see cref="UseClock"/> gives it another. Main thread only.
/// </summary>
public sealed class ServerTimeFetcher : ServiceComponent<ServerTimeFetcher>
{
    /// <summary>The cloud function that answers the server time (an ISO 8601 text or a date).</summary>
    public const string TimeFunction = "time";

    private DistributedClock? _clock;

    /// <summary>Keeps the backend's time in <paramref name="clock"/> instead.</summary>
    public ServerTimeFetcher UseClock(DistributedClock clock)
    {
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
        return this;
    }

    /// <summary>Raised with the fetched server time after a successful fetch.</summary>
    public event Action<DateTime>? TimeReceived;

    /// <summary>The backend-time estimate; over the current engine's real time unless another was given.</summary>
    public DistributedClock Clock => _clock ??= new DistributedClock(static () => (Engine.Current
        ?? throw new InvalidOperationException("No engine is current.")).Clock.RealtimeSeconds);

    /// <summary>A step routine: fetches the server time into <paramref name="result"/>; ends when answered.</summary>
    public IEnumerator SyncClock(OperationResult<ServerTimeInfo> result)
    {
        ArgumentNullException.ThrowIfNull(result);
        OperationResult<object>? answer = null;
        CloudFunctionService.CallNamed<object>(TimeFunction, null, r => answer = r);
        while (answer == null) yield return null;
        result.Code = answer.Code;
        if (!answer.Successful)
        {
            Log.Warning("[Online] Time fetch failed: " + answer.Code);
            yield break;
        }

        if (ParseTime(answer.Data) is not { } serverTime)
        {
            Log.Warning("[Online] Time fetch failed: no value");
            yield break;
        }

        result.Data = new ServerTimeInfo { ServerTime = serverTime };
        Clock.Set(serverTime);
        TimeReceived?.Invoke(serverTime);
    }

    private static DateTime? ParseTime(object? data) => data switch
    {
        DateTime date => date.ToUniversalTime(),
        DateTimeOffset offset => offset.UtcDateTime,
        string text when text.Length > 0 && DateTimeOffset.TryParse(
            text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset parsed) =>
            parsed.UtcDateTime,
        _ => null,
    };
}
