using System.Globalization;

namespace Framework.QuorWin.Editors;

/// <summary>The editor's colour: three bytes with decimal and packed forms.</summary>
public sealed class QRWColor
{
    public QRWColor()
    {
    }

    public QRWColor(byte red, byte green, byte blue)
    {
        Red = red;
        Green = green;
        Blue = blue;
    }

    /// <exception cref="ArgumentException">Not exactly three entries.</exception>
    public QRWColor(byte[] rgb)
    {
        if (rgb.Length != 3) throw new ArgumentException("Array must have a length of 3.", nameof(rgb));
        (Red, Green, Blue) = (rgb[0], rgb[1], rgb[2]);
    }

    /// <summary>Red from bits 16–23, green 8–15, blue 0–7.</summary>
    public QRWColor(int argb) => SetPacked(argb);

    /// <summary>Up to eight hex digits, no prefix, blanks around allowed; anything else leaves black.</summary>
    public QRWColor(string? hexa)
    {
        var style = NumberStyles.AllowHexSpecifier | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite;
        if (uint.TryParse(hexa ?? "000000", style, CultureInfo.InvariantCulture, out uint value))
        {
            SetPacked(unchecked((int)value));
        }
    }

    public byte Red { get; set; }

    public byte Green { get; set; }

    public byte Blue { get; set; }

    public byte[] GetRGB() => new[] { Red, Green, Blue };

    /// <summary>Alpha 255 in the top byte, then red, green and blue.</summary>
    public int GetARGB() => unchecked((int)(0xFF000000u | (uint)(Red << 16) | (uint)(Green << 8) | Blue));

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0} {1} {2}", Red, Green, Blue);

    private void SetPacked(int argb)
    {
        Red = (byte)((argb >> 16) & 0xFF);
        Green = (byte)((argb >> 8) & 0xFF);
        Blue = (byte)(argb & 0xFF);
    }
}
