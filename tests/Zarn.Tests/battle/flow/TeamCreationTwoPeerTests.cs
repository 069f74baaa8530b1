using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Flow;

namespace Zarn.Tests.battle.flow;

/// <summary>A ranked battle's creation on two peers over the relay: each peer's team and units, made on their
/// owner, exist on the other peer with the same profile, objectives, points and unit state.</summary>
public sealed class TeamCreationTwoPeerTests : IDisposable
{
    private readonly MatchRig _rig = new();
    private readonly MatchPeer _a;
    private readonly MatchPeer _b;

    public TeamCreationTwoPeerTests()
    {
        (_a, _b) = _rig.MeetRanked();
        // Past the owners' spawn, 0.5 s of game time after their teams' first frame, and the copies' arrival.
        _rig.Step(20);
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EachPeersTeamIsNamedForItsOwnerAndMirroredWithTheSameProfileObjectivesAndPoints()
    {
        foreach (var (owner, mirror) in new[] { (_a, _b), (_b, _a) })
        {
            TEAM_SIDE side = owner.Manager.localPlayerSide;
            Team mine = owner.On(() => owner.Gameplay.GetTeamBySide(side)!);
            Team copy = mirror.On(() => mirror.Gameplay.GetTeamBySide(side)!);

            Assert.Equal(("Team_" + side + "_local", "Team_" + side), (mine.name, copy.name));
            Assert.True(mine.IsMine);
            Assert.False(copy.IsMine);
            Assert.Equal((owner.Player.randomName, mine.userLevel), (copy.userName, copy.userLevel));
            Assert.NotEmpty(mine.objectiveItems);
            Assert.Equal(mine.objectiveItems.Select(o => o.name), copy.objectiveItems.Select(o => o.name));
            Assert.All(copy.objectiveItems, o => Assert.Equal(side, o.teamSide));
            Assert.Equal(mine.startingPoints, copy.startingPoints);
            Assert.Equal(mine.GetHP(), copy.GetHP());
            Assert.True(mine.GetHP() > 0);
        }
        // The fixture's settings have no matchmaking filters script, which is logged; nothing else may be.
        Assert.DoesNotContain(_a.Errors.Concat(_b.Errors), e => !e.Contains("matchmakingFiltersScript"));
    }

    [Fact]
    public void UnitsSpawnedByTheirOwnerExistOnTheOtherPeerWithTheSameState()
    {
        foreach (var (owner, mirror) in new[] { (_a, _b), (_b, _a) })
        {
            TEAM_SIDE side = owner.Manager.localPlayerSide;
            List<Unit> spawned = owner.On(() => owner.Gameplay.GetTeamBySide(side)!.units.ToList());
            Assert.Equal(["Rifle"], spawned.Select(u => u.model!.refID));
            foreach (Unit unit in spawned)
            {
                Assert.True(unit.networkView!.isMine);
                Unit copy = mirror.On(() => mirror.Gameplay.units.Single(u => u.viewID == unit.viewID));
                Assert.False(copy.networkView!.isMine);
                Assert.Equal((unit.model!.refID, unit.model.level, unit.teamSide), (copy.model!.refID,
                    copy.model.level, copy.teamSide));
                Assert.Equal((unit.HP, unit.maxHP, unit.alive), (copy.HP, copy.maxHP, copy.alive));
                Assert.Contains(copy, mirror.On(() => mirror.Gameplay.GetTeamBySide(side)!.units));
                Assert.True(Vexel.Vector3.Distance(unit.transform.position, copy.transform.position) < 0.5f,
                    $"{unit.name} at {unit.transform.position}, its copy at {copy.transform.position}");
            }
        }
    }
}
