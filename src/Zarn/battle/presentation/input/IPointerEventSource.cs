namespace Zarn.Battle.Presentation;

/// <summary>
/// An element's pointer events as the HUD's event system delivers them: the eight notifications a caster or a
/// stick listens to. The canvas layer's element raises them; tests raise them by hand. Main thread.
/// </summary>
public interface IPointerEventSource
{
    event Action<PointerEventData>? PointerDown;
    event Action<PointerEventData>? PointerClick;
    event Action<PointerEventData>? PointerUp;
    event Action<PointerEventData>? PointerExit;
    event Action<PointerEventData>? PointerEnter;
    event Action<PointerEventData>? BeginDrag;
    event Action<PointerEventData>? Drag;
    event Action<PointerEventData>? EndDrag;
}
