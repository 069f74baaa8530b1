using System.Collections;
using Framework.Core;
using Online;
using Vexel;

namespace Zarn.Game;

public sealed partial class UnbiasedTime
{
    /// <summary>How far ahead of the server the device clock may run before the clock is invalidated.</summary>
    public const double AheadToleranceSeconds = 300;

    /// <summary>The line each ended network check logs; {0} is "passed" or "failed", {1} the reliability.</summary>
    public const string CheckLine = "[Clock] Network check {0}: reliability {1}";

    /// <summary>The longest a check waits for the server-time service and its answer, in real seconds.</summary>
    public const float ServiceWaitSeconds = 10f;

    private const float FailureGrowth = 1.3f;

    private float _httpRequestDelay = 6.0f;
    private float _httpCounter;
    private bool _httpRequestAvailable = true;
    private int _clockR;

    /// <summary>0 unverified, 2 verified against server time; reading 0 first tries to start a check.</summary>
    public int ClockReliability
    {
        get
        {
            if (_clockR == 0) StartNetworkCheck();
            return _clockR;
        }
        set => _clockR = value;
    }

    /// <summary>The least spacing of network checks in seconds; grows after each failure.</summary>
    public float HttpRequestDelay
    {
        get => _httpRequestDelay;
        set => _httpRequestDelay = Math.Max(0f, value);
    }

    /// <summary>Whether the world's clock is verified (reading it may start a check).</summary>
    public static bool IsNetworkAvailable() => Instance.ClockReliability != 0;

    /// <summary>Starts a check when the throttle allows one; otherwise forgets the online correction.</summary>
    public void StartNetworkCheck()
    {
        if (!_httpRequestAvailable)
        {
            onlineTimeOffset = null;
            return;
        }

        _httpRequestAvailable = false;
        StartCoroutine(HttpRoutine());
    }

    /// <summary>A failed or impossible check: the local estimates hold, and the next check waits longer.</summary>
    public void HttpFail()
    {
        onlineCheckFinished = true;
        onlineTimeOffset = null;
        CheckReliability();
        _httpRequestDelay *= FailureGrowth;
        Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, CheckLine, "failed", _clockR));
    }

    protected override void Update()
    {
        if (_httpRequestAvailable) return;
        _httpCounter -= Time.unscaledDeltaTime;
        if (_httpCounter > 0) return;
        _httpRequestAvailable = true;
        _httpCounter = _httpRequestDelay;
    }

    private IEnumerator HttpRoutine()
    {
        onlineTimeOffset = null;
        _clockR = 0;
        onlineCheckFinished = false;
        float deadline = Time.realtimeSinceStartup + ServiceWaitSeconds;
        while (!DebugOnlineDisabled && !ServerTimeFetcher.Available && Time.realtimeSinceStartup < deadline)
        {
            yield return null;
        }

        if (DebugOnlineDisabled || ServerTimeFetcher.Instance is not { } fetcher || !ServerTimeFetcher.Available)
        {
            HttpFail();
            yield break;
        }

        DateTime? server = fetcher.Clock.CurrentExpectedServerTime;
        if (server == null)
        {
            var result = new OperationResult<ServerTimeInfo>();
            // Hosted here, so the fetch's own waits (the request, nested steps) run as the scheduler runs them.
            Coroutine sync = StartCoroutine(fetcher.SyncClock(result));
            while (!sync.IsFinished && Time.realtimeSinceStartup < deadline) yield return null;
            bool timedOut = !sync.IsFinished;
            if (timedOut) StopCoroutine(sync);

            if (timedOut || !result.Successful)
            {
                HttpFail();
                yield break;
            }

            // The clock holds the instant in UTC; the result keeps the time as the text gave it.
            server = result.Data?.ServerTime != null ? fetcher.Clock.LastServerTime : null;
        }

        if (server is not { } serverTime)
        {
            HttpFail();
            yield break;
        }

        Verify(serverTime);
    }

    private void Verify(DateTime serverUtc)
    {
        double ahead = (_device.GetUtcNow().UtcDateTime - serverUtc).TotalSeconds;
        if (onlineTimeOffset == null && ahead > AheadToleranceSeconds) OnInvalidateClock(EventArgs.Empty);
        onlineTimeOffset = (long)ahead;
        UpdateLocalOffsetFix();
        _clockR = 2;
        onlineCheckFinished = true;
        Log.Trace(string.Format(System.Globalization.CultureInfo.InvariantCulture, CheckLine, "passed", _clockR));
    }
}
