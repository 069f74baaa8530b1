namespace QuorData;

/// <summary>A chest of the player as the chest odds read it: its record and the arena it was won in.</summary>
public interface IChestRules
{
    ChestData data { get; }

    int arena { get; }
}
