namespace QuorData;

/// <summary>One unit card.</summary>
public sealed class UnitData : GameData
{
    public string? name { get; set; }
    public string? description { get; set; }
    public Rarity rarityType { get; set; }
    public UnitType type { get; set; }
    public UnitType strongAgainst { get; set; }
    public AI_MODE preferedAIMode { get; set; }
    public int arenaLevel { get; set; }
    public int hitPoints { get; set; }
    public int walkSpeed { get; set; }
    public int engageTargetSpeed { get; set; }
    public int potentialDammagePerMinutes { get; set; }
    public bool available { get; set; }
    public int potentialIndex { get; set; }
    public bool DisableGeneration { get; set; }
    public string? portraitURI { get; set; }
    public float respawnDelayOffset { get; set; }
    public string? countryCode { get; set; }
}
