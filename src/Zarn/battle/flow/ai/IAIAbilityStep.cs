namespace Zarn.Battle;

/// <summary>The logic step's last part: asks the unit's ability whether the AI should use it now.</summary>
public interface IAIAbilityStep
{
    void CheckIfAIShouldUse(AIController controller);
}
