namespace QuorData.Scripts;

/// <summary>One owned unit card as the record scripts read it.</summary>
public interface IUnitModel
{
    string? refID { get; }
    UnitData? data { get; }
    int level { get; }

    /// <summary>The maximum card level of the unit's rarity.</summary>
    int GetMaxLevel();
}
