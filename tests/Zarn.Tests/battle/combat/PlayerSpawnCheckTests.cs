using Online.Match;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.battle.combat;

/// <summary>A player unit's start moves the match on once both sides have a unit, on a peer whose match has no
/// frame host to do it for the units.</summary>
public sealed class PlayerSpawnCheckTests : IDisposable
{
    private readonly BattlePeers _peers = new(twoPeers: false);

    public void Dispose() => _peers.Dispose();

    [Theory]
    [InlineData(true, GAMESTATES.INTRO)]
    [InlineData(false, GAMESTATES.AWAKE)]
    public void TheUnitCompletingBothSidesStartsTheIntroOnlyWhileTheTeamsAreBeingMade(bool pending,
        GAMESTATES expected)
    {
        var peer = _peers.A;
        peer.On(() =>
        {
            peer.Gameplay.stage = new RecordingStage(new List<string>());
            peer.Gameplay.GameState = GAMESTATES.AWAKE;
            NetworkManager.Instance.spawnPending = pending;
        });
        peer.Spawn(TEAM_SIDE.BLUE, "Rifle");
        _peers.Step(2);
        Assert.Equal(GAMESTATES.AWAKE, peer.Gameplay.GameState);

        peer.Spawn(TEAM_SIDE.RED, "Rifle");
        _peers.Step(2);

        Assert.Equal(expected, peer.Gameplay.GameState);
        Assert.False(peer.On(() => NetworkManager.Instance.spawnPending));
    }
}
