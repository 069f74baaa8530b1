namespace QuorData;

/// <summary>A reference to a record of type <typeparamref name="T"/>, resolved through the broker.</summary>
public class GameDataReference<T> : GameDataReference where T : GameData
{
    public GameDataReference()
    {
    }

    public GameDataReference(string? ID) : base(ID)
    {
    }

    /// <summary>Keeps <paramref name="data"/>; <see cref="GameDataReference.RefID"/> stays null.</summary>
    public GameDataReference(T? data) => SetData(data);

    public GameDataReference(string? ID, T? data) : base(ID) => SetData(data);

    /// <summary>
    /// The kept record when it is a <typeparamref name="T"/>; otherwise looks <see cref="GameDataReference.RefID"/>
    /// up in the manager of <typeparamref name="T"/> and keeps what it finds (null when nothing matches, so the
    /// next call looks again). Null without a manager for the type, and then nothing is kept.
    /// </summary>
    public T? Resolve()
    {
        if (GetData() is T kept) return kept;
        var manager = GameDataBroker.Instance.GetManagerByDataType(typeof(T));
        if (manager == null) return null;
        var found = manager.ResolveGameDataReference((GameDataReference)this) as T;
        SetData(found);
        return found;
    }

    public override string ToString() => string.IsNullOrEmpty(RefID) ? "Invalid Reference" : RefID + " ref";
}
