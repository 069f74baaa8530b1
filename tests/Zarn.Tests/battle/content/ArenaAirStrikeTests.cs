using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Combat;
using Zarn.Battle.Content;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.battle.content;

/// <summary>The arena's helicopters: an enemy entering a side's strike zone calls in that side's strike, once a
/// battle, on the peer that owns the side's team only.</summary>
public sealed class ArenaAirStrikeTests : IDisposable
{
    private BattlePeers? _peers;

    public void Dispose() => _peers?.Dispose();

    private static ArenaAirStrike Trigger(BattlePeers.Peer peer, TEAM_SIDE side) => peer.On(() =>
        EngineObject.FindObjectsOfType<ArenaAirStrike>().Single(t => t.support!.teamSide == side));

    private static void Put(BattlePeers.Peer peer, Unit unit, Vector3 at) => peer.On(() =>
    {
        unit.transform.position = at;
        Physics.SyncTransforms();
    });

    private static int Launches(BattlePeers.Peer peer) => peer.Sounds.Count(s => s == AirStrike.EngineSound);

    [Theory]
    [InlineData(TEAM_SIDE.RED, TEAM_SIDE.BLUE, 1)]
    [InlineData(TEAM_SIDE.BLUE, TEAM_SIDE.BLUE, 0)]
    [InlineData(TEAM_SIDE.BLUE, TEAM_SIDE.RED, 1)]
    public void AnEnemyInTheZoneLaunchesTheSidesStrikeOnceABattle(TEAM_SIDE intruder, TEAM_SIDE zone, int launches)
    {
        _peers = new BattlePeers(twoPeers: false);
        BattlePeers.Peer a = _peers.A;
        Unit unit = a.Spawn(intruder, "Rifle");
        _peers.Step(3);
        ArenaAirStrike trigger = Trigger(a, zone);
        Vector3 inside = trigger.zone!.position + new Vector3(trigger.radius * 0.5f, 0.05f, 0f);
        Vector3 outside = trigger.zone.position + new Vector3(trigger.radius * 1.5f, 0.05f, 0f);

        for (int pass = 0; pass < 2; pass++)
        {
            Put(a, unit, outside);
            _peers.Step(2);
            Put(a, unit, inside);
            _peers.Step(2);
        }
        Assert.Equal(launches, Launches(a));

        a.On(() => a.Gameplay.GameState = GAMESTATES.GAME_OVER);
        _peers.Step();
        a.On(() => a.Gameplay.GameState = GAMESTATES.BATTLE);
        _peers.Step(2);
        Assert.Equal(2 * launches, Launches(a));
    }

    [Fact]
    public void OnlyThePeerOwningTheSidesTeamLaunches()
    {
        _peers = new BattlePeers(twoPeers: true);
        // On B the blue team is the other peer's networked object, as in an online battle.
        _peers.B!.On(() => _peers.B.Relay.RegisterSceneView(
            _peers.B.Team(TEAM_SIDE.BLUE).gameObject.AddComponent<NetworkView>(), 900));
        Unit red = _peers.B.Spawn();
        _peers.Step(10);
        Unit copy = _peers.A.Copy(red.viewID);
        Vector3 inside = Trigger(_peers.A, TEAM_SIDE.BLUE).zone!.position + new Vector3(0f, 0.05f, 0f);

        Put(_peers.B, red, inside);
        Put(_peers.A, copy, inside);
        _peers.Step(3);

        Assert.Equal((1, 0), (Launches(_peers.A), Launches(_peers.B!)));
    }
}
