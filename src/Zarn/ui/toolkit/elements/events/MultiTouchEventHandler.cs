using Vexel;

namespace QuorWin.Events;

/// <summary>One finger's touch began or ended: its index, the object under it (or null) and the points.</summary>
public delegate void MultiTouchEventHandler(
    int fingerId,
    GameObject? clickedGameObject,
    Vector3 touchPos,
    Vector3 hitPos);
