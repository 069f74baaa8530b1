using Online.Match;
using Online.Relay;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// The arena's objectives carry networked views once a room is entered, with the same ids on every peer, so that
/// hits reach them (without one every shot at an objective was dropped) and each side's owner takes its own.
/// </summary>
public sealed class ObjectiveViewTests : IDisposable
{
    private readonly MatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void OfflineAHitOnAnObjectiveReachesIt()
    {
        var a = _rig.Add("a", networked: false);
        _rig.Step();
        Assert.True(a.StartBattle("Normal_Offline"));
        _rig.Until(() => a.State == GAMESTATES.INTRO, "the offline intro");

        ObjectiveItem target = a.Gameplay.level!.redSide!.objectives[0];
        float before = target.HP;
        a.On(() => target.networkView!.RPC(MatchProtocol.ShootableHit, 40f, -9999, string.Empty));

        Assert.True(target.HP < before, "the hit never reached the objective");
        Assert.Equal(NetworkManager.FirstObjectiveViewId, a.Gameplay.level.blueSide!.objectives[0].viewID);
    }

    // The arena stays loaded between battles: an objective's receiver that kept its last shooter kept that
    // battle's units, teams and projectiles alive.
    [Fact]
    public void TheArenasResetLeavesNoObjectiveNamingAShooter()
    {
        var a = _rig.Add("a", networked: false);
        _rig.Step();
        Assert.True(a.StartBattle("Normal_Offline"));
        _rig.Until(() => a.State == GAMESTATES.INTRO, "the offline intro");
        ObjectiveItem target = a.Gameplay.level!.redSide!.objectives[0];
        var receiver = target.GetComponentInParent<RPCWrapper>()!;
        int shooter = a.Gameplay.unitIds.Keys.First();
        a.On(() => target.networkView!.RPC(MatchProtocol.ShootableHit, 1f, shooter, string.Empty));
        Assert.NotNull(receiver.otherUnit);

        // As the battle's take-down resets the arena (the rig's stage only records that it was asked to).
        a.On(() => a.Gameplay.level!.Reset());
        Assert.Null(receiver.otherUnit);
    }

    [Fact]
    public void BothPeersGiveTheObjectivesTheSameIdsAndEachSideOwnsItsOwn()
    {
        var (a, b) = _rig.MeetRanked();

        foreach (TEAM_SIDE side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
        {
            int[] ids = Ids(a, side);
            Assert.Equal(ids, Ids(b, side));
            Assert.Equal(ids.Length, ids.Distinct().Count());
            foreach (MatchPeer peer in new[] { a, b })
            {
                int owner = peer.Gameplay.GetTeamBySide(side)!.GetComponent<NetworkView>()!.ownerActor;
                _rig.Until(() => Objectives(peer, side).All(o => o.networkView!.ownerActor == owner),
                    side + " objectives owned by their team's peer");
            }
        }
    }

    // Offline a peer's teams take every objective for its one actor; the views once kept that owner into the next
    // room, where the room's creator (actor 1 again) streamed objectives it had never been granted and the relay
    // dropped its connection while it waited for an opponent.
    [Fact]
    public void AfterAnOfflineBattleARankedRoomStartsWithItsObjectivesUntakenAndTheMatchGoesOn()
    {
        var a = _rig.Add("a");
        var b = _rig.Add("b");
        _rig.Until(() => a.Relay.InLobby && b.Relay.InLobby, "both in the lobby");
        Assert.True(a.StartBattle("Normal_Offline"));
        _rig.Until(() => a.State == GAMESTATES.INTRO, "the offline intro");
        a.On(() => a.Gameplay.ResetGame());
        _rig.Until(() => a.Relay.InLobby, "a back in the lobby");
        int drops = 0;
        a.Session!.Disconnected += _ => drops++;

        Assert.True(a.StartBattle("Normal"));
        _rig.Until(() => a.Relay.InRoom, "a in its room");
        Assert.All(Objectives(a, TEAM_SIDE.BLUE).Concat(Objectives(a, TEAM_SIDE.RED)),
            o => Assert.Equal(0, o.networkView!.ownerActor));
        _rig.Step(20);
        Assert.True(b.StartBattle("Normal"));
        _rig.Until(() => a.State == GAMESTATES.INTRO && b.State == GAMESTATES.INTRO, "both in the intro");

        Assert.Equal(0, drops);
        foreach (TEAM_SIDE side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
        {
            int owner = a.Gameplay.GetTeamBySide(side)!.GetComponent<NetworkView>()!.ownerActor;
            _rig.Until(() => Objectives(a, side).All(o => o.networkView!.ownerActor == owner),
                side + " objectives owned by their team's peer");
        }
    }

    private static ObjectiveItem[] Objectives(MatchPeer peer, TEAM_SIDE side) =>
        (side == TEAM_SIDE.BLUE ? peer.Gameplay.level!.blueSide : peer.Gameplay.level!.redSide)!.objectives;

    private static int[] Ids(MatchPeer peer, TEAM_SIDE side) => Objectives(peer, side).Select(o => o.viewID).ToArray();
}
