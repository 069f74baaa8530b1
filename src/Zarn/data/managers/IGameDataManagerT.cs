namespace QuorData;

/// <summary>The typed view of a data manager of records <typeparamref name="T"/>.</summary>
public interface IGameDataManager<T> : IGameDataManager where T : GameData
{
    new List<T>? GetData();

    List<T> ResolveGameDataReference(IEnumerable<GameDataReference<T>> list);

    T? ResolveGameDataReference(GameDataReference<T> dataRef);
}
