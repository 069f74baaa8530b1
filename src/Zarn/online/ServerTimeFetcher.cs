using System.Collections;
using System.Globalization;
using System.Text.Json;
using Framework.Core;
using Vexel;

namespace Online;

/// <summary>Receives the backend time of a successful fetch.</summary>
public delegate void ServerTimeHandler(DateTime serverTime);

/// <summary>
/// The server-time service: fetches the backend's time from the "time" function into its <see cref="Clock"/>,
/// on its own every period when <see cref="AutoSynchronize"/> is set, or whenever a caller runs
/// <see cref="SyncClock"/>. A component of the online object. Main thread only, but for subscribing.
/// </summary>
public sealed class ServerTimeFetcher : ServiceComponent<ServerTimeFetcher>
{
    /// <summary>The function that answers the time.</summary>
    public const string TimeFunction = "time";

    /// <summary>The warning of a fetch that gave no time; {0} is the reason (a status code, or what was wrong).</summary>
    public const string FailedFormat = "[Online] Time fetch failed: {0}";

    /// <summary>The shortest period of automatic fetches, in seconds.</summary>
    public const int MinimumSynchronizationDelay = 10;

    // The engine's exact-name reader: fields by their names, letter case included.
    private static readonly JsonSerializerOptions ExactNames = new() { IncludeFields = true };

    private DistributedClock? _clock;
    private DateTime _lastFetchTime = DistributedClock.Epoch;

    /// <summary>Whether the component fetches on its own when a period has passed; the "Backend" section's.</summary>
    public bool AutoSynchronize { get; set; }

    /// <summary>The period of automatic fetches, in seconds; raised to 10 when used below that.</summary>
    public int SynchronizationDelayInSeconds { get; set; } = 300;

    /// <summary>The backend-time estimate, made with the component and never replaced.</summary>
    public DistributedClock Clock => _clock ??= new DistributedClock(() => Engine.Timing.realtimeSinceStartup, Device);

    /// <summary>Raised on the main thread with the backend time of every successful fetch.</summary>
    public event ServerTimeHandler? TimeReceived;

    private static TimeProvider Device => WorldClock.Current;

    /// <summary>The device's UTC time since the last fetch began (since 1970 before any).</summary>
    public TimeSpan TimeSinceLastFetchStarted() => Device.GetUtcNow().UtcDateTime - _lastFetchTime;

    protected override void InitComponent(ServerTimeFetcher instance)
    {
        base.InitComponent(instance);
        _ = Clock;
        AutoSynchronize = OnlineCore.Settings.AutoSynchronize;
        SynchronizationDelayInSeconds = OnlineCore.Settings.SynchronizationDelayInSeconds;
    }

    protected override void Update()
    {
        if (!AutoSynchronize) return;
        if (SynchronizationDelayInSeconds < MinimumSynchronizationDelay)
        {
            SynchronizationDelayInSeconds = MinimumSynchronizationDelay;
        }
        if (TimeSinceLastFetchStarted().TotalSeconds > SynchronizationDelayInSeconds) TriggerUpdate();
    }

    /// <summary>Records the fetch's start and starts a fetch on this component, without a result.</summary>
    public void TriggerUpdate()
    {
        _lastFetchTime = Device.GetUtcNow().UtcDateTime;
        StartCoroutine(SyncClock());
    }

    /// <summary>
    /// A step routine: fetches the backend time with <paramref name="result"/>'s retries (5 resends, after 5 s
    /// and 1 s more each time, for a result of its own), sets the clock and raises <see cref="TimeReceived"/>. A
    /// failure, a body that is not the function's JSON or a time that does not parse is warned about (never with
    /// the body) and leaves the clock as it was. The result is finished in every case.
    /// </summary>
    public IEnumerator SyncClock(OperationResult<ServerTimeInfo>? result = null)
    {
        if (result == null)
        {
            result = new OperationResult<ServerTimeInfo>();
            result.ApplyRetryOptions(new RetryOptions
            {
                MaxRetries = 5,
                BaseRetryDelay = 5f,
                Incrementer = RetryOptions.SlowIncrementer,
            });
        }
        _lastFetchTime = Device.GetUtcNow().UtcDateTime;
        var answer = new DownloadBuffer();
        WebRequest request = WebRequest.Create(MakeFunctionUrl(TimeFunction), HttpMethods.Get);
        request.downloadHandler = answer;
        yield return RunRequest(request, result);
        if (request.error == null && result.Successful) Receive(result, answer.data);
        else Log.Warning(FailedFormat, result.Code);
        result.Finish();
    }

    /// <summary>A diagnostic fetch that logs the server time it got, or the device's time when it got none.</summary>
    public void Test()
    {
        var result = new OperationResult<ServerTimeInfo>(static r =>
        {
            if (r.Successful && r.Data?.ServerTime is { } server)
            {
                Log.Trace(string.Format(CultureInfo.InvariantCulture, "Server Time: {0:o}", server));
            }
            else
            {
                Log.Trace(string.Format(CultureInfo.InvariantCulture, "Local Time: {0:o}", Device.GetUtcNow().UtcDateTime));
            }
        });
        result.ApplyRetryOptions(new RetryOptions
        {
            MaxRetries = 10000,
            BaseRetryDelay = 1f,
            Incrementer = RetryOptions.SlowIncrementer,
        });
        StartCoroutine(SyncClock(result));
    }

    /// <summary>Raises <see cref="TimeReceived"/> when it has handlers.</summary>
    private void OnTimeReceived(DateTime serverTime) => TimeReceived?.Invoke(serverTime);

    private void Receive(OperationResult<ServerTimeInfo> result, byte[] body)
    {
        TimeFunctionResponse? response;
        try
        {
            response = JsonSerializer.Deserialize<TimeFunctionResponse>(body, ExactNames);
        }
        catch (JsonException)
        {
            Log.Warning(FailedFormat, "not the time function's JSON");
            return;
        }
        if (string.IsNullOrEmpty(response?.serverTime))
        {
            Log.Warning(FailedFormat, "no value");
            return;
        }
        if (!TryParse(response.serverTime, Device.LocalTimeZone, out DateTime parsed, out DateTime utc))
        {
            Log.Warning(FailedFormat, "unreadable time");
            return;
        }
        result.Data = new ServerTimeInfo { ServerTime = parsed };
        // The instant itself: a local reading taken back through the zone could land an hour off in a change.
        Clock.SetCurrentServerTime(utc);
        OnTimeReceived(parsed);
    }

    /// <summary>
    /// Reads a date-time text: one with a zone or offset gives that instant in <paramref name="zone"/>'s time,
    /// marked local; one without gives its digits, unspecified, taken as time in that zone. False for a text
    /// that is no date-time, or a time the zone skips.
    /// </summary>
    internal static bool TryParse(string text, TimeZoneInfo zone, out DateTime parsed, out DateTime utc)
    {
        parsed = utc = default;
        const DateTimeStyles Styles = DateTimeStyles.AllowWhiteSpaces;
        if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, Styles | DateTimeStyles.RoundtripKind,
                out DateTime read))
        {
            return false;
        }
        if (read.Kind == DateTimeKind.Unspecified)
        {
            if (zone.IsInvalidTime(read)) return false;
            parsed = read;
            utc = DistributedClock.ToUtc(read, zone);
            return true;
        }
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, Styles, out DateTimeOffset instant)) return false;
        utc = instant.UtcDateTime;
        parsed = DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(utc, zone), DateTimeKind.Local);
        return true;
    }
}
