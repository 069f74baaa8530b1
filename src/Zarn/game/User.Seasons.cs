using System.Text.Json.Serialization;

namespace Zarn.Game;

// Seasons: calendar months of universal game time, their countdown and their stored results.
public sealed partial class User
{
    /// <summary>The identifier of the season countdown and the callback it names.</summary>
    public const string SeasonTimerId = "StartSeasonTimer";

    public const string SeasonOverCallback = "SeasonIsOver";

    /// <summary>The countdown to the end of the month; exists only while the game runs.</summary>
    [JsonIgnore]
    public TimerModel? timerTillEndOfSeason => Seasons.TimerTillEndOfSeason;

    /// <summary>The year and month, "yyyy-MM", of a universal time.</summary>
    public static string GetSeasonString(DateTime universal) => UserSeasons.GetSeasonString(universal);

    public static string GetCurrentSeasonIndexString() => UserSeasons.GetCurrentSeasonIndexString();

    public static string GetActiveSeasonTrophyPointsLeaderboardName() =>
        UserSeasons.GetActiveSeasonTrophyPointsLeaderboardName();

    public static string GetSocialLeaderboardName() => UserSeasons.GetSocialLeaderboardName();

    /// <summary>Whole season periods from the reference date to game time now.</summary>
    public int GetCurrentSeasonIndex() => Seasons.GetCurrentSeasonIndex();

    public DateTime GetCurrentSeasonStartDate() => Seasons.GetCurrentSeasonStartDate();

    /// <summary>00:00 of the first day of the current month of game time, in universal time.</summary>
    public DateTime GetActiveSeasonStartDate() => Seasons.GetActiveSeasonStartDate();

    public DateTime GetNextSeasonStartDate() => GetActiveSeasonStartDate().AddMonths(1);

    /// <summary>(Re)starts the countdown to the end of the current month.</summary>
    public void StartSeasonTimer() => Seasons.StartSeasonTimer();

    /// <summary>The end of the season countdown: handled once per season, then the next countdown starts.</summary>
    public void SeasonIsOver(bool wasSpeedUp) => Seasons.SeasonIsOver(wasSpeedUp);

    public bool SeasonWasNotAlreadyPlayed(string? seasonString) => Seasons.SeasonWasNotAlreadyPlayed(seasonString);

    /// <summary>Keeps a copy of a season's result, once per season string.</summary>
    public void StoreSeasonResults(EndOfSeasonResult result) => Seasons.StoreSeasonResults(result);
}
