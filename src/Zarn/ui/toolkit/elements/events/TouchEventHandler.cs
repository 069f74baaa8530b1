using Vexel;

namespace QuorWin.Events;

/// <summary>
/// A touch that began or ended: the object under the finger (or null), the screen point, the hit point.
/// </summary>
public delegate void TouchEventHandler(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos);
