using Vexel;

namespace Zarn.App;

// The touch input's callback types. Positions are screen pixels with z = 0; a hit point is a world position.

/// <summary>A touch began or ended on an object (null for none).</summary>
public delegate void OnClickEvent(GameObject? touched, Vector3 position, Vector3 hitPoint);

/// <summary>A touch moved by translation; the result is ignored.</summary>
public delegate bool OnSlideEvent(Vector3 translation, Vector3 position, Vector3 startPosition, TouchHit hit);

/// <summary>A touch of one finger began or ended on an object (null for none).</summary>
public delegate void OnMultiTouchClickEvent(int fingerId, GameObject? touched, Vector3 position, Vector3 hitPoint);

/// <summary>A touch of one finger moved by translation, its own frame delta; the result is ignored.</summary>
public delegate bool OnMultiTouchSlideEvent(
    int fingerId,
    Vector3 translation,
    Vector3 position,
    Vector3 startPosition,
    TouchHit hit);

/// <summary>A frame without any touch.</summary>
public delegate void OnNoInput();

/// <summary>Two fingers pinched: their new offset, the change of their distance, their midpoint.</summary>
public delegate bool OnPinchEvent(Vector2 offset, float distanceDifference, Vector2 focalPoint);

/// <summary>Asked before a touch's began events; false swallows them.</summary>
public delegate bool OnPreTouchBeganEvent(GameObject? touched, Vector3 pointerPosition, Vector3 hitPoint);

/// <summary>One of the touch input's per-frame steps.</summary>
public delegate void HandlePosition();
