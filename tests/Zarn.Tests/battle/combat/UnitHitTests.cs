/*
 * Checks what hits, heals and kills do to units and to what the local player is shown. Spawn
 * brings a unit into a single offline peer and steps until it is ready; Hit then sends the same
 * remote call a shot would raise, naming the shooter by its view ID. Results are read back from
 * the units' counters and from the peer's HUD, effects, sounds, errors and team points. Each case
 * runs on its own battle, made with the test instance and disposed after it.
 */
using Vexel;
using Vexel.UI;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Presentation;

namespace Zarn.Tests.battle.combat;

/// <summary>Hits, heals, deaths and kills of units on one offline peer: blue is local, red the other side.</summary>
public sealed class UnitHitTests : IDisposable
{
    private readonly BattlePeers _battle = new(twoPeers: false);
    private readonly BattlePeers.Peer _peer;

    public UnitHitTests() => _peer = _battle.A;

    public void Dispose() => _battle.Dispose();

    /// <summary>
    /// The two frames let the spawn finish before a test reads or hits the unit. The human mark has
    /// to follow them, as it is set on a unit that already stands in the battle.
    /// </summary>
    private Unit Spawn(TEAM_SIDE side, string id, Unit.ControllerType type = Unit.ControllerType.DUMMY)
    {
        var unit = _peer.Spawn(side, id, 0, type);
        _battle.Step(2);
        // A human's unit is one the hand-over has marked, as the battle does when the human takes it.
        if (type == Unit.ControllerType.HUMAN) _peer.On(() => unit.OnIsControlledByHuman(true));
        return unit;
    }

    /// <summary>
    /// A missing shooter travels as NoShooterId, because the call carries an ID and not a
    /// reference. The tag names the hit box struck and so picks the damage factor.
    /// </summary>
    private void Hit(Unit target, float power, Unit? shooter, string tag = "") => _peer.On(() =>
        target.networkView!.RPC("ShootableHit", power, shooter ? shooter!.viewID : Shootable.NoShooterId, tag));

    [Fact]
    public void ArmourTakesTheWholeHitAndKeepsTheUnitUntargetable()
    {
        var target = Spawn(TEAM_SIDE.RED, "Rifle");
        var enemy = Spawn(TEAM_SIDE.BLUE, "Rifle");
        _peer.On(() => target.ActivateArmor(20f, 10f, false));
        Assert.False(target.CanBeTargetedBy(enemy));

        Hit(target, 30f, null);
        // The armour of 20 takes all 30 and goes to -10; the 10 left over is not passed on to the
        // hit points. At or below zero it no longer protects, so the next hit of 30 takes 320 to
        // 290.
        Assert.Equal((-10f, 320f), (target.armor, target.HP));
        Assert.True(target.CanBeTargetedBy(enemy));

        Hit(target, 30f, null);
        Assert.Equal(290f, target.HP);
    }

    // Rifle is strong against LIGHT (×1.5); a Jetpack is LIGHT; "Head" doubles.
    [Theory]
    [InlineData("Jetpack", null, "", 10f)]
    [InlineData("Jetpack", null, "Head", 20f)]
    [InlineData("Jetpack", "Rifle", "", 15f)]
    [InlineData("Jetpack", "Rifle", "Head", 30f)]
    [InlineData("Rifle", "Jetpack", "", 10f)]
    public void DamageIsTheHitBoxFactorTimesTheShootersTypeFactor(string target, string? shooter, string tag,
        float damage)
    {
        var victim = Spawn(TEAM_SIDE.RED, target);
        var gun = shooter == null ? null : Spawn(TEAM_SIDE.BLUE, shooter);
        float before = victim.HP;

        Hit(victim, 10f, gun, tag);

        // The factors multiply: a Rifle hitting a Jetpack's head for 10 gives 10 × 2 × 1.5 = 30.
        // Without a shooter there is no type factor, and a Jetpack against a Rifle has a factor of
        // 1.
        Assert.Equal(before - damage, victim.HP, 3);
        // The victim's and the shooter's counters both take the damage as a whole number, while
        // the hit points keep the fraction.
        Assert.Equal((int)damage, victim.damageBlocked);
        if (gun != null) Assert.Equal((int)damage, gun.damageInflicted);
    }

