/*
 * Runs whole sessions against the relay server in one process: matchmaking, regions, versions,
 * player properties, and objects whose owner leaves or changes. RelayRig steps the peers and the
 * network together, and Until steps until a condition holds or fails the test by name. Most tests
 * start from Match, which puts two peers in one room. Handlers are attached before the action they
 * watch, since events arrive during the steps that follow.
 */
using Online.Relay;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Zarn.Tests.online.relay;

public sealed class RelayNetworkTests : IDisposable
{
    private readonly RelayRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The two team indexes are always a swapped pair: 0 gives {0, 1} and 1 gives {1, 0}.
    /// </summary>
    private static Dictionary<string, object?> MatchProperties(int a) => new()
    {
        [MatchProtocol.TeamIndexesKey] = new[] { a, 1 - a },
        [MatchProtocol.TrophiesKey] = 120,
        [MatchProtocol.DifficultyDeltaKey] = -1,
        [MatchProtocol.DeckAverageKey] = 2.5f,
    };

    /// <summary>
    /// The default of 1 differs from the 0 that the random joins ask with, so a room holding {1, 0}
    /// is found by a search holding {0, 1}.
    /// </summary>
    private static RelayRoomOptions MatchOptions(int a = 1, bool visible = true) => new()
    {
        MaxPlayers = MatchProtocol.MaxPlayers,
        IsVisible = visible,
        CustomProperties = MatchProperties(a),
        PropertiesShownInLobby = MatchProtocol.LobbyProperties,
    };

    /// <summary>The first random join fails and creates the room, the second enters it.</summary>
    private (RelayRig.Peer A, RelayRig.Peer B) Match()
    {
        var a = _rig.Join("a");
        var b = _rig.Join("b");
        string? failure = null;
        a.Session.Events.JoinRandomFailed += reason => failure = reason;
        // No room exists yet, so this join has to fail, and the failure is the signal to create
        // one.
        a.Session.JoinRandomRoom(MatchProperties(0), MatchProtocol.MaxPlayers, "");
        _rig.Until(() => failure != null, "a's random join fails");
        a.Session.CreateRoom(null, MatchOptions());
        _rig.Until(() => a.Session.State == RelayConnectionState.InRoom, "a in its room");
        b.Session.JoinRandomRoom(MatchProperties(0), MatchProtocol.MaxPlayers, "");
        _rig.Until(() => b.Session.State == RelayConnectionState.InRoom, "b in a's room");
        // Entering the room comes before the indexes are known: RoomIndex is negative until one is
        // assigned, and a must also have heard that b came in.
        _rig.Until(() => a.Session.CurrentRoom!.PlayerCount == 2 && b.Session.LocalPlayer!.RoomIndex >= 0, "indexes");
        return (a, b);
    }

    [Fact]
    public void TwoPlayersMeetWithDistinctIndexesAndTheMasterClosesTheRoom()
    {
        var (a, b) = Match();
        int indexChanges = 0;
        // Attached after Match, so the first indexing is not counted. The zero at the end shows
        // that closing the room and c's failed join leave the indexes alone.
        a.Session.Events.RoomIndexingChanged += () => indexChanges++;

        var room = b.Session.CurrentRoom!;
        Assert.Equal(a.Session.CurrentRoom!.Name, room.Name);
        // These are the creator's values, {1, 0}, not the {0, 1} that b searched with.
        Assert.Equal(new[] { 1, 0 }, (int[])room.CustomProperties[MatchProtocol.TeamIndexesKey]!);
        Assert.Equal(2.5f, room.CustomProperties[MatchProtocol.DeckAverageKey]);
        Assert.Equal(MatchProtocol.LobbyProperties, room.PropertiesShownInLobby);
        // Sorted first, because the test fixes only that the two indexes differ, not which player
        // has which.
        Assert.Equal([0, 1], room.Players.Select(p => p.RoomIndex).Order());
        Assert.Equal(a.Session.LocalActor, room.MasterActor);
        Assert.True(a.Session.IsMasterClient);
        Assert.False(b.Session.IsMasterClient);

        a.Session.SetRoomFlags(isOpen: false, isVisible: false);
        // The flags reach b through the server, so c starts its search only once the change has
        // been seen there.
        _rig.Until(() => !b.Session.CurrentRoom!.IsOpen && !b.Session.CurrentRoom.IsVisible, "b sees the room closed");
        var c = _rig.Join("c");
        string? failure = null;
        c.Session.Events.JoinRandomFailed += reason => failure = reason;
        c.Session.JoinRandomRoom(MatchProperties(0), 2, "");
        _rig.Until(() => failure != null, "c finds no room");
        // A failed random join leaves the session in the lobby, from where it can try again or
        // create a room.
        Assert.Equal(RelayConnectionState.InLobby, c.Session.State);
        Assert.Equal(0, indexChanges);
    }

