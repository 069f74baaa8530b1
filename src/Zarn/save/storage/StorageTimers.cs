namespace Framework.Save;

/// <summary>The timer a frequency kind and value ask for.</summary>
public static class StorageTimers
{
    /// <summary>Seconds: a clock timer; frames: a frame timer of the value truncated; any other kind: none.</summary>
    public static IStorageTimer? Create(SaveFrequency frequency, float value) => frequency switch
    {
        SaveFrequency.Seconds => new ClockTimer(value),
        SaveFrequency.Frame => new FrameTimer((int)value),
        _ => null,
    };
}
