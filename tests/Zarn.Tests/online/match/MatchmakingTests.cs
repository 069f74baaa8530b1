/*
 * Plays ranked searches, time-outs, cancels, offline starts and friendly duels on peers that
 * MatchRig creates and moves forward. Until steps the rig up to the moment a condition holds, and
 * Step runs a fixed number of steps, so a test places an event exactly by how far it has stepped.
 * Actions on a peer go through On or its StartBattle, and two actions inside one On call have no
 * step between them. A networked test first waits for the lobby, because a ranked search from
 * outside it is refused. Outcomes are read from the relay client, the managers and the logged
 * lines.
 */
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Debug;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.online.match;

/// <summary>Matchmaking and the match start on whole peers over the relay under the deterministic pump.</summary>
public sealed class MatchmakingTests : IDisposable
{
    private readonly MatchRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void TwoRankedSearchesMeetAndBothPeersReachTheIntro()
    {
        var (a, b) = _rig.MeetRanked();

        Assert.NotEqual(a.Manager.localPlayerSide, b.Manager.localPlayerSide);
        foreach (var peer in new[] { a, b })
        {
            Assert.Equal(2, peer.Gameplay.teams.Count);
            Assert.All(peer.Gameplay.teams, team => Assert.NotEmpty(team.units));
            Assert.Equal(peer.Manager.localPlayerSide, peer.Manager.localPlayerTeam!.side);
            // One OnJoinedRoom line per peer shows that the two met in the first room each
            // entered, with no leaving and joining again.
            Assert.Single(peer.Lines, l => l.EndsWith("OnJoinedRoom", StringComparison.Ordinal));
        }
        // The fixture's settings have no matchmaking filters script, which is logged; nothing else may be.
        Assert.DoesNotContain(a.Errors.Concat(b.Errors), e => !e.Contains("matchmakingFiltersScript"));
    }

    /// <summary>
    /// The time-out cancels the online search and then starts Normal_Offline with the relay in
    /// offline mode. The player becomes blue, and red is filled by the computer.
    /// </summary>
    [Fact]
    public void ALoneSearchFallsBackAfterFiveRealSecondsToAnOfflineBattleThatReachesTheIntro()
    {
        var a = _rig.Add("a");
        _rig.Until(() => a.Relay.InLobby, "in the lobby");
        Assert.True(a.StartBattle("Normal"));
        _rig.Until(() => a.Relay.InRoom, "alone in a room");
        // 4.5 s of real time: still searching.
        _rig.Step(88);
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, a.State);
        Assert.NotNull(a.Manager.timeOutRoutine);

        _rig.Until(() => a.State == GAMESTATES.INTRO, "the offline intro");

