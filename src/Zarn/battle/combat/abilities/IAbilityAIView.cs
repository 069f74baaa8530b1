using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>
/// What an ability's AI test reads from the unit's AI controller beyond the base controller: its mode and the
/// target it is shooting. The AI controller implements it; a controller without it never engages.
/// </summary>
public interface IAbilityAIView
{
    QuorData.AI_MODE mode { get; }

    Transform? targetToShootTransform { get; }
}
