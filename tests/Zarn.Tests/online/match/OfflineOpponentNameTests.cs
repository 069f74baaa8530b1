using QuorData;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.online.match;

/// <summary>The computer's team in a battle against it takes the name the battle's record gives its opponent.
/// </summary>
public sealed class OfflineOpponentNameTests : IDisposable
{
    private readonly MatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    // The first practices name no opponent: their intro card showed no name at all.
    [Theory]
    [InlineData("Bot", "Bot")]
    [InlineData(null, "Opponent")]
    [InlineData("", "Opponent")]
    public void TheComputersTeamIsNamedByItsBattlesRecordOrOpponent(string? named, string expected)
    {
        var peer = _rig.Add("a", networked: false);
        _rig.Step();
        peer.On(() => BattleDataManager.Instance!.Get("Normal_Offline")!.opponent!.opponentName = named);

        Assert.True(peer.StartBattle("Normal_Offline"));
        _rig.Until(() => peer.State == GAMESTATES.INTRO, "the offline intro");

        Assert.Equal(expected, peer.Gameplay.GetTeamBySide(TEAM_SIDE.RED)!.userName);
    }
}
