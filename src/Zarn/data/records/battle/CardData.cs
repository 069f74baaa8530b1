namespace QuorData;

/// <summary>One card of a deck; levels count from 0.</summary>
public sealed class CardData
{
    public GameDataReference<UnitData>? unit { get; set; }
    public int level { get; set; }
    public int zarnLevel { get; set; }
}
