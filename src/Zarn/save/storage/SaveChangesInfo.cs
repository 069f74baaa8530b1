namespace Framework.Save;

/// <summary>One change a storage recorded: the storage, the changed object, the game time and the kind.</summary>
public readonly struct SaveChangesInfo
{
    public SaveChangesInfo(SaveOperationType operation, IStorage? storage, object? data, bool recordTime)
    {
        Operation = operation;
        Storage = storage;
        Data = data;
        FrameTime = recordTime && Vexel.Engine.Current != null ? Vexel.Time.time : 0f;
    }

    /// <summary>A record carrying a given time, for replays and tests.</summary>
    internal SaveChangesInfo(SaveOperationType operation, IStorage? storage, object? data, float frameTime)
    {
        Operation = operation;
        Storage = storage;
        Data = data;
        FrameTime = frameTime;
    }

    public IStorage? Storage { get; }

    /// <summary>The changed model; for <see cref="SaveOperationType.StorageUpdated"/> the envelope text
    /// written.</summary>
    public object? Data { get; }

    /// <summary>Game seconds since start as of the frame of the change; 0 without a time.</summary>
    public float FrameTime { get; }

    public SaveOperationType Operation { get; }
}
