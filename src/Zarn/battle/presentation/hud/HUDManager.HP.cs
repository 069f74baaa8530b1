using System.Collections;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Battle.Presentation;

// The controlled unit's hit points and the panel of the unit the local human has just taken.
public sealed partial class HUDManager
{
    /// <summary>Hit points at or below which damage keeps the red look.</summary>
    public const int LowHPOnDamage = 30;

    /// <summary>Hit points at or below which healing keeps the red look.</summary>
    public const int LowHPOnHeal = 29;

    /// <summary>Share of the gap the counting number closes per step on a fall of more than one.</summary>
    public const float HPCountShare = 0.07f;

    /// <summary>The fill at or below which the number flash ends red.</summary>
    public const float LowHPFill = 0.25f;

    /// <summary>The run of the counting number's routine; finished while the number shows the hit points.</summary>
    public RoutineRun playerHPRoutine;

    /// <summary>
    /// Shows the controlled unit's hit points going from oldValue to value out of max: fills, the counting number,
    /// and on a change the flash and the vignette (red on damage, yellow on healing, red again while low).
    /// </summary>
    public void SetHP(int oldValue, int value, int max) => _health.SetHP(oldValue, value, max);

    /// <summary>
    /// The counting number: each step it reads the controlled unit's live hit points (rounded up) and shows them,
    /// or on a fall of more than one closes 7 % of the gap; it ends once the number meets them or no unit is
    /// controlled. Only value is used.
    /// </summary>
    public IEnumerator IRefreshPlayerHP(int oldValue, int value, int max, bool instant) =>
        _health.IRefreshPlayerHP(value);

    /// <summary>Sets the unit panel up for the unit taken: the hit points show at once, without a flash.</summary>
    public void ShowControlledUnit(Unit p) => _health.ShowControlledUnit(p);

    /// <summary>The class icon shows in first-person view only.</summary>
    public void ShowClassIcon(bool firstPerson) => _health.ShowClassIcon(firstPerson);

    // The unit the local human steers, while it lives.
    internal Unit? ControlledUnit()
        => gameplayManager && gameplayManager!.controlledPlayer is { } unit && unit ? unit : null;
}
