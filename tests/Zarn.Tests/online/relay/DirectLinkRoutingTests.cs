/*
 * Checks who runs a call and who owns a view when two peers are joined without a server. ViewOfA
 * makes an object on A and steps once, so that B has its copy under the same view id. The tests
 * then act through one peer and compare both sides, before or after further steps.
 */
using Online.Relay;
using Vexel;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.online.relay;

/// <summary>Call targets and ownership on the direct in-memory link, which has no server to route them.</summary>
public sealed class DirectLinkRoutingTests : IDisposable
{
    private readonly TwoPeers _peers = new();

    public DirectLinkRoutingTests()
    {
        // Both peers register the template, as B's copy must carry a Probe too.
        foreach (var peer in new[] { _peers.A, _peers.B })
            peer.Relay.RegisterTemplate("Probe", go => go.AddComponent<RelayRig.Probe>());
    }

    public void Dispose() => _peers.Dispose();

    private NetworkView ViewOfA()
    {
        var view = _peers.A.On(() => _peers.A.Relay.Instantiate("Probe", Vector3.zero, Quaternion.identity, 0, null))
            .GetComponent<NetworkView>()!;
        _peers.Step();
        return view;
    }

    [Theory]
    [InlineData(RelayTarget.All, 1, 1)]
    [InlineData(RelayTarget.Others, 0, 1)]
    [InlineData(RelayTarget.AllViaServer, 1, 1)]
    [InlineData(RelayTarget.MasterClient, 1, 0)]
    public void WithoutAServerEveryTargetButTheOthersRunsAtOnce(RelayTarget target, int onSender, int onPeer)
    {
        var view = ViewOfA();
        _peers.A.On(() => view.RPC("Note", target, 3));
        // Read before any step: the sender's own run must happen inside the RPC call, while B gets
        // two steps to receive it.
        Assert.Equal(onSender, view.GetComponent<RelayRig.Probe>()!.notes.Count);
        _peers.Step(2);

        Assert.Equal(onPeer, _peers.B.Relay.GetView(view.viewID)!.GetComponent<RelayRig.Probe>()!.notes.Count);
    }

    [Fact]
    public void OwnershipMovesAtOnceAtTheOwnersRequestAndANonOwnersRequestIsDropped()
    {
        var view = ViewOfA();
        var copy = _peers.B.Relay.GetView(view.viewID)!;

        _peers.B.On(() => copy.TransferOwnership(2));
        _peers.Step(2);
        // B's request changed neither side; actor 1 still owns both views.
        Assert.Equal((1, 1), (view.ownerActor, copy.ownerActor));

        _peers.A.On(() => view.TransferOwnership(2));
        // The owner sees the change before a step, B only after the steps below.
        Assert.Equal(2, view.ownerActor);
        _peers.Step(2);
        Assert.True(copy.isMine);
    }

    [Fact]
    public void AnIntegerReachesAnEnumerationParameterOnlyAsADefinedValue()
    {
        var view = ViewOfA();
        var probe = view.GetComponent<RelayRig.Probe>()!;

        _peers.A.On(() =>
        {
            // The 1 arrives as RED; 9 matches no defined value, so it leaves no note and is
            // reported as an error naming the call.
            view.RPC("GameOverRPC", 1);
            view.RPC("GameOverRPC", 9);
        });

        Assert.Equal(["RED from 1"], probe.notes);
        Assert.Contains(_peers.A.Errors, e => e.Contains("GameOverRPC"));
    }
}
