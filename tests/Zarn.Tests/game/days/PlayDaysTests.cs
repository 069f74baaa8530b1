/*
 * Exercises the day bookkeeping of User: play days and consecutive days, the end-of-day timer, the
 * capped logs, local and universal time, play time and reminders. DayWorld supplies an installed
 * player and a clock that starts at noon. MoveToNext and Jump move that clock without frames, so
 * timers fire only under Run. Most day tests arrange the player's last day or the hour, call
 * ComputePlayDays and read the counters it leaves on the player.
 */
using Zarn.Tests.online;
using Framework.Core;
using Online;
using Xunit;
using Zarn.Game;
using Zarn.Platform;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Tests.game.days;

public sealed class PlayDaysTests : IDisposable
{
    private readonly DayWorld _world = new();

    public void Dispose() => _world.Dispose();

    private User Player => _world.Player;

    [Fact]
    public void AFirstCountStartsANewDayWithoutAConsecutiveOne()
    {
        // These three battles belong to the time before the count: they move into the log as one
        // entry and the counter starts again at 0.
        Player.dailyBattleOnline = 3;
        Player.ComputePlayDays();

        Assert.Equal(1, Player.numberOfDifferentPlayDay);
        Assert.Equal(0, Player.numberOfConsecutivePlayDay);
        Assert.Equal([3], Player.allDailyBattlesLog);
        Assert.Equal(0, Player.dailyBattleOnline);
        Assert.Equal(_world.Now.Date, Player.lastPlayDay);
        Assert.Equal([_world.Now], Player.dailyLoginDate!);
    }

    [Fact]
    public void ANewDayRenewsTheDailyContentTakesTheRankAndCountsTheClubDay()
    {
        ClubManager club = ClubManager.Instance;
        (club.playerGroupID, club.allReportedClub) = ("club", ["other"]);
        SocialManager.Instance.currentWorldRank = 42;
        int renewals = 0;
        Player.NewPlayDay += () => renewals++;

        Player.ComputePlayDays();
        // The second call falls on the same day and must neither renew the content nor count
        // another club day.
        Player.ComputePlayDays();

        Assert.Equal((1, 42, 1), (renewals, Player.startOfDayRank, club.numberOfDifferentPlayDayInsideClub));
        Assert.Empty(club.allReportedClub);
    }

    /// <summary>
    /// The clock stands at noon, so 1.5 days ago is 00:00 of the previous date. That is over 24
    /// hours but only one date back, and the run grows from 5 to 6. Three days break the run to 0,
    /// and the same day leaves it at 5.
    /// </summary>
    [Theory]
    [InlineData(1.5, 6, 1)] // yesterday evening, back at noon
    [InlineData(3, 0, 1)]
    [InlineData(0, 5, 0)] // the same day again
    public void TheDayCountsFollowTheTimeSinceTheLastPlayDay(double daysAgo, int consecutive, int newDays)
    {
        Player.numberOfConsecutivePlayDay = 5;
        DateTime lastLogin = _world.Now.AddDays(-daysAgo);
        Player.lastPlayDay = lastLogin.Date;
        Player.dailyLoginDate = new ObservableList<DateTime> { lastLogin };

        Player.ComputePlayDays();

        Assert.Equal(consecutive, Player.numberOfConsecutivePlayDay);
        Assert.Equal(newDays, Player.numberOfDifferentPlayDay);
    }

    [Fact]
    public void AnUnverifiedClockCountsAConsecutiveDayOnlyOncePerCalendarDay()
    {
        Player.ComputePlayDays();
        _world.Jump(24);
        // From here on the clock counts as unverified, and the three starts below share one
        // calendar day.
        _world.Trusted.ClockReliability = 0;

        for (int start = 0; start < 3; start++) Player.ComputePlayDays();

        Assert.Equal(1, Player.numberOfConsecutivePlayDay);
        Assert.Equal(2, Player.numberOfDifferentPlayDay);
        // Only one login is listed although two days were counted, so the number of logins is no
        // measure of the days played.
        Assert.Single(Player.dailyLoginDate!);
    }