    [Fact]
    public void AConnectWithoutABestRegionMeasuresThemAndOneWithItDoesNot()
    {
        var first = _rig.Join("a");
        // Add leaves the peer unconnected, so the preferred region can be set before Connect,
        // which is when the choice is made.
        var second = _rig.Add("b");
        string? measured = null;
        second.Session.RegionMeasured += code => measured = code;
        second.Session.PreferredRegion = "us";

        second.Session.Connect(RelayRig.AppId, MatchProtocol.GameVersion);
        _rig.Until(() => second.Session.State == RelayConnectionState.ConnectedReady, "b ready");

        // Equal round trips in memory: the directory's first region wins.
        Assert.Equal(("eu", "eu"), (first.Session.Region, first.Session.PreferredRegion));
        // measured stays null because RegionMeasured was never raised: a known preferred region is
        // used directly.
        Assert.Equal(("us", null), (second.Session.Region, measured));
    }

    [Fact]
    public void PeersOfDifferentGameVersionsNeverMeet()
    {
        var a = _rig.Join("a", MatchProtocol.ConnectVersion(isProductionBuild: false));
        var b = _rig.Join("b", MatchProtocol.ConnectVersion(isProductionBuild: true));
        // The room is open and visible and has a free place, and both peers ask with the usual
        // properties; what keeps b out is its different version string.
        a.Session.CreateRoom(null, MatchOptions());
        _rig.Until(() => a.Session.State == RelayConnectionState.InRoom, "a in its room");
        bool failed = false;
        b.Session.Events.JoinRandomFailed += _ => failed = true;
        b.Session.JoinRandomRoom(MatchProperties(0), 2, "");
        _rig.Until(() => failed, "b's random join fails");
        Assert.Equal("1Prod", MatchProtocol.ConnectVersion(true));
    }

    [Fact]
    public void PlayerPropertiesReachTheOtherPeersViewOfThatPlayer()
    {
        var (a, b) = Match();
        var seen = new List<string>();
        a.Session.Events.PlayerPropertiesChanged +=
            (player, changed) => seen.Add(player.NickName + ":" + string.Join(",", changed.Keys));

        b.Session.SetLocalPlayerProperties(
            new Dictionary<string, object?> { [MatchProtocol.TeamSideKey] = TEAM_SIDE.RED });
        // Sent as a second update on purpose: a must see two events in order, each naming only the
        // key that changed.
        b.Session.SetLocalPlayerProperties(new Dictionary<string, object?> { [MatchProtocol.ReadyKey] = true });
        // Fetched once and then polled, which relies on the player object being updated in place.
        var bOnA = a.Session.CurrentRoom!.Player(b.Session.LocalActor)!;
        // Ready was sent last, so once it is there the team side has arrived too.
        _rig.Until(() => bOnA.CustomProperties.ContainsKey(MatchProtocol.ReadyKey), "a sees b ready");

        // The enumeration value set by b arrives as a plain int, so a reader has to convert it
        // back.
        Assert.Equal((int)TEAM_SIDE.RED, bOnA.CustomProperties[MatchProtocol.TeamSideKey]);
        Assert.Equal(true, bOnA.CustomProperties[MatchProtocol.ReadyKey]);
        Assert.Equal(["b:TeamSide", "b:Ready"], seen);
        Assert.Empty(a.Session.LocalPlayer!.CustomProperties);
    }

