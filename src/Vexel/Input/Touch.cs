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

/// <summary>One finger on the screen during one frame, as <see cref="InputState.GetTouch"/> reports it.</summary>
public readonly struct Touch
{
    /// <summary>A touch of finger fingerId at position (pixels from the bottom-left corner).</summary>
    public Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase)
    {
        this.fingerId = fingerId;
        this.position = position;
        this.deltaPosition = deltaPosition;
        this.phase = phase;
    }

    /// <summary>Which finger this is; the same for the touch's whole life. The mouse is finger 0.</summary>
    public int fingerId { get; }

    /// <summary>Where the finger is, in pixels from the bottom-left corner.</summary>
    public Vector2 position { get; }

    /// <summary>Pixels moved since the last frame; zero in the frame the touch began.</summary>
    public Vector2 deltaPosition { get; }

    /// <summary>Where the touch is in its life this frame.</summary>
    public TouchPhase phase { get; }
}
