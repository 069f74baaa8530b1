using System.Globalization;
using Vexel;

namespace Zarn.Battle;

/// <summary>
/// The text of a unit's "is STUCK at" warning, kept while the unit's name and the place as written stay the
/// same: a unit stuck again where it was stuck before logs the same text without building it again.
/// </summary>
internal sealed class StuckWarningText
{
    public const string Middle = " is STUCK at ";

    // Longer names than this fit no buffer on the stack: they build their text each time.
    private const int MaxLength = 256;

    private string _text = string.Empty;

    /// <summary>"name is STUCK at (x, y, z)", the place as <see cref="Vector3.ToString()"/> writes it.</summary>
    public string For(string name, Vector3 at)
    {
        Span<char> buffer = stackalloc char[MaxLength];
        if (!TryWrite(buffer, name, at, out int length)) return name + Middle + at;
        Span<char> text = buffer[..length];
        if (!text.SequenceEqual(_text)) _text = new string(text);
        return _text;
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
