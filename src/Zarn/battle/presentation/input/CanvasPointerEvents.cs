using Vexel.UI;

namespace Zarn.Battle.Presentation;

/// <summary>
/// A canvas element's pointer events as the input layer hears them: each event of its <see cref="CanvasPointer"/>
/// re-raised as the matching <see cref="IPointerEventSource"/> notification, with the same pointer, positions and
/// camera. Main thread, as the pointer pass is.
/// </summary>
public sealed class CanvasPointerEvents : IPointerEventSource
{
    public CanvasPointerEvents(CanvasPointer element) => element.pointer += Forward;

    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerClick;
    public event Action<PointerEventData>? PointerUp;
    public event Action<PointerEventData>? PointerExit;
    public event Action<PointerEventData>? PointerEnter;
    public event Action<PointerEventData>? BeginDrag;
    public event Action<PointerEventData>? Drag;
    public event Action<PointerEventData>? EndDrag;

    private void Forward(CanvasPointerKind kind, CanvasPointerEvent e)
    {
        Action<PointerEventData>? listeners = kind switch
        {
            CanvasPointerKind.Down => PointerDown,
            CanvasPointerKind.Up => PointerUp,
            CanvasPointerKind.Click => PointerClick,
            CanvasPointerKind.Enter => PointerEnter,
            CanvasPointerKind.Exit => PointerExit,
            CanvasPointerKind.BeginDrag => BeginDrag,
            CanvasPointerKind.Drag => Drag,
            CanvasPointerKind.EndDrag => EndDrag,
            _ => null,
        };
        listeners?.Invoke(new PointerEventData(e.pointerId, e.position, e.delta, e.pressCamera)
        {
            pressPosition = e.pressPosition,
        });
    }
}
