/*
 * Builds the scroll area and holds the state that its scrolling, updating and child handling
 * share. The constructor creates the inner content, picks up the scroll view and panel from the
 * game object, hooks the view's drag events and then takes settings from a model or from another
 * scroll area. Scroll position lives in three places that must agree: the object's local position,
 * the panel's clip offset and the cached copy of that offset. Most setters only store a value for
 * the next update, but ContentAnchorPoint repositions the view at once.
 */
using Framework.QuorWin;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// A clipped scrolling container: its children live in an inner <see cref="QRWScrollContent"/> that the user drags
/// and code scrolls. The object's local position plus the panel's clip offset stays fixed while scrolling; the clip
/// offset is the scroll position. Lists show as recycled rows (<see cref="UseOptimisation"/>) or element groups.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWScrollArea : QRWContainer, IScrollElementHost
{
    /// <summary>
    /// Still null while the base constructor runs, which may already call the overridden child
    /// methods; those reachable that early test for null.
    /// </summary>
    private readonly QRWScrollContent _scrollContent;
    /// <summary>
    /// The view and the panel are looked up on the game object and may be absent, so uses are
    /// guarded by a check.
    /// </summary>
    private readonly UIScrollView? _scrollView;
    private readonly UIPanel? _panel;
    /// <summary>
    /// Measured once in the constructor and not refreshed when the area is resized.
    /// </summary>
    private readonly Rect _panelBounds;
    private bool _isMoving;
    /// <summary>
    /// Set when a single child is destroyed and cleared by the next PreventGap, so the gap check
    /// runs once per removal pass.
    /// </summary>
    private bool _shouldPreventGap;
    /// <summary>
    /// The one scroll tween started from code; default when none runs.
    /// </summary>
    private TweenHandle scrollingTween;
    private ScrollElementInfo? _scrollElementInfo;
    private List<ScrollElementGroup> _groups = new();
    private ScrollElementGroup? _nextGroupToLoad;
    private ScrollElementTemplateManager? _template;
    private UIWrapContent? _wrapContent;
    private UICenterOnChild? _centerOnChild;
    private bool _pagingEnabled, _infiniteScroll;
    /// <summary>
    /// Last known clip offset. RessetToLocalPosition and MoveClipTo read it from the panel, and
    /// DoUpdate writes it back after laying out.
    /// </summary>
    private Vector2 _panelClipOffset;
    private QRWAnchorPoint _contentAnchorPoint;

    public QRWScrollArea() : this(null, null, null) { }

    public QRWScrollArea(QRWElement element) : this(null, null, element) { }

    /// <summary>
    /// With both a model and an element, the settings come from the model. An element without a
    /// model must be a QRWScrollArea, or the constructor throws.
    /// </summary>
    public QRWScrollArea(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        ScrollMovement = QRWScrollMovement.Horizontal;
        // A clone copies the source's content whole, children included; the copies that the base
        // constructor passes to AddChild are destroyed there.
        _scrollContent = element is QRWScrollArea source
            ? new QRWScrollContent(source.Content)
            : new QRWScrollContent();
        _scrollContent.Id = "ScrollContent";
        (_scrollContent.Width, _scrollContent.Height) = (Width, Height);
        _scrollContent.Anchor = AnchorBitfield.None;
        (_scrollContent.TopMargin, _scrollContent.LeftMargin) = (0f, 0f);
        _scrollView = UIGameObject!.GetComponent<UIScrollView>();
        _panel = UIGameObject.GetComponent<UIPanel>();
        // The area's panel always clips, whatever the copied template kept.
        if (_panel) _panel!.clipping = UIClipping.SoftClip;
        if (_scrollView)
        {
            _scrollView!.elasticDrag = false;
            // Drag start sets the moving flag and, for plain children, starts loading groups; the
            // flag falls only when the view stops, so loading goes on through the glide.
            _scrollView.onDragStarted += ScrollViewDidStartDragging;
            _scrollView.onDragFinished += ScrollViewDidEndDragging;
            _scrollView.onStoppedMoving += ScrollViewMoveStop;
        }
        // A panel not yet laid out has no size; the declared size is what it will get.
        _panelBounds = _panel is { baseClipRegion.width: > 0f } laidOut
            ? new Rect(0f, 0f, laidOut.baseClipRegion.width, laidOut.baseClipRegion.height)
            : new Rect(0f, 0f, Width, Height);
        UIGameObject.AddComponent<QRWScrollAreaUpdater>().ScrollArea = this;
        // Must be the base method: the override would add the content to itself. It comes before
        // TakeOver, whose anchor and children need the content in place.
        base.AddChild(_scrollContent);
        if (model is QRWScrollAreaModel scrollModel) TakeOver(scrollModel);
        else if (model == null && element != null) TakeOver(element);
        // Needed for the paths that have not applied it yet: a clone, whose TakeOver only copies
        // the value, and an area built without a model.
        ApplyMovement();
    }

    public QRWScrollContent Content => _scrollContent;
    QRWContainer IScrollElementHost.Content => _scrollContent;
    public UIScrollView? ScrollView => _scrollView;
    public UIPanel? Panel => _panel;
    public ScrollElementTemplateManager Template => _template!;
    public ScrollElementInfo Info => _scrollElementInfo!;
    public bool IsMoving => _isMoving;
    /// <summary>
    /// Read from the view, not from ScrollMovement, so a changed movement counts only after
    /// ApplyMovement. Without a view the answer is true; with one, any movement but horizontal is
    /// treated as vertical.
    /// </summary>
    public bool IsHorizontal => !_scrollView || _scrollView!.movement == UIScrollMovement.Horizontal;
    Rect IScrollElementHost.PanelBounds => _panelBounds;
    Vector2 IScrollElementHost.ContentOffset => new(ContentOffsetX, ContentOffsetY);
    public List<ScrollElementGroup> Groups => _groups;
    public ScrollElementGroup? NextGroupToLoad => _nextGroupToLoad;

    public float SoftnessX { get; set; }
    public float SoftnessY { get; set; }
    public float ContentOffsetX { get; set; }
    public float ContentOffsetY { get; set; }
    public string? ScrollHorizontalId { get; set; }
    public string? ScrollVerticalId { get; set; }
    public QRWScrollMovement ScrollMovement { get; set; }

    /// <summary>Read from layouts and copied by clones; nothing acts on it.</summary>
    public bool DisableDragIfFits { get; set; }

    /// <summary>
    /// Chooses between recycled rows, where indexes count data items, and plain children, which the
    /// area lays out itself.
    /// </summary>
    public bool UseOptimisation { get; set; }
    /// <summary>
    /// The clip offset at which the last anchor reset placed the view.
    /// </summary>
    public Vector2 OriginalOffset { get; set; }

    public List<Action<QRWScrollArea>> StartDragging { get; } = new();
    public List<Action<QRWScrollArea>> StopDragging { get; } = new();
    public List<Action<QRWScrollArea>> StartMoving { get; } = new();
    public List<Action<QRWScrollArea>> StopMoving { get; } = new();
    public List<Action<QRWScrollArea>> Moving { get; } = new();

    public QRWAnchorPoint ContentAnchorPoint
    {
        get => _contentAnchorPoint;
        set
        {
            _contentAnchorPoint = value;
            // Runs even when the value is unchanged, so ScrollToTop on a view already anchored
            // there still brings it back after a drag.
            UpdateContentAnchorPoint(true);
        }
    }

    public bool InfiniteScroll
    {
        get => _infiniteScroll;
        set
        {
            _infiniteScroll = value;
            // The component is added on first use and kept afterwards; switching off clears just
            // the flag that ManageInfiniteScroll tests.
            if (!value || _wrapContent) return;
            GameObject go = _scrollContent.UIGameObject!;
            _wrapContent = go.GetComponent<UIWrapContent>() ?? go.AddComponent<UIWrapContent>();
        }
    }

    public bool PagingEnabled
    {
        get => _pagingEnabled;
        set
        {
            _pagingEnabled = value;
            // Same pattern as InfiniteScroll: ManagePaging reads the flag, and an existing
            // component is reused.
            if (!value || _centerOnChild) return;
            GameObject go = _scrollContent.UIGameObject!;
            _centerOnChild = go.GetComponent<UICenterOnChild>() ?? go.AddComponent<UICenterOnChild>();
        }
    }

    public float SpeedScale
    {
        get => !_scrollView ? 0f : IsHorizontal ? _scrollView!.movementScale.x : _scrollView!.movementScale.y;
        set
        {
            // Both axes get the value, so the getter returns it whichever axis is current.
            if (_scrollView) _scrollView!.movementScale = new Vector2(value, value);
        }
    }

    public float Momentum => _scrollView ? _scrollView!.currentMomentum.magnitude : 0f;

    public bool ScrollingLock
    {
        // Locking disables the view component; without a view the area reads as unlocked and
        // setting has no effect.
        get => _scrollView && !_scrollView!.enabled;
        set
        {
            if (_scrollView) _scrollView!.enabled = !value;
        }
    }

    public float PositionRatio => _scrollContent.PositionRatio;

    /// <summary>The scrolled children (the content's); the container's own list holds the content itself.</summary>
    public new List<QRWElement> Children => _scrollContent?.Children ?? base.Children;

    public override int ChildrenCount => _scrollContent.ChildrenCount;

    private void TakeOver(QRWScrollAreaModel model)
    {
        (SoftnessX, SoftnessY, ScrollMovement) = (model.SoftnessX, model.SoftnessY, model.ScrollMovement);
        // The anchor setter below lays out the content, and layout asks for the axis, so the
        // movement goes to the view first.
        ApplyMovement();
        ContentAnchorPoint = model.ContentAnchorPoint;
        (ScrollHorizontalId, ScrollVerticalId) = (model.ScrollHorizontalId, model.ScrollVerticalId);
        InfiniteScroll = model.InfiniteScroll;
        (ContentOffsetX, ContentOffsetY) = (model.ContentOffsetX, model.ContentOffsetY);
        foreach (QRWElementModel child in model.Children) AddChild(child);
        // Set last, so the anchor setter above has taken the plain-children path.
        UseOptimisation = model.UseOptimisation;
    }

    /// <summary>
    /// Copies settings only; the children came with the content in the constructor.
    /// </summary>
    private void TakeOver(QRWElement element)
    {
        if (element is not QRWScrollArea source)
        {
            throw new ArgumentException("Invalid argument, element is not a QRWScrollArea", nameof(element));
        }
        (SoftnessX, SoftnessY, ScrollMovement) = (source.SoftnessX, source.SoftnessY, source.ScrollMovement);
        (ScrollHorizontalId, ScrollVerticalId) = (source.ScrollHorizontalId, source.ScrollVerticalId);
        (ContentOffsetX, ContentOffsetY) = (source.ContentOffsetX, source.ContentOffsetY);
        (DisableDragIfFits, UseOptimisation) = (source.DisableDragIfFits, source.UseOptimisation);
    }

    // The view's axis decides what "vertical" means everywhere, so it follows the field before the first update.
    private void ApplyMovement()
    {
        // The cast goes by number, so both enums must keep matching values.
        if (_scrollView) _scrollView!.movement = (UIScrollMovement)(int)ScrollMovement;
    }
}
