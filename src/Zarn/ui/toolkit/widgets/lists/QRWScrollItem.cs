using Vexel;

namespace QuorWin;

/// <summary>
/// One data object of a recycled list with its place in the content; it has an element only while visible.
/// Its bounds live in the visible zone's frame once <see cref="UpdateBounds"/> has run.
/// </summary>
public sealed class QRWScrollItem
{
    private Rect _bounds;

    public QRWScrollItem(object? data, string? window) => (Data, Window) = (data, window);

    public object? Data { get; }

    /// <summary>The window id that draws the item; null when no template matched.</summary>
    public string? Window { get; }

    public Rect Bounds
    {
        get => _bounds;
        set => _bounds = value;
    }

    public float Width
    {
        get => _bounds.width;
        set => _bounds = new Rect(_bounds.x, _bounds.y, value, _bounds.height);
    }

    public float Height
    {
        get => _bounds.height;
        set => _bounds = new Rect(_bounds.x, _bounds.y, _bounds.width, value);
    }

    public float OffsetX { get; set; }
    public float OffsetY { get; set; }
    public bool IsVisible { get; set; }
    public bool IsAssetLoaded { get; set; }
    public int Index { get; set; }
    public int Line { get; set; } = -1;
    public QRWElement? Element { get; set; }
    public QRWScrollItem? PreviousItem { get; set; }
    public QRWScrollItem? NextItem { get; set; }

    /// <summary>Places the bounds at the item's offsets minus the visible zone's offset; the size stays.</summary>
    public void UpdateBounds(Vector2 additionalOffset) =>
        _bounds = new Rect(OffsetX - additionalOffset.x, OffsetY - additionalOffset.y, _bounds.width, _bounds.height);

    /// <summary>
    /// A sized item overlaps on shared interior area (touching edges do not count); a 0 × 0 item overlaps a
    /// rectangle that contains its position (lower edges included, upper ones excluded).
    /// </summary>
    public bool Overlaps(Rect rectangle)
    {
        if (_bounds.width != 0f || _bounds.height != 0f) return _bounds.Overlaps(rectangle);
        return rectangle.Contains(new Vector2(_bounds.x, _bounds.y));
    }
}
