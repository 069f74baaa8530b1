using Framework.Core;

namespace Zarn.Game;

/// <summary>
/// The trusted game clock, in its least form: the local time of an injected time source, with the session and
/// reliability flags set by whoever confirms the clock. One instance per world, over the world's clock, made on
/// first use; a host or test may install its own with <see cref="SetInstance"/>.
/// </summary>
public sealed class UnbiasedTime
{
    private static readonly WorldLocal<UnbiasedTime> _instances = new(static () => new UnbiasedTime(WorldClock.Current));
    private readonly TimeProvider _time;

    public UnbiasedTime(TimeProvider time)
    {
        _time = time;
    }

    public static UnbiasedTime Instance => _instances.Value;

    /// <summary>The trusted current local date and time.</summary>
    public DateTime Now => _time.GetLocalNow().DateTime;

    /// <summary>True once a session of the clock has started and its online check has finished.</summary>
    public bool IsSessionRunning { get; set; }

    /// <summary>0 not yet confirmed, 1 confirmed against the device uptime only, 2 confirmed by server time.</summary>
    public int ClockReliability { get; set; }

    /// <summary>Installs the current world's clock; null makes the next <see cref="Instance"/> read create one.</summary>
    public static void SetInstance(UnbiasedTime? clock) => _instances.Current = clock;
}
