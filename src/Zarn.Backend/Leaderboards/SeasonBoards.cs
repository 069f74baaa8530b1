using System.Globalization;

namespace Zarn.Backend.Leaderboards;

/// <summary>The names the game gives its season boards: its month, in universal time.</summary>
public static class SeasonBoards
{
    /// <summary>The season trophy board at <paramref name="now"/>: "trophyPoints-" and the year and month.</summary>
    public static string Trophies(DateTimeOffset now) =>
        "trophyPoints-" + now.UtcDateTime.ToString("yyyy-MM", CultureInfo.InvariantCulture);
}