    [Fact]
    public void AHitWithoutAKnownShooterStillAppliesAndCreditsNobody()
    {
        var victim = Spawn(TEAM_SIDE.RED, "Jetpack");
        var bystander = Spawn(TEAM_SIDE.BLUE, "Rifle");

        Hit(victim, 100f, null);
        // No unit has this ID. The peer logs an error, yet the 50 points still count: 336 - 100 -
        // 50 = 186.
        _peer.On(() => victim.networkView!.RPC("ShootableHit", 50f, 424242, ""));
        Assert.Equal(336f - 150f, victim.HP);
        Assert.Contains(_peer.Errors, e => e == "shooter ID 424242 not found");

        Hit(victim, 500f, null);

        Assert.False(victim.alive);
        Assert.Equal((0, 0), (bystander.numberOfKill, bystander.damageInflicted));
        // With nobody to credit, the death report is the victim's name alone.
        Assert.Equal(_peer.On(victim.GetName), _peer.Hud.deathReportText!.text);
        Assert.True(_peer.Fx.particles["PlayerDeathRedNoCoin"].isPlaying);
    }

    [Theory]
    [InlineData(true, 3.5f)]
    [InlineData(false, 2f)]
    public void ArmourTimeAddsToWhatIsLeftOrStartsOver(bool addTime, float left)
    {
        var unit = Spawn(TEAM_SIDE.BLUE, "Rifle");
        _peer.On(() => unit.ActivateArmor(500f, 2f, false));
        _battle.Step(30);
        // Despite its name the field holds the time that is left: 30 frames are 0.5 s, and 2 - 0.5
        // = 1.5. Adding 2 then gives 3.5, and starting over gives 2.
        Assert.Equal(1.5f, unit.armorElapsedTime, 2);

        _peer.On(() => unit.ActivateArmor(500f, 2f, addTime));

        Assert.Equal(left, unit.armorElapsedTime, 2);
        Assert.True(unit.armorObject!.activeSelf);
        // Runs the remaining time out with five frames to spare, for example 3.5 × 60 + 5 = 215,
        // so the armour must be gone and its object hidden.
        _battle.Step((int)(left * 60f) + 5);
        Assert.Equal((0f, false), (unit.armor, unit.armorObject.activeSelf));
    }

    [Theory]
    [InlineData(Unit.ControllerType.AI, 0.5f, "PlayerDeathRed")]
    [InlineData(Unit.ControllerType.AI, 1.5f, "PlayerDeathRedNoCoin")]
    [InlineData(Unit.ControllerType.HUMAN, 100f, "PlayerDeathRed")]
    public void TheDeathEffectTellsWhetherTheLocalHumanEarnedTheKill(
        Unit.ControllerType shooterType,
        float secondsSinceHumanHit,
        string effect)
    {
        var victim = Spawn(TEAM_SIDE.RED, "Rifle");
        var shooter = Spawn(TEAM_SIDE.BLUE, "Rifle", shooterType);
        // Back-dates the shooter's last human hit. An AI shooter earns the coin effect after 0.5 s
        // but not after 1.5 s, so the window closes somewhere between; a shooter under human
        // control earns it even after 100 s.
        shooter.lastHumanHit = _peer.On(() => Time.time) - secondsSinceHumanHit;

        Hit(victim, 1000f, shooter);

        Assert.True(_peer.Fx.particles[effect].isPlaying);
        Assert.Contains("Explosion", _peer.Sounds);
        Assert.Equal((false, false, 1), (victim.alive, victim.gameObject.activeSelf, shooter.numberOfKill));
    }

