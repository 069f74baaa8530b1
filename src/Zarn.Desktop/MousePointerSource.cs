using Vexel;
using Zarn.Battle.Presentation;

namespace Zarn.Desktop;

/// <summary>
/// The pointer events of one screen rectangle from the mouse, for a check scene without the HUD canvas: a press
/// inside raises a down, any release after it an up. Mouse pointer id −1.
/// </summary>
public sealed class MousePointerSource : Behaviour, IPointerEventSource
{
    public Rect area;
    private bool _pressed;

    public event Action<PointerEventData>? PointerDown;
    // The pad hears presses and releases only: the other notifications are never raised here.
    public event Action<PointerEventData>? PointerClick { add { } remove { } }
    public event Action<PointerEventData>? PointerUp;
    public event Action<PointerEventData>? PointerExit { add { } remove { } }
    public event Action<PointerEventData>? PointerEnter { add { } remove { } }
    public event Action<PointerEventData>? BeginDrag { add { } remove { } }
    public event Action<PointerEventData>? Drag { add { } remove { } }
    public event Action<PointerEventData>? EndDrag { add { } remove { } }

    protected override void Update()
    {
        var at = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
        var data = new PointerEventData(-1, at, Vector2.zero, null);
        if (Input.GetMouseButtonDown(0) && area.Contains(at))
        {
            _pressed = true;
            PointerDown?.Invoke(data);
        }
        else if (_pressed && Input.GetMouseButtonUp(0))
        {
            _pressed = false;
            PointerUp?.Invoke(data);
        }
    }
}
