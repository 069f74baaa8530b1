/*
 * Checks how a unit spawned on peer A comes to exist on peer B, and what the two then keep in
 * step. Tests change state inside a peer's On, advance both peers with Step so that messages can
 * travel, and find B's counterpart through the shared viewID. The owner is the unit that Spawn
 * returns; the mirror exists only after some steps, so Copy must come after them. Errors logged on
 * a peer are part of what is checked.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Game;

namespace Zarn.Tests.battle.combat;

public sealed class UnitSpawnTests : IDisposable
{
    private readonly BattlePeers _peers = new();

    public void Dispose() => _peers.Dispose();

    /// <summary>
    /// The level, side and class must survive the trip, and the mirror works out the same hit
    /// points from them. The controller type is what differs: ONLINE marks the copy, while the
    /// owner keeps its own.
    /// </summary>
    [Fact]
    public void ACardSpawnedOnOnePeerAppearsOnTheOtherAsAnOnlineMirror()
    {
        var unit = _peers.A.Spawn("Jetpack", level: 3);
        _peers.Step(2);
        var copy = _peers.B!.Copy(unit.viewID);

        Assert.Equal(("Jetpack", TEAM_SIDE.BLUE, 3), (copy.currentClass!.name, copy.teamSide, copy.model!.level));
        Assert.Equal(Unit.ControllerType.ONLINE, copy.controllerType);
        Assert.Equal(Unit.ControllerType.DUMMY, unit.controllerType);
        // 280 × (3/10 + (12 − 10)/10 + 1) for a rare card at level 3.
        Assert.Equal((420f, 420f), (unit.maxHP, copy.maxHP));
        Assert.Equal("BLUE Jetpack", copy.gameObject.name);
        Assert.Contains(copy, _peers.B.Team(TEAM_SIDE.BLUE).units);
        Assert.Empty(_peers.A.Errors.Concat(_peers.B.Errors));
    }

    [Fact]
    public void EverySpawnedPlayerUnitIsFiledAsACardOfItsSideOnBothPeers()
    {
        // ToArray runs the query at once, so both models are in place before the first spawn. Left
        // lazy, the assignment would happen only in the loop below, after the cards had been
        // filed.
        var models = new[] { _peers.A, _peers.B! }.Select(peer => peer.On(() =>
            peer.Team(TEAM_SIDE.BLUE).opponentModel = new OpponentModel())).ToArray();

        _peers.A.Spawn("Jetpack", level: 3);
        _peers.A.Spawn("Rifle", level: 1);
        _peers.Step(2);

        // Compares the order as well as the content: cards stand in the order they were spawned,
        // each with its level.
        foreach (OpponentModel model in models)
            Assert.Equal(["Jetpack 3", "Rifle 1"], model.cards!.Select(c => c.unit!.RefID + " " + c.level));
    }

    [Fact]
    public void TheMirrorFollowsHitPointsPositionAndMovement()
    {
        var unit = _peers.A.Spawn();
        _peers.Step(3);
        var copy = _peers.B!.Copy(unit.viewID);
        _peers.A.On(() =>
        {
            unit.HP = 100f;
            unit.controller!.vertical = 1f;
        });
        _peers.Step(30);

        Assert.Equal(100f, copy.HP);
        Assert.True(Vector3.Distance(unit.transform.position, copy.transform.position) < 1f,
            $"A at {unit.transform.position}, B at {copy.transform.position}");
        // Keeps the distance check above from passing for nothing, since a unit that never moved
        // would also be close to its mirror.
        Assert.True(unit.transform.position.z > -29f, "the unit walked");
        // The mirror's velocity trails the owner's a little, so the comparison allows a difference
        // of 0.5.
        Assert.Equal(unit.finalVelocity.z, copy.finalVelocity.z, 0.5f);
        Assert.True(copy.animatorMove.z > 0f);
    }

    [Fact]
    public void ATeleportMovesTheMirrorWithoutInterpolation()
    {
        var unit = _peers.A.Spawn();
        _peers.Step(3);
        var copy = _peers.B!.Copy(unit.viewID);
        var target = new Vector3(5f, 0.05f, 5f);

        _peers.A.On(() => unit.networkView!.RPC("UnitTeleport", target, Quaternion.identity, true));
        // One step is the point of the test: a mirror gliding to the target would still be on its
        // way, far outside the tolerance of 0.001.
        _peers.Step(1);

        Assert.True(Vector3.Distance(target, copy.transform.position) < 1e-3f, $"B at {copy.transform.position}");
    }

    [Fact]
    public void ACardWithoutAClassIsLoggedAndNotSpawned()
    {
        var spawned = _peers.A.On(() =>
            _peers.A.Team(TEAM_SIDE.BLUE).SpawnUnit(new Zarn.Game.UnitModel("Nobody")));
        Assert.Null(spawned);
        Assert.Contains(_peers.A.Errors, e => e.Contains("Nobody"));
    }

    [Fact]
    public void ARecordThePeerRefusesAddsNoUnitThere()
    {
        // Peer A knows a class that peer B's content lacks: B refuses the record and keeps nothing of it.
        var unit = _peers.A.On(() =>
        {
            // The class table belongs to the peer that On makes current, so this entry exists on A
            // and not on B.
            Zarn.Battle.GameplayManager.classes["Ghost"] = new UnitClass("Ghost");
            return _peers.A.Team(TEAM_SIDE.BLUE).SpawnUnit(new Zarn.Game.UnitModel("Ghost"))!;
        });
        _peers.Step(3);

        // The refusal stays local to B: A keeps its unit, while B has it neither in the battle's
        // list nor in the team's.
        Assert.Contains(unit, _peers.A.Gameplay.units);
        Assert.Empty(_peers.B!.Gameplay.units);
        Assert.Empty(_peers.B.Team(TEAM_SIDE.BLUE).units);
        Assert.Contains(_peers.B.Errors, e => e.Contains("instantiation record was refused"));
    }

    [Fact]
    public void StartingUnitsGoToTheirSidesSpawnPointsFacingTheirWay()
    {
        var unit = _peers.A.Spawn();
        _peers.Step(2);
        var copy = _peers.B!.Copy(unit.viewID);
        var points = _peers.A.Level.GetSpawnPoints(TEAM_SIDE.BLUE).Select(p => p.position).ToList();

        // The unit may take any of its side's points; 0.2 leaves room for movement during the two
        // steps already run.
        Assert.Contains(points, p => Vector3.Distance(p, unit.transform.position) < 0.2f);
        Assert.True(Vector3.Distance(unit.transform.position, copy.transform.position) < 0.2f);
        Assert.Contains(_peers.A.Gameplay.units, u => u == unit);
    }

    [Fact]
    public void SelectRespawnOnAPeerThatDoesNotOwnTheUnitSendsNothing()
    {
        var unit = _peers.A.Spawn();
        _peers.Step(3);
        var copy = _peers.B!.Copy(unit.viewID);
        // The battle records from its start: only what follows the respawn request counts here.
        _peers.A.Gameplay.timeLine.Clear();
        _peers.B.Gameplay.timeLine.Clear();
        // Taken after the mirror has settled and compared exactly at the end, so even a small
        // shift of the owner would fail the test.
        var before = unit.transform.position;

        _peers.B.On(() => copy.SelectRespawn());
        _peers.Step(3);

        Assert.Empty(_peers.A.Gameplay.timeLine);
        Assert.Empty(_peers.B.Gameplay.timeLine);
        Assert.Equal(before, unit.transform.position);
    }

    [Fact]
    public void InPauseNoMovementValuesAreExchanged()
    {
        var unit = _peers.A.Spawn();
        _peers.Step(3);
        var copy = _peers.B!.Copy(unit.viewID);
        _peers.A.Gameplay.GameState = GAMESTATES.PAUSE;
        // Each peer holds its own game state, so both have to be paused.
        _peers.B.Gameplay.GameState = GAMESTATES.PAUSE;
        // The physics step runs in any state, so the owner still moves.
        _peers.A.On(() => unit.controller!.vertical = 1f);
        _peers.Step(30);

        // The owner really moves, which makes the zeros on the mirror mean that nothing was sent
        // or applied, not that there was nothing to send.
        Assert.True(unit.finalVelocity.z > 1f);
        Assert.Equal(Vector3.zero, copy.finalVelocity);
        Assert.Equal(Vector3.zero, copy.animatorMove);
    }
}
