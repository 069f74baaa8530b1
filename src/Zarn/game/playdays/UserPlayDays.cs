using Framework.Core;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Game;

/// <summary>
/// Play days, logins and the daily battle log. The end-of-day timer repeats the count at 06:00 while the game
/// stays open.
/// </summary>
internal sealed class UserPlayDays
{
    private const int MaxLogins = 100;
    private const int MaxDailyBattles = 5;
    private const int EndOfDayHour = 6;
    private const double DaySeconds = 86400;

    private readonly User _user;

    public UserPlayDays(User user) => _user = user;

    public TimerModel? TimerTillEndOfDay { get; private set; }

    public void ComputePlayDays()
    {
        DateTime now = User.Now();
        if (TimerTillEndOfDay == null) StartEndOfDayTimer(now);
        TimeSpan sinceLastDay = now - _user.lastPlayDay;
        CountConsecutiveDay(now, sinceLastDay);
        bool newDay = sinceLastDay.Days >= 1;
        if (newDay)
        {
            _user.numberOfDifferentPlayDay++;
            if (!string.IsNullOrEmpty(ClubManager.Instance.playerGroupID))
            {
                ClubManager.Instance.numberOfDifferentPlayDayInsideClub++;
            }
        }

        _user.lastPlayDay = now.Date;
        if (newDay) BeginNewDay();
        _user.RecordNewLogin();
    }

    public void EndOfDay()
    {
        TimerModel? ended = TimerTillEndOfDay;
        TimerTillEndOfDay = null;
        _user.ComputePlayDays();
        // The shop's deals and the free chest count down to the next day's end from where they show.
        if (ended != null && TimerTillEndOfDay is { } next) ended.HandDisplaysTo(next);
    }

    public void RecordNewLogin()
    {
        UnbiasedTime clock = UnbiasedTime.Instance;
        // Reading an unverified level starts a check; one that answers at once verifies the clock here.
        if (clock.ClockReliability == 0) return;
        _user.dailyLoginDate ??= new ObservableList<DateTime>();
        ObservableList<DateTime> logins = _user.dailyLoginDate;
        logins.Add(User.Now());
        while (logins.Count > MaxLogins) logins.RemoveAt(0);
    }

    public void LogDailyBattle(int value)
    {
        _user.allDailyBattlesLog ??= new ObservableList<int>();
        ObservableList<int> log = _user.allDailyBattlesLog;
        log.Insert(0, value);
        if (log.Count > MaxDailyBattles) log.RemoveAt(MaxDailyBattles);
    }

    public float GetAverageDailyBattle()
    {
        if (_user.allDailyBattlesLog is not { } log) return _user.dailyBattleOnline;
        if (log.Count == 0) return 0f;
        float sum = 0f;
        foreach (int battles in log) sum += battles;
        return sum / log.Count;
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

        TimerTillEndOfDay = new TimerModel(User.EndOfDayTimerId);
        TimerTillEndOfDay.StartTimer(start, length, _user, User.EndOfDayCallback);
    }

    private void CountConsecutiveDay(DateTime now, TimeSpan sinceLastDay)
    {
        if (_user.dailyLoginDate is not { Count: > 0 } logins) return;
        if (logins[^1].DayOfYear == now.DayOfYear) return;
        double hours = sinceLastDay.TotalHours;
        // At most once per calendar day: without a verified clock no login is recorded, so the last login can
        // stay on an earlier day through every start and resume of today.
        if (hours > 0 && hours < 48)
        {
            if (_user.lastPlayDay < now.Date) _user.numberOfConsecutivePlayDay++;
        }
        else if (hours > 48)
        {
            _user.numberOfConsecutivePlayDay = 0;
        }
    }

    private void BeginNewDay()
    {
        if (ChestManager.Instance is { canCollectDailyFreeChest: false } chests) chests.ResetDailyFreeChest();
        _user.LogDailyBattle(_user.dailyBattleOnline);
        _user.dailyBattleOnline = 0;
        _user.dailyBattleVictory = 0;
        _user.dailyZarnChestOpen = 0;
        _user.dailyCompletedMission = 0;
        ObjectiveManager.Instance.PushNextObjective();
        _user.RaiseNewPlayDay();
        _user.startOfDayRank = SocialManager.Instance.currentWorldRank;
        ClubManager.Instance.allReportedClub?.Clear();
        Log.Trace("New play day " + _user.numberOfDifferentPlayDay);
    }
}
