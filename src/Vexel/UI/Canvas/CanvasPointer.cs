namespace Vexel.UI;

/// <summary>
/// Pointer events on a canvas element: a flat box over its <see cref="CanvasRect"/> makes it a target of the
/// interface package's pointer pass, whose press, hover and drag messages become <see cref="pointer"/> events.
/// Raised on the main thread during the pointer pass, before any Update.
/// </summary>
public sealed class CanvasPointer : Behaviour, ICanvasElement
{
    private BoxCollider? _box;
    private Vector2 _pressPosition;

    private CanvasPointer()
    {
    }

    /// <summary>Raised for each pointer event on the element, in the order the pointer pass found them.</summary>
    public event Action<CanvasPointerKind, CanvasPointerEvent>? pointer;

    /// <summary>Raised for <see cref="CanvasPointerKind.Click"/> only (a button's shorthand).</summary>
    public event Action? clicked;

    void ICanvasElement.OnRectChanged(Vector2 size) => Fit(size);

    /// <inheritdoc />
    protected override void Awake()
    {
        _box = GetComponent<BoxCollider>() ?? gameObject.AddComponent<BoxCollider>();
        Fit(GetComponent<CanvasRect>()?.rect.size ?? new Vector2(100f, 100f));
    }

    private void Fit(Vector2 size)
    {
        if (_box is null) return;
        Rect r = GetComponent<CanvasRect>()?.rect ?? new Rect(-size.x * 0.5f, -size.y * 0.5f, size.x, size.y);
        _box.center = new Vector3(r.center.x, r.center.y, 0f);
        _box.size = new Vector3(r.width, r.height, 0f);
    }

    private void OnPress(bool isDown)
    {
        if (isDown) _pressPosition = Engine.Interface.pointerPosition;
        Raise(isDown ? CanvasPointerKind.Down : CanvasPointerKind.Up, Vector2.zero);
    }

    private void OnClick()
    {
        Raise(CanvasPointerKind.Click, Vector2.zero);
        clicked?.Invoke();
    }

    private void OnHover(bool isOver) => Raise(isOver ? CanvasPointerKind.Enter : CanvasPointerKind.Exit, Vector2.zero);

    private void OnDragStart() => Raise(CanvasPointerKind.BeginDrag, Vector2.zero);

    private void OnDrag(Vector2 delta) => Raise(CanvasPointerKind.Drag, delta);

    private void OnDragEnd() => Raise(CanvasPointerKind.EndDrag, Vector2.zero);

    private void Raise(CanvasPointerKind kind, Vector2 delta)
    {
        InputState input = Engine.Input;
        int id = input.touchCount > 0 ? input.GetTouch(0).fingerId : -1;
        Camera? camera = GetComponentInParent<UIRoot>()?.GetComponentInChildren<Camera>();
        pointer?.Invoke(kind, new CanvasPointerEvent(id, Engine.Interface.pointerPosition, _pressPosition, delta,
            camera));
    }
}
