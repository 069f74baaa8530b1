using Framework.Core;
using Vexel;

namespace Zarn.Game;

/// <summary>Raised by the local plausibility check when the device clock was changed.</summary>
public delegate void ClockChangedHandler(object sender, EventArgs e);

/// <summary>Raised when the server time shows the device clock far ahead.</summary>
public delegate void InvalidateClockHandler(object sender, EventArgs e);

/// <summary>
/// The trusted game clock: the device's local time corrected by the server's time when a check succeeded, else
/// by the native clock reference and the account record's saved correction. One per world, on the object
/// "UnbiasedTimeSingleton" kept across scenes. Every reading comes from the injected device clock. Main thread only.
/// </summary>
public sealed partial class UnbiasedTime : Behaviour, ITrustedClock
{
    /// <summary>The name of the object the clock lives on when none is given.</summary>
    public const string ObjectName = "UnbiasedTimeSingleton";

    private static readonly WorldLocal<UnbiasedTime> _instances = new();

    private TimeProvider _device = TimeProvider.System;
    private IUnbiasedTimePlugin _plugin = new DesktopUnbiasedTimePlugin();
    private DateTime lastValidNow;
    private double _uptime;
    private bool sessionStarted;
    private bool onlineCheckFinished;

    /// <summary>The world's clock, made on first use over the world's time source.</summary>
    public static UnbiasedTime Instance => _instances.Current ?? Instantiate(null);

    /// <summary>When set, every network check fails at once.</summary>
    public bool DebugOnlineDisabled { get; set; }

    /// <summary>The native reference's timestamp offset in seconds, read at every session start.</summary>
    public long localTimeOffset { get; private set; }

    /// <summary>Device UTC time minus server time in whole seconds; no value while unknown.</summary>
    public long? onlineTimeOffset { get; private set; } = 0;

    /// <summary>The account record's saved correction, once it exists.</summary>
    public IClockOffsetStore? AccountRecord { get; set; }

    /// <summary>Whether the server time corrects the clock.</summary>
    public bool IsUsingInternetClock => onlineTimeOffset.HasValue;

    /// <summary>A session is running and its network check has ended.</summary>
    public bool IsSessionRunning => sessionStarted && onlineCheckFinished;

    /// <summary>The device uptime as last read, in seconds.</summary>
    public double Uptime => _uptime = _plugin.Uptime;

    /// <summary>Raised only by the local plausibility check, which needs platform hooks this build has none
    /// of.</summary>
    public event ClockChangedHandler? ClockChangedEvent;

    /// <summary>Raised when a check finds the device clock more than 300 s ahead of the server.</summary>
    public event InvalidateClockHandler? InvalidateClockEvent;

    /// <summary>Makes the world's clock on <paramref name="g"/> (a new kept object when null) unless it
    /// exists.</summary>
    public static UnbiasedTime Instantiate(GameObject? g) => Instantiate(g, null, null);

    /// <summary>As <see cref="Instantiate(GameObject?)"/>, reading the given device clock and native
    /// reference.</summary>
    public static UnbiasedTime Instantiate(GameObject? g, TimeProvider? device, IUnbiasedTimePlugin? plugin)
    {
        if (_instances.Current is { } existing) return existing;
        GameObject host = g ?? new GameObject(ObjectName);
        DontDestroyOnLoad(host);
        var clock = host.AddComponent<UnbiasedTime>();
        clock._device = device ?? WorldClock.Current;
        clock._plugin = plugin ?? new DesktopUnbiasedTimePlugin();
        _instances.Current = clock;
        clock.SessionStart();
        clock.ComputeNow(true);
        clock._httpCounter = clock._httpRequestDelay;
        return clock;
    }

    /// <summary>Installs the current world's clock; null makes the next <see cref="Instance"/> read create
    /// one.</summary>
    public static void SetInstance(UnbiasedTime? clock) => _instances.Current = clock;

    /// <summary>The trusted local time.</summary>
    public DateTime Now() => ComputeNow(false);

    /// <summary>The device clock's local time, uncorrected: what the offsets are measured against.</summary>
    public DateTimeOffset DeviceLocalNow => _device.GetLocalNow();

    /// <summary>
    /// The corrected local time; between computations (a check running, the session paused) the last one,
    /// unless forced.
    /// </summary>
    public DateTime ComputeNow(bool forceCompute)
    {
        if (!forceCompute && !IsSessionRunning) return lastValidNow;
        long offset = onlineTimeOffset
            ?? localTimeOffset + (AccountRecord?.UnbiasedTimeLocalOffset ?? 0);
        lastValidNow = _device.GetLocalNow().DateTime.AddSeconds(-offset);
        return lastValidNow;
    }

    /// <summary>A universal time in the device's time zone.</summary>
    public DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), _device.LocalTimeZone);

    /// <summary>A local time of the device's time zone in universal time.</summary>
    public DateTime ToUniversal(DateTime local)
    {
        // The zone's offset, unlike a conversion, is defined also for a time skipped by a clock change.
        var plain = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
        return new DateTimeOffset(plain, _device.LocalTimeZone.GetUtcOffset(plain)).UtcDateTime;
    }

    /// <summary>Stores the online correction in the account record, when both exist.</summary>
    public void UpdateLocalOffsetFix()
    {
        if (AccountRecord != null && onlineTimeOffset is { } online)
        {
            AccountRecord.UnbiasedTimeLocalOffset = online - localTimeOffset;
        }
    }

    /// <summary>Starts a session: the local check, the native reference, a network check.</summary>
    public void SessionStart()
    {
        CheckReliability();
        _plugin.OnSessionStart();
        localTimeOffset = _plugin.TimestampOffset();
        StartNetworkCheck();
        sessionStarted = true;
    }

    /// <summary>Ends the session: <see cref="Now"/> stands still until the next start.</summary>
    public void SessionEnd()
    {
        sessionStarted = false;
        _plugin.OnSessionEnd();
    }

    /// <summary>The local plausibility check: needs platform hooks no platform of this build binds.</summary>
    public void CheckReliability()
    {
    }

    public void OnClockChange(EventArgs e) => ClockChangedEvent?.Invoke(this, e);

    public void OnInvalidateClock(EventArgs e) => InvalidateClockEvent?.Invoke(this, e);

    protected override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SessionEnd();
        else SessionStart();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) SessionStart();
        else SessionEnd();
    }

    protected override void OnApplicationQuit() => SessionEnd();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instances.Current, this)) _instances.Current = null;
    }
}
