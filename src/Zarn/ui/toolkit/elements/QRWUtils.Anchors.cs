using System.Text;
using Framework.QuorWin;

namespace QuorWin;

public static partial class QRWUtils
{
    private const AnchorBitfield AllSides = AnchorBitfield.Right | AnchorBitfield.Left | AnchorBitfield.Top
        | AnchorBitfield.Bottom;

    /// <summary>Comma-separated flag names in any case, or a decimal flag value; empty is None.</summary>
    /// <exception cref="ArgumentException">A name that is no flag.</exception>
    public static AnchorBitfield ConvertAnchorBitField(string? text)
    {
        if (string.IsNullOrEmpty(text)) return AnchorBitfield.None;
        try
        {
            return Enum.Parse<AnchorBitfield>(text, ignoreCase: true);
        }
        catch (ArgumentException ex)
        {
            throw new ArgumentException("Not an anchor text: '" + text + "'", nameof(text), ex);
        }
    }

    /// <summary>"None", or the set flags in the order Top, Bottom, Left, Right, joined by ", ".</summary>
    /// <exception cref="ArgumentException">A value that is not None but carries none of the four flags.</exception>
    public static string ConvertAnchorBitField(AnchorBitfield anchor)
    {
        if (anchor == AnchorBitfield.None) return "None";
        if ((anchor & AllSides) == 0) throw new ArgumentException("Not an anchor: " + (int)anchor, nameof(anchor));
        var text = _anchorText ??= new StringBuilder(26);
        text.Clear();
        if (anchor.HasFlag(AnchorBitfield.Top)) text.Append("Top, ");
        if (anchor.HasFlag(AnchorBitfield.Bottom)) text.Append("Bottom, ");
        if (anchor.HasFlag(AnchorBitfield.Left)) text.Append("Left, ");
        if (anchor.HasFlag(AnchorBitfield.Right)) text.Append("Right, ");
        text.Length -= 2;
        return text.ToString();
    }

    /// <summary>The sides a content anchor point stands for; Center is all four, a value outside 0–8 None.</summary>
    public static AnchorBitfield ConvertAnchorPoint(QRWAnchorPoint point) => point switch
    {
        QRWAnchorPoint.TopLeft => AnchorBitfield.Top | AnchorBitfield.Left,
        QRWAnchorPoint.Top => AnchorBitfield.Top,
        QRWAnchorPoint.TopRight => AnchorBitfield.Top | AnchorBitfield.Right,
        QRWAnchorPoint.Left => AnchorBitfield.Left,
        QRWAnchorPoint.Center => AllSides,
        QRWAnchorPoint.Right => AnchorBitfield.Right,
        QRWAnchorPoint.BottomLeft => AnchorBitfield.Bottom | AnchorBitfield.Left,
        QRWAnchorPoint.Bottom => AnchorBitfield.Bottom,
        QRWAnchorPoint.BottomRight => AnchorBitfield.Bottom | AnchorBitfield.Right,
        _ => AnchorBitfield.None,
    };
}
