/*
 * Checks how hit points and armour change on their owner and reach the mirror on the other peer.
 * The constructor spawns a unit on A and takes B's copy; tests write on A, step the peers and read
 * the copy. The game state of each peer is set by hand, because it decides whether values are
 * exchanged, hits count and a death ends the game. Some tests skip the network and pass a stream
 * straight to the serialize method, to control its bytes and the state at each end.
 */
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Online.Relay;
using Online.Match;

namespace Zarn.Tests.battle.combat;

public sealed class ShootableTests : IDisposable
{
    private readonly TwoPeers _peers = new();
    private readonly TestUnit _unit;
    private readonly TestUnit _copy;

    public ShootableTests()
    {
        _unit = _peers.A.Spawn(maxHp: 100f);
        _peers.Step();
        _copy = _peers.B.Copy(_unit.viewID);
    }

    public void Dispose() => _peers.Dispose();

    /// <summary>
    /// The mirror keeps its starting 100 hit points and 0 armour, and the change hook stays silent.
    /// </summary>
    [Theory]
    [InlineData("HP")]
    [InlineData("armor")]
    public void ANonOwnersWriteIsIgnored(string field)
    {
        _peers.B.On(() =>
        {
            if (field == "HP") _copy.HP = 10f;
            else _copy.armor = 10f;
        });

        Assert.Equal((100f, 0f, 0), (_copy.HP, _copy.armor, _copy.hpChanges));
    }

    [Fact]
    public void SettingTheSameHitPointsCallsNoChangeHook()
    {
        _peers.A.On(() => _unit.HP = 100f);
        Assert.Equal(0, _unit.hpChanges);
        _peers.A.On(() => _unit.HP = 40f);
        Assert.Equal(1, _unit.hpChanges);
    }

    /// <summary>
    /// Ten frames with unchanged values must not call the hook. After the drop to 70 it runs once,
    /// though ten more frames pass.
    /// </summary>
    [Fact]
    public void AStateReadCallsTheChangeHookOnlyForNewHitPoints()
    {
        _peers.Step(10);
        Assert.Equal(0, _copy.hpChanges);

        _peers.A.On(() => _unit.HP = 70f);
        _peers.Step(10);

        Assert.Equal((70f, 1), (_copy.HP, _copy.hpChanges));
    }

    // The owner's state decides: a mirror that reached game over a frame early still takes the last battle values.
    [Theory]
    [InlineData(GAMESTATES.BATTLE, GAMESTATES.BATTLE, true)]
    [InlineData(GAMESTATES.INTRO, GAMESTATES.INTRO, true)]
    [InlineData(GAMESTATES.PAUSE, GAMESTATES.PAUSE, false)]
    [InlineData(GAMESTATES.GAME_OVER, GAMESTATES.GAME_OVER, false)]
    [InlineData(GAMESTATES.DEBRIEFING, GAMESTATES.DEBRIEFING, false)]
    [InlineData(GAMESTATES.BATTLE, GAMESTATES.GAME_OVER, true)]
    [InlineData(GAMESTATES.GAME_OVER, GAMESTATES.BATTLE, false)]
    public void TheStateExchangeRunsOnlyWhileTheOwnerIsInBattleOrIntro(GAMESTATES owner, GAMESTATES mirror,
        bool exchanged)
    {
        // Both states are set before the values are written, so the write itself already happens
        // in the state under test.
        _peers.A.Gameplay.GameState = owner;
        _peers.B.Gameplay.GameState = mirror;
        _peers.A.On(() =>
        {
            _unit.HP = 30f;
            _unit.armor = 20f;
        });
        _peers.Step(10);

        Assert.Equal(exchanged ? (30f, 20f) : (100f, 0f), (_copy.HP, _copy.armor));
    }

