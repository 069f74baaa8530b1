using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The club test screen's clock lines, which refresh themselves once a second while they exist.</summary>
public static class DebugClubLabels
{
    public const float RefreshSeconds = 1f;
    public const string Refresh = "Refresh";

    /// <summary>Calls the label's own refresh a second later, unless the label is gone by then.</summary>
    public static void RefreshLater(QRWElement label) => ScriptUtils.CallDelayed(RefreshSeconds, () =>
    {
        if (!label.IsDestroyed) label.CallFunction(Refresh, []);
    });

    /// <summary>Writes a clock line, the time in round-trip form in the line's format, and its refresh a second
    /// later.</summary>
    public static void ShowClock(QRWElement label, string format, DateTime now)
    {
        string text = now.ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        UIUtils.SetText(label, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, text));
        RefreshLater(label);
    }

    /// <summary>The device clock's now, in universal time.</summary>
    public static DateTime DeviceNow() => Vexel.Time.utcNow;
}
