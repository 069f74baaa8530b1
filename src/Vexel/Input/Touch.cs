namespace Vexel;

/// <summary>Where a touch is in its life during one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began = 0,

    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved = 1,

    /// <summary>The finger is down and did not move since the last frame.</summary>
    Stationary = 2,

    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended = 3,

    /// <summary>The system took the touch away (never raised by the mouse).</summary>
    Canceled = 4,
}

/// <summary>What made a touch.</summary>
public enum TouchType
{
    /// <summary>A finger on the screen.</summary>
    Direct = 0,

    /// <summary>A remote or indirect pointing device.</summary>
    Indirect = 1,

    /// <summary>A pen.</summary>
    Stylus = 2,
}

/// <summary>
/// One finger on the screen during one frame, as <see cref="InputState.GetTouch"/> reports it: the platform's full
/// touch sample, copied by value. Positions and deltas are pixels from the bottom-left corner; angles radians.
/// Change a copy with <c>with</c>.
/// </summary>
public readonly struct Touch
{
    /// <summary>A touch of finger fingerId at position (pixels from the bottom-left corner); raw position = position,
    /// the other fields zero.</summary>
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        this.fingerId = fingerId;
        this.position = position;
        rawPosition = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
    }

    /// <summary>Which finger this is; the same for the touch's whole life. The mouse is finger 0.</summary>
    public int fingerId { get; init; }

    /// <summary>Where the finger is, in pixels from the bottom-left corner.</summary>
    public Vector2 position { get; init; }

    /// <summary>Where the finger first touched, before any platform adjustment; pixels.</summary>
    public Vector2 rawPosition { get; init; }

    /// <summary>Pixels moved since the last frame; zero in the frame the touch began.</summary>
    public Vector2 deltaPosition { get; init; }

    /// <summary>Seconds since the platform last reported this finger; 0 when unknown.</summary>
    public float deltaTime { get; init; }

    /// <summary>Quick presses the platform counted at this spot; 0 when it counts none.</summary>
    public int tapCount { get; init; }

    /// <summary>Where the touch is in its life this frame.</summary>
    public TouchPhase phase { get; init; }

    /// <summary>What made the touch.</summary>
    public TouchType type { get; init; }

    /// <summary>Pressure now; 1 is an average press, 0 when the device measures none.</summary>
    public float pressure { get; init; }

    /// <summary>The highest pressure the device reports; 0 when it measures none.</summary>
    public float maximumPossiblePressure { get; init; }

    /// <summary>Estimated radius of the contact in pixels; 0 when unknown.</summary>
    public float radius { get; init; }

    /// <summary>How far the true radius may lie from <see cref="radius"/>, pixels.</summary>
    public float radiusVariance { get; init; }

    /// <summary>A pen's angle to the surface in radians: 0 flat, π/2 upright.</summary>
    public float altitudeAngle { get; init; }

    /// <summary>A pen's angle about the surface normal in radians.</summary>
    public float azimuthAngle { get; init; }
}
