/*
 * Names seasons by the calendar month of universal game time, derives the leaderboard names from
 * that and runs the countdown to the month's end. StartSeasonTimer registers the end callback and
 * starts a TimerModel; when it ends, the callback reaches the user's SeasonIsOver, and the season
 * handling here starts the next countdown. Season progress and stored results live on the User, so
 * only the running timer is held here. A separate count, in fixed periods from an A/B-tested
 * reference date, gives the season index and the start date of the current period.
 */
using System.Globalization;
using Framework.Core;
using QuorData;
using Zarn.Social;

namespace Zarn.Game;

/// <summary>Seasons: calendar months of universal game time, their countdown and their stored results.</summary>
internal sealed class UserSeasons
{
    private const string TrophyBoardPrefix = "trophyPoints-";
    private const string SocialBoardPrefix = "socialvalue_1";

    // The reference date is written day first, as in France; read with fixed formats so no culture data is needed.
    private static readonly string[] ReferenceFormats =
        ["dd/MM/yyyy HH:mm:ss", "dd/MM/yyyy HH:mm", "dd/MM/yyyy", "d/M/yyyy H:mm:ss", "d/M/yyyy"];

    private readonly User _user;

    public UserSeasons(User user) => _user = user;

    public TimerModel? TimerTillEndOfSeason { get; private set; }

    public static string GetSeasonString(DateTime universal) =>
        universal.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    public static string GetCurrentSeasonIndexString() => GetSeasonString(User.NowUniversal());

    public static string GetActiveSeasonTrophyPointsLeaderboardName() =>
        TrophyBoardPrefix + GetCurrentSeasonIndexString();

    public static string GetSocialLeaderboardName() => SocialBoardPrefix + GetCurrentSeasonIndexString();

    /// <summary>
    /// The cast drops the unfinished period: 2.9 periods since the reference give 2.
    /// </summary>
    public int GetCurrentSeasonIndex()
    {
        double period = SeasonPeriodSeconds();
        DateTime reference = ToUniversal(SeasonReference());
        // Local game time less a universal reference: the local offset is part of the difference, as written.
        return (int)((User.Now() - reference).TotalSeconds / period);
    }

    /// <summary>
    /// Both sides of the subtraction are local game time here, and only the result is converted.
    /// With a period of 7 days and 17 days elapsed, the start is 14 days after the reference.
    /// </summary>
    public DateTime GetCurrentSeasonStartDate()
    {
        double period = SeasonPeriodSeconds();
        DateTime reference = SeasonReference();
        int periods = (int)((User.Now() - reference).TotalSeconds / period);
        return ToUniversal(reference.AddSeconds((float)(period * periods)));
    }

    /// <summary>
    /// Also fills an empty activeSeasonString, so calling it can change the user. On the 17th it
    /// adds 1 - 17 = -16 days, which lands on the 1st.
    /// </summary>
    public DateTime GetActiveSeasonStartDate()
    {
        if (string.IsNullOrEmpty(_user.activeSeasonString)) _user.activeSeasonString = GetCurrentSeasonIndexString();
        DateTime now = User.NowUniversal();
        return DateTime.SpecifyKind(now.Date.AddDays(1 - now.Day), DateTimeKind.Utc);
    }

    public void StartSeasonTimer()
    {
        TimerCallbacks.Register<User>(User.SeasonOverCallback, static (user, speedUp) => user.SeasonIsOver(speedUp));
        // Destroying the old timer kills its scheduler, so two countdowns can't both end the
        // season.
        TimerTillEndOfSeason?.Destroy();
        var timer = new TimerModel(User.SeasonTimerId);
        TimerTillEndOfSeason = timer;
        DateTime start = GetActiveSeasonStartDate();
        // The length follows the month: 30 days give 2,592,000 seconds. With false for autoKill
        // the ended timer stays until the next start destroys it.
        timer.StartTimer(start, (start.AddMonths(1) - start).TotalSeconds, _user, User.SeasonOverCallback, false);
        // A pending result with a non-zero rank holds activeSeasonString where it is; it is
        // dropped once its season is among the stored results.
        if (_user.pendingSeasonResults is not { lastSeasonRank: not 0 } pending)
        {
            _user.activeSeasonString = GetCurrentSeasonIndexString();
        }
        else if (!SeasonWasNotAlreadyPlayed(pending.seasonString))
        {
            _user.pendingSeasonResults = null;
        }
    }

    public void SeasonIsOver(bool wasSpeedUp)
    {
        string season = GetCurrentSeasonIndexString();
        // A sped-up end comes while the month still runs, so the next month's name is compared;
        // otherwise the check below would see the active season as current and return. December
        // gives January of the next year.
        if (wasSpeedUp)
        {
            DateTime now = User.Now();
            season = GetSeasonString(new DateTime(now.Year, now.Month, 1).AddMonths(1));
        }
        if (_user.activeSeasonString == season || !SeasonWasNotAlreadyPlayed(_user.activeSeasonString)) return;
        _user.lastSeasonRank = SocialManager.Instance.currentWorldRank;
        // Runs before the restart, because StartSeasonTimer decides by the pendingSeasonResults it
        // finds.
        if (GeneralGameDataManager.Main?.endOfSeasonScript is { Length: > 0 } script) RecordScripts.Run(script);
        StartSeasonTimer();
    }

    public bool SeasonWasNotAlreadyPlayed(string? seasonString) =>
        _user.previousSeasonResults is not { } results || results.All(r => r.seasonString != seasonString);

    public void StoreSeasonResults(EndOfSeasonResult result)
    {
        _user.previousSeasonResults ??= new ObservableList<EndOfSeasonResult>();
        if (!SeasonWasNotAlreadyPlayed(result.seasonString)) return;
        // Stores a new object, so later changes to the caller's result don't reach the history.
        _user.previousSeasonResults.Add(new EndOfSeasonResult
        {
            seasonString = result.seasonString, seasonIndex = result.seasonIndex,
            lastSeasonRank = result.lastSeasonRank, lastSeasonTrophies = result.lastSeasonTrophies,
            earnedLegendaryTrophies = result.earnedLegendaryTrophies, totalPlayers = result.totalPlayers,
        });
    }

    /// <summary>
    /// A missing or zero periodicity throws, which keeps the divisions by the period valid.
    /// </summary>
    private static double SeasonPeriodSeconds() =>
        GeneralGameDataManager.Main?.seasonPeriodicity?.GetTimeInSeconds() is > 0 and var seconds
            ? seconds
            : throw new InvalidOperationException("The general data has no season periodicity");

    // Game time carries no kind: its zone is the world clock's, never the machine's.
    private static DateTime ToUniversal(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified),
            WorldClock.Current.LocalTimeZone);

    // The A/B-tested reference date for the player's group, recorded like every A/B value.
    private DateTime SeasonReference()
    {
        ABTestingData? test = GeneralGameDataManager.Main?.seasonReferenceDateAsString;
        string text = test?.GetString(_user.randomGroup) ?? string.Empty;
        if (test?.ID != null)
        {
            _user.allABTesting ??= new ObservableDictionary<string, string>();
            // Recorded before parsing, so the text is kept even if ParseExact then throws.
            _user.allABTesting[test.ID] = text;
        }
        return DateTime.ParseExact(text.Trim(), ReferenceFormats, CultureInfo.InvariantCulture, DateTimeStyles.None);
    }
}
