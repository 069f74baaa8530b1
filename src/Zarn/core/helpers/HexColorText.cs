using System.Globalization;

namespace Framework.Core;

/// <summary>
/// Reads the hexadecimal colour texts of the interface mark-up: "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA",
/// with "#", "0x" or no prefix. Channels come out in 0..1; alpha is 1 when not given.
/// </summary>
internal static class HexColorText
{
    public static bool TryParse(string text, out float r, out float g, out float b, out float a)
    {
        r = g = b = a = 1f;
        string s = text.Replace("0x", "#", StringComparison.Ordinal);
        if (s.Length > 0 && s[0] != '#') s = "#" + s;
        if (s.Length < 2) return false;
        var digits = s.AsSpan(1);
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
            return false;
        switch (digits.Length)
        {
            case 3: (r, g, b) = (Short(v >> 8), Short(v >> 4), Short(v)); return true;
            case 4: (r, g, b, a) = (Short(v >> 12), Short(v >> 8), Short(v >> 4), Short(v)); return true;
            case 6: (r, g, b) = (Byte(v >> 16), Byte(v >> 8), Byte(v)); return true;
            case 8: (r, g, b, a) = (Byte(v >> 24), Byte(v >> 16), Byte(v >> 8), Byte(v)); return true;
            default: return false;
        }
    }

    private static float Short(uint v) => (v & 0xF) * 17 / 255f;

    private static float Byte(uint v) => (v & 0xFF) / 255f;
}
