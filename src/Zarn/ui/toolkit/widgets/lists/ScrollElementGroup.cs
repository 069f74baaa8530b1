/*
 * Collects list entries until their summed template sizes fill the host's panel along the scroll
 * axis, then makes and loads their elements together. Entries go in through AddElement first, and
 * StartInitialize follows once. A group reads its offset from its predecessor, and a change in
 * size or offset is passed on to its successor. The bounds combine that offset with the scroll, so
 * Overlaps can tell whether the group is in view.
 */
using Framework.AssetManagement;
using Vexel;

namespace QuorWin;

/// <summary>
/// About one screenful of list entries, created and loaded together; groups are linked in list order and each
/// starts where the previous one ends along the scroll axis.
/// </summary>
public sealed class ScrollElementGroup
{
    private readonly IScrollElementHost _parent;
    private readonly List<ScrollElement> _elements = new();
    private readonly List<bool> _elementsLoaded = new();
    private ScrollElementGroup? _previousGroup;
    private ScrollElementGroup? _nextGroup;
    private float _width, _height, _offsetX, _offsetY, _scrollOffsetX, _scrollOffsetY;
    private Rect _bounds;

    public ScrollElementGroup(IScrollElementHost scrollArea)
    {
        _parent = scrollArea;
        // The cross-axis size is fixed here from the largest template known so far; the
        // scroll-axis size starts at 0 and grows with each entry.
        if (scrollArea.IsHorizontal) _height = scrollArea.Template.Height;
        else _width = scrollArea.Template.Width;
        _bounds = new Rect(0f, 0f, _width, _height);
    }

    public IReadOnlyList<ScrollElement> Elements => _elements;

    public Rect Bounds => _bounds;

    public bool IsFull { get; private set; }

    public bool IsFullyLoaded { get; private set; }

    public ScrollElementGroup? PreviousGroup
    {
        get => _previousGroup;
        set
        {
            _previousGroup = value;
            UpdateOffset();
        }
    }

    public ScrollElementGroup? NextGroup
    {
        get => _nextGroup;
        set
        {
            _nextGroup = value;
            _nextGroup?.UpdateOffset();
        }
    }

    /// <exception cref="InvalidOperationException">No template draws the data's type.</exception>
    public void AddElement(object data, int index)
    {
        // The template is picked from the raw data, before ResolveData may swap the object that
        // gets bound.
        ScrollElementTemplate template = _parent.Template.GetTemplate(data.GetType(), data)
            ?? throw new InvalidOperationException(string.Format("Failed to find template for data type {0}",
                data.GetType()));
        if (_parent.Info.ResolveData is { } resolve) data = resolve(data) ?? data;
        _elements.Add(new ScrollElement(data, index, template, _parent.Content));
        _elementsLoaded.Add(false);
        if (_parent.IsHorizontal) _width += template.Width;
        else _height += template.Height;
        _bounds = new Rect(_bounds.x, _bounds.y, _width, _height);
        _nextGroup?.UpdateOffset();
        Rect panel = _parent.PanelBounds;
        // Template sizes decide this, so no element has to exist yet. With a 300 high panel and
        // 120 high templates the sums run 120, 240, 360, and the third entry fills the group.
        IsFull = _parent.IsHorizontal ? panel.width <= _width : panel.height <= _height;
    }

    /// <summary>Creates, binds and loads every entry (their assets in one request), then calls back.</summary>
    public void StartInitialize(Action? callback)
    {
        var assets = new HashSet<string>(StringComparer.Ordinal);
        foreach (ScrollElement entry in _elements)
        {
            // Initialize makes a new element on every call, whatever _elementsLoaded holds, so
            // starting a group twice would add its entries to the content twice.
            entry.Initialize();
            entry.UIElement!.GetRequiredAssets(assets);
        }
        if (assets.Count > 0) AssetManager.Instance?.GetAsset(assets.ToList(), true);
        for (int i = 0; i < _elements.Count; i++)
        {
            if (_elementsLoaded[i]) continue;
            _elements[i].ResolveAsset();
            _elements[i].Template.IsAssetLoaded = true;
            _elementsLoaded[i] = true;
        }
        // The last, partly filled group never counts as fully loaded.
        IsFullyLoaded = IsFull;
        callback?.Invoke();
    }

    /// <summary>True when the bounds and the rectangle share interior area; touching edges do not count.</summary>
    public bool Overlaps(Rect rectangle) => _bounds.Overlaps(rectangle);

    /// <summary>
    /// Recurses down the chain through the next group, so the links must not form a ring.
    /// </summary>
    public void UpdateOffset()
    {
        if (_previousGroup == null) (_offsetX, _offsetY) = (0f, 0f);
        else if (_parent.IsHorizontal) _offsetX = _previousGroup._offsetX + _previousGroup._width;
        else _offsetY = _previousGroup._offsetY + _previousGroup._height;
        UpdateBoundsOffset();
        UpdateNextGroupOffset();
    }

    public void UpdateScrollOffset(float x, float y)
    {
        Vector2 content = _parent.ContentOffset;
        (_scrollOffsetX, _scrollOffsetY) = (content.x + x, content.y + y);
        UpdateBoundsOffset();
    }

    /// <summary>
    /// Scroll is subtracted on x but added on y: an offset of 360 with a vertical scroll of -100
    /// puts the group at 260, still inside a 300 high panel.
    /// </summary>
    public void UpdateBoundsOffset() =>
        _bounds = new Rect(_offsetX - _scrollOffsetX, _offsetY + _scrollOffsetY, _width, _height);

    public void UpdateNextGroupOffset() => _nextGroup?.UpdateOffset();
}
