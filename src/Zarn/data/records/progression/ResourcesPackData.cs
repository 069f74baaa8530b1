namespace QuorData;

/// <summary>One category of the shop, named by its ID.</summary>
public sealed class ResourcesPackData : GameData
{
    public List<CurrencyPackData>? packs { get; set; }
}
