namespace Vexel.UI;

public sealed partial class UISystem
{
    private readonly UIRaycaster _raycaster = new();
    private readonly UIFingers _fingers = new();
    private GameObject? _hovered;
    private GameObject? _selected;
    private GameObject? _pressed;
    private Vector2 _pressPosition;
    private Vector2 _lastDragPosition;
    private float _dragThreshold = 10f;

    /// <summary>
    /// How far (pixels) the pointer must travel from where it went down before the press becomes a drag; a drag
    /// never clicks. At least 0; 10 by default.
    /// </summary>
    public float dragThreshold
    {
        get => _dragThreshold;
        set => _dragThreshold = MathF.Max(0f, value);
    }

    /// <summary>The topmost collider under the pointer as of this frame's pointer pass (or nothing), which
    /// touch input reads as the interface's hit.</summary>
    public UIHit lastHit { get; private set; }

    /// <summary>Where the pointer is this frame (pixels from the bottom-left corner).</summary>
    public Vector2 pointerPosition { get; private set; }

    /// <summary>The object under the pointer that last got OnHover(true), or null.</summary>
    public GameObject? hoveredObject => _hovered ? _hovered : null;

    /// <summary>The object the current touch went down on, or null when no touch is down or it began on
    /// nothing.</summary>
    public GameObject? pressedObject => _pressed ? _pressed : null;

    /// <summary>True once the current touch travelled beyond <see cref="dragThreshold"/>.</summary>
    public bool isDragging { get; private set; }

    /// <summary>
    /// The focused object: the one the last touch went down on, or set here. A change sends OnSelect(false) to
    /// the previous object's behaviours, then OnSelect(true) to the new one's; null focuses nothing.
    /// </summary>
    public GameObject? selectedObject
    {
        get => _selected ? _selected : null;
        set => Select(value);
    }

    /// <summary>The topmost enabled collider under screen (pixels from the bottom-left corner), or nothing.
    /// </summary>
    public UIHit Raycast(Vector2 screen) => _engine.PhysicsWorldIfCreated is { } world
        ? _raycaster.Cast(world, screen, _engine.RenderBackend.Width, _engine.RenderBackend.Height)
        : default;

    /// <summary>
    /// The pointer pass, right after input is polled and before any Update: casts at the pointer, then turns
    /// touch 0's phase into OnPress / OnSelect / OnDragStart / OnDrag / OnDragEnd / OnClick and the mouse's
    /// movement into OnHover, each sent to the behaviours of the object concerned; then every finger's own
    /// OnFingerDown / OnFingerDrag / OnFingerUp (<see cref="UIFingerEvent"/>).
    /// </summary>
    internal void ProcessPointer()
    {
        InputState input = _engine.Input;
        bool touching = input.touchCount > 0;
        Touch touch = touching ? input.GetTouch(0) : default;
        pointerPosition = touching ? touch.position : (Vector2)input.mousePosition;
        lastHit = Raycast(pointerPosition);
        GameObject? hit = lastHit.gameObject;
        if (touching)
        {
            switch (touch.phase)
            {
                case TouchPhase.Began: Began(hit); break;
                case TouchPhase.Moved: case TouchPhase.Stationary: Moved(); break;
                default: Ended(hit); break;
            }
        }
        // Hover follows the pointer only while nothing is pressed, so a pressed button keeps its look.
        if (!_pressed) Hover(hit);
        if (input.mouseScrollDelta.y != 0f) Wheel(hit, input.mouseScrollDelta.y);
        _fingers.Process(input, this);
    }

    /// <summary>Layout units a scroll view under the pointer glides per notch of the mouse wheel; 60 by default,
    /// set once by the application. 0 (or less) leaves the wheel to the game.</summary>
    public float wheelScrollDistance { get; set; } = 60f;

    // The view a drag on the object would move: its forwarder's, else the nearest one above it.
    private void Wheel(GameObject? hit, float notches)
    {
        if (!hit || wheelScrollDistance <= 0f) return;
        UIScrollView? view = hit!.GetComponent<UIDragScrollView>() is { scrollView: { } relayed } && relayed
            ? relayed
            : hit.GetComponentInParent<UIScrollView>();
        view?.Scroll(notches, wheelScrollDistance);
    }

    private void Began(GameObject? hit)
    {
        Hover(hit);
        _pressed = hit;
        _pressPosition = _lastDragPosition = pointerPosition;
        isDragging = false;
        Select(hit);
        Send(hit, "OnPress", true);
    }

    private void Moved()
    {
        if (!_pressed) return;
        Vector2 position = pointerPosition;
        if (!isDragging)
        {
            if ((position - _pressPosition).magnitude <= _dragThreshold) return;
            isDragging = true;
            Send(_pressed, "OnDragStart");
        }
        if (position == _lastDragPosition) return;
        // The first drag carries the travel since the press, so what is dragged keeps up with the pointer.
        Vector2 delta = position - _lastDragPosition;
        _lastDragPosition = position;
        Send(_pressed, "OnDrag", delta);
    }

    private void Ended(GameObject? hit)
    {
        Moved();
        GameObject? pressed = _pressed;
        bool dragged = isDragging;
        _pressed = null;
        isDragging = false;
        if (!pressed) return;
        if (dragged) Send(pressed, "OnDragEnd");
        Send(pressed, "OnPress", false);
        if (!dragged && hit == pressed) Send(pressed, "OnClick");
    }

    private void Hover(GameObject? hit)
    {
        if (hit == _hovered) return;
        GameObject? previous = _hovered;
        _hovered = hit;
        Send(previous, "OnHover", false);
        Send(hit, "OnHover", true);
    }

    private void Select(GameObject? target)
    {
        if (target == _selected) return;
        GameObject? previous = _selected;
        _selected = target;
        Send(previous, "OnSelect", false);
        // A deselect handler may have moved the focus on; only then is the original target's select dropped.
        if (_selected == target) Send(target, "OnSelect", true);
    }

    private static void Send(GameObject? target, string message, object? value = null)
    {
        if (target) target!.SendMessage(message, value);
    }
}
