/*
 * Takes two networked peers from the lobby through a ranked search to the battle's intro, then
 * compares what each ended up with: opposite sides, two teams with units, and one room join
 * apiece. Each wait pumps the shared rig until its condition holds, so the order of the steps is
 * the order of the match.
 */
using Zarn.Battle;
using Online.Relay;

namespace Zarn.Tests.battle.flow;

/// <summary>Matchmaking and the match start on whole peers over the relay under the deterministic pump.</summary>
public sealed class MatchmakingTests : IDisposable
{
    private readonly MatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwoRankedSearchesMeetAndBothPeersReachTheIntro()
    {
        var a = _rig.Add("a");
        var b = _rig.Add("b");
        _rig.Until(() => a.Relay.InLobby && b.Relay.InLobby, "both in the lobby");

        Assert.True(a.StartBattle("Normal"));
        // The second search starts only once a sits in a room, so b has a room to join.
        _rig.Until(() => a.Relay.InRoom, "a in its room");
        Assert.True(b.StartBattle("Normal"));
        _rig.Until(() => a.State == GAMESTATES.INTRO && b.State == GAMESTATES.INTRO, "both in the intro");

        Assert.NotEqual(a.Manager.localPlayerSide, b.Manager.localPlayerSide);
        foreach (var peer in new[] { a, b })
        {
            Assert.Equal(2, peer.Gameplay.teams.Count);
            Assert.All(peer.Gameplay.teams, team => Assert.NotEmpty(team.units));
            Assert.Equal(peer.Manager.localPlayerSide, peer.Manager.localPlayerTeam!.side);
            Assert.Single(peer.Lines, l => l.EndsWith("OnJoinedRoom", StringComparison.Ordinal));
        }
        Assert.Empty(a.Errors.Concat(b.Errors).Where(e => !e.Contains("matchmakingFiltersScript")));
    }
}
