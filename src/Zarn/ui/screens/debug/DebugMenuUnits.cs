using Zarn.Battle;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>
/// The debug menu's changes to the owned units: only unit classes of the battle's list whose name the player owns
/// are touched, and no unit is created.
/// </summary>
public static class DebugMenuUnits
{
    /// <summary>What the training count becomes, so the training sequence counts as done.</summary>
    public const int PracticesDone = 10;

    /// <summary>
    /// Each owned unit unlocked at a random level below its maximum and a random card count below its next.
    /// </summary>
    public static void Randomize() => Visit(static unit =>
    {
        unit.unlocked = true;
        // An empty range (a maximum or a need of 0) gives its lower bound.
        unit.level = Vexel.Random.Range(0, unit.GetMaxLevel());
        unit.collected = Vexel.Random.Range(0, unit.GetNextXp());
        unit.RefreshAllElements();
    });

    /// <summary>Each owned unit unlocked; levels and cards stay.</summary>
    public static void Unlock() => Visit(static unit =>
    {
        unit.unlocked = true;
        unit.RefreshAllElements();
    });

    private static void Visit(Action<UnitModel> change)
    {
        if (User.Instance is not { } player) return;
        foreach (var unitClass in GameplayManager.Instance?.availableClasses ?? [])
        {
            if (unitClass != null && player.allUnits.TryGetValue(unitClass.name, out UnitModel? unit) && unit != null)
                change(unit);
        }
        player.numberOfPratice = PracticesDone;
    }
}
