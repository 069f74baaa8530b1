using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Tests.content_build;

namespace Zarn.Tests.integration;

/// <summary>
/// The battle against the computer in the mirrored arena with the player's deck and level on both sides, the
/// player's unit under the computer as in auto mode, fought to the battle clock's verdict at 60 frames a second for
/// fixed seeds, once with the player on blue and once on red. Each battle is its own world, so they are fought on
/// parallel threads.
/// </summary>
public sealed class BattleFairnessTests : IClassFixture<ShippedContent>
{
    private const string BattleId = OfflineBattleTests.BattleId;
    private const int Seeds = 20;
    // A minute and at most the one minute of overtime: the clock gives the leader the win, as it does in play.
    private const int DurationSeconds = 60;
    private const int MaxFrames = 60 * (2 * DurationSeconds + 10);
    private readonly ShippedContent _content;

    public BattleFairnessTests(ShippedContent content) => _content = content;

    [Fact]
    public void EachSideWinsAtLeastAQuarterOfTheSeedsWhicheverSideThePlayerTakes()
    {
        TEAM_SIDE[] sides = [TEAM_SIDE.BLUE, TEAM_SIDE.RED];
        var battles = sides.SelectMany(player => Enumerable.Range(1, Seeds).Select(seed => (player, seed))).ToArray();
        var winners = new TEAM_SIDE[battles.Length];
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 2, 8) };
        Parallel.For(0, battles.Length, parallel, i => winners[i] = Fight(battles[i].seed, battles[i].player));

        string table = string.Join(", ", battles.Select((b, i) => $"{b.player} player seed {b.seed}: {winners[i]}"));
        Assert.DoesNotContain(TEAM_SIDE.NONE, winners);
        foreach (TEAM_SIDE player in sides)
        {
            var share = battles.Select((b, i) => (b.player, winner: winners[i])).Where(r => r.player == player).ToList();
            // Whatever side the player's unit is on, neither side's colour nor the computer's role carries the day.
            foreach (TEAM_SIDE side in sides)
                Assert.True(share.Count(r => r.winner == side) >= Seeds / 4, $"{side} wins too few: {table}");
        }
    }

    private TEAM_SIDE Fight(int seed, TEAM_SIDE player)
    {
        using var rig = new BattleRig(_content.OutputRoot, seed, playerSide: player);
        rig.MirrorOpponent(BattleId, DurationSeconds);
        Assert.True(rig.Start(BattleId));
        for (int frame = 0; frame < MaxFrames && rig.State != GAMESTATES.GAME_OVER; frame++) rig.Step();
        Assert.Empty(rig.Errors);
        Assert.Equal(player, Online.Match.NetworkManager.Instance.localPlayerSide);
        return new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED }.FirstOrDefault(
            s => rig.Team(s).result == GameResult.VICTORY, TEAM_SIDE.NONE);
    }
}
