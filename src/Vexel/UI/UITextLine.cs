namespace Vexel.UI;

/// <summary>
/// One laid-out line: its pieces and its width in pixels. Lines are refilled by the next layout of the list
/// that holds them, so read them before laying out again.
/// </summary>
public sealed class UITextLine
{
    private readonly List<UITextPiece> _pieces = new();

    /// <summary>The pieces from left to right.</summary>
    public IReadOnlyList<UITextPiece> Pieces => _pieces;

    /// <summary>The line's width in pixels.</summary>
    public float Width { get; private set; }

    /// <summary>The index, in the spans' text put together, of the line's first character.</summary>
    public int Start { get; private set; }

    /// <summary>The index just past the line's last character shown (trailing spaces and the break left out).
    /// </summary>
    public int End { get; private set; }

    internal List<UITextPiece> Refill()
    {
        Width = 0f;
        return _pieces;
    }

    internal void Finish(int pieceCount, float width, int start, int end)
    {
        if (_pieces.Count > pieceCount) _pieces.RemoveRange(pieceCount, _pieces.Count - pieceCount);
        (Width, Start, End) = (width, start, end);
    }
}