    /// <summary>
    /// The hit points are written during battle and no frame passes before both peers reach game
    /// over. The 30 must still arrive, unlike a value written after the state has changed.
    /// </summary>
    [Fact]
    public void HitsTakenInTheFrameTheBattleEndedReachTheMirror()
    {
        _peers.A.Gameplay.GameState = GAMESTATES.BATTLE;
        _peers.B.Gameplay.GameState = GAMESTATES.BATTLE;
        _peers.Step(10);
        _peers.A.On(() => _unit.HP = 30f);
        _peers.A.Gameplay.GameState = GAMESTATES.GAME_OVER;
        _peers.B.Gameplay.GameState = GAMESTATES.GAME_OVER;
        _peers.Step(10);
        Assert.Equal(30f, _copy.HP);
    }

    // A hit or heal still landing after the battle changes nothing, so the mirror ends with the owner's last
    // streamed hit points, which are the owner's own.
    [Theory]
    [InlineData(GAMESTATES.BATTLE, 40f)]
    [InlineData(GAMESTATES.PAUSE, 40f)]
    [InlineData(GAMESTATES.GAME_OVER, 100f)]
    [InlineData(GAMESTATES.DEBRIEFING, 100f)]
    public void HitPointsStandOnceTheBattleIsOver(GAMESTATES state, float hp)
    {
        // Lets the starting 100 be streamed first, so there is a last streamed value to compare
        // with.
        _peers.Step(10);
        _peers.A.Gameplay.GameState = state;
        _peers.A.On(() =>
        {
            // While hits count, 100 less 70 plus 10 gives 40; after the battle both calls leave
            // 100.
            _unit.GetHit(70f, null, "");
            _unit.GetHeal(10f, null);
        });
        _peers.Step(10);

        Assert.Equal(hp, _unit.HP);
        // The mirror is left out for pause, where the owner changes to 40 but does not stream it.
        if (state is GAMESTATES.GAME_OVER or GAMESTATES.DEBRIEFING)
            Assert.Equal((hp, hp), (_unit.lastStreamedHP, _copy.HP));
    }

    /// <summary>
    /// Other data follows the state in the same stream, so the reader must consume exactly what the
    /// writer wrote. The states are crossed on purpose: a reader going by its own state would take
    /// bytes of the 42 as hit points, or leave the second state unread and miss the 43.
    /// </summary>
    [Fact]
    public void WhatTheViewStreamsAfterTheStateStaysInStepWhenTheStatesDiffer()
    {
        var stream = new RelayStream();
        stream.BeginWrite();
        _peers.A.Gameplay.GameState = GAMESTATES.GAME_OVER;
        _peers.A.On(() => _unit.OnSerializeNetworkView(stream, new RelayCallInfo(1, _unit.networkView!)));
        stream.SendNext(42);
        _peers.A.Gameplay.GameState = GAMESTATES.BATTLE;
        _peers.A.On(() => _unit.OnSerializeNetworkView(stream, new RelayCallInfo(1, _unit.networkView!)));
        stream.SendNext(43);

        var read = new RelayStream();
        read.BeginRead(stream.Written);
        _peers.B.Gameplay.GameState = GAMESTATES.BATTLE;
        _peers.B.On(() => _copy.OnSerializeNetworkView(read, new RelayCallInfo(1, _copy.networkView!)));
        Assert.True(read.TryReceive(out int first) && first == 42);
        _peers.B.Gameplay.GameState = GAMESTATES.GAME_OVER;
        _peers.B.On(() => _copy.OnSerializeNetworkView(read, new RelayCallInfo(1, _copy.networkView!)));
        Assert.True(read.TryReceive(out int second) && second == 43);
    }

    /// <summary>
    /// The leading number that says a state follows. Without it the damaged values below would not
    /// be read as one.
    /// </summary>
    private static readonly byte[] Marked = BitConverter.GetBytes(1);

    /// <summary>
    /// A state is the marker, then armour, then hit points. In the first and last case the armour
    /// is a valid 5, so a reader that applied values as it went would leave 5 behind.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedStates => new()
    {
        { "non-finite hit points", [.. Marked, .. BitConverter.GetBytes(5f), .. BitConverter.GetBytes(float.NaN)] },
        {
            "non-finite armour",
            [.. Marked, .. BitConverter.GetBytes(float.PositiveInfinity), .. BitConverter.GetBytes(5f)]
        },
        { "too few bytes", [.. Marked, .. BitConverter.GetBytes(5f), 1, 2] },
    };

