/*
 * Drives DebugSpawnAbility through a battle arena, from the use request to the networked crate it
 * leaves. Spawner sets up the unit and the ability, Wall adds an obstacle where a test wants one,
 * and Crates lists what has been spawned. World access goes through _arena.A.On, and time moves
 * only when a test advances the arena. The use time is 0.5 s, so waiting 0.6 s is enough for a
 * crate to appear, while the 5 s cooldown is still running.
 */
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.battle.combat.abilities;

namespace Zarn.Tests.debug.components;

/// <summary>
/// The debug spawn ability in the small arena's lane: a unit facing +z at z −10 spawns a networked "DebugCrate"
/// after its use time, at its offset point or where its head's rays find the ground or a wall.
/// </summary>
public sealed class DebugSpawnAbilityTests : IDisposable
{
    private const string Crate = "DebugCrate";
    private const float Start = -10f;

    private readonly AbilityArena _arena = new();

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Fills in the template before placing it, then hands back the ability the unit actually
    /// holds; tests act on that one. The crate template must be registered before a use ends, as
    /// the spawn goes by name.
    /// </summary>
    private (Unit Unit, DebugSpawnAbility Ability) Spawner(DebugSpawnAbility template)
    {
        template.spawnTemplate = Crate;
        (template.duration, template.coolDown) = (0.5f, 5f);
        var unit = _arena.Place(template, TEAM_SIDE.BLUE, Start);
        _arena.A.On(() =>
        {
            _arena.A.Relay.RegisterTemplate(Crate, _ => { });
            unit.transform.rotation = Quaternion.identity;
            // Set together with the rotation so that the unit's target facing agrees with its
            // actual one and it has no turn left to make.
            unit.characterTargetRot = unit.transform.rotation;
            Physics.SyncTransforms();
        });
        return (unit, (DebugSpawnAbility)unit.ability!);
    }

    private GameObject[] Crates() =>
        _arena.A.On(() => EngineObject.FindObjectsOfType<NetworkView>().Select(v => v.gameObject)
            .Where(g => g.name == Crate).ToArray());

    private void Wall(float z) => _arena.A.On(() =>
    {
        var block = new GameObject("Wall") { layer = BattleLayers.Obstacles };
        // The block is 1 deep and centred half a unit further on, so its near face lies exactly at
        // z, which is where a ray from the unit should land.
        block.transform.position = new Vector3(AbilityArena.Lane, 1.5f, z + 0.5f);
        block.transform.localScale = new Vector3(6f, 6f, 1f);
        block.AddComponent<BoxCollider>();
        Physics.SyncTransforms();
    });

    [Fact]
    public void AfterItsUseTimeACrateAppearsAtTheHeadsOffsetsTurnedAsScaledAndOwnedByTheUnitsView()
    {
        var (unit, ability) = Spawner(new DebugSpawnAbility
        {
            positionOffset = new Vector3(0f, 1f, 0f), orientedPositionOffset = new Vector3(0.5f, 0f, 2f),
            rotationScaling = new Vector3(0f, 1f, 1f), rotationOffset = new Vector3(0f, 10f, 0f),
        });
        _arena.A.On(() =>
        {
            unit.transform.rotation = Quaternion.Euler(0f, 90f, 0f);
            unit.characterTargetRot = unit.transform.rotation;
        });
        Transform head = unit.head!;
        _arena.Use(unit);
        _arena.Seconds(0.4f);
        Assert.Empty(Crates());
        // Facing +x: the head's right is −z and its forward +x.
        Vector3 expected = _arena.A.On(() => head.position + new Vector3(2f, 1f, -0.5f));
        // Taken before the crate appears, as the expected rotation is built from the head's yaw at
        // that time.
        float yaw = _arena.A.On(() => head.eulerAngles.y);
        _arena.Seconds(0.2f);

        GameObject crate = Assert.Single(Crates());
        Assert.True(Vector3.Distance(expected, crate.transform.position) < 0.01f, $"{crate.transform.position}");
        // The scaling's x of 0 drops the head's pitch and its y of 1 keeps the yaw, to which the
        // offset adds 10 degrees.
        Assert.Equal(0f, Quaternion.Angle(Quaternion.Euler(0f, yaw + 10f, 0f), crate.transform.rotation), 1);
        Assert.Equal([unit.viewID], crate.GetComponent<NetworkView>()!.instantiationData);
        Assert.Same(crate, ability.previous);
        Assert.False(ability.CanUse());
    }

