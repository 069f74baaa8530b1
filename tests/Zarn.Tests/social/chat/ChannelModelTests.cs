/*
 * Checks the accepting side of a duel request on a single peer: a refused request must leave it in
 * the lobby with no battle started, and an accepted one must take it into the named room. Each
 * call goes through the peer's On, after stepping the rig until the peer is in the lobby.
 */
using Zarn.Social;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.social.chat;

/// <summary>Accepting a duel request on a whole peer in the relay's lobby.</summary>
public sealed class ChannelModelTests : IDisposable
{
    private readonly MatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("", "Duel_a_1")]
    [InlineData(null, "Duel_a_1")]
    [InlineData("ann", "")]
    [InlineData("ann", null)]
    [InlineData("ann", "Duel a;1")]
    public void ARequestWithoutRequesterOrPlainRoomStartsNothing(string? requester, string? room)
    {
        var a = _rig.Add("a");
        _rig.Until(() => a.Relay.InLobby, "in the lobby");
        var channel = new ChannelModel { searchingForDuel = true };

        // Starts as the opposite of the expected result, so the check fails if the callback never
        // runs.
        bool started = true;
        a.On(() => started = channel.AcceptDuelRequestFromUser(requester, room));

        Assert.False(started);
        Assert.Empty(a.Manager.startedBattles);
        Assert.True(a.Relay.InLobby);
    }

    [Fact]
    public void AcceptingClosesTheOwnRequestAndStartsTheFriendlyDuelInTheRequestsRoom()
    {
        var a = _rig.Add("a");
        _rig.Until(() => a.Relay.InLobby, "in the lobby");
        var channel = new ChannelModel { searchingForDuel = true };

        bool started = false;
        a.On(() => started = channel.AcceptDuelRequestFromUser("ann", "Duel_a_1"));
        // Joining takes frames, so the rig is stepped until the relay reports the room.
        _rig.Until(() => a.Relay.InRoom, "in the duel room");

        Assert.True(started);
        Assert.False(channel.searchingForDuel);
        Assert.Equal(new[] { (ChannelModel.DuelBattleId, (string?)"Duel_a_1") }, a.Manager.startedBattles);
        Assert.Equal("Duel_a_1", a.Relay.CurrentRoom!.Name);
    }
}
