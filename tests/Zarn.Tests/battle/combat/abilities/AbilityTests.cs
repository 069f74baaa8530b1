/*
 * Checks the timing of an ability from use through drain to cooldown and ready, and how the HUD
 * button follows it. The constructor installs a button and the updater for deferred calls, then
 * spawns a unit whose ability lasts 2 s and cools down for 8 s, so a full cycle takes 10 s. Tests
 * act inside the peer's On and move time with Seconds, looking shortly before and after each
 * change of phase. The button reacts only after TakeControl has made a unit the controlled one.
 */
using Framework.Core;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Debug;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The ability's timing and HUD button on one offline peer, the engine's stepped clock being the
/// device's clock: 60 frames are one second.</summary>
public sealed class AbilityTests : IDisposable
{
    private const float Frame = BattlePeers.Frame;
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;
    private readonly AbilityButton _button = new();
    private readonly Unit _unit;
    private readonly TestAbility _ability;

    public AbilityTests()
    {
        _peer = _battle.A;
        _peer.On(() =>
        {
            AbilityButton.Install(_peer.Engine, _button);
            // The updater runs the deferred calls, so it has to exist before any ability is used.
            new GameObject("Updater").AddComponent<SystemUpdaterComponent>();
        });
        _unit = Spawn(duration: 2f, coolDown: 8f);
        _ability = (TestAbility)_unit.ability!;
    }

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The template goes on the class before spawning, and the unit gets a copy of its own. A later
    /// call can therefore replace the template without touching units spawned earlier.
    /// </summary>
    private Unit Spawn(float duration, float coolDown)
    {
        var template = new TestAbility { duration = duration, coolDown = coolDown, uiName = "Test" };
        GameplayManager.classes["Rifle"].ability = template;
        var unit = _peer.Spawn();
        _battle.Step(2);
        Assert.NotSame(template, unit.ability);
        return unit;
    }

