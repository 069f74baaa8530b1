using System.Globalization;
using Framework.Data;

namespace Framework.Core;

/// <summary>
/// Colour conversions between engine colours, data-record colours and the interface mark-up's hexadecimal
/// texts, opacity changes and interpolation along colour keys. Pure.
/// </summary>
public static partial class ColorHelper
{
    /// <summary>Lower-case hexadecimal, at least two digits per channel (more above 255).</summary>
    public static string IntToHexa(int r, int g, int b) =>
        string.Format(CultureInfo.InvariantCulture, "{0:x2}{1:x2}{2:x2}", r, g, b);

    public static string IntToHexa(int r, int g, int b, int a) =>
        string.Format(CultureInfo.InvariantCulture, "{0:x2}{1:x2}{2:x2}{3:x2}", r, g, b, a);

    public static string ToHexa(Color3Data? color) => color == null ? "ffffff" : IntToHexa(color.R, color.G, color.B);

    public static string ToHexa(Color4Data? color) =>
        color == null ? "ffffffff" : IntToHexa(color.R, color.G, color.B, color.A);

    /// <summary>Red, green and blue only; the alpha is left out.</summary>
    public static string ToHexa3(Color4Data? color) => color == null ? "ffffff" : IntToHexa(color.R, color.G, color.B);
}