    [Theory]
    [InlineData(true, BattleLayers.ObstaclesMask, "wall")]
    [InlineData(false, BattleLayers.ObstaclesMask, "ground")]
    [InlineData(false, 1 << BattleLayers.Water, "offset")]
    public void PointedTheCrateLandsOnTheWallAheadOrTheGroundAtReachOrElseAtTheOffset(bool wall, int mask,
        string where)
    {
        var (unit, _) = Spawner(new DebugSpawnAbility
        {
            spawnWherePointed = true, maxRange = 6f, mask = mask, orientedPositionOffset = new Vector3(0f, 0f, 1f),
        });
        // The face is 4 ahead of the unit's start, inside the range of 6, so the forward ray meets
        // it before the ground fallback is needed.
        if (wall) Wall(Start + 4f);
        Vector3 head = _arena.A.On(() => unit.head!.position);
        _arena.Use(unit);
        _arena.Seconds(0.6f);

        Vector3 at = Assert.Single(Crates()).transform.position;
        // The ground row borrows the crate's own y, so the distance covers x and z only and the
        // height is checked separately below. With the water mask the rays find nothing, leaving
        // the oriented offset of 1 ahead.
        Vector3 expected = where switch
        {
            "wall" => new Vector3(head.x, head.y, Start + 4f),
            "ground" => new Vector3(head.x, at.y, head.z + 6f),
            _ => head + new Vector3(0f, 0f, 1f),
        };
        Assert.True(Vector3.Distance(expected, at) < 0.05f, $"{where}: {at} for {expected}");
        if (where == "ground") Assert.InRange(at.y, -0.1f, 0.3f);
    }

    [Fact]
    public void ANewUseDiscardsTheLastCrateWhenAskedAndEachUseSpawnsItsOwn()
    {
        var (unit, ability) = Spawner(new DebugSpawnAbility { discardPrevious = true });
        _arena.Use(unit);
        _arena.Seconds(0.6f);
        GameObject first = Assert.Single(Crates());
        // Clears the 5 s cooldown, without which the second use would be refused.
        _arena.A.On(() => ability.Reset());

        _arena.Use(unit);
        _arena.Battle.Step(1);
        // One step into the new use the old crate is already gone, well before the new one is due,
        // so the discard happens at the start of a use and not at the spawn.
        Assert.Empty(Crates());
        _arena.Seconds(0.6f);

        Assert.NotSame(first, Assert.Single(Crates()));
    }

    [Fact]
    public void InTheAirWithoutUseInAirNothingStartsNotEvenTheCooldown()
    {
        var (unit, ability) = Spawner(new DebugSpawnAbility { useInAir = false });
        _arena.Move(_arena.A, unit, new Vector3(AbilityArena.Lane, 6f, Start));
        _arena.Battle.Step(2);
        // Confirms the setup: if the unit had already landed, the use would be allowed and the
        // test would prove nothing.
        Assert.False(_arena.A.On(() => unit.characterController!.isGrounded));

        _arena.Use(unit);
        _arena.Seconds(0.6f);

        Assert.Empty(Crates());
        // Still usable after 0.6 s, which a started 5 s cooldown would prevent.
        Assert.True(ability.CanUse());
    }

    [Fact]
    public void AUnitThatDiesDuringTheUseTimeSpawnsNothing()
    {
        var (unit, _) = Spawner(new DebugSpawnAbility());
        _arena.Use(unit);
        // Dies after the use has begun but before its 0.5 s are up, so it is the pending spawn
        // that has to notice.
        _arena.A.On(() => unit.alive = false);
        _arena.Seconds(0.6f);

        Assert.Empty(Crates());
    }

    [Theory]
    [InlineData(QuorData.AI_MODE.ENGAGE_TARGET, 100f, 1)]
    [InlineData(QuorData.AI_MODE.ENGAGE_TARGET, 0f, 0)]
    [InlineData(QuorData.AI_MODE.ATTACK, 100f, 0)]
    public void TheAIUsesItOnlyWhileEngagingATargetItHasAcquired(QuorData.AI_MODE mode, float acquired, int crates)
    {
        var (unit, ability) = Spawner(new DebugSpawnAbility());
        _arena.A.On(() =>
        {
            unit.controller = new AIController { activeMode = mode };
            unit.currentAcquisitionTime = acquired;
            // Called in the same block as the setup, so no step can change the mode or the
            // acquisition time in between. The rows vary one condition at a time: the right mode
            // with no acquisition, and full acquisition in another mode, both spawn nothing.
            ability.CheckIfAIShouldUse();
        });
        _arena.Seconds(0.6f);

        Assert.Equal(crates, Crates().Length);
        Assert.Equal(ability.list, ability.GetMenuDescription(null));
    }
}
