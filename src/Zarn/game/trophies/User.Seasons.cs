using System.Globalization;
using System.Text.Json.Serialization;
using Framework.Core;
using QuorData;
using Zarn.Social;

namespace Zarn.Game;

// Seasons: calendar months of universal game time, their countdown and their stored results.
public sealed partial class User
{
    /// <summary>The identifier of the season countdown and the callback it names.</summary>
    public const string SeasonTimerId = "StartSeasonTimer";

    public const string SeasonOverCallback = "SeasonIsOver";

    private const string TrophyBoardPrefix = "trophyPoints-";
    private const string SocialBoardPrefix = "socialvalue_1";

    // The reference date is written day first, as in France; read with fixed formats so no culture data is needed.
    private static readonly string[] ReferenceFormats =
        ["dd/MM/yyyy HH:mm:ss", "dd/MM/yyyy HH:mm", "dd/MM/yyyy", "d/M/yyyy H:mm:ss", "d/M/yyyy"];

    /// <summary>The countdown to the end of the month; exists only while the game runs.</summary>
    [JsonIgnore]
    public TimerModel? timerTillEndOfSeason { get; private set; }

    /// <summary>The year and month, "yyyy-MM", of a universal time.</summary>
    public static string GetSeasonString(DateTime universal) =>
        universal.ToString("yyyy-MM", CultureInfo.InvariantCulture);

    public static string GetCurrentSeasonIndexString() => GetSeasonString(GameNowUniversal());

    public static string GetActiveSeasonTrophyPointsLeaderboardName() =>
        TrophyBoardPrefix + GetCurrentSeasonIndexString();

    public static string GetSocialLeaderboardName() => SocialBoardPrefix + GetCurrentSeasonIndexString();

    /// <summary>Whole season periods from the reference date to game time now.</summary>
    public int GetCurrentSeasonIndex()
    {
        double period = SeasonPeriodSeconds();
        DateTime reference = ToUniversal(SeasonReference());
        // Local game time less a universal reference: the local offset is part of the difference, as written.
        return (int)((GameNow() - reference).TotalSeconds / period);
    }

    public DateTime GetCurrentSeasonStartDate()
    {
        double period = SeasonPeriodSeconds();
        DateTime reference = SeasonReference();
        int periods = (int)((GameNow() - reference).TotalSeconds / period);
        return ToUniversal(reference.AddSeconds((float)(period * periods)));
    }

    /// <summary>00:00 of the first day of the current month of game time, in universal time.</summary>
    public DateTime GetActiveSeasonStartDate()
    {
        if (string.IsNullOrEmpty(activeSeasonString)) activeSeasonString = GetCurrentSeasonIndexString();
        DateTime now = GameNowUniversal();
        return DateTime.SpecifyKind(now.Date.AddDays(1 - now.Day), DateTimeKind.Utc);
    }

    public DateTime GetNextSeasonStartDate() => GetActiveSeasonStartDate().AddMonths(1);

    /// <summary>(Re)starts the countdown to the end of the current month.</summary>
    public void StartSeasonTimer()
    {
        TimerCallbacks.Register<User>(SeasonOverCallback, static (user, speedUp) => user.SeasonIsOver(speedUp));
        timerTillEndOfSeason?.Destroy();
        var timer = new TimerModel(SeasonTimerId);
        timerTillEndOfSeason = timer;
        DateTime start = GetActiveSeasonStartDate();
        timer.StartTimer(start, (start.AddMonths(1) - start).TotalSeconds, this, SeasonOverCallback, false);
        if (pendingSeasonResults is not { lastSeasonRank: not 0 } pending)
        {
            activeSeasonString = GetCurrentSeasonIndexString();
        }
        else if (!SeasonWasNotAlreadyPlayed(pending.seasonString))
        {
            pendingSeasonResults = null;
        }
    }

    /// <summary>The end of the season countdown: handled once per season, then the next countdown starts.</summary>
    public void SeasonIsOver(bool wasSpeedUp)
    {
        string season = GetCurrentSeasonIndexString();
        if (wasSpeedUp)
        {
            DateTime now = GameNow();
            season = GetSeasonString(new DateTime(now.Year, now.Month, 1).AddMonths(1));
        }
        if (activeSeasonString == season || !SeasonWasNotAlreadyPlayed(activeSeasonString)) return;
        lastSeasonRank = SocialManager.Instance.currentWorldRank;
        if (GeneralGameDataManager.Main?.endOfSeasonScript is { Length: > 0 } script) RecordScripts.Run(script);
        StartSeasonTimer();
    }

    public bool SeasonWasNotAlreadyPlayed(string? seasonString) =>
        previousSeasonResults == null || previousSeasonResults.All(r => r.seasonString != seasonString);

    /// <summary>Keeps a copy of a season's result, once per season string.</summary>
    public void StoreSeasonResults(EndOfSeasonResult result)
    {
        previousSeasonResults ??= new ObservableList<EndOfSeasonResult>();
        if (!SeasonWasNotAlreadyPlayed(result.seasonString)) return;
        previousSeasonResults.Add(new EndOfSeasonResult
        {
            seasonString = result.seasonString, seasonIndex = result.seasonIndex,
            lastSeasonRank = result.lastSeasonRank, lastSeasonTrophies = result.lastSeasonTrophies,
            earnedLegendaryTrophies = result.earnedLegendaryTrophies, totalPlayers = result.totalPlayers,
        });
    }

    private static double SeasonPeriodSeconds() =>
        GeneralGameDataManager.Main?.seasonPeriodicity?.GetTimeInSeconds() is > 0 and var seconds
            ? seconds
            : throw new InvalidOperationException("The general data has no season periodicity");

    // The A/B-tested reference date for the player's group, recorded like every A/B value.
    private DateTime SeasonReference()
    {
        ABTestingData? test = GeneralGameDataManager.Main?.seasonReferenceDateAsString;
        string text = test?.GetString(randomGroup) ?? string.Empty;
        if (test?.ID != null)
        {
            allABTesting ??= new ObservableDictionary<string, string>();
            allABTesting[test.ID] = text;
        }
        return DateTime.ParseExact(text.Trim(), ReferenceFormats, CultureInfo.InvariantCulture, DateTimeStyles.None);
    }
}
