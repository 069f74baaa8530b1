/*
 * Plays two connected peers against each other to check which remote messages A acts on and how it
 * ends a battle its opponent has left. The constructor brings both peers into a ranked match and
 * gives the objectives on A known hit points. Tests arrange A's local state, send a call from one
 * peer, step the rig so that it arrives, and then compare states and log lines.
 */
using QuorData;
using QuorData.Scripts;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Game;

namespace Zarn.Tests.battle.flow;

/// <summary>
/// What a peer takes from the other peer's "GameOverRPC" and "SpawnTeams", and what it does when the other
/// peer leaves: two peers over the relay, both in the intro of a ranked battle; B sends, A decides.
/// </summary>
public sealed class GameOverTrustTests : IDisposable
{
    private readonly MatchRig _rig = new();
    private readonly MatchPeer _a;
    private readonly MatchPeer _b;

    public GameOverTrustTests()
    {
        (_a, _b) = _rig.MeetRanked();
        // The small arena's objectives carry no hit points of their own: give each side 300 points here.
        _a.On(() =>
        {
            // Both teams are set, but only in A's own world, because A's view of the points is
            // what the tests examine.
            foreach (var objective in _a.Gameplay.teams.SelectMany(t => t.objectiveItems))
                (objective.maxHP, objective.HP) = (100f, 100f);
        });
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The winner B names, seen from B: A's side, no side, or B's own.
    /// </summary>
    public enum Claim
    {
        Concedes,
        NoSide,
        ClaimsItself,
    }

    /// <summary>
    /// What A knows locally when the claim arrives. Prepare turns each value into state on A alone.
    /// </summary>
    public enum Here
    {
        Nothing,
        LoserOutOfPoints,
        TimeAlmostOver,
        FriendlyBattle,
    }

    [Theory]
    [InlineData(Claim.Concedes, Here.Nothing, true)]
    [InlineData(Claim.NoSide, Here.Nothing, true)]
    [InlineData(Claim.ClaimsItself, Here.Nothing, false)]
    [InlineData(Claim.ClaimsItself, Here.LoserOutOfPoints, true)]
    [InlineData(Claim.ClaimsItself, Here.TimeAlmostOver, true)]
    [InlineData(Claim.ClaimsItself, Here.FriendlyBattle, true)]
    public void ARankedWinNamedByTheOtherPeerIsTakenOnlyWhenItConcedesOrItIsPlausibleHere(
        Claim claim,
        Here here,
        bool taken)
    {
        TEAM_SIDE aSide = _a.Manager.localPlayerSide, bSide = _b.Manager.localPlayerSide;
        _a.On(() => Prepare(here));
        var named = claim switch { Claim.Concedes => aSide, Claim.NoSide => TEAM_SIDE.NONE, _ => bSide };

        _b.On(() => _b.Manager.matchView!.RPC(MatchProtocol.GameOverRPC, named));
        _rig.Step(3);

        // B's own state changes in every row, so the call also runs on its sender; only A's answer
        // varies.
        Assert.Equal(GAMESTATES.GAME_OVER, _b.State);
        Assert.Equal(taken ? GAMESTATES.GAME_OVER : GAMESTATES.INTRO, _a.State);
        Assert.Equal(!taken, _a.Lines.Any(l => l.EndsWith("ignored: not plausible here", StringComparison.Ordinal)));
    }

    [Fact]
    public void SpawnTeamsFromAPeerThatIsNotTheMasterIsRefused()
    {
        // Either peer may be the master, so the roles are looked up instead of assumed.
        var master = _a.Relay.IsMasterClient ? _a : _b;
        var other = master == _a ? _b : _a;

        other.On(() => other.Manager.matchView!.RPC(MatchProtocol.SpawnTeams));
        _rig.Step(3);

        // The call reaches its sender too. Both peers must log the refusal and still have two
        // teams.
        Assert.All(new[] { _a, _b }, peer =>
        {
            Assert.Equal(2, peer.Gameplay.teams.Count);
            Assert.Contains(peer.Errors, e => e.Contains("not the master, refused"));
        });
    }

    [Fact]
    public void TheOpponentLeavingInBattleEndsItByPointsAndItsTeamStays()
    {
        // Only A is moved into battle; B leaves while still in the intro.
        _a.On(() => _a.Gameplay.GameState = GAMESTATES.BATTLE);

        _b.On(() => _b.Relay.Disconnect());
        _rig.Until(() => _a.State == GAMESTATES.GAME_OVER, "a's battle over");

        Assert.Contains(_a.Lines, l => l.Contains("OnPlayerLeftRoom"));
        Assert.Equal(2, _a.Gameplay.teams.Count);
        // Both teams have their full points: equal points give blue the win.
        var expected = _a.Manager.localPlayerSide == TEAM_SIDE.BLUE ? GameResult.VICTORY : GameResult.DEFEAT;
        Assert.Equal(expected, _a.Player.activeBattle!.battleResult);
        Assert.Null(_a.Manager.opponent);
    }

    /// <summary>
    /// Must run inside A's context. Nothing matches no case and leaves A as it was, which makes B's
    /// claim to its own win implausible.
    /// </summary>
    private void Prepare(Here here)
    {
        var gameplay = _a.Gameplay;
        switch (here)
        {
            case Here.LoserOutOfPoints:
                // Far more than the 300 points a side has, so A's own team, the loser if B wins,
                // is out of points.
                _a.Manager.localPlayerTeam!.PenaltyPointsForDeath = 1_000_000;
                break;
            case Here.TimeAlmostOver:
                // Measured on the game's own clock, and set slightly ahead so that the end is near
                // but not already past.
                gameplay.endDate = Framework.Core.WorldClock.Current.GetUtcNow().UtcDateTime.AddSeconds(1.5);
                break;
            case Here.FriendlyBattle:
                // Replaced on A only: B still plays a ranked battle, so the outcome depends on A's
                // own record of the type.
                _a.Player.activeBattle = new BattleModel(new BattleData { ID = "F", type = BattleType.FRIENDLY });
                break;
        }
    }
}
