namespace Vexel.UI;

/// <summary>
/// What the per-finger pointer pass tells the object a finger went down on: "OnFingerDown" when it goes down,
/// "OnFingerDrag" each frame it moved, "OnFingerUp" when it lifts or is taken away. Each finger is followed on
/// its own, so several objects can be dragged at once.
/// </summary>
/// <param name="fingerId">The finger's id (the mouse is finger 0).</param>
/// <param name="position">Where the finger is (pixels from the bottom-left corner).</param>
/// <param name="delta">Travel since the finger's last event (drag only; zero otherwise).</param>
/// <param name="canceled">On "OnFingerUp": the system took the touch away, or it vanished unreported.</param>
public readonly record struct UIFingerEvent(int fingerId, Vector2 position, Vector2 delta, bool canceled);
