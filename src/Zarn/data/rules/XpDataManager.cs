namespace QuorData;

/// <summary>
/// The experience tables: "player" for player levels, "unit" for card levels, "zarnLevel" for expertise
/// levels. Each entry holds the experience of one level step.
/// </summary>
[GameDataManager(Name = "XpDataManager", File = "Data/xpTableData.qrd")]
public sealed class XpDataManager : GameDataManager<XpTableData>
{
    /// <summary>What an unknown table, or a table without entries, requires for every level.</summary>
    public const int MissingTableXp = 1000;

    public static XpDataManager? Instance => GameDataBroker.Instance.GetManager<XpDataManager>();

    /// <summary>
    /// The entry at <paramref name="currentLevel"/> counted from 1, the level held between 1 and the count less
    /// one; so with two or more entries the last is never read.
    /// </summary>
    public int GetRequiredXpForNextLevel(string refID, int currentLevel)
    {
        List<XpLevelData>? levels = Get(refID)?.levels;
        if (levels is not { Count: > 0 }) return MissingTableXp;
        int level = Math.Max(Math.Min(currentLevel, levels.Count - 1), 1);
        return levels[level - 1];
    }

    /// <summary>One level more when the experience is strictly above what the level requires.</summary>
    public int ComputeLevel(string tableRefId, int currentLevel, int currentXp) =>
        GetRequiredXpForNextLevel(tableRefId, currentLevel) < currentXp ? currentLevel + 1 : currentLevel;
}
