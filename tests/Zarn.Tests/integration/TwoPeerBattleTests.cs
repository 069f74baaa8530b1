/*
 * Two battle rigs share one in-memory network and are stepped in lockstep from the lobby to game
 * over. Until repeats Step, which advances both peers and then pumps the network, so neither side
 * runs ahead. The test then compares the winners and each owned unit with its copy on the other
 * peer.
 */
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Relay.Protocol;
using Zarn.Relay.Server;
using Zarn.Relay.Transport;
using Zarn.Tests.battle.flow;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// A ranked battle between two in-process peers matched through the in-memory relay server, each owning its side,
/// fought to its end under the AI with every remote call's guard on.
/// </summary>
public sealed class TwoPeerBattleTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// 36,000 frames, ten minutes of battle at sixty frames a second.
    /// </summary>
    private const int MaxFrames = 60 * 60 * 10;
    private readonly InMemoryNetwork _network = new(new RelayServerSettings
    {
        AppId = MatchRig.AppId, Regions = [new RegionEntry("eu", "127.0.0.1", 1)],
    });
    private readonly BattleRig _a;
    private readonly BattleRig _b;

    public TwoPeerBattleTests(ShippedContent content)
    {
        // The seeds differ, so agreement between the peers cannot come from both running the same
        // random sequence.
        _a = new BattleRig(content.OutputRoot, 7, _network, "a");
        _b = new BattleRig(content.OutputRoot, 8, _network, "b");
    }

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    [Fact]
    public void BothPeersEndWithTheSameWinnerNoCallRefusedAndTheMirrorsHitPointsTheOwners()
    {
        Until(() => _a.Relay.InLobby && _b.Relay.InLobby, 600);
        Assert.True(_a.Start("Normal"));
        // Peer a is in its room before b starts, so the two starts cannot race each other.
        Until(() => _a.Relay.InRoom, 600);
        Assert.True(_b.Start("Normal"));
        Until(() => _a.State == GAMESTATES.BATTLE && _b.State == GAMESTATES.BATTLE, 1200);

        Until(() => _a.State == GAMESTATES.GAME_OVER && _b.State == GAMESTATES.GAME_OVER, MaxFrames);
        // Thirty more frames let the last streamed states reach the other peer.
        Step(30);

        Assert.False(_a.Relay.OfflineMode);
        Assert.Empty(_a.Errors);
        Assert.Empty(_b.Errors);
        Assert.Equal(Winner(_a), Winner(_b));
        Assert.NotEqual(TEAM_SIDE.NONE, Winner(_a));
        foreach (var (owner, mirror) in new[] { (_a, _b), (_b, _a) })
        {
            foreach (Unit unit in owner.Units.Where(u => u.networkView is { isMine: true }).ToList())
            {
                // Units are paired by view id, and a missing or duplicate copy makes Single throw.
                Unit copy = mirror.Units.Single(u => u.viewID == unit.viewID);
                // Hit points stand from game over on, so the owner's first state after the battle is the last one
                // either peer holds.
                Assert.Equal((unit.lastStreamedHP, unit.lastStreamedHP), (unit.HP, copy.HP));
            }
        }
    }

    /// <summary>
    /// Gives NONE when neither side has a victory, which the test rejects separately because two
    /// peers without a winner would also compare equal.
    /// </summary>
    private static TEAM_SIDE Winner(BattleRig rig) => new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED }
        .FirstOrDefault(s => rig.Team(s)?.result == QuorData.Scripts.GameResult.VICTORY, TEAM_SIDE.NONE);

    private void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            _a.Step();
            _b.Step();
            _network.Pump();
        }
    }

    private void Until(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames && !condition(); i++) Step(1);
        // Checked again after the loop, so a condition met by the very last step still passes.
        Assert.True(condition(), $"not within {maxFrames} frames; a {_a.State}, b {_b.State}\n"
            + string.Join("\n", _a.Errors.Concat(_b.Errors).Take(20)));
    }
}
