namespace Vexel.UI;

/// <summary>
/// A piece of one line in one span's colour and face, x in pixels from the line's start: the characters from
/// <paramref name="Start"/> of the span's string <paramref name="Source"/>, so laying out makes no strings.
/// </summary>
public readonly record struct UITextPiece(string Source, int Start, int Length, int Span, float X, float Width)
{
    /// <summary>The piece's characters, read where they lie.</summary>
    public ReadOnlySpan<char> Chars => Source.AsSpan(Start, Length);

    /// <summary>The piece's characters as a string: the span's own when the piece is all of it, else made at each
    /// read.</summary>
    public string Text => Start == 0 && Length == Source.Length ? Source : new string(Chars);
}
