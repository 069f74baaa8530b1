using System.Collections;
using Framework.Core;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The inner container of a scroll area. In recycled mode it keeps one light item per datum, lays them out in one
/// line or wrapped lines, and gives only the items that meet the detection rectangle a pooled row element.
/// Item offsets run from the content's top-left corner, x right and y down.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWScrollContent : QRWContainer
{
    private QRWScrollArea? _parent;
    private Rect _panelBounds;
    private Vector2 _parentSize;
    private Vector2 _offset;
    private bool _isBackgroundDragEnabled = true;
    private bool _lockActivated;
    private Coroutine? _unlockCountdown;
    private ScrollElementInfo? _parameters;
    private readonly Dictionary<string, QRWElementPool> _elementsPools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, QRWScrollItemTemplate> _templatesMap = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, QRWScrollItemTemplate> _templatesByType = new();
    private readonly List<QRWScrollItem> _items = new();
    private readonly List<QRWScrollItemLine> _lines = new();
    private readonly List<QRWScrollItem> _visibleItems = new();
    private readonly List<QRWScrollItem> _itemsToHide = new();
    private readonly List<QRWScrollItem> _itemsToShow = new();
    private readonly HashSet<string> _assetScratch = new(StringComparer.Ordinal);
    private readonly List<string> _assetList = new();
    private Invoker? delayedDisplayInvoker;

    public QRWScrollContent() : this(null, null, null) { }

    public QRWScrollContent(QRWElement element) : this(null, null, element) { }

    public QRWScrollContent(GameObject? gameObject, Framework.QuorWin.QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        GameObject go = UIGameObject!;
        if (!go.GetComponent<UIDragScrollView>()) go.AddComponent<UIDragScrollView>();
        if (!go.GetComponent<BoxCollider>()) go.AddComponent<BoxCollider>();
    }

    public bool FirstDisplay { get; set; } = true;

    public float DisplayDelay { get; set; } = 0.006f;

    public bool HasLoadedFirstDisplay { get; set; }

    public int ItemsCount => _items.Count;

    public int Count => _items.Count;

    public IReadOnlyList<QRWScrollItem> Items => _items;

    public IReadOnlyList<QRWScrollItem> VisibleItems => _visibleItems;

    public IReadOnlyList<QRWScrollItemLine> Lines => _lines;

    /// <summary>Where the view's top-left corner lies in content coordinates.</summary>
    public Vector2 ViewOffset => _offset;

    /// <summary>The rectangle, relative to the view's top-left corner, whose items get elements.</summary>
    public Rect DetectionBounds => _panelBounds;

    public bool LockActivated => _lockActivated;

    public bool IsBackgroundDragEnabled
    {
        get => _isBackgroundDragEnabled;
        set
        {
            _isBackgroundDragEnabled = value;
            ManageEnabled();
        }
    }

    /// <summary>How far the view is along the content, 0 to 1; 0 when the content fits in the view.</summary>
    public float PositionRatio
    {
        get
        {
            float travel = IsVertical ? Height - _panelBounds.height : Width - _panelBounds.width;
            // Content no larger than the view has nowhere to scroll; dividing would give NaN to the bars.
            if (travel <= 0f) return 0f;
            float ratio = IsVertical ? MathF.Abs(_offset.y) / travel : _offset.x / travel;
            return Math.Clamp(ratio, 0f, 1f);
        }
    }

    private bool IsVertical => _parent is not { IsHorizontal: true };

    /// <summary>The owning area; anything else is refused.</summary>
    /// <exception cref="InvalidCastException">The parent is not a scroll area.</exception>
    public override QRWContainer? Parent
    {
        get => base.Parent;
        set
        {
            QRWScrollArea? area = value == null ? null : (QRWScrollArea)value;
            base.Parent = value;
            _parent = area;
            if (UIGameObject!.GetComponent<UIDragScrollView>() is { } forwarder) forwarder.scrollView = area?.ScrollView;
            UpdateScrollBounds();
        }
    }

    /// <summary>Replaces the list; nothing shows until the next <see cref="UpdateContent"/>.</summary>
    public void SetContent(IList? data, ScrollElementInfo? parameters)
    {
        Reset();
        SetParameters(parameters);
        if (data != null) AppendItems(data);
        UpdateScrollBounds();
    }

    public void AddItem(object? data)
    {
        InsertItemInternal(_items.Count, data);
        OnItemsChanged();
    }

    public void AddItem(IList dataList)
    {
        AppendItems(dataList);
        OnItemsChanged();
    }

    public void InsertItem(int index, object? data)
    {
        InsertItemInternal(Math.Clamp(index, 0, _items.Count), data);
        OnItemsChanged();
    }

    /// <summary>Removes the first item holding that very object (not an equal one).</summary>
    public bool RemoveItem(object? data)
    {
        if (!RemoveItemInternal(data)) return false;
        OnItemsChanged();
        return true;
    }

    public void RemoveItem(IList dataList)
    {
        foreach (object? datum in dataList) RemoveItemInternal(datum);
        OnItemsChanged();
    }

    public void OnItemsChanged()
    {
        UpdateScrollBounds();
        UpdateItemsBounds();
        ResetVisibleItems();
    }

    public int GetItemIndex(object? data) => _items.FindIndex(item => ReferenceEquals(item.Data, data));

    public int GetChildIndex(object? data)
    {
        QRWScrollItem? item = _visibleItems.Find(i => ReferenceEquals(i.Data, data));
        return item?.Element == null ? -1 : IndexOf(item.Element);
    }

    public float GetItemWidth(int index) => _items[index].Width;

    public float GetItemHeight(int index) => _items[index].Height;

    public string? GetItemName(QRWScrollItem item) => item.Window;

    public void OnStartDragging() { }

    public void OnEndDragging()
    {
        if (_parameters is not { LockWhenMoving: true }) return;
        ActivateLock();
        Behaviour? host = LockHost;
        if (host == null) return;
        if (_unlockCountdown != null) host.StopCoroutine(_unlockCountdown);
        _unlockCountdown = host.StartCoroutine(WaitForLockDeactivation());
    }

    /// <summary>Destroys every element, pooled rows included, and forgets items and pools.</summary>
    public override void DestroyChildren()
    {
        base.DestroyChildren();
        ClearItems();
        foreach (QRWElementPool pool in _elementsPools.Values) pool.Clear();
        _elementsPools.Clear();
    }

    /// <summary>Forgets the configuration, templates and items; every row goes back to its pool.</summary>
    public override void Reset()
    {
        StopFirstDisplay();
        _parameters = null;
        _templatesMap.Clear();
        _templatesByType.Clear();
        ClearItems();
        ResetPool();
    }

    public override void Destroy()
    {
        StopFirstDisplay();
        base.Destroy();
    }

    private void ClearItems()
    {
        foreach (QRWScrollItem item in _items) item.Element = null;
        _items.Clear();
        _visibleItems.Clear();
        _lines.Clear();
        _itemsToHide.Clear();
        _itemsToShow.Clear();
    }

    private void SetParameters(ScrollElementInfo? parameters)
    {
        _parameters = parameters;
        UpdateScrollBounds();
        if (parameters == null) return;
        foreach (KeyValuePair<Type, string> pair in parameters.WindowsMap.Pairs) RegisterTemplate(pair.Value, pair.Key);
    }
}
