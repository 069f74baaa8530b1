using Vexel;

namespace QuorWin.Events;

/// <summary>One finger's touch moved; as <see cref="TouchMovedHandler"/> with the finger's index first.</summary>
public delegate bool MultiTouchMovedHandler(
    int fingerId,
    Vector3 translation,
    Vector3 touchPos,
    Vector3 startPos,
    GameObject? hit);
