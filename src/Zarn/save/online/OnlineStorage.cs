namespace Framework.Save;

/// <summary>
/// A storage that listens to the local storages' change records and saves on its own timer. A provider derives
/// from it and carries <see cref="OnlineStorageAttribute"/>.
/// </summary>
public abstract class OnlineStorage : BaseStorage
{
    protected OnlineStorage() => IsAsync = true;

    /// <summary>The change kinds the storage wants from the dispatcher.</summary>
    public SaveOperationType ListeningOperations { get; set; }

    /// <summary>The configuration entry's text pairs; nothing here.</summary>
    public virtual void SetParameters(IReadOnlyDictionary<string, string> parameters)
    {
    }
}
