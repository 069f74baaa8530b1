using Framework.Core;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Game;

// Play days, logins and the daily battle log. The end-of-day timer repeats the count at 06:00 while the game
// stays open.
public sealed partial class User
{
    public const string EndOfDayTimerId = "ComputePlayDays";
    public const string EndOfDayCallback = "EndOfDay";
    private const int MaxLogins = 100;
    private const int MaxDailyBattles = 5;
    private const int EndOfDayHour = 6;
    private const double DaySeconds = 86400;

    static User() => TimerCallbacks.Register<User>(EndOfDayCallback, static (user, speedUp) => user.EndOfDay(speedUp));

    /// <summary>The countdown to 06:00 of the next date; exists only at run time.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public TimerModel? timerTillEndOfDay { get; private set; }

    /// <summary>Raised on a new play day after the daily counters are reset and the next mission is pushed, before
    /// the day's world rank is taken: the daily deals renew themselves on it.</summary>
    public event Action? NewPlayDay;

    /// <summary>Counts play days, handles a new day and records the login.</summary>
    public void ComputePlayDays()
    {
        DateTime now = Now();
        if (timerTillEndOfDay == null) StartEndOfDayTimer(now);
        TimeSpan sinceLastDay = now - lastPlayDay;
        CountConsecutiveDay(now, sinceLastDay);
        bool newDay = sinceLastDay.Days >= 1;
        if (newDay)
        {
            numberOfDifferentPlayDay++;
            if (!string.IsNullOrEmpty(ClubManager.Instance.playerGroupID))
            {
                ClubManager.Instance.numberOfDifferentPlayDayInsideClub++;
            }
        }

        lastPlayDay = now.Date;
        if (newDay) BeginNewDay();
        RecordNewLogin();
    }

    /// <summary>The end-of-day timer's callback: the count runs again and starts the next timer.</summary>
    public void EndOfDay(bool wasSpeedUp)
    {
        timerTillEndOfDay = null;
        ComputePlayDays();
    }

    /// <summary>Appends game time to the login log; nothing while the clock stays unverified.</summary>
    public void RecordNewLogin()
    {
        UnbiasedTime clock = UnbiasedTime.Instance;
        // Reading an unverified level starts a check; one that answers at once verifies the clock here.
        if (clock.ClockReliability == 0) return;
        dailyLoginDate ??= new ObservableList<DateTime>();
        dailyLoginDate.Add(Now());
        while (dailyLoginDate.Count > MaxLogins) dailyLoginDate.RemoveAt(0);
    }

    /// <summary>Puts a day's battle count at the front of the log, which keeps the last five.</summary>
    public void LogDailyBattle(int value)
    {
        allDailyBattlesLog ??= new ObservableList<int>();
        allDailyBattlesLog.Insert(0, value);
        if (allDailyBattlesLog.Count > MaxDailyBattles) allDailyBattlesLog.RemoveAt(MaxDailyBattles);
    }

    /// <summary>Battles per day over the log; today's count without a log, 0 for an empty one.</summary>
    public float GetAverageDailyBattle()
    {
        if (allDailyBattlesLog == null) return dailyBattleOnline;
        if (allDailyBattlesLog.Count == 0) return 0f;
        float sum = 0f;
        foreach (int battles in allDailyBattlesLog) sum += battles;
        return sum / allDailyBattlesLog.Count;
    }

    private void StartEndOfDayTimer(DateTime now)
    {
        // Started at 06:00 of today with a day's length it ends at 06:00 of the next date. Before 06:00 that
        // start lies ahead, which a timer would move to now, so the timer then runs from now to the same end.
        DateTime start = now.Date.AddHours(EndOfDayHour);
        double length = DaySeconds;
        if (start > now)
        {
            length = (start.AddSeconds(DaySeconds) - now).TotalSeconds;
            start = now;
        }

        timerTillEndOfDay = new TimerModel(EndOfDayTimerId);
        timerTillEndOfDay.StartTimer(start, length, this, EndOfDayCallback);
    }

    private void CountConsecutiveDay(DateTime now, TimeSpan sinceLastDay)
    {
        if (dailyLoginDate is not { Count: > 0 } logins) return;
        if (logins[^1].DayOfYear == now.DayOfYear) return;
        double hours = sinceLastDay.TotalHours;
        // At most once per calendar day: without a verified clock no login is recorded, so the last login can
        // stay on an earlier day through every start and resume of today.
        if (hours > 0 && hours < 48)
        {
            if (lastPlayDay < now.Date) numberOfConsecutivePlayDay++;
        }
        else if (hours > 48)
        {
            numberOfConsecutivePlayDay = 0;
        }
    }

    private void BeginNewDay()
    {
        if (ChestManager.Instance is { canCollectDailyFreeChest: false } chests) chests.ResetDailyFreeChest();
        LogDailyBattle(dailyBattleOnline);
        dailyBattleOnline = 0;
        dailyBattleVictory = 0;
        dailyZarnChestOpen = 0;
        dailyCompletedMission = 0;
        ObjectiveManager.Instance.PushNextObjective();
        NewPlayDay?.Invoke();
        startOfDayRank = SocialManager.Instance.currentWorldRank;
        ClubManager.Instance.allReportedClub?.Clear();
        Log.Trace("New play day " + numberOfDifferentPlayDay);
    }
}
