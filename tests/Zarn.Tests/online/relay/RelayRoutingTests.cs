/*
 * Puts two relay clients, a and b, in one room of an in-process rig and checks who receives calls,
 * ownership changes and state streams. The constructor lets a enter first, so a is actor 1 and the
 * master and b is actor 2; the expected notes ("1 from 2") and owner numbers rest on that order. A
 * test usually spawns an object on a, acts on one peer, steps the rig so that messages travel,
 * then compares what the peers recorded. What the server turned down is read from the rig's server
 * log.
 */
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;

namespace Zarn.Tests.online.relay;

public sealed class RelayRoutingTests : IDisposable
{
    private readonly RelayRig _rig = new();
    private readonly RelayRig.Peer _a;
    private readonly RelayRig.Peer _b;

    public RelayRoutingTests()
    {
        _a = _rig.Join("a");
        _b = _rig.Join("b");
        // The wait for a's InRoom state must stand before b's request. Without it either peer
        // could open the room, and the actor numbers and the master would no longer be fixed.
        _a.Session.JoinOrCreateRoom("r", new RelayRoomOptions { MaxPlayers = 2 });
        _rig.Until(() => _a.Session.State == RelayConnectionState.InRoom, "a in r");
        _b.Session.JoinOrCreateRoom("r", new RelayRoomOptions { MaxPlayers = 2 });
        _rig.Until(() => _b.Session.State == RelayConnectionState.InRoom, "b in r");
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Returns only once b has the view too, since the tests look it up on b with GetView(viewId)!
    /// straight afterwards. The same id names the object on both peers.
    /// </summary>
    private int ViewOfA()
    {
        var view = _a.Spawn();
        _rig.Until(() => _b.Relay.GetView(view.viewID) != null, "b has a's object");
        return view.viewID;
    }

    public static TheoryData<RelayTarget, bool, string[], string[]> Targets => new()
    {
        // target, sent by the master (a)?, a's notes, b's notes
        { RelayTarget.All, false, ["1 from 2"], ["1 from 2"] },
        { RelayTarget.Others, false, ["1 from 2"], [] },
        { RelayTarget.Others, true, [], ["1 from 1"] },
        { RelayTarget.MasterClient, false, ["1 from 2"], [] },
        { RelayTarget.MasterClient, true, ["1 from 1"], [] },
        { RelayTarget.AllViaServer, false, ["1 from 2"], ["1 from 2"] },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void ACallReachesItsTargetsWithTheSendersActor(RelayTarget target, bool fromMaster, string[] onA,
        string[] onB)
    {
        int viewId = ViewOfA();
        var sender = fromMaster ? _a : _b;
        var local = sender.ProbeOf(viewId);

        // The first count is taken before any step, which separates a local run from a delivery.
        // With MasterClient sent by a itself, a's notes hold 0 entries here and 1 after the steps.
        sender.On(() => sender.Relay.GetView(viewId)!.RPC("Note", target, 1));
        // Only a call to all runs on its sender before the call returns.
        Assert.Equal(target == RelayTarget.All ? 1 : 0, local.notes.Count);
        _rig.Step(4);

        Assert.Equal(onA, _a.ProbeOf(viewId).notes);
        Assert.Equal(onB, _b.ProbeOf(viewId).notes);
    }

    [Fact]
    public void CallsInServerOrderRunInOneOrderOnEveryPeer()
    {
        int viewId = ViewOfA();
        // Enumerations travel as integers, yet the notes are expected to read BLUE and RED, so
        // both peers get the same call contract before anything is sent.
        _a.Relay.UseCallContract(MatchProtocol.CallArguments);
        _b.Relay.UseCallContract(MatchProtocol.CallArguments);

        // Both peers decide the game is over in the same frame, each naming itself the winner.
        _a.On(() => _a.Relay.GetView(viewId)!.RPC(MatchProtocol.GameOverRPC, RelayTarget.AllViaServer, TEAM_SIDE.BLUE));
        // a's call is made first, so the server's order is BLUE, RED. If AllViaServer ran a call
        // on its sender at once, b would note RED first and the two lists would differ.
        _b.On(() => _b.Relay.GetView(viewId)!.RPC(MatchProtocol.GameOverRPC, RelayTarget.AllViaServer, TEAM_SIDE.RED));
        _rig.Step(4);

        var order = _a.ProbeOf(viewId).notes;
        Assert.Equal(["BLUE from 1", "RED from 2"], order);
        Assert.Equal(order, _b.ProbeOf(viewId).notes);
    }

    [Fact]
    public void AClientsOwnSenderNumberIsReplacedByTheServersStamp()
    {
        int viewId = ViewOfA();
        // A forged sender: b claims to be a.
        _b.Session.Send(new RelayMessage(RelayMessageKind.Call, senderActor: 1, viewId, "Note", [5],
            target: RelayTarget.Others));
        _rig.Step(4);

        Assert.Equal(["5 from 2"], _a.ProbeOf(viewId).notes);
    }

    [Fact]
    public void OwnershipMovesOnlyAtTheOwnersRequestAndEveryPeerHearsIt()
    {
        int viewId = ViewOfA();
        var heard = new List<string>();
        // Listens on b from the start, so the final check for exactly one entry also proves that
        // the refused request raised no event there.
        _b.Relay.OwnerChanged += (view, owner, previous) => heard.Add($"{view.viewID}:{previous}->{owner}");

        // b asks for a view that a owns: after the steps the owner is still actor 1 and the server
        // has logged the refusal.
        _b.On(() => _b.Relay.GetView(viewId)!.TransferOwnership(2));
        _rig.Step(4);
        Assert.Equal(1, _b.Relay.GetView(viewId)!.ownerActor);
        Assert.Contains(_rig.ServerLog, l => l.Contains("ownership of view " + viewId));

        _a.On(() => _a.Relay.GetView(viewId)!.TransferOwnership(2));
        _rig.Until(() => _a.Relay.GetView(viewId)!.ownerActor == 2, "a sees b own the view");
        Assert.True(_b.Relay.GetView(viewId)!.isMine);
        Assert.Equal([$"{viewId}:1->2"], heard);
    }

    [Fact]
    public void AnUntakenSceneViewGoesToTheFirstMemberThatTakesIt()
    {
        var scene = new[] { _a, _b }.Select(p => p.On(() =>
        {
            var view = new GameObject("Objective").AddComponent<NetworkView>();
            p.Relay.RegisterSceneView(view, 7);
            return view;
        })).ToArray();

        // Both peers hold view 7 from the scene, so no spawn has given it an owner. b's request
        // leaves first and wins; a's later one is logged, and both copies end with owner 2.
        scene[1].TransferOwnership(2);
        scene[0].TransferOwnership(1);
        _rig.Step(4);

        Assert.Equal((2, 2), (scene[0].ownerActor, scene[1].ownerActor));
        Assert.Single(_rig.ServerLog, l => l.Contains("ownership of view 7"));
    }

    [Fact]
    public void OnlyTheOwnersStreamIsDeliveredAtTheDefaultSendRate()
    {
        int viewId = ViewOfA();
        var copy = _b.Relay.GetView(viewId)!.GetComponent<RelayRig.Counter>()!;
        // Drops what arrived while the object was being spawned, so that the count below covers
        // just the 60 steps.
        copy.received.Clear();

        // b forges a stream of a's view: the server refuses it.
        _b.Session.Send(new RelayMessage(RelayMessageKind.State, 2, viewId, state: BitConverter.GetBytes(999)));
        _rig.Step(60);

        // Ten deliveries in 60 steps is one in six; the range allows one more or less, depending
        // on where in the interval the window opens.
        Assert.InRange(copy.received.Count, 9, 11);
        Assert.DoesNotContain(999, copy.received);
        Assert.Equal(copy.received.Order(), copy.received);
        Assert.Contains(_rig.ServerLog, l => l.Contains("stream of view " + viewId));
    }
}