    [Theory]
    [MemberData(nameof(DamagedStates))]
    public void ADamagedStateIsDroppedWhole(string why, byte[] state)
    {
        var stream = new RelayStream();
        stream.BeginRead(state);
        _peers.B.On(() => _copy.OnSerializeNetworkView(stream, new RelayCallInfo(1, _copy.networkView!)));

        // Armour must still be 0, which shows that nothing was applied before the damage was
        // found. The case's description serves as the failure message.
        Assert.True((_copy.HP, _copy.armor, _copy.hpChanges) == (100f, 0f, 0), why);
    }

    /// <summary>
    /// The hit points fall to 0 in each of these states, but only a death in battle reaches the
    /// match object, and then once for each of the two teams.
    /// </summary>
    [Theory]
    [InlineData(GAMESTATES.BATTLE, true)]
    [InlineData(GAMESTATES.PAUSE, false)]
    [InlineData(GAMESTATES.START, false)]
    public void DieAsksTheTeamsToEndTheGameOnlyInBattle(GAMESTATES state, bool asked)
    {
        var ended = new List<TEAM_SIDE>();
        _peers.A.On(() =>
        {
            _peers.A.Gameplay.GameState = GAMESTATES.BATTLE;
            foreach (var side in new[] { TEAM_SIDE.BLUE, TEAM_SIDE.RED })
            {
                var team = new GameObject("Team " + side).AddComponent<Team>();
                team.side = side;
                _peers.A.Gameplay.teams.Add(team);
            }
            // The game over call goes to the network manager's match view, so a probe takes that
            // place and writes into this test's list.
            _peers.A.Relay.RegisterTemplate("Match", go => go.AddComponent<MatchProbe>().ended = ended);
            NetworkManager.Instance.matchView = _peers.A.Relay.Instantiate("Match", Vector3.zero, Quaternion.identity,
                0, null).GetComponent<NetworkView>();
            // The tested state is set last, after the teams and the match view are in place.
            _peers.A.Gameplay.GameState = state;
            _unit.Die(null);
        });

        Assert.Equal(0f, _unit.HP);
        Assert.Equal(asked ? [TEAM_SIDE.BLUE, TEAM_SIDE.RED] : [], ended);
    }

    /// <summary>
    /// The colour compares the unit's side with the local player's: a match gives 26A5FF, while
    /// another side or none gives FF0000. The text is the name of the parent object, not of the
    /// unit.
    /// </summary>
    [Theory]
    [InlineData(TEAM_SIDE.BLUE, 0, "<color=#26A5FF>Squad</color>")]
    [InlineData(TEAM_SIDE.RED, 1, "<color=#26A5FF>Squad</color>")]
    [InlineData(TEAM_SIDE.RED, 0, "<color=#FF0000>Squad</color>")]
    [InlineData(TEAM_SIDE.NONE, 0, "<color=#FF0000>Squad</color>")]
    public void TheNameIsColouredBySide(TEAM_SIDE side, int localSide, string expected)
    {
        string name = _peers.A.On(() =>
        {
            NetworkManager.Instance.localPlayerSide = (TEAM_SIDE)localSide;
            _unit.teamSide = side;
            _unit.transform.SetParent(new GameObject("Squad").transform);
            return _unit.GetName();
        });

        Assert.Equal(expected, name);
    }

    public sealed class MatchProbe : Behaviour
    {
        /// <summary>
        /// Replaced by the template with the test's own list, so what is received can be read
        /// outside the probe.
        /// </summary>
        public List<TEAM_SIDE> ended = new();

        [RemoteCall]
        private void GameOverRPC(TEAM_SIDE winner) => ended.Add(winner);
    }
}
