namespace QuorData;

/// <summary>Targets of the unit design tool for the units generated for one arena (shares as fractions of 1).</summary>
public sealed class ArenaGenerationData
{
    public float commonPercentage { get; set; }
    public float rarePercentage { get; set; }
    public float epicPercentage { get; set; }
    public float legendaryPercentage { get; set; }
    public Dictionary<UnitType, float>? unitTypePercentage { get; set; }
    public Dictionary<AI_MODE, float>? unitModePercentage { get; set; }
    public int numberOfUnits { get; set; }
}
