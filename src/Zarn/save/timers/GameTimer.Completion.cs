using Framework.Core;

namespace Framework.Save;

public partial class GameTimer
{
    /// <summary>Ends the current period; <paramref name="wasSpeedUp"/> is not used.</summary>
    public void Complete(bool wasSpeedUp)
    {
        if (Loop && Duration > 0)
        {
            CompleteLoop();
            return;
        }

        // A looping timer without a positive period would divide by zero and restart itself endlessly:
        // it completes once as a one-shot instead.
        if (Loop) Log.Warning("Timer {0} loops with a duration of {1} s; completed once", ID, Duration);
        EndDate = Now;
        OnComplete?.Invoke(this);
        Destroy();
    }

    public double GetTimeLeft() => (EndDate - Now).TotalSeconds;

    public bool IsFinished() => !Loop && GetTimeLeft() <= 0;

    /// <summary>How many periods have ended; a timer without a positive period counts one once it has ended.</summary>
    public int GetTickCount()
    {
        double left = GetTimeLeft();
        if (Duration <= 0) return left <= 0 ? 1 : 0;
        return (int)Math.Min(int.MaxValue, Math.Truncate(-left / Duration) + 1);
    }

    public float GetProgressPercentage() => GetProgressPercentage(0);

    /// <summary>0 until the clock is server-confirmed; never above 1; a timer without a period is at 1.</summary>
    public float GetProgressPercentage(float addTime)
    {
        if (TrustedClock.Current.ClockReliability < 2) return 0f;
        if (Duration <= 0) return 1f;
        return (float)Math.Min((Duration - (GetTimeLeft() - addTime)) / Duration, 1.0);
    }

    /// <summary>
    /// Follows the application's pause. Only a timer without a scheduler (completed one-shot, stopped) is skipped:
    /// a one-shot whose end passed while the application was away reads as finished but has not completed yet,
    /// and must complete on resume rather than wait forever on its paused re-check.
    /// </summary>
    public void OnPauseChanged(bool pause)
    {
        if (Scheduler == null) return;
        if (pause)
        {
            UpdateStatus();
            Scheduler?.Pause();
        }
        else if (TrustedClock.Current.IsSessionRunning)
        {
            Scheduler.Resume();
            UpdateStatus();
        }
        else
        {
            CallDelayed(SessionRetrySeconds, () => OnPauseChanged(false));
        }
    }

    private void CompleteLoop()
    {
        double left = GetTimeLeft();
        double ended = Math.Truncate(-left / Duration) + 1;
        for (int i = 0; i < ended && i < MaxTick; i++) OnComplete?.Invoke(this);
        if (!Loop) return;
        double remainder = left % Duration;
        Start(Now.AddSeconds(remainder), -1);
    }
}
