namespace Framework.Save;

/// <summary>A storage's save timer, advanced once per frame by the storage's tick.</summary>
public interface IStorageTimer
{
    void Update();

    /// <summary>True only after an <see cref="Update"/> in which the timer fired, until the next one.</summary>
    bool IsTriggered { get; }

    /// <summary>While true, <see cref="Update"/> does nothing and the accumulated time or count is kept.</summary>
    bool Paused { get; set; }

    /// <summary>Seconds accumulated (clock timer) or frames counted (frame timer) since the last firing.</summary>
    float CurrentTime { get; }
}
