namespace Vexel.UI;

/// <summary>
/// The per-finger half of the pointer pass: every touch of the frame, not only the first, is cast at its own
/// position when it goes down, and the object it hit hears of that finger alone until it lifts
/// (<see cref="UIFingerEvent"/>). A finger the device stops reporting without an end is ended as cancelled.
/// </summary>
internal sealed class UIFingers
{
    public const string Down = "OnFingerDown", Drag = "OnFingerDrag", Up = "OnFingerUp";

    private readonly List<Held> _held = new(4);

    public void Process(InputState input, UISystem ui)
    {
        for (int i = 0; i < _held.Count; i++) _held[i] = _held[i] with { Seen = false };
        for (int i = 0; i < input.touchCount; i++) Step(input.GetTouch(i), ui);
        for (int i = _held.Count - 1; i >= 0; i--)
        {
            Held held = _held[i];
            if (held.Seen) continue;
            _held.RemoveAt(i);
            Send(held.Target, Up, new UIFingerEvent(held.FingerId, held.Last, Vector2.zero, true));
        }
    }

    private void Step(Touch touch, UISystem ui)
    {
        int at = IndexOf(touch.fingerId);
        if (touch.phase == TouchPhase.Began)
        {
            // A finger id reused before its end was seen: the old press is over first.
            if (at >= 0) End(at, touch.position, canceled: true);
            GameObject? hit = ui.Raycast(touch.position).gameObject;
            if (!hit) return;
            _held.Add(new Held(touch.fingerId, hit!, touch.position, true));
            Send(hit, Down, new UIFingerEvent(touch.fingerId, touch.position, Vector2.zero, false));
            return;
        }
        if (at < 0) return;
        Held held = _held[at];
        // A cancelled touch's last report is not a move the player made: it ends where it was last seen.
        if (touch.phase == TouchPhase.Canceled)
        {
            End(at, held.Last, canceled: true);
            return;
        }
        _held[at] = held with { Seen = true, Last = touch.position };
        if (touch.position != held.Last)
        {
            Send(held.Target, Drag, new UIFingerEvent(touch.fingerId, touch.position, touch.position - held.Last,
                false));
        }
        if (touch.phase == TouchPhase.Ended) End(at, touch.position, canceled: false);
    }

    private void End(int at, Vector2 position, bool canceled)
    {
        Held held = _held[at];
        _held.RemoveAt(at);
        Send(held.Target, Up, new UIFingerEvent(held.FingerId, position, Vector2.zero, canceled));
    }

    private int IndexOf(int fingerId)
    {
        for (int i = 0; i < _held.Count; i++)
        {
            if (_held[i].FingerId == fingerId) return i;
        }
        return -1;
    }

    private static void Send(GameObject? target, string message, UIFingerEvent e)
    {
        if (target) target!.SendMessage(message, e);
    }

    private readonly record struct Held(int FingerId, GameObject Target, Vector2 Last, bool Seen);
}