        Assert.True(a.Relay.OfflineMode);
        Assert.Equal("Normal_Offline", a.Player.activeBattle!.refID);
        Assert.Equal(TEAM_SIDE.BLUE, a.Manager.localPlayerSide);
        var red = a.Gameplay.GetTeamBySide(TEAM_SIDE.RED)!;
        Assert.Equal("Bot", red.userName);
        // The opponent's one card must also show up among red's units, which ties the chosen deck
        // to what is really spawned.
        Assert.Equal("RPG", Assert.Single(a.Manager.offlineOpponentCards).unit!.RefID);
        Assert.Contains("RPG", red.units.Select(u => u.model!.refID));
        Assert.Contains(a.Lines, l => l.EndsWith("Matchmaking canceled", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOpponentJustBeforeTheTimeOutMakesItsCancelTooLateAndTheMatchGoesOn()
    {
        var a = _rig.Add("a");
        var b = _rig.Add("b");
        _rig.Until(() => a.Relay.InLobby && b.Relay.InLobby, "both in the lobby");
        a.StartBattle("Normal");
        _rig.Until(() => a.Relay.InRoom, "a alone in its room");
        // A lone search is still waiting after 88 steps, so after 80 b gets in before a's time-out
        // fires. The time-out then runs out while the match is starting, and its cancel has to
        // give way.
        _rig.Step(80);
        b.On(() => b.Manager.JoinOnline(string.Empty));
        _rig.Until(() => a.Relay.CurrentRoom?.PlayerCount == 2, "b in a's room");

        _rig.Until(() => a.State == GAMESTATES.INTRO && b.State == GAMESTATES.INTRO, "both in the intro");

        Assert.Contains(a.Lines, l => l.EndsWith("Too late to cancel MM, reason TIME_OUT", StringComparison.Ordinal));
        Assert.False(a.Relay.OfflineMode);
    }

    [Fact]
    public void TheLobbyFlagFollowsTheRelayClientIntoARoomAndBack()
    {
        var a = _rig.Add("a");
        Assert.False(a.Manager.isInLobby);
        _rig.Until(() => a.Relay.InLobby, "in the lobby");
        Assert.True(a.Manager.isInLobby);

        a.StartBattle("Normal");
        _rig.Until(() => a.Relay.InRoom, "alone in a room");
        Assert.False(a.Manager.isInLobby);

        // Cancelling leaves the room, and the relay client then returns to the lobby by itself;
        // the flag must follow without another call.
        a.On(() => a.Manager.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL));
        _rig.Until(() => a.Relay.InLobby, "back in the lobby");
        Assert.True(a.Manager.isInLobby);
    }

    [Fact]
    public void ASecondCancelIsRefused()
    {
        var a = _rig.Add("a");
        _rig.Until(() => a.Relay.InLobby, "in the lobby");
        a.StartBattle("Normal");
        _rig.Until(() => a.Relay.InRoom, "alone in a room");
        // Both cancels run with no step between them, so the second arrives while the first is
        // still under way.
        a.On(() =>
        {
            a.Manager.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
            a.Manager.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
        });
        // Being out of the room is not enough: the checks below need the cancel routine to have
        // finished too. A time-out routine left running could later start an offline battle.
        _rig.Until(() => !a.Relay.InRoom && a.Manager.cancelMMRoutine == null, "the room left");

        Assert.Single(a.Lines, l => l.EndsWith("MM already canceled, reason MANUAL_CANCEL", StringComparison.Ordinal));
        Assert.Null(a.Manager.timeOutRoutine);
        Assert.False(a.Relay.OfflineMode);
    }

    [Fact]
    public void OfflineWithNoRedUnitsTheBlueTeamAloneStartsTheIntro()
    {
        var a = _rig.Add("a", networked: false);
        _rig.Step();
        // The cheat must be set before the battle starts, since it decides how many red players
        // are spawned.
        a.On(() => Options.Cheats.redPlayersToSpawn = 0);

        Assert.True(a.StartBattle("Normal_Offline"));
        _rig.Until(() => a.State == GAMESTATES.INTRO, "the offline intro");

        // Red exists as a team but has no units, so the intro must not wait for them.
        Assert.Empty(a.Gameplay.GetTeamBySide(TEAM_SIDE.RED)!.units);
        Assert.NotEmpty(a.Gameplay.GetTeamBySide(TEAM_SIDE.BLUE)!.units);
        // The first start left the relay in offline mode, and a further start is refused for as
        // long as that holds.
        Assert.False(a.StartBattle("Normal_Offline"));
        Assert.Contains(a.Lines, l => l.EndsWith("offline mode already true, please fix", StringComparison.Ordinal));
    }

    [Fact]
    public void AFriendlyDuelMeetsByRoomNameAndFromAnotherRegionOnlyAfterTheLobbyIsJoinedAgain()
    {
        var a = _rig.Add("a", region: "eu");
        var b = _rig.Add("b", region: "us");
        _rig.Until(() => a.Relay.InLobby && b.Relay.InLobby, "both in the lobby");
        Assert.True(a.StartBattle("Friendly_Duel", "Duel_a_1"));
        _rig.Until(() => a.Relay.InRoom, "a in the duel room");

        // The rooms of one region cannot be seen from another. Region index 0 is "eu", where a
        // waits, so b has to leave "us" and join a lobby there before it can enter the duel room.
        b.On(() => b.Manager.ChangeRegionAndJoinCustomRoom(0, "Friendly_Duel", "Duel_a_1"));
        // The request alone starts nothing: the battle may only begin once the new region's lobby
        // is joined.
        Assert.DoesNotContain(("Friendly_Duel", "Duel_a_1"), b.Manager.startedBattles);
        _rig.Until(() => a.State == GAMESTATES.INTRO && b.State == GAMESTATES.INTRO, "both in the intro", 400);

        Assert.Equal("eu", b.Relay.Region);
        Assert.False(a.Relay.CurrentRoom!.IsVisible);
        Assert.All(a.Gameplay.teams, team => Assert.Equal(8, team.userLevel));
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other two valid, so the refusal text shows which
    /// check stopped the request: the battle's type, the space and semicolon in the room name, or
    /// region index 7.
    /// </summary>
    [Theory]
    [InlineData("Normal", "Duel_a_1", 0, "not a friendly battle")]
    [InlineData("Friendly_Duel", "Duel a;1", 0, "not plain")]
    [InlineData("Friendly_Duel", "Duel_a_1", 7, "not a configured region")]
    public void ADuelRequestNeedsAFriendlyBattleAPlainRoomAndAConfiguredRegion(
        string battle,
        string room,
        int region,
        string refusal)
    {
        var a = _rig.Add("a");
        _rig.Until(() => a.Relay.InLobby, "in the lobby");

        a.On(() => a.Manager.ChangeRegionAndJoinCustomRoom(region, battle, room));
        // Ten steps give a request that was wrongly let through time to leave the lobby or start a
        // battle.
        _rig.Step(10);

        Assert.Contains(a.Errors, e => e.Contains(refusal));
        Assert.True(a.Relay.InLobby);
        Assert.Empty(a.Manager.startedBattles);
    }

    [Fact]
    public void ARoomEnteredWhileCancellingIsClosedHiddenAndLeft()
    {
        var a = _rig.Add("a");
        var b = _rig.Add("b");
        _rig.Until(() => a.Relay.InLobby && b.Relay.InLobby, "both in the lobby");
        b.StartBattle("Normal");
        _rig.Until(() => b.Relay.InRoom, "b waiting in its room");

        // The join is already on its way when the cancel comes, and b's open room answers it, so a
        // still enters and must then leave.
        a.On(() =>
        {
            a.Manager.StartBattle("Normal", null);
            a.Manager.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
        });
        // This wait has to come first. Before a enters, it is outside the room and b is alone, so
        // the next condition would hold at once and prove nothing.
        _rig.Until(() => a.Lines.Any(l => l.Contains("Leaving room because we can")), "a entering b's room");
        _rig.Until(() => !a.Relay.InRoom && b.Relay.CurrentRoom?.PlayerCount == 1, "a gone again");

        // Asserting that the "or" is false demands both: the room is neither open nor visible. b
        // stays inside, no longer waiting for players and not in a match.
        Assert.False(b.Relay.CurrentRoom!.IsOpen || b.Relay.CurrentRoom.IsVisible);
        Assert.Null(b.Manager.waitForPlayersRoutine);
        Assert.Equal(GAMESTATES.LEVEL_IS_LOADED, b.State);
    }

    [Fact]
    public void ASearchCancelledBeforeItsAnswerCreatesNoRoom()
    {
        var a = _rig.Add("a");
        _rig.Until(() => a.Relay.InLobby, "in the lobby");

        // With no other room to find, the random join would fail, and handling that failure is
        // what creates a room. Cancelling in the same call must stop the search before the failure
        // is handled.
        a.On(() =>
        {
            a.Manager.StartBattle("Normal", null);
            a.Manager.CancelMatchMaking(MatchMakingCancelReason.MANUAL_CANCEL);
        });
        _rig.Step(20);

        Assert.False(a.Relay.InRoom);
        Assert.Contains(a.Lines, l => l.EndsWith("Matchmaking canceled", StringComparison.Ordinal));
        Assert.DoesNotContain(a.Lines, l => l.Contains("OnJoinRandomFailed"));
    }

    [Fact]
    public void ARankedSearchStartsOnlyFromTheLobbyBetweenBattlesAndARefusalKeepsTheRecord()
    {
        var a = _rig.Add("a");
        // Refused because the peer has not reached the lobby yet. The second attempt is made from
        // the lobby but in the BATTLE state, so each call tests one condition.
        Assert.False(a.StartBattle("Normal"));
        _rig.Until(() => a.Relay.InLobby, "in the lobby");
        a.On(() => a.Gameplay.GameState = GAMESTATES.BATTLE);

        Assert.False(a.StartBattle("Normal"));

        // Even a refused start leaves its battle as the player's active one.
        Assert.Equal("Normal", a.Player.activeBattle!.refID);
        Assert.False(a.Relay.InRoom || a.Relay.IsJoiningRoom);
    }
}
