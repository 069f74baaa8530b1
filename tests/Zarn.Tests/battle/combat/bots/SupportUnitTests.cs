/*
 * Places a SupportUnit helicopter above the lane and follows its air strike frame by frame.
 * LaunchPower starts a strike that sends one missile at each enemy, and the tests read the outcome
 * from the recorded sounds and effects and from the units' hit points. Helicopter builds the unit
 * for a given side; the last test lets the debug tool place it instead. A strike takes seconds to
 * arrive, so the tests step 6 or 7 s after a launch before judging it.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.battle.combat.abilities;

namespace Zarn.Tests.battle.combat.bots;

/// <summary>The helicopter over the small arena's lane: its plain hit points and its air strike.</summary>
public sealed class SupportUnitTests : IDisposable
{
    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    private SupportUnit Helicopter(TEAM_SIDE side) => _arena.A.On(() =>
    {
        var heli = HelicopterTemplate.Build(side, new Vector3(AbilityArena.Lane, 25f, 0f));
        // Makes the physics see the helicopter at its new place at once, without waiting for a
        // step.
        Physics.SyncTransforms();
        return heli;
    });

    private int MissileSounds => _arena.A.Sounds.Count(s => s == AirStrike.LaunchSound);

    /// <summary>
    /// Both rows start from 1500: 1500 - 2000 = -500 and 1500 + 900 = 2400, so nothing is clamped
    /// at either end.
    /// </summary>
    [Theory]
    [InlineData(2000f, 0f, -500f)]
    [InlineData(0f, 900f, 2400f)]
    public void HitPointsPassBothBoundsWithoutChangingAlive(float hit, float heal, float hp)
    {
        var heli = Helicopter(TEAM_SIDE.BLUE);
        _arena.Battle.Step();
        _arena.A.On(() =>
        {
            heli.GetHit(hit, null, string.Empty);
            heli.GetHeal(heal, null);
        });
        Assert.Equal((hp, true), (heli.HP, heli.alive));
        var mate = _arena.Place(null, TEAM_SIDE.BLUE, -10f);
        // Even at -500 hit points the helicopter counts as alive and stays targetable for a unit
        // of its own side.
        Assert.True(heli.CanBeTargetedBy(mate));
    }

    [Fact]
    public void ThreeEnemiesHearTheirMissilesAt47_52_57AndAreStruckAt51_57_63()
    {
        // The array runs from the nearest enemy to the farthest, and struck[i] is expected to fill
        // in that order.
        var enemies = new[] { 20f, 24f, 28f }.Select(z => _arena.Place(null, TEAM_SIDE.RED, z)).ToArray();
        _arena.Place(null, TEAM_SIDE.BLUE, -20f);
        var heli = Helicopter(TEAM_SIDE.BLUE);
        _arena.Battle.Step();
        _arena.A.On(() => heli.LaunchPower());
        Assert.Contains("AIRSTRIKE</color> INCOMING", _arena.A.Hud.information);
        Assert.Contains(AirStrike.EngineSound, _arena.A.Sounds);
        var heard = new List<float>();
        var struck = new float[3];
        for (int frame = 1; frame <= 7 * 60; frame++)
        {
            int before = MissileSounds;
            _arena.Battle.Step();
            // Comparing the count around a single step dates each launch: a sound first recorded
            // in frame 282 was heard at 282 / 60 = 4.7 s.
            if (MissileSounds > before) heard.Add(frame / 60f);
            for (int i = 0; i < 3; i++)
                if (struck[i] == 0f && enemies[i].HP < enemies[i].maxHP) struck[i] = frame / 60f;
        }
        Assert.Equal([4.7f, 5.2f, 5.7f], heard.Select(t => MathF.Round(t, 1)));
        // Launches come 0.5 s apart, but strikes 0.6 s apart, as the time from sound to strike
        // grows from 0.4 to 0.5 to 0.6 s.
        Assert.Equal([5.1f, 5.7f, 6.3f], struck.Select(t => MathF.Round(t, 1)));
        Assert.All(enemies, e => Assert.Equal(e.maxHP - AirStrike.Power, e.HP));
    }

    [Fact]
    public void AStrikeLaunchedWhileTheLastIsPendingAndOneLaunchedLaterEachStrikeEveryEnemyOnce()
    {
        var enemies = new[] { 20f, 24f }.Select(z => _arena.Place(null, TEAM_SIDE.RED, z)).ToArray();
        _arena.Place(null, TEAM_SIDE.BLUE, -20f);
        var heli = Helicopter(TEAM_SIDE.BLUE);
        _arena.Battle.Step();
        // Sturdy enough for three missiles each.
        foreach (var e in enemies) (e.maxHP, e.HP) = (4 * AirStrike.Power, 4 * AirStrike.Power);
        // Two calls are readied, one for each enemy, before the first launch uses them.
        _arena.A.On(() => heli.ReadyPower(2));
        var first = _arena.A.On(() => heli.LaunchPower());
        _arena.Battle.Step(60);
        // The readied calls are still pending: the second launch must not take them over.
        Assert.Same(first, _arena.A.On(() => heli.LaunchPower()));
        _arena.Battle.Step(7 * 60);
        Assert.All(enemies, e => Assert.Equal(e.maxHP - 2 * AirStrike.Power, e.HP));
        // Two launches at two enemies make four missiles, and each enemy has lost two strikes'
        // worth of hit points.
        Assert.Equal(4, MissileSounds);

        _arena.A.On(() => heli.LaunchPower());
        _arena.Battle.Step(7 * 60);
        Assert.All(enemies, e => Assert.Equal(e.maxHP - 3 * AirStrike.Power, e.HP));
    }

    [Fact]
    public void AMissileThatMeetsAWallExplodesThereAndHarmsNobody()
    {
        var enemy = _arena.Place(null, TEAM_SIDE.RED, 20f);
        var heli = Helicopter(TEAM_SIDE.BLUE);
        _arena.A.On(() =>
        {
            var wall = new GameObject("Wall") { layer = BattleLayers.Obstacles };
            // A straight line from the helicopter at height 25 and z 0 to the enemy near the
            // ground at z 20 crosses this height at about z 10, the middle of the wall.
            wall.transform.position = new Vector3(AbilityArena.Lane, 12f, 10f);
            wall.transform.localScale = new Vector3(20f, 1f, 20f);
            wall.AddComponent<BoxCollider>();
            Physics.SyncTransforms();
            heli.LaunchPower();
        });
        _arena.Seconds(6f);
        Assert.Equal(enemy.maxHP, enemy.HP);
        var (name, at) = _arena.A.FxPlayed.Single(f => f.Name == AirStrike.ExplosionEffect);
        // The wall is centred at 12 and 1 thick, so its upper face, where the missile must burst,
        // lies at 12.5.
        Assert.Equal(12.5f, at.y, 1);
    }

    [Theory]
    [InlineData(TEAM_SIDE.BLUE, false, true)]
    [InlineData(TEAM_SIDE.RED, true, false)]
    [InlineData(TEAM_SIDE.NONE, false, true)]
    public void AStrikeAimsAtTheOppositeSideOnlyAndSideNoneAtRed(TEAM_SIDE side, bool blueHit, bool redHit)
    {
        var blue = _arena.Place(null, TEAM_SIDE.BLUE, -20f);
        var red = _arena.Place(null, TEAM_SIDE.RED, 20f);
        var heli = Helicopter(side);
        _arena.Battle.Step();
        _arena.A.On(() => heli.LaunchPower());
        _arena.Seconds(6f);
        Assert.Equal((blueHit, redHit), (blue.HP < blue.maxHP, red.HP < red.maxHP));
    }

    [Fact]
    public void TheDebugToolPlacesAHelicopterOfTheLocalSideAndStrikesTheOtherSide()
    {
        var blue = _arena.Place(null, TEAM_SIDE.BLUE, -20f);
        var red = _arena.Place(null, TEAM_SIDE.RED, 20f);
        // Without the arena's own helicopters, so the tool has to place one.
        _arena.A.On(() =>
        {
            // ToList takes a copy first, so that destroying helicopters cannot disturb the list
            // being walked.
            foreach (var placed in _arena.A.Gameplay.shootables.OfType<SupportUnit>().ToList())
                EngineObject.Destroy(placed.gameObject);
        });
        // Lets the destruction take effect before the tool looks for a helicopter to use.
        _arena.Battle.Step();
        _arena.A.On(() => Zarn.Debug.Options.CheatsAllowed = true);
        Assert.True(_arena.A.On(() => Zarn.Debug.Options.Cheats.LaunchAirStrike()));
        _arena.Seconds(6f);
        // Single confirms that the tool placed one helicopter and no more.
        var heli = _arena.A.Gameplay.shootables.OfType<SupportUnit>().Single();
        Assert.Equal(TEAM_SIDE.BLUE, heli.teamSide);
        Assert.Equal((blue.maxHP, red.maxHP - AirStrike.Power), (blue.HP, red.HP));
    }
}
