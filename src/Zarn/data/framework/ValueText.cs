using System.Globalization;

namespace Framework.Data;

/// <summary>
/// The one-line text form shared by the small value records: components joined by a separator, numbers in the
/// invariant culture, floats with at most seven significant digits.
/// </summary>
internal static class ValueText
{
    public const string ComponentSeparator = "; ";

    private const NumberStyles FloatStyle = NumberStyles.Float | NumberStyles.AllowThousands;

    public static string Float(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Int(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Floats(params float[] values) =>
        string.Join(ComponentSeparator, values.Select(Float));

    public static string Ints(params int[] values) =>
        string.Join(ComponentSeparator, values.Select(Int));

    /// <summary>Splits at every ";" keeping empty pieces; a missing piece is an index error when read.</summary>
    public static string[] Split(string text) => text.Split(';');

    public static int ParseInt(string piece) => int.Parse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static float ParseFloat(string piece) => float.Parse(piece, FloatStyle, CultureInfo.InvariantCulture);
}