    /// <summary>
    /// The end is 06:00 of the following date, not the next 06:00 to come: from 03:00 that is 21 +
    /// 6 = 27 hours, not 3.
    /// </summary>
    [Theory]
    [InlineData(3, 27)]
    [InlineData(10, 20)]
    [InlineData(6, 24)]
    public void TheEndOfDayTimerEndsAtSixOfTheNextDate(int hour, double hoursLeft)
    {
        _world.MoveToNext(hour);
        DateTime start = _world.Now;
        Player.ComputePlayDays();

        Assert.Equal(start.AddHours(hoursLeft), Player.timerTillEndOfDay!.endDate);
        Assert.Equal(User.EndOfDayTimerId, Player.timerTillEndOfDay.optionnalID);
    }

    [Fact]
    public void TheEndOfDayCountsTheNewDayAndStartsTheNextTimer()
    {
        _world.MoveToNext(23);
        Player.ComputePlayDays();
        TimerModel first = Player.timerTillEndOfDay!;

        // Seven hours from 23:00 reach 06:00, and the extra minute carries the run past the
        // timer's end. No call to ComputePlayDays follows, so the second day is counted by the
        // timer ending.
        _world.Run(7 * 3600 + 60, 30f);

        Assert.Equal(2, Player.numberOfDifferentPlayDay);
        Assert.NotSame(first, Player.timerTillEndOfDay);
        Assert.Equal(_world.Now.Date.AddDays(1).AddHours(6), Player.timerTillEndOfDay!.endDate);
    }

    [Fact]
    public void TheCountdownsShownOnTheEndedDayCountDownToTheNextDaysEnd()
    {
        _world.MoveToNext(23);
        Player.ComputePlayDays();
        var label = new Label();
        // The label is registered with the first day's timer only. It must go on to the timer that
        // replaces it, or its text would stop changing at the day's end.
        Player.timerTillEndOfDay!.RegisterTimerLabel(label);

        _world.Run(7 * 3600 + 60, 30f);

        // Past 06:00 by a minute or so: the next day's end is about 23:59 away, not the ended count's last second.
        Assert.StartsWith("23:5", label.Text);
        string shown = label.Text;
        _world.Run(120, 30f);
        Assert.NotEqual(shown, label.Text);
        Assert.StartsWith("23:5", label.Text);
    }

    /// <summary>
    /// Stays alive and shown, and keeps the last formatted text for the test to read.
    /// </summary>
    private sealed class Label : ITimerLabel
    {
        public string? Tag => "short";

        public bool IsAlive => true;

        public bool IsShown => true;

        public TimeSpan? TimeLeft { get; set; }

        public string Text { get; private set; } = string.Empty;

        public string GetSuffix() => string.Empty;

        public void SetText(string text, params object[] args) => Text = string.Format(text, args);
    }

    [Fact]
    public void TheDebugHoursMoveLocalGameTimeButNotUniversalTime()
    {
        DateTime local = User.Now();
        DateTime universal = User.NowUniversal();
        // 28 hours is more than a day, so the offset moves the date as well as the hour.
        Player.debugHourOffset = 28;

        Assert.Equal(local.AddHours(28), User.Now());
        Assert.Equal(universal, User.NowUniversal());
    }

    [Fact]
    public void AFetchedServerTimeIsGameTimeUnlessDebugHoursAreSet()
    {
        var server = new DateTime(2026, 7, 1, 8, 0, 0, DateTimeKind.Utc);
        var fetcher = TestOnline.Add<ServerTimeFetcher>();
        // A fetch counts from one second of real time on.
        _world.Run(1, 0.5f);
        fetcher.Clock.SetCurrentServerTime(server);

        Assert.Equal(server, User.NowUniversal());
        Assert.Equal(server, User.Now());
        Player.debugHourOffset = 28;
        // With debug hours set, Now goes back to the trusted clock and adds the offset there. The
        // fetched time no longer counts for it, while NowUniversal keeps it.
        Assert.Equal(_world.Trusted.Now().AddHours(28), User.Now());
        Assert.Equal(server, User.NowUniversal());
    }