    [Fact]
    public void ALocalUnitsDeathIsBlueAndCostsItsTeamPoints()
    {
        // The penalty grows with the level of the opposing team, so it is red's level that is set
        // for a blue death.
        _peer.Team(TEAM_SIDE.RED).userLevel = 10;
        var victim = Spawn(TEAM_SIDE.BLUE, "Rifle");

        Hit(victim, 1000f, null);

        Assert.True(_peer.Fx.particles["PlayerDeathBlue"].isPlaying);
        // The default 20 points × (10 × 0.08 + 1) = 36.
        Assert.Equal((36, 1), (_peer.Team(TEAM_SIDE.BLUE).PenaltyPointsForDeath, victim.numberOfDeath));
        // Its map icon waits in the local side's dead row with the respawn countdown.
        MapIcon icon = victim.unitInfos!.mapIcon!;
        Assert.Equal((true, _peer.Hud.deadIconBlueContainer!.transform), (icon.isRespawning, icon.transform.parent));
    }

    [Theory]
    [InlineData(0.5f, 2)]
    [InlineData(1.5f, 1)]
    public void AHumanBotsKillCountsForTheHumanOnceOrTwice(float secondsSinceHumanHit, int credits)
    {
        var shooter = Spawn(TEAM_SIDE.BLUE, "Rifle", Unit.ControllerType.AI);
        var victim = Spawn(TEAM_SIDE.RED, "Rifle");
        shooter.isControlledByHumanBot = true;
        shooter.lastHumanHit = _peer.On(() => Time.time) - secondsSinceHumanHit;

        _peer.On(() => shooter.Kill(victim));

        // A human bot's kill counts once for the human, and once more if the human's last hit is
        // recent enough. The total and the streak rise by one either way.
        Assert.Equal((credits, 1, 1), (shooter.numberOfKillByHuman, shooter.numberOfKill, shooter.numberOfStreakKill));
    }

    [Fact]
    public void AHealIsClampedAndAHumanHealerSeesIt()
    {
        var patient = Spawn(TEAM_SIDE.BLUE, "Rifle");
        var healer = Spawn(TEAM_SIDE.BLUE, "Medic", Unit.ControllerType.HUMAN);
        Hit(patient, 50f, null);

        _peer.On(() => patient.GetHeal(80f, healer));

        // The patient stands at 320 - 50 = 270, and 80 more would make 350, so the heal stops at
        // the full 320. The healer's reticle nevertheless shows the 80 that was given, not the 50
        // that was used.
        Assert.Equal(320f, patient.HP);
        Transform reticle = _peer.Hud.reticle!.transform;
        Assert.Equal(["80"], Enumerable.Range(0, reticle.childCount)
            .Select(i => reticle.GetChild(i).GetComponent<CanvasText>()).OfType<CanvasText>().Select(t => t.text));
        Assert.True(healer.lastHumanHit > float.NegativeInfinity);
    }

    [Fact]
    public void AForcedSpawnPositionWinsOverTheSidesSpawnPoints()
    {
        // Calls the peer directly, since the Spawn helper would step the battle and place the unit
        // before the forced position is set.
        var unit = _peer.Spawn(TEAM_SIDE.BLUE, "Rifle");
        unit.forcedSpawnPosition = new Vector3(3f, 0.05f, 3f);
        _battle.Step(2);
        Assert.True(Vector3.Distance(new Vector3(3f, 0.05f, 3f), unit.transform.position) < 0.1f,
            $"at {unit.transform.position}");
    }

    [Fact]
    public void NamesAreColouredBySide()
    {
        var blue = Spawn(TEAM_SIDE.BLUE, "Rifle");
        var red = Spawn(TEAM_SIDE.RED, "RPG");
        Assert.Equal("<color=#26A5FF>Rifle</color>", blue.GetName());
        Assert.Equal("<color=#FF0000>RPG</color>", red.GetName());
        // Each kill asks for both names again: the text made the first time.
        Assert.Same(blue.GetName(), blue.GetName());
    }
}
