
namespace Zarn.Game;

// Play days, logins and the daily battle log.
public sealed partial class User
{
    public const string EndOfDayTimerId = "ComputePlayDays";
    public const string EndOfDayCallback = "EndOfDay";

    static User() => TimerCallbacks.Register<User>(EndOfDayCallback, static (user, speedUp) => user.EndOfDay(speedUp));

    /// <summary>The countdown to 06:00 of the next date; exists only at run time.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public TimerModel? timerTillEndOfDay => PlayDays.TimerTillEndOfDay;

    /// <summary>Raised on a new play day after the daily counters are reset and the next mission is pushed, before
    /// the day's world rank is taken: the daily deals renew themselves on it.</summary>
    public event Action? NewPlayDay;

    /// <summary>Counts play days, handles a new day and records the login.</summary>
    public void ComputePlayDays() => PlayDays.ComputePlayDays();

    /// <summary>The end-of-day timer's callback: the count runs again and starts the next timer.</summary>
    public void EndOfDay(bool wasSpeedUp) => PlayDays.EndOfDay();

    /// <summary>Appends game time to the login log; nothing while the clock stays unverified.</summary>
    public void RecordNewLogin() => PlayDays.RecordNewLogin();

    /// <summary>Puts a day's battle count at the front of the log, which keeps the last five.</summary>
    public void LogDailyBattle(int value) => PlayDays.LogDailyBattle(value);

    /// <summary>Battles per day over the log; today's count without a log, 0 for an empty one.</summary>
    public float GetAverageDailyBattle() => PlayDays.GetAverageDailyBattle();

    internal void RaiseNewPlayDay() => NewPlayDay?.Invoke();
}
