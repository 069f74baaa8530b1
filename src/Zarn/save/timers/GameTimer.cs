using Framework.Core;

namespace Framework.Save;

/// <summary>Called with the timer each time one of its periods completes.</summary>
public delegate void OnCompleteHandler(GameTimer timer);

/// <summary>
/// A saved countdown on the trusted clock. While running it re-checks itself through its own scheduler; it can
/// loop aligned on its period with catch-up ticks, be paused and resumed, and follows the application's pause.
/// Main thread only.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class GameTimer : SaveData
{
    private const string SchedulerPrefix = "TimerModel_";
    private const float SessionRetrySeconds = 0.5f;

    public GameTimer()
    {
    }

    public GameTimer(string optionnalIdentifier)
    {
        if (optionnalIdentifier.Length != 0) ID = optionnalIdentifier;
        Scheduler = new Invoker(SchedulerPrefix + optionnalIdentifier);
        Initialize();
    }

    public event OnCompleteHandler? OnComplete;

    public string ID
    {
        get => GetProperty<string>("ID") ?? string.Empty;
        set => SetProperty("ID", value);
    }

    public DateTime StartDate
    {
        get => GetProperty<DateTime>("StartDate");
        set => SetProperty("StartDate", value);
    }

    /// <summary>Kept in the save for the owner; the timer itself neither sets nor reads it.</summary>
    public bool IsPaused
    {
        get => GetProperty<bool>("IsPaused");
        set => SetProperty("IsPaused", value);
    }

    /// <summary>Length of one period, in seconds.</summary>
    public double Duration
    {
        get => GetProperty<double>("Duration");
        set => SetProperty("Duration", value);
    }

    public bool Loop
    {
        get => GetProperty<bool>("Loop");
        set => SetProperty("Loop", value);
    }

    /// <summary>At most this many completion calls per completion of a looping timer.</summary>
    public int MaxTick
    {
        get => GetProperty<int>("MaxTick");
        set => SetProperty("MaxTick", value);
    }

    public DateTime EndDate { get; private set; }

    public DateTime PauseDate { get; private set; }

    public Invoker? Scheduler { get; private set; }

    private static DateTime Now => TrustedClock.Current.Now();

    public override void Initialize()
    {
        if (!FromSave) return;
        if (Scheduler != null) Scheduler.objectId = SchedulerPrefix + ID;
        EndDate = StartDate.AddSeconds(Duration);
    }

    /// <summary>(Re)starts from <paramref name="start"/>; a negative duration keeps the saved one.</summary>
    public void Start(DateTime start, double duration)
    {
        Destroy();
        Scheduler = new Invoker(SchedulerPrefix + ID);
        if (duration >= 0) Duration = duration;
        StartDate = start;
        EndDate = StartDate.AddSeconds(Duration);
        JoinPauseEvent();
        CheckIfCompleted();
    }

    public void Start() => Start(Now, -1);

    public void Stop() => Destroy();

    public void Destroy()
    {
        LeavePauseEvent();
        Scheduler?.KillAll();
        Scheduler = null;
    }

    public void Pause()
    {
        Scheduler?.Pause();
        PauseDate = Now;
    }

    /// <summary>
    /// Resumes the re-check and moves the saved start forward by the pause, to the millisecond. The running
    /// countdown keeps its end date; the moved start carries the pause into the next start or restoration.
    /// </summary>
    public void Resume()
    {
        Scheduler?.Resume();
        if (PauseDate == default) return;
        double pausedMs = Math.Truncate((Now - PauseDate).TotalMilliseconds);
        StartDate = StartDate.AddMilliseconds(pausedMs);
    }

    public void CheckIfCompleted()
    {
        if (Scheduler == null) return;
        double left = GetTimeLeft();
        if (left <= 0)
        {
            Complete(false);
            return;
        }

        Scheduler.Invoke(Math.Max(1f, (float)left), CheckIfCompleted);
    }

    public void UpdateStatus()
    {
        JoinPauseEvent();
        CheckIfCompleted();
    }
}
