/*
 * Checks when a character's ability objects are switched on and off, for units steered by a human
 * and not. Make builds an ability with a one-second duration, Place spawns a unit carrying a copy
 * of it, and a plain game object attached to the character stands for the visible effect. The
 * tests then use the ability and step the clock to just before and just after the expected end. A
 * button is installed for every test, though it changes only for a unit under control.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The character's ability objects show for exactly the use, whoever steers the unit: the HUD's
/// animations run only for the local human's unit, so they cannot be what switches the objects off.</summary>
public sealed class AbilityObjectsTests : IDisposable
{
    private readonly AbilityArena _arena = new();
    private readonly AbilityButton _button = new();

    public AbilityObjectsTests() => _arena.A.On(() => AbilityButton.Install(_arena.A.Engine, _button));

    public void Dispose()
    {
        // The button is taken out first, while the peer is still alive to run the call.
        _arena.A.On(() => AbilityButton.Install(_arena.A.Engine, null));
        _arena.Dispose();
    }

    public static TheoryData<string, bool> Uses => new()
    {
        { nameof(SpeedAbility), false },
        { nameof(JumpAbility), false },
        { nameof(TeleportAbility), false },
        { nameof(DashAbility), false },
        { nameof(AreaOfEffectAbility), false },
        { nameof(GrapplingHookAbility), false },
        { nameof(JumpAbility), true },
        { nameof(AreaOfEffectAbility), true },
    };

    /// <summary>
    /// All types get the same duration of 1 s and cooldown of 5 s, so one timeline fits every row.
    /// A name without an arm of its own falls through to the grappling hook.
    /// </summary>
    private static Ability Make(string type)
    {
        Ability ability = type switch
        {
            nameof(SpeedAbility) => new SpeedAbility { moveSpeed = 15f },
            nameof(JumpAbility) => new JumpAbility(),
            nameof(TeleportAbility) => new TeleportAbility(),
            nameof(DashAbility) => new DashAbility(),
            nameof(AreaOfEffectAbility) => new AreaOfEffectAbility { scanRadius = 3f, numberOfTicks = 4 },
            _ => new GrapplingHookAbility { range = 5f },
        };
        (ability.duration, ability.coolDown) = (1f, 5f);
        return ability;
    }

    [Theory]
    [MemberData(nameof(Uses))]
    public void TheObjectsShowFromTheUseToItsEnd(string type, bool steeredByHuman)
    {
        var unit = _arena.Place(Make(type), TEAM_SIDE.BLUE, -10f);
        var shown = _arena.A.On(() =>
        {
            var item = new GameObject("AbilityLook");
            item.transform.SetParent(unit.character!.transform, false);
            unit.character.abilityObjects = [item];
            // A new game object starts active, so it is switched off here to give the test a
            // hidden start.
            unit.character.SwitchAbility(false);
            if (steeredByHuman) TakeControl(unit);
            return item;
        });
        Assert.False(shown.activeSelf);

        _arena.Use(unit);
        // 54 of the 60 frames of the use have passed here; the 12 that follow reach 1.1 s, just
        // past its end.
        _arena.Seconds(0.9f);
        Assert.True(shown.activeSelf);
        _arena.Seconds(0.2f);

        Assert.False(shown.activeSelf);
        // Red is the cooldown colour, so it proves the HUD ran for the human's unit and stayed
        // untouched otherwise.
        Assert.Equal(steeredByHuman, _button.abilityBarColor == Color.red);
    }

    /// <summary>
    /// The first use would end at 1 s. The second starts at 0.5 s with a duration of 2 s and so
    /// ends at 2.5 s. The look at 1.5 s falls after the first end, which must not hide the objects;
    /// the look at 2.6 s finds them off.
    /// </summary>
    [Fact]
    public void AnEarlierUsesEndLeavesTheNextUsesObjectsOn()
    {
        var unit = _arena.Place(Make(nameof(SpeedAbility)), TEAM_SIDE.BLUE, -10f);
        var shown = _arena.A.On(() =>
        {
            var item = new GameObject("AbilityLook");
            unit.character!.abilityObjects = [item];
            unit.character.SwitchAbility(false);
            return item;
        });
        _arena.Use(unit);
        _arena.Seconds(0.5f);
        _arena.A.On(() => unit.ability!.duration = 2f);
        _arena.Use(unit);
        _arena.Seconds(1f);

        Assert.True(shown.activeSelf);
        _arena.Seconds(1.1f);
        Assert.False(shown.activeSelf);
    }

    /// <summary>
    /// The button is shown last, once the unit counts as human and is the peer's controlled player.
    /// </summary>
    private void TakeControl(Unit unit)
    {
        unit.controllerType = Unit.ControllerType.HUMAN;
        unit.OnIsControlledByHuman(true);
        _arena.A.Gameplay.controlledPlayer = unit;
        unit.ability!.ShowOnButton();
    }
}
