using Framework.Core;
using Framework.Save;
using QuorData;

namespace Zarn.Game;

/// <summary>
/// A saved countdown on game time: it remembers its start, length and the name of its owner's end callback,
/// polls its end through its own scheduler (at most once a second), and drives the bars and labels registered
/// with it. A sensitive timer neither ends nor shows progress while the trusted clock is unverified.
/// Main thread only.
/// </summary>
public sealed partial class TimerModel : SaveData
{
    public const string SchedulerPrefix = "TimerModel_";
    public const string TickSound = "CashSkip";
    private const double CompleteDelay = 0.02;

    private static readonly WorldLocal<HashSet<TimerModel>> _allInstances = new(static () => new());

    private object? parent;
    private bool autoKill;
    private DateTime? pauseDate;
    private ITimerTick? timerTick;

    /// <summary>For loading: the saved properties come next, then <see cref="Initialize"/>.</summary>
    public TimerModel()
        : this(string.Empty)
    {
    }

    public TimerModel(string optionnalIdentifier)
    {
        if (optionnalIdentifier.Length != 0) optionnalID = optionnalIdentifier;
        scheduler = new Invoker(SchedulerPrefix + optionnalIdentifier);
        Initialize();
    }

    /// <summary>Every timer of the world waiting for its end.</summary>
    public static IReadOnlyCollection<TimerModel> allInstances => _allInstances.Value;

    public DateTime startDate
    {
        get => GetProperty<DateTime>(nameof(startDate));
        set => SetProperty(nameof(startDate), value);
    }

    public double totalLengthInSeconds
    {
        get => GetProperty<double>(nameof(totalLengthInSeconds));
        set => SetProperty(nameof(totalLengthInSeconds), value);
    }

    /// <summary>The owner's end callback; resolved only through <see cref="TimerCallbacks"/>.</summary>
    public string? OnCompleteCallBack
    {
        get => GetProperty<string>(nameof(OnCompleteCallBack));
        set => SetProperty(nameof(OnCompleteCallBack), value);
    }

    public string? optionnalID
    {
        get => GetProperty<string>(nameof(optionnalID));
        set => SetProperty(nameof(optionnalID), value);
    }

    public bool isSensitive
    {
        get => GetProperty<bool>(nameof(isSensitive));
        set => SetProperty(nameof(isSensitive), value);
    }

    public Invoker scheduler { get; }

    public DateTime endDate { get; private set; }

    private static DateTime Now => User.Now();

    private bool ClockUnverified => isSensitive && UnbiasedTime.Instance.ClockReliability == 0;

    public override void Initialize()
    {
        base.Initialize();
        if (!string.IsNullOrEmpty(optionnalID)) scheduler.objectId = SchedulerPrefix + optionnalID;
    }

    public void StartTimer(DateTime start, double length, object assignedObject, string callBack) =>
        StartTimer(start, length, assignedObject, callBack, true);

    public void StartTimer(DateTime start, double length, object assignedObject, string callBack, bool _autoKill)
    {
        scheduler.KillAll();
        if (timerTick is { IsAlive: true } shown) shown.Hide();
        autoKill = _autoKill;
        parent = assignedObject;
        OnCompleteCallBack = callBack;
        totalLengthInSeconds = length;
        startDate = start;
        endDate = start.AddSeconds(length);
        InitAllBar();
        RefreshAllLabel();
        if (GetTimeLeft() > length)
        {
            startDate = Now;
            endDate = startDate.AddSeconds(length);
        }

        CheckIfCompleted();
    }

    /// <summary>Seconds until the end; 0 once it has passed.</summary>
    public double GetTimeLeft()
    {
        DateTime now = Now;
        return now >= endDate ? 0 : (endDate - now).TotalSeconds;
    }

    public void StopTimer() => scheduler.KillAll();

    /// <summary>
    /// Moves the end to that moment, and the start with it so that a restart from the save keeps the end; the
    /// timer ends at its next check.
    /// </summary>
    public void SetEndDate(DateTime end)
    {
        endDate = end;
        startDate = end.AddSeconds(-totalLengthInSeconds);
    }

    /// <summary>The mark shown, with the sound "CashSkip", when the timer ends.</summary>
    public void RegisterTick(ITimerTick tick) => timerTick = tick;

    /// <summary>Pauses; a second pause before the resume keeps the first date, so no paused time is lost.</summary>
    public void PauseTimer()
    {
        scheduler.Pause();
        pauseDate ??= Now;
    }

    /// <summary>Resumes; only the saved start moves by the paused time, so a restart from the save ends
    /// later.</summary>
    public void ResumeTimer()
    {
        scheduler.Resume();
        if (pauseDate is { } paused) startDate = startDate.AddMilliseconds((Now - paused).TotalMilliseconds);
        pauseDate = null;
    }

    public void Destroy()
    {
        allLabel.Clear();
        allProgressBar.Clear();
        scheduler.KillAll();
        _allInstances.Value.Remove(this);
    }

    public float GetProgressPercentage() => GetProgressPercentage(0);

    public float GetProgressPercentage(float addTime)
    {
        if (isSensitive && UnbiasedTime.Instance.ClockReliability < 2) return 0f;
        double length = totalLengthInSeconds;
        if (length <= 0) return 1f;
        return (float)Math.Min(1.0, (length - (GetTimeLeft() - addTime)) / length);
    }

    /// <summary>The end: calls the owner back by its allowed callback name.</summary>
    public void OnTimerComplete(bool wasSpeedUp)
    {
        if (timerTick is { IsAlive: true } tick)
        {
            ModelShell.PlaySound(TickSound, 0f);
            tick.ShowAndPop();
        }

        TimerCallbacks.Invoke(parent, OnCompleteCallBack, wasSpeedUp);
        if (autoKill) Destroy();
        else scheduler.KillAll();
    }

    private void CheckIfCompleted()
    {
        RefreshAllBar();
        double left = GetTimeLeft();
        if (ClockUnverified || left > 0)
        {
            _allInstances.Value.Add(this);
            scheduler.Schedule((float)Math.Min(left, 1), _checkIfCompleted ??= CheckIfCompleted);
            return;
        }

        _allInstances.Value.Remove(this);
        scheduler.Invoke((float)CompleteDelay, () => OnTimerComplete(false));
    }
}
