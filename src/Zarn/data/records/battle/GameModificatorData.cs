using Framework.Data;

namespace QuorData;

/// <summary>A timed change of game rules (a booster); one per effect category is active at a time.</summary>
public sealed class GameModificatorData : GameData
{
    public string? effectCategory { get; set; }
    public TimeLength? duration { get; set; }
    public float modificationValue { get; set; }
    public bool collapse { get; set; }
}
