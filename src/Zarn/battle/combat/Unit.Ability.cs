using Framework.Core;
using Zarn.Debug;

namespace Zarn.Battle.Combat;

public partial class Unit
{
    /// <summary>The unit's own copy of its class's ability; none when the class has none.</summary>
    public Ability? ability;

    /// <summary>Takes a private copy of the class's ability, owned by this unit.</summary>
    public void TakeAbility(Ability? template) => ability = template?.Copy(this);

    /// <summary>The AI controller's tick calls this after choosing targets: the ability's own AI test, for a
    /// living unit with an ability while the debug option <c>noTarget</c> is off.</summary>
    public void TickAbilityAI()
    {
        if (ability != null && alive && !Options.Cheats.noTarget) ability.CheckIfAIShouldUse();
    }

    /// <summary>A request from the controller: a use when the ability is ready (the stun test is the caller's).
    /// </summary>
    private void UseAbilityIfReady()
    {
        if (ability != null && ability.CanUse()) ability.Use();
    }

    /// <summary>Battle start: the start-up cooldown, for an ability that can be used.</summary>
    private void StartAbilityCooldown()
    {
        if (ability != null && ability.CanUse()) ability.InitStartUpCooldown();
    }

    private void DestroyAbility()
    {
        ability?.OnDestroy();
        ability = null;
    }
}
