namespace QuorData.Scripts;

/// <summary>The record scripts' rules, answered by the data managers registered in the current broker.</summary>
public sealed class DataManagerRules : IScriptRules
{
    public static readonly DataManagerRules Shared = new();

    /// <exception cref="InvalidOperationException">No unit data manager is registered.</exception>
    public List<CardData> GenerateDeckForTotalLevel(int totalLevel, int trophies) =>
        Require(UnitDataManager.Instance).GenerateDeckForTotalLevel(totalLevel, trophies);

    /// <exception cref="InvalidOperationException">No chest data manager is registered.</exception>
    public float GetArenaMultiplicator(int arena) => Require(ChestDataManager.Instance).GetArenaMultiplicator(arena);

    private static T Require<T>(T? manager) where T : class =>
        manager ?? throw new InvalidOperationException(typeof(T).Name + " is not registered");
}
