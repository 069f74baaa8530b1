/*
 * Lists clock readings and offsets as two text columns. OnInit starts with fresh lists and calls
 * UpdateTime, which clears them, adds one caption and one value per line through AddValue, writes
 * both columns and schedules itself again. The lists live in a WorldLocal holder and keep the last
 * refresh readable through texts and values.
 */
using System.Globalization;
using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.Game;
using Zarn.Platform;

namespace Zarn.Screens;

/// <summary>The trusted clock beside the device clock and the offsets between them, read again every second.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_UnbiasedTimeDebug_Root
{
    /// <summary>
    /// K prints the offset of a DateTimeOffset, such as +02:00; for a DateTime it depends on the
    /// Kind, giving Z for UTC and nothing for Unspecified.
    /// </summary>
    public const string Pattern = "dd/MM/yyyy - HH:mm:ss K";
    public const string Absent = "null ";
    public const float RefreshSeconds = 1f;

    private static readonly WorldLocal<Rows> _rows = new(static () => new Rows());

    /// <summary>The row captions of the last refresh.</summary>
    public static List<string> texts => _rows.Value.Texts;

    /// <summary>The row values of the last refresh.</summary>
    public static List<string> values => _rows.Value.Values;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        _rows.Value.Texts = [];
        _rows.Value.Values = [];
        UpdateTime(element);
    }

    public static void UpdateTime(QRWElement? element)
    {
        // Returning here also ends the refresh chain, as the next call is scheduled only at the
        // end.
        if (!DebugPanels.Allowed || element == null || element.IsDestroyed) return;
        texts.Clear();
        values.Clear();
        UnbiasedTime clock = UnbiasedTime.Instance;
        // The device time is read once, so the local lines below differ only by their offsets.
        DateTimeOffset local = clock.DeviceLocalNow;
        long extra = QRUserData.Instance?.UnbiasedTimeLocalOffset ?? 0;
        AddValue(element, "Unbiased", Format(clock.Now()));
        // An empty pair makes a blank line in both columns and keeps them level.
        AddValue(element, string.Empty, string.Empty);
        AddValue(element, "Unbiased online",
            clock.onlineTimeOffset is { } online ? Format(local.AddSeconds(-online)) : null);
        AddValue(element, "Unbiased local", Format(local.AddSeconds(-clock.localTimeOffset)));
        // Offsets are seconds the device runs ahead, so they are subtracted: 30 and an extra 10
        // move the local time back 40 seconds.
        AddValue(element, "Unbiased local (fixed)", Format(local.AddSeconds(-(clock.localTimeOffset + extra))));
        AddValue(element, string.Empty, string.Empty);
        AddValue(element, "Local", Format(local));
        AddValue(element, string.Empty, string.Empty);
        AddValue(element, "onlineTimeOffset", clock.onlineTimeOffset);
        AddValue(element, "localTimeOffset", clock.localTimeOffset);
        AddValue(element, "LocalUnbiasedTimeOffset", extra);
        UIUtils.SetTextSimple(element.FindChild("Texts", true), string.Join("\n", texts));
        UIUtils.SetTextSimple(element.FindChild("Values", true), string.Join("\n", values));
        ScriptUtils.CallDelayed(RefreshSeconds, element, nameof(UpdateTime), []);
    }

    /// <summary>
    /// Both lists grow together, so a caption and its value share an index; a null value becomes
    /// the Absent text rather than an empty line.
    /// </summary>
    public static void AddValue(QRWElement? element, string text, object? value)
    {
        texts.Add(text);
        values.Add(value == null ? Absent : Convert.ToString(value, CultureInfo.InvariantCulture) ?? Absent);
    }

    private static string Format(DateTimeOffset time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    private static string Format(DateTime time) => time.ToString(Pattern, CultureInfo.InvariantCulture);

    private sealed class Rows
    {
        public List<string> Texts = [];
        public List<string> Values = [];
    }
}
