using System.Globalization;

namespace Framework.Core;

/// <summary>
/// Colour conversions between engine colours and the interface mark-up's hexadecimal texts, opacity changes and
/// interpolation along colour keys. Pure. The data records' colours convert through the data layer's
/// <c>ColorHelper.ToHexa</c> and <c>ColorHelper.ToColor</c> overloads.
/// </summary>
public static partial class ColorHelper
{
    /// <summary>Lower-case hexadecimal, at least two digits per channel (more above 255).</summary>
    public static string IntToHexa(int r, int g, int b) =>
        string.Format(CultureInfo.InvariantCulture, "{0:x2}{1:x2}{2:x2}", r, g, b);

    public static string IntToHexa(int r, int g, int b, int a) =>
        string.Format(CultureInfo.InvariantCulture, "{0:x2}{1:x2}{2:x2}{3:x2}", r, g, b, a);
}
