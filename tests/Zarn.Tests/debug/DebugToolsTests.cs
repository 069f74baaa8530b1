using Xunit;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Tests.battle.combat;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.debug;

public sealed class DebugToolsTests
{
    [Theory]
    [InlineData(false, new string[0], new string[0])]
    [InlineData(true, new[] { "hit 80 by -9999", "die" }, new string[0])]
    public void KillingThePlayersHitsAndKillsTheOtherSideWithoutAShooterOnlyWhenAllowed(
        bool allowed, string[] redCalls, string[] blueCalls)
    {
        using var peer = new TwoPeers.Peer(null, "solo", GAMESTATES.BATTLE);
        TestUnit red = peer.Spawn(80f, TEAM_SIDE.RED);
        TestUnit blue = peer.Spawn(80f, TEAM_SIDE.BLUE);
        peer.On(() => Options.CheatsAllowed = allowed);
        peer.Engine.Step(1f / 60f);

        bool done = peer.On(() => Options.Cheats.KillPlayers());
        peer.Engine.Step(1f / 60f);

        Assert.Equal(allowed, done);
        Assert.Equal(redCalls, red.calls);
        Assert.Equal(blueCalls, blue.calls);
    }

    [Fact]
    public void TheTestPlayerSteersTheBattleAndEndsItAfterItsLength()
    {
        using var world = new BattleWorld();
        var bot = new QaBotManager { battleSeconds = 2f };
        Assert.False(bot.Start());
        Options.CheatsAllowed = true;
        Assert.True(bot.Start());

        world.Manager.GameState = GAMESTATES.BATTLE;
        Assert.True(world.Manager.isInAutoMode);
        world.Step(7, 0.25f);
        Assert.Equal(GAMESTATES.BATTLE, world.Manager.GameState);
        world.Step(1, 0.25f);

        Assert.Equal(GAMESTATES.GAME_OVER, world.Manager.GameState);
        bot.Stop();
    }
}
