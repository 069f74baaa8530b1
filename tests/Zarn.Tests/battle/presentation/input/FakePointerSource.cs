/*
 * Stands in for a HUD element so that tests can send pointer notifications to whatever subscribed
 * to it. A notification is chosen by its name as text, which lets a theory pass it as inline data.
 */
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.presentation.input;

/// <summary>An element whose pointer events the test raises by hand, as the HUD's event system would.</summary>
internal sealed class FakePointerSource : IPointerEventSource
{
    public event Action<PointerEventData>? PointerDown;
    public event Action<PointerEventData>? PointerClick;
    public event Action<PointerEventData>? PointerUp;
    public event Action<PointerEventData>? PointerExit;
    public event Action<PointerEventData>? PointerEnter;
    public event Action<PointerEventData>? BeginDrag;
    public event Action<PointerEventData>? Drag;
    public event Action<PointerEventData>? EndDrag;

    /// <summary>Raises the notification of that name (PointerDown ... EndDrag).</summary>
    public void Raise(string name, PointerEventData data)
    {
        // The switch takes the event's current delegate, which is null while nobody has
        // subscribed; the call below then does nothing. An unknown name throws, so a misspelt
        // notification fails the test instead of passing silently.
        Action<PointerEventData>? handler = name switch
        {
            nameof(PointerDown) => PointerDown,
            nameof(PointerClick) => PointerClick,
            nameof(PointerUp) => PointerUp,
            nameof(PointerExit) => PointerExit,
            nameof(PointerEnter) => PointerEnter,
            nameof(BeginDrag) => BeginDrag,
            nameof(Drag) => Drag,
            nameof(EndDrag) => EndDrag,
            _ => throw new ArgumentOutOfRangeException(nameof(name)),
        };
        handler?.Invoke(data);
    }
}
