using Zarn.Battle.Combat;
using Zarn.Game;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>An ability that counts its uses and AI tests; its AI asks for a use through the controller.</summary>
public sealed class TestAbility : Ability
{
    public int uses;
    public int aiChecks;

    public override void CheckIfAIShouldUse()
    {
        aiChecks++;
        if (unit?.controller is { } controller) controller.useAbility = true;
    }

    public override List<InfoBarDescription> GetMenuDescription(UnitModel? model) =>
        [new InfoBarDescription("Power", "3", string.Empty)];

    public override void Use()
    {
        uses++;
        base.Use();
    }
}
