using Framework.Core;

namespace QuorData;

public sealed partial class GameDataBroker
{
    private const string NoManager = "Failed to find manager for {0} type";

    /// <summary>The held record list of the manager of <paramref name="dataType"/> (null while none is held).</summary>
    /// <exception cref="ArgumentException">No manager keeps that record type.</exception>
    public object? GetDatas(Type dataType) => RequireManager(dataType).GetData();

    public List<T>? GetDatas<T>() => (List<T>?)GetDatas(typeof(T));

    public List<T> ResolveGameDataReference<T>(List<GameDataReference<T>> list) where T : GameData
    {
        var manager = RequireManager(typeof(T));
        if (manager is GameDataManager<T> typed) return typed.ResolveGameDataReference(list);
        var result = new List<T>();
        foreach (var data in manager.ResolveGameDataReference((System.Collections.IEnumerable)list))
        {
            result.Add((T)data!);
        }
        return result;
    }

    public T? ResolveGameDataReference<T>(GameDataReference<T> dataRef) where T : GameData
    {
        var manager = RequireManager(typeof(T));
        if (manager is GameDataManager<T> typed) return typed.ResolveGameDataReference(dataRef);
        return (T?)manager.ResolveGameDataReference((GameDataReference)dataRef);
    }

    public void ResetData()
    {
        foreach (var manager in _managers) manager.ResetData();
    }

    public void ResetData(Type dataType) => GetManagerByDataType(dataType)?.ResetData();

    public void ResetData<T>() => ResetData(typeof(T));

    /// <summary>Runs <paramref name="process"/> on every blob and hands the result to the blob's manager.</summary>
    /// <exception cref="InvalidCastException"><paramref name="data"/> is not a <see cref="ByteData"/> list.</exception>
    public void UpdateData(object data, Func<ByteData, object?> process)
    {
        foreach (var blob in (List<ByteData>)data)
        {
            var processed = process(blob);
            var manager = blob.Id == null ? null : GetManagerByFile(blob.Id);
            if (manager == null) continue;
            manager.UpdateData(processed);
            Log.TraceCategory("GameData", "Successfully updated {0}", manager.Name);
        }
    }

    private IGameDataManager RequireManager(Type dataType) =>
        GetManagerByDataType(dataType)
        ?? throw new ArgumentException(string.Format(NoManager, TypeIdentity.FullName(dataType)));
}
