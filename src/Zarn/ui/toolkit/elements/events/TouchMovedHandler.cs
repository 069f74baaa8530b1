using Vexel;

namespace QuorWin.Events;

/// <summary>
/// A touch moved: the movement since the last report, the screen point, where the touch began and the object
/// under the finger (null when the ray hit no collider). The answer says whether the handler took the move; the
/// touch input does not use it.
/// </summary>
public delegate bool TouchMovedHandler(Vector3 translation, Vector3 touchPos, Vector3 startPos, GameObject? hit);
