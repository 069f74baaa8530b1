namespace Zarn.Game;

/// <summary>A card as it stood just before an upgrade was applied: what the level-up celebration shows.</summary>
/// <param name="Level">The level before the upgrade, counted from 0.</param>
/// <param name="Collected">The cards held before the upgrade spent the level's cards.</param>
/// <param name="NextXp">The cards the upgrade spent.</param>
/// <param name="HitPoints">The hit points at the level before the upgrade.</param>
/// <param name="XpReward">The experience the upgrade granted.</param>
public sealed record LevelUpSnapshot(int Level, int Collected, int NextXp, int HitPoints, int XpReward);
