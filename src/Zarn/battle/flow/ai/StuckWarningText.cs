using System.Globalization;
using Vexel;

namespace Zarn.Battle;

/// <summary>
/// Writes a unit's "is STUCK at" warning into a buffer of its own, reused from one warning to the next, so the
/// warning is logged from its characters without a text of its own.
/// </summary>
internal sealed class StuckWarningText
{
    public const string Middle = " is STUCK at ";

    private char[] _buffer = new char[128];

    /// <summary>"name is STUCK at (x, y, z)", the place as <see cref="Vector3.ToString()"/> writes it. The
    /// characters are valid until the next call.</summary>
    public ReadOnlySpan<char> Write(string name, Vector3 at)
    {
        int length;
        // A longer name than the buffer holds grows it once; the same unit's next warnings fit.
        while (!TryWrite(_buffer, name, at, out length)) _buffer = new char[_buffer.Length * 2];
        return _buffer.AsSpan(0, length);
    }

    private static bool TryWrite(Span<char> buffer, string name, Vector3 at, out int length)
    {
        length = 0;
        return Append(buffer, ref length, name) && Append(buffer, ref length, Middle)
            && Append(buffer, ref length, "(") && Append(buffer, ref length, at.x)
            && Append(buffer, ref length, ", ") && Append(buffer, ref length, at.y)
            && Append(buffer, ref length, ", ") && Append(buffer, ref length, at.z)
            && Append(buffer, ref length, ")");
    }

    private static bool Append(Span<char> buffer, ref int length, string part)
    {
        if (!part.AsSpan().TryCopyTo(buffer[length..])) return false;
        length += part.Length;
        return true;
    }

    // The same format and culture as the vector's own text.
    private static bool Append(Span<char> buffer, ref int length, float value)
    {
        if (!value.TryFormat(buffer[length..], out int written, "F2", CultureInfo.InvariantCulture)) return false;
        length += written;
        return true;
    }
}
