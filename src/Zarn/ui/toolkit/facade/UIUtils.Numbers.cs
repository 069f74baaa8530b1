using System.Globalization;
using Framework.Core;
using QuorWin.Events;
using Vexel.Tweening;

namespace QuorWin;

public static partial class UIUtils
{
    private static readonly NumberFormatInfo SpaceGrouped = SpaceGroupedFormat();

    /// <summary>The integer's decimal text padded with zeros on the left to the digit count.</summary>
    public static string FormatNumberWithZeros(int value, int digits) =>
        value.ToString(CultureInfo.InvariantCulture).PadLeft(digits, '0');

    /// <summary>
    /// The number as a whole, digits grouped by three with a space. It is single precision: taken to seven
    /// significant digits first (123456789 shows as 123 456 800), then rounded, halves away from zero.
    /// </summary>
    public static string FormatBigNumber(float number)
    {
        // Counters show these at every start: the digits go through the stack and the texts are kept.
        Span<char> digits = stackalloc char[32];
        double seven = number.TryFormat(digits, out int written, "G7", CultureInfo.InvariantCulture)
            ? double.Parse(digits[..written], CultureInfo.InvariantCulture)
            : double.Parse(number.ToString("G7", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        double whole = Math.Round(seven, MidpointRounding.AwayFromZero);
        return NumberTexts.Format(whole, "#,0", SpaceGrouped);
    }

    private static NumberFormatInfo SpaceGroupedFormat()
    {
        var format = (NumberFormatInfo)CultureInfo.InvariantCulture.NumberFormat.Clone();
        format.NumberGroupSeparator = " ";
        return NumberFormatInfo.ReadOnly(format);
    }

    /// <summary>Names the tween for debugging, formatting the text when there are arguments.</summary>
    public static void SetDebugId(Tween tween, string text, params object?[]? args) =>
        tween.SetId(args is { Length: > 0 } ? string.Format(CultureInfo.InvariantCulture, text, args) : text);

    /// <summary>Fires the element's click exactly as a tap would, when it has a click dispatcher.</summary>
    public static void SimulateClick(QRWElement? element)
    {
        if (element?.UIGameObject is { } target && target) target.GetComponent<ClickDispatcher>()?.TriggerClick();
    }
}