    [Fact]
    public void JoinOrCreateMeetsInANamedInvisibleRoomThatRandomJoinsNeverFind()
    {
        var a = _rig.Join("a");
        var b = _rig.Join("b");
        var c = _rig.Join("c");
        a.Session.JoinOrCreateRoom("duel-7", MatchOptions(visible: false));
        _rig.Until(() => a.Session.State == RelayConnectionState.InRoom, "a created the duel room");
        b.Session.JoinOrCreateRoom("duel-7", MatchOptions(visible: false));
        _rig.Until(() => b.Session.State == RelayConnectionState.InRoom, "b joined the duel room");
        bool failed = false;
        c.Session.Events.JoinRandomFailed += _ => failed = true;
        c.Session.JoinRandomRoom(MatchProperties(0), 2, "");
        _rig.Until(() => failed, "c finds nothing");

        Assert.Equal("duel-7", b.Session.CurrentRoom!.Name);
        Assert.False(b.Session.CurrentRoom.IsVisible);
        // A count of one proves that b entered the room a had made and did not create another of
        // the same name.
        Assert.Equal(1, _rig.Network.Server.RoomCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMasterThatGoesSwitchesTheMasterAndLeavesItsObjects(bool disconnect)
    {
        var (a, b) = Match();
        var view = a.Spawn(5);
        _rig.Until(() => b.Relay.GetView(view.viewID) != null, "b has a's object");
        var events = new List<string>();
        b.Session.Events.PlayerLeft += p => events.Add("left " + p.NickName);
        b.Session.Events.MasterSwitched += p => events.Add("master " + p.NickName);
        b.Session.Events.RoomIndexingChanged += () => events.Add("indexes");

        // Both ways of going must look the same to b; only a's own end state differs, Disconnected
        // or back in the lobby.
        if (disconnect) a.Session.Disconnect();
        else a.Session.LeaveRoom();
        // The index change is the last of the three events, so waiting for it ensures that the
        // whole sequence is recorded.
        _rig.Until(() => events.Contains("indexes"), "b hears that a went");

        Assert.Equal(["left a", "master b", "indexes"], events);
        Assert.True(b.Session.IsMasterClient);
        // The object outlives its owner's departure: b still finds it under the same id.
        Assert.NotNull(b.Relay.GetView(view.viewID));
        Assert.Equal(disconnect ? RelayConnectionState.Disconnected : RelayConnectionState.InLobby, a.Session.State);
    }

    [Fact]
    public void AnInstantiatedObjectHasOneViewIdAndItsDataOnBothPeers()
    {
        var (a, b) = Match();
        // The data mixes a number, a string, two kinds of array and a null, so each of these has
        // to survive the trip.
        var view = a.Spawn(7, "x", new byte[] { 1, 2 }, new[] { 3, 4 }, null);
        _rig.Until(() => b.Relay.GetView(view.viewID) != null, "b has the object");

        var copy = b.Relay.GetView(view.viewID)!;
        Assert.Equal((a.Session.LocalActor, false), (copy.ownerActor, copy.isMine));
        Assert.Equal(view.instantiationData, copy.instantiationData);
        Assert.Equal(view.transform.position, copy.transform.position);
        Assert.Empty(_rig.ServerLog);
    }

    [Fact]
    public void ALateJoinerGetsTheRoomsObjectsWithTheirCurrentOwners()
    {
        var a = _rig.Join("a");
        var b = _rig.Join("b");
        // Three places, so that c can still enter after a and b.
        var options = new RelayRoomOptions { MaxPlayers = 3 };
        a.Session.JoinOrCreateRoom("three", options);
        _rig.Until(() => a.Session.State == RelayConnectionState.InRoom, "a in the room");
        b.Session.JoinOrCreateRoom("three", options);
        _rig.Until(() => b.Session.State == RelayConnectionState.InRoom, "b in the room");
        var kept = a.Spawn("kept");
        var given = a.Spawn("given");
        // given was spawned after kept, so once it has arrived b has both.
        _rig.Until(() => b.Relay.GetView(given.viewID) != null, "b has a's objects");
        a.On(() => given.TransferOwnership(b.Session.LocalActor));
        // Waits until a itself sees the new owner, so the transfer has been settled before c
        // joins.
        _rig.Until(() => given.ownerActor == b.Session.LocalActor, "b owns the given object");

        var c = _rig.Join("c");
        c.Session.JoinOrCreateRoom("three", options);
        // The view is null on c until the room's objects arrive, and a null owner never equals b's
        // actor, so the wait covers both the object and its current owner.
        _rig.Until(() => c.Relay.GetView(given.viewID)?.ownerActor == b.Session.LocalActor, "c has both objects");

        Assert.Equal(["kept"], c.Relay.GetView(kept.viewID)!.instantiationData);
        Assert.Equal(a.Session.LocalActor, c.Relay.GetView(kept.viewID)!.ownerActor);
        Assert.Empty(_rig.ServerLog);
    }
}
