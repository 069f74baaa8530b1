namespace QuorData;

/// <summary>A table of amounts per level step, in level order.</summary>
public sealed class XpTableData : GameData
{
    public List<XpLevelData>? levels { get; set; }
}
