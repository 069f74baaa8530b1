namespace Framework.Save;

/// <summary>Fires every <see cref="FrameInterval"/> frames; 0 or 1 fires in every frame, whatever the time
/// scale.</summary>
public sealed class FrameTimer : IStorageTimer
{
    private int _frameCount;

    /// <exception cref="ArgumentException">A negative interval.</exception>
    public FrameTimer(int frameInterval)
    {
        if (frameInterval < 0)
        {
            throw new ArgumentException("Frame interval must be greater or equal to zero", nameof(frameInterval));
        }
        FrameInterval = frameInterval;
    }

    public int FrameInterval { get; set; }

    public bool IsTriggered { get; private set; }

    public bool Paused { get; set; }

    public float CurrentTime => _frameCount;

    public void Update()
    {
        if (Paused) return;
        IsTriggered = false;
        _frameCount++;
        if (_frameCount < FrameInterval) return;
        IsTriggered = true;
        _frameCount = 0;
    }
}