    /// <summary>
    /// Turns seconds into whole frames at 60 a second: 0.2 becomes 12 frames and 7.85 becomes 471.
    /// </summary>
    private void Seconds(float seconds) => _battle.Step((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// The button is asked to show the ability last, when the unit is already the controlled
    /// player.
    /// </summary>
    private void TakeControl(Unit unit) => _peer.On(() =>
    {
        unit.controllerType = Unit.ControllerType.HUMAN;
        unit.OnIsControlledByHuman(true);
        _peer.Gameplay.controlledPlayer = unit;
        unit.ability!.ShowOnButton();
    });

    [Fact]
    public void AFreshCopyIsReadyAndBelongsToItsUnit()
    {
        // The unit is ready because GameStarted has not been called; that call is what begins the
        // first cooldown.
        Assert.True(_peer.On(() => _ability.CanUse()));
        Assert.Same(_unit, _ability.unit);
        Assert.Equal(["Ability cooldown 8s", "Duration 2s", "Power 3"],
            _ability.GetUnitScreenBars().Select(r => r.name + " " + r.description));
    }

    [Fact]
    public void BattleStartCoolsDownForDurationPlusCoolDownAndATakeOverShowsEachPhase()
    {
        _peer.On(() => _unit.GameStarted());
        Seconds(0.5f);
        TakeControl(_unit);
        // The take-over comes 0.5 s into the 2 s drain, so the bar starts at 1 - 0.5 / 2 = 0.75
        // instead of full.
        Assert.Equal(0.75f, _button.abilityBarFill, 2);
        Assert.Equal("Test", _button.abilityName);
        Assert.Equal(Ability.UseColor, _button.abilityBarColor);
        Seconds(0.75f);
        // At 1.25 s the drain stands at 1 - 1.25 / 2 = 0.375.
        Assert.Equal(0.375f, _button.abilityBarFill, 1);
        Seconds(0.8f);
        // The drain ended at 2 s: the cooldown refills in red and counts the whole seconds left.
        Assert.Equal(Color.red, _button.abilityBarColor);
        // 2.05 s have passed and 7.95 s are left, which rounds up to 8.
        Assert.Equal("8", _button.abilityTimer);
        Assert.False(_peer.On(() => _ability.CanUse()));
        // Brings the total to 9.9 s, just short of the 10 s cycle; the 0.2 s below carry it over.
        Seconds(7.85f);
        Assert.False(_peer.On(() => _ability.CanUse()));
        Assert.Equal(Color.red, _button.abilityBarColor);
        Seconds(0.2f);
        Assert.True(_peer.On(() => _ability.CanUse()));
        Assert.Equal((Color.white, 1f, string.Empty), (_button.abilityBarColor, _button.abilityBarFill,
            _button.abilityTimer));
        Assert.Equal(1f, _button.abilityIconColor.a);
    }

    [Fact]
    public void AShownCoolDownStartedAgainRunsItsOwnTweensAgainAndCountsOnFromTheDates()
    {
        TakeControl(_unit);
        _peer.On(() => _ability.Use());
        Seconds(2.1f);
        Assert.Equal("8", _button.abilityTimer);
        // The count is kept to show later that restarting the animation adds no further tween to
        // the list.
        int listed = _button.currentClassTweens.Count;

        // The delegate is made outside the measured call, so creating it does not count as an
        // allocation.
        Action again = () => _ability.StartCoolDownAnimation();
        Seconds(2.5f);
        _peer.On(again);
        // 4.6 s after the use, 5.4 s of the cooldown are left: the count and the bar go on from there.
        Seconds(0.1f);
        // At 4.7 s there are 5.3 s left: the text rounds up to 6 and the bar stands at 1 - 5.3 /
        // 8, about 0.34.
        Assert.Equal(("6", Color.red), (_button.abilityTimer, _button.abilityBarColor));
        Assert.Equal(1f - 5.3f / 8f, _button.abilityBarFill, 2);
        Assert.Equal(0, Allocations.Least(() => Seconds(0.5f), () => _peer.On(again)));
        Assert.Equal(listed, _button.currentClassTweens.Count);
        // Whatever time the measurement took, 4.7 s plus these 6 s already exceeds the 10 s cycle.
        Seconds(6f);
        Assert.True(_peer.On(() => _ability.CanUse()));
        Assert.Equal((Color.white, 1f, string.Empty, 1f), (_button.abilityBarColor, _button.abilityBarFill,
            _button.abilityTimer, _button.abilityIconColor.a));
    }

    [Fact]
    public void NoDurationAndNoCoolDownShowNoAnimationAndAreReadyOnceTheClockMoves()
    {
        var unit = Spawn(0f, 0f);
        TakeControl(unit);
        // An odd fill set after the take-over, and an emptied tween list, make any later change
        // traceable to the use.
        _button.abilityBarFill = 0.4f;
        _button.currentClassTweens.Clear();
        _peer.On(() => unit.ability!.Use());
        Assert.Empty(_button.currentClassTweens);
        Assert.Equal(0.4f, _button.abilityBarFill);
        // Even with no times to wait, one frame has to pass before the ability counts as ready.
        _battle.Step();
        Assert.True(_peer.On(() => unit.ability!.CanUse()));
    }

    [Fact]
    public void TheDebugOptionSkipsTheCoolDownWhileTheFillStillMeasuresAgainstIt()
    {
        _peer.On(() => Options.Cheats.noCooldownForAbilities = true);
        TakeControl(_unit);
        _peer.On(() => _ability.Use());
        Assert.Equal(Ability.UseColor, _button.abilityBarColor);
        Seconds(1f);
        _peer.On(() => _ability.StartCoolDownAnimation());
        // With the cooldown skipped, the ability is ready at 2 s, so 1 s is left here. The fill
        // still divides by the configured 8 s, giving 0.875 rather than a value based on the time
        // really left.
        Assert.Equal(1f - 1f / 8f, _button.abilityBarFill, 2);
        // 2.05 s after the use the drain alone is over, which is enough with the option on.
        Seconds(1.05f);
        Assert.True(_peer.On(() => _ability.CanUse()));
    }

    [Fact]
    public void AStunnedRequestIsDroppedNotKept()
    {
        _peer.On(() => _unit.AddStatusEffect(new StatusEffect.StuntEffect { duration = 0.5f },
            StatusEffect.EffectType.STUNT, 1f));
        _battle.Step();
        _unit.controller!.useAbility = true;
        _battle.Step();
        Assert.Equal(0, _ability.uses);
        // The request is cleared though nothing was used. Were it kept, it would fire by itself
        // once the stun ends.
        Assert.False(_unit.controller.useAbility);
        // Outlasts the 0.5 s stun, so a use that had merely been delayed would show up in the
        // count.
        Seconds(1f);
        Assert.False(_unit.stunt);
        Assert.Equal(0, _ability.uses);
        _unit.controller.useAbility = true;
        _battle.Step();
        Assert.Equal(1, _ability.uses);
    }

    [Fact]
    public void TheAIHookAsksThroughTheControllerAndSkipsTheDead()
    {
        _peer.On(() => _unit.TickAbilityAI());
        _battle.Step();
        // The hook only places a request on the controller; the step after it carries out the use,
        // hence one check and one use.
        Assert.Equal((1, 1), (_ability.aiChecks, _ability.uses));
        _unit.alive = false;
        _peer.On(() => _unit.TickAbilityAI());
        Assert.Equal(1, _ability.aiChecks);
    }

    [Fact]
    public void AnotherUnitsUseNeverTouchesTheButton()
    {
        TakeControl(_unit);
        var other = Spawn(2f, 8f);
        // Marker values that the use under test would overwrite if it reached the button.
        _button.abilityBarFill = 0.3f;
        _button.abilityTimer = "x";
        _peer.On(() => other.ability!.Use());
        // Covers the other unit's whole 10 s cycle, so no phase of it can touch the button
        // unnoticed.
        Seconds(10.5f);
        Assert.True(_peer.On(() => other.ability!.CanUse()));
        Assert.Equal((0.3f, "x"), (_button.abilityBarFill, _button.abilityTimer));
    }

    [Fact]
    public void AUseOnceTheLastHasEndedAllocatesNothingAndCoolsDownAsTheFirst()
    {
        Action use = () => _ability.Use();
        // The first use may set up objects that later ones reuse, so it runs before the
        // measurement.
        _peer.On(use);
        Seconds(10.5f);

        // The 10.5 s of preparation let the previous cycle end, so the measured use starts from a
        // ready ability.
        Assert.Equal(0, Allocations.Least(() => Seconds(10.5f), () => _peer.On(use)));
        Seconds(9.9f);
        Assert.False(_peer.On(() => _ability.CanUse()));
        Seconds(0.2f);
        Assert.True(_peer.On(() => _ability.CanUse()));
    }

    [Fact]
    public void AShownUseOnceTheLastHasEndedAllocatesNothingListsNoNewTweenAndDrainsIntoTheCoolDown()
    {
        TakeControl(_unit);
        Action use = () => _ability.Use();
        _peer.On(use);
        Seconds(10.5f);
        int listed = _button.currentClassTweens.Count;

        // Measures the same as the unshown case, but with the button's drain and cooldown
        // animations included.
        Assert.Equal(0, Allocations.Least(() => Seconds(10.5f), () => _peer.On(use)));
        Assert.Equal(listed, _button.currentClassTweens.Count);
        // The running drain sequence must be one the button already lists, so that the button can
        // still reach it.
        Assert.Same(_ability.usingSequence, _button.currentClassTweens.Find(t => t == _ability.usingSequence));
        Seconds(1f);
        // Halfway through the 2 s drain the bar is at 0.5; rounding absorbs the frame error.
        Assert.Equal((Ability.UseColor, 0.5f), (_button.abilityBarColor, MathF.Round(_button.abilityBarFill, 1)));
        Seconds(1.1f);
        Assert.Equal((Color.red, "8"), (_button.abilityBarColor, _button.abilityTimer));
        // The sequence is let go when the drain ends, so null here means that the use phase is
        // over.
        Assert.Null(_ability.usingSequence);
    }

    // The wait for the ready state is made per copy: a copy of an ability that waits must neither stop nor end
    // the original's wait.
    [Fact]
    public void ACopyOfAWaitingAbilityWaitsOnItsOwnAndLeavesTheOriginalsWaitGoing()
    {
        TakeControl(_unit);
        _peer.On(() => _ability.Use());
        Seconds(2.1f);
        // At 2.1 s the cooldown is running, and the original has nearly 8 s still to wait.
        Assert.True(Waiting(_ability));

        var other = Spawn(2f, 8f);
        Ability copy = _peer.On(() => _ability.Copy(other));
        _peer.On(() => copy.WaitForButtonReadyToUse(1f));
        Assert.Equal((true, true), (Waiting(_ability), Waiting(copy)));
        Seconds(1.1f);
        // The copy's wait of 1 s is over, while the original's lasts until 10 s after its use.
        Assert.Equal((true, false), (Waiting(_ability), Waiting(copy)));
        // The copy's end must not paint the button ready, as the button still belongs to the
        // original.
        Assert.Equal(Color.red, _button.abilityBarColor);
        Seconds(7f);
        Assert.False(Waiting(_ability));
        Assert.Equal((Color.white, 1f), (_button.abilityBarColor, _button.abilityBarFill));
    }

    private static bool Waiting(Ability ability) => !ability.waitForButtonReadyTouse.IsFinished;

    [Fact]
    public void PausingTheBattleDoesNotStopTheCoolDown()
    {
        _peer.On(() => _ability.Use());
        // Game time stands still, yet the frames stepped below still count towards the cooldown,
        // which runs on the device's clock.
        _peer.On(() => Time.timeScale = 0f);
        Seconds(9.9f);
        Assert.False(_peer.On(() => _ability.CanUse()));
        Seconds(0.2f);
        Assert.True(_peer.On(() => _ability.CanUse()));
    }

    /// <summary>
    /// The remainder is rounded up: 4.5 - 0.6 = 3.9 shows 4, and 4.5 - 4.4 = 0.1 shows 1. With
    /// nothing left the text is empty, not 0.
    /// </summary>
    [Theory]
    [InlineData(4.5f, 0f, "5")]
    [InlineData(4.5f, 0.6f, "4")]
    [InlineData(4.5f, 4.4f, "1")]
    [InlineData(4.5f, 4.5f, "")]
    [InlineData(0f, 0f, "")]
    public void TheCountdownShowsTheWholeSecondsLeftRoundedUp(float left, float elapsed, string shown) =>
        Assert.Equal(shown, Ability.CountdownText(left, elapsed));

    [Fact]
    public void ResetMakesTheCopyReadyAgain()
    {
        _peer.On(() => _ability.Use());
        Assert.False(_peer.On(() => _ability.CanUse()));
        _peer.On(() => _ability.Reset());
        // No step lies between the reset and this check, so the ability must be ready at once,
        // without waiting for the clock.
        Assert.True(_peer.On(() => _ability.CanUse()));
    }
}
