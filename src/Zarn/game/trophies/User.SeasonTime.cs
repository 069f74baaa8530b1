namespace Zarn.Game;

// Game time as the season rules read it: the record's game time, local and universal.
public sealed partial class User
{
    private static DateTime GameNow() => Now();

    private static DateTime GameNowUniversal() => NowUniversal();

    // Game time carries no kind: its zone is the world clock's, never the machine's.
    private static DateTime ToUniversal(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified),
            Framework.Core.WorldClock.Current.LocalTimeZone);
}
