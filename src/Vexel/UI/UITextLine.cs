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

    internal List<UITextPiece> Refill()
    {
        Width = 0f;
        return _pieces;
    }

    internal void Finish(int pieceCount, float width)
    {
        if (_pieces.Count > pieceCount) _pieces.RemoveRange(pieceCount, _pieces.Count - pieceCount);
        Width = width;
    }
}
