namespace Zarn.Game;

// Game time as the season rules read it: the trusted clock's local time and its universal form.
public sealed partial class User
{
    private static DateTime GameNow() => UnbiasedTime.Instance.Now();

    private static DateTime GameNowUniversal() => ToUniversal(GameNow());

    // Game time carries no kind: its zone is the world clock's, never the machine's.
    private static DateTime ToUniversal(DateTime local) =>
        TimeZoneInfo.ConvertTimeToUtc(DateTime.SpecifyKind(local, DateTimeKind.Unspecified),
            Framework.Core.WorldClock.Current.LocalTimeZone);
}