    [Fact]
    public void TheLogsKeepTheirNewestEntries()
    {
        // One login more than the list holds, an hour apart. The clock also jumps after the last
        // one, so the newest entry is 1 hour old and the oldest one kept is 100 hours old.
        for (int i = 0; i < 101; i++)
        {
            Player.RecordNewLogin();
            _world.Jump(1);
        }
        for (int day = 1; day <= 6; day++) Player.LogDailyBattle(day);

        Assert.Equal(100, Player.dailyLoginDate!.Count);
        Assert.Equal(_world.Now.AddHours(-100), Player.dailyLoginDate[0]);
        // This log runs newest first and holds five, while the logins run oldest first. Day 1 has
        // dropped out, and the average is (6 + 5 + 4 + 3 + 2) / 5 = 4.
        Assert.Equal([6, 5, 4, 3, 2], Player.allDailyBattlesLog);
        Assert.Equal(4f, Player.GetAverageDailyBattle());
    }

    [Fact]
    public void TheAverageOfAnEmptyLogIsZeroAndWithoutALogTodaysCount()
    {
        Player.allDailyBattlesLog = new ObservableList<int>();
        Assert.Equal(0f, Player.GetAverageDailyBattle());

        // A missing log differs from an empty one: the average then falls back to today's battles.
        Player.allDailyBattlesLog = null!;
        Player.dailyBattleOnline = 7;
        Assert.Equal(7f, Player.GetAverageDailyBattle());
    }

    [Fact]
    public void PlayTimeIsCountedByOneChainAndSavedInStepsOf65Seconds()
    {
        Player.StartPlayTimeMonitoring();
        // The second start must not begin another chain, or the time would be counted twice.
        Player.StartPlayTimeMonitoring();

        _world.Run(55.05);
        // The count runs one step of 5 s ahead: 60 after 55.05 s and 65 after 60.05 s. playTime
        // stays 0 until 65 is reached and then takes the whole amount. The odd 0.05 s keeps the
        // check clear of the step itself.
        Assert.Equal((60f, 0f), (Player.tempPlayTime, Player.playTime));
        _world.Run(5);
        Assert.Equal((65f, 65f), (Player.tempPlayTime, Player.playTime));
    }

    [Fact]
    public void TheRemindersReplaceTheirEarlierSelves()
    {
        Player.ScheduleCompleteTraining(30);
        // Uses the same ids as the call before, so 90 s replaces 30 s instead of adding to the
        // pending list.
        Player.ScheduleCompleteTraining(90);
        Player.ForgetToOpenChest(1);

        var pending = LocalNotificationManager.Instance.Pending;
        double Wait(string id) => (pending[id].fireDate - LocalNotificationEvent.LocalNow).TotalSeconds;
        Assert.Equal(4, pending.Count);
        Assert.Equal(("Notification.CompleteTrainingText", 90.0),
            (pending["completeTraining60"].body, Wait("completeTraining60")));
        // The hour is added to the training's own time: 90 + 3600 = 3690 s. The chest reminder
        // below gets 1 + 3600 = 3601 s in the same way.
        Assert.Equal(("Notification.CompleteTrainingText2", 3690.0),
            (pending["completeTraining1H"].body, Wait("completeTraining1H")));
        Assert.Equal(("Oops", "Oops, You forget to unlock a chest before leaving", 3601.0),
            (pending["forgetChest1H"].title, pending["forgetChest1H"].body, Wait("forgetChest1H")));
    }
}
