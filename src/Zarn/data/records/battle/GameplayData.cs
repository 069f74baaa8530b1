namespace QuorData;

/// <summary>Global combat tuning; the first record of its file counts.</summary>
public sealed class GameplayData : GameData
{
    public float damageMultiplicatorWhenStrongAgainstType { get; set; }
    public float respawnBaseDelay { get; set; }
}
