using Framework.Core;
using QuorWin;
using Vexel;
using Vexel.UI;

namespace Behaviors;

/// <summary>
/// An arrow that follows the pointer once it has left a dead zone around the press, reports through events
/// shared by all arrows of the engine which object it hovers, and snaps back to its place when released.
/// </summary>
public sealed partial class DraggableArrow : QRWAbstractBehaviour
{
    /// <summary>Pixels the pointer must travel along an axis before the arrow follows.</summary>
    public const float DeadZonePx = 50f;

    /// <summary>How far the hover ray reaches from the UI camera, in world units.</summary>
    public const float RayLength = 10.1f;

    private static readonly EngineLocal<DraggableArrowShared> SharedState = new();

    private readonly Action _handlePositionMethod;
    private UIWidget? _widget;
    private bool _didStartTouchingWidget;
    private bool _didStartDragging;
    private GameObject? _currentlyHovered;
    private Vector3 _originalPosition;
    private Vector2 _touchStartPosition;

    public DraggableArrow() => _handlePositionMethod = PlatformHelper.IsTouchDevice ? HandleTouch : HandleMouse;

    public static event DraggableEvent? OnStartDragging
    {
        add => Shared.StartDragging += value;
        remove => Shared.StartDragging -= value;
    }

    public static event DraggableEventHover? OnDragHoverStart
    {
        add => Shared.HoverStart += value;
        remove => Shared.HoverStart -= value;
    }

    public static event DraggableEventHover? OnDragHoverStop
    {
        add => Shared.HoverStop += value;
        remove => Shared.HoverStop -= value;
    }

    public static event DraggableEventHover? OnDragHoverReleased
    {
        add => Shared.HoverReleased += value;
        remove => Shared.HoverReleased -= value;
    }

    public object? DataContext { get; set; }

    private static DraggableArrowShared Shared
    {
        get
        {
            Engine engine = Engine.Current ?? throw new InvalidOperationException("No engine is running");
            DraggableArrowShared? shared = SharedState.Get(engine);
            if (shared == null) SharedState.Set(engine, shared = new DraggableArrowShared());
            return shared;
        }
    }

    public override void UpdateBehaviour() => DataContext = Element?.DataContext;

    protected override void Start()
    {
        QRWWindowManager? windows = QRWWindowManager.Instance;
        DraggableArrowShared shared = Shared;
        shared.Camera = windows?.Camera as Camera;
        if (windows?.UIRoot is GameObject root) shared.UIScale = root.transform.localScale;
        _widget = GetComponent<UIWidget>();
        _originalPosition = transform.localPosition;
        if (_widget == null) Log.Error("DraggableArrow on {0} has no widget to grab", gameObject.name);
    }

    protected override void Update() => _handlePositionMethod();

    private void HandleMouse()
    {
        if (Input.GetMouseButtonDown(0)) FirstTouch(Input.mousePosition);
        if (!_didStartTouchingWidget) return;
        if (Input.GetMouseButtonUp(0)) Release();
        else if (Input.GetMouseButton(0)) Drag(Input.mousePosition);
    }

    private void HandleTouch()
    {
        if (Input.touchCount != 1) return;
        Touch touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began) FirstTouch(touch.position);
        if (!_didStartTouchingWidget) return;
        if (touch.phase == TouchPhase.Ended) Release();
        else if (touch.phase == TouchPhase.Moved) Drag(Input.mousePosition);
    }
}
