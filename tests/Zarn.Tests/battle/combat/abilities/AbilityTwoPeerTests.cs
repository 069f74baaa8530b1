/*
 * Runs heal, jump, teleport and grappling hook abilities on peer A, steps the battle so that their
 * effects can cross, and compares the unit on A with its copy on peer B, found by viewID. Two of
 * the tests then send RPCs by hand to show which ones are turned down. A refusal shows in two
 * ways: the unit's state stays as it was, and an error containing "refused" appears in a peer's
 * list.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.combat.abilities;

/// <summary>The abilities' remote calls between two in-process peers: sent by the owner of the unit (peer A)
/// they reach and are accepted on peer B; the same calls sent by peer B are refused on A.</summary>
public sealed class AbilityTwoPeerTests : IDisposable
{
    private readonly AbilityArena _arena = new(twoPeers: true);

    public void Dispose() => _arena.Dispose();

    /// <summary>
    /// Reads both peers' error lists anew on each access. The lists are not cleared between steps,
    /// so an empty check before a forged call is what ties later refusals to that call.
    /// </summary>
    private IEnumerable<string> Refusals =>
        _arena.A.Errors.Concat(_arena.B.Errors).Where(e => e.Contains("refused"));

    [Fact]
    public void TheHealTicksReachTheOtherPeerAndAForgedTickIsRefused()
    {
        var healer = _arena.Place(new HealAbility
        {
            areaEffect = new AreaOfEffect(AbilityTargetType.SELF_TEAM, 0f), percentageOfHeal = 0.5f,
            refreshIntervalInSeconds = 1f, duration = 0f, coolDown = 5f,
        }, TEAM_SIDE.BLUE, -10f, "Medic");
        var mate = _arena.Place(null, TEAM_SIDE.BLUE, -8f);
        var copy = _arena.B.Copy(mate.viewID);
        _arena.A.On(() => mate.HP = 10f);
        _arena.Battle.Step(10);
        // The lowered HP must have reached the copy before the use; otherwise the 170 below would
        // not prove that the heal itself crossed.
        Assert.Equal(10f, copy.HP);
        _arena.Use(healer);
        _arena.Battle.Step(10);
        // A duration of 0 gives a single tick that carries the whole share: 10 + 0.5 * 320 = 170
        // for the Rifle.
        Assert.Equal((170f, 170f), (mate.HP, copy.HP));
        Assert.Empty(Refusals);
        _arena.B.On(() => _arena.B.Relay.GetView(mate.viewID)!.RPC("ShootableHeal", 50f, healer.viewID));
        _arena.Battle.Step(2);
        Assert.Equal(170f, mate.HP);
        Assert.NotEmpty(Refusals);
        // The heal's own tick (160 % of the Medic's maximum) passes the plain ceiling; far beyond it does not.
        _arena.A.On(() => mate.HP = 10f);
        // Here the sender is the owner's own peer, so the amount is what gets it refused: 400 is
        // four times the Medic's maximum of 100.
        _arena.A.On(() => _arena.A.Relay.GetView(mate.viewID)!.RPC("ShootableHeal", 400f, healer.viewID));
        _arena.Battle.Step(2);
        Assert.Equal(10f, mate.HP);
    }

    [Fact]
    public void TheJumpsArmourAndTheTeleportComeOnlyFromTheOwner()
    {
        var jumper = _arena.Place(new JumpAbility { armorPoints = 80f, armorDuration = 2f, duration = 1f },
            TEAM_SIDE.BLUE, -10f);
        // Starts from zero so that the 80 can come only from the jump.
        _arena.A.On(() => jumper.armor = 0f);
        _arena.Use(jumper);
        _arena.Battle.Step();
        Assert.Equal(80f, jumper.armor);
        Assert.Empty(Refusals);
        var porter = _arena.Place(new TeleportAbility { duration = 0.5f, coolDown = 5f }, TEAM_SIDE.BLUE, 30f);
        _arena.Use(porter);
        _arena.Seconds(0.7f);
        var copy = _arena.B.Copy(porter.viewID);
        Assert.True(Vector3.Distance(porter.transform.position, copy.transform.position) < 0.5f);
        // The porter was placed at z 30, so a negative z on the copy shows that it really moved
        // and did not merely agree with a unit that stayed put.
        Assert.True(copy.transform.position.z < 0f);
        Assert.Empty(Refusals);
        _arena.B.On(() =>
        {
            var view = _arena.B.Relay.GetView(porter.viewID)!;
            // Aims back at z 30, on the other side of zero from where the porter now stands, so an
            // accepted call would flip the sign checked below.
            view.RPC("UnitTeleport", new Vector3(14f, 0.05f, 30f), Quaternion.identity, true);
            view.RPC("UnitArmorActivation", 500f, 9f, true);
        });
        _arena.Battle.Step(2);
        Assert.True(porter.transform.position.z < 0f);
        Assert.NotEqual(500f, porter.armor);
        Assert.Contains(Refusals, e => e.Contains("UnitTeleport"));
        Assert.Contains(Refusals, e => e.Contains("UnitArmorActivation"));
    }

    [Fact]
    public void TheHooksPullReachesTheOtherPeerThroughTheUnitsStreamedPosition()
    {
        var unit = _arena.Place(new GrapplingHookAbility { coolDown = 5f, range = 20f, movementSpeed = 8f },
            TEAM_SIDE.BLUE, -10f);
        _arena.A.On(() =>
        {
            unit.transform.rotation = Quaternion.identity;
            var wall = new GameObject("Wall") { layer = Zarn.Battle.Content.BattleLayers.Obstacles };
            // The wall is 1 deep and centred at -1.5, so its near face is at z -2, 8 ahead of the
            // unit and well inside the range of 20.
            wall.transform.position = new Vector3(AbilityArena.Lane, 1.5f, -1.5f);
            wall.transform.localScale = new Vector3(6f, 6f, 1f);
            wall.AddComponent<BoxCollider>();
            Physics.SyncTransforms();
        });
        _arena.Use(unit);
        _arena.Seconds(2f);
        var copy = _arena.B.Copy(unit.viewID);
        Assert.True(unit.transform.position.z > -4f, $"pulled to z {unit.transform.position.z}");
        Assert.True(Vector3.Distance(unit.transform.position, copy.transform.position) < 0.5f);
        Assert.Empty(Refusals);
    }
}
