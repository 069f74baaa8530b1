using Zarn.Battle;
using Zarn.Battle.Combat;

namespace Zarn.Tests.battle.flow;

/// <summary>The team objects the relay creates carry their side's projectile manager from creation on, on both
/// peers, so the team's view streams it without a lazy add.</summary>
public sealed class TeamObjectTests : IDisposable
{
    private readonly MatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void EveryTeamObjectHasItsProjectileManagerOnBothPeers()
    {
        var (a, b) = _rig.MeetRanked();
        foreach (var peer in new[] { a, b })
        {
            peer.On(() =>
            {
                Assert.Equal(2, peer.Gameplay.teams.Count);
                foreach (Team team in peer.Gameplay.teams)
                {
                    var manager = team.GetComponent<ProjectileManager>();
                    Assert.NotNull(manager);
                    Assert.Same(manager, team.projectileManager);
                    Assert.Same(manager, ProjectileManager.For(team));
                }
            });
        }
    }
}
