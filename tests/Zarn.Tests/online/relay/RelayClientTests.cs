/*
 * Checks the relay client's basic promises between two connected peers: shared objects, ordered
 * calls, state streamed from the owner, and destruction by the owner only. A test acts on one peer
 * inside On, steps both, then looks up the copy on the other by view id. Objects come from the
 * Probe template or from the peers' own Spawn. One test drops the pair and runs the same kind of
 * scene on a single offline peer.
 */
using Vexel;
using Zarn.Battle;
using Online.Relay;
using Zarn.Tests.battle.combat;

namespace Zarn.Tests.online.relay;

public sealed class RelayClientTests : IDisposable
{
    private readonly TwoPeers _peers = new();

    public RelayClientTests()
    {
        // Both peers need the template: the one that instantiates and the one that builds the copy
        // by name.
        foreach (var peer in new[] { _peers.A, _peers.B })
        {
            peer.Relay.RegisterTemplate("Probe", go =>
            {
                go.AddComponent<Probe>();
                go.AddComponent<RelayTransformView>();
            });
        }
    }

    public void Dispose() => _peers.Dispose();

    [Fact]
    public void AnInstantiatedObjectExistsOnBothPeersWithOneIdOwnerAndData()
    {
        var view = _peers.A.On(() => _peers.A.Relay.Instantiate(
                "Probe", new Vector3(1, 2, 3), Quaternion.identity, 0, [7, "x", new byte[] { 1, 2 }]))
            .GetComponent<NetworkView>()!;
        _peers.Step();

        var copy = _peers.B.Relay.GetView(view.viewID);
        Assert.NotNull(copy);
        // The owner's actor number is the same on both sides, while isMine is true only on the
        // peer that owns the object.
        Assert.Equal((view.ownerActor, true, false), (copy.ownerActor, view.isMine, copy.isMine));
        Assert.Equal(new object?[] { 7, "x", new byte[] { 1, 2 } }, copy.instantiationData);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
    }

    [Fact]
    public void ACallRunsOnTheSenderBeforeItReturnsThenOnThePeerInOrderWithTheSender()
    {
        var view = _peers.A.On(() => _peers.A.Relay.Instantiate("Probe", Vector3.zero, Quaternion.identity, 0, null))
            .GetComponent<NetworkView>()!;
        _peers.Step();
        var probe = view.GetComponent<Probe>()!;

        // The check sits between the two calls, with no step, to prove that the first has run
        // locally by the time RPC returns.
        _peers.A.On(() =>
        {
            view.RPC("Note", 1);
            Assert.Equal(["1 from 1"], probe.notes);
            view.RPC("Note", 2);
        });
        var other = _peers.B.Relay.GetView(view.viewID)!.GetComponent<Probe>()!;
        Assert.Empty(other.notes);
        _peers.Step();

        Assert.Equal(["1 from 1", "2 from 1"], other.notes);
    }

    [Fact]
    public void AStateExchangeCarriesOnlyTheOwnersValues()
    {
        var unit = _peers.A.Spawn(maxHp: 100f);
        _peers.Step();
        var copy = _peers.B.Copy(unit.viewID);

        _peers.A.On(() => unit.HP = 60f);
        // A write by the non-owner lasts only until the owner's next state arrives: B's 5 is
        // replaced by 60 and never reaches A.
        _peers.B.On(() => copy.HP = 5f);
        _peers.Step(10);

        Assert.Equal((60f, 60f), (unit.HP, copy.HP));
    }

    [Fact]
    public void OnlyTheOwnerDestroysAView()
    {
        var unit = _peers.A.Spawn();
        _peers.Step();
        var copy = _peers.B.Copy(unit.viewID);

        _peers.B.On(() => _peers.B.Relay.Destroy(copy.networkView!));
        _peers.Step();
        // An engine object converts to false once destroyed, so this asks that both still live;
        // the later check asks that neither does.
        Assert.True(copy && unit, "a non-owner's destroy took effect");

        _peers.A.On(() => _peers.A.Relay.Destroy(unit.networkView!));
        _peers.Step(2);
        Assert.False(copy || unit);
    }

    [Fact]
    public void TheTransformStreamsFromTheOwnerAndATeleportSkipsInterpolation()
    {
        var go = _peers.A.On(() => _peers.A.Relay.Instantiate("Probe", Vector3.zero, Quaternion.identity, 0, null));
        _peers.Step();
        var mirror = _peers.B.Relay.GetView(go.GetComponent<NetworkView>()!.viewID)!;

        _peers.A.On(() => go.transform.position = new Vector3(10, 0, 0));
        // After six frames the mirror must lie strictly between 0 and 10, which shows that it
        // glides; 120 more let it settle.
        _peers.Step(6);
        float partway = mirror.transform.position.x;
        _peers.Step(120);

        Assert.InRange(partway, 0.01f, 9.99f);
        Assert.Equal(10f, mirror.transform.position.x, 2);
        _peers.B.On(() => mirror.GetComponent<RelayTransformView>()!.SetPositionWithoutInterpolation(
            new Vector3(10, 5, 0), Quaternion.identity));
        Assert.Equal(new Vector3(10, 5, 0), mirror.transform.position);
    }

    [Fact]
    public void OfflineTheSameSceneRunsOnOnePeer()
    {
        // The test class is disposed again after the test, so this pair's Dispose runs twice.
        _peers.Dispose();
        // A null link makes the peer offline; it then owns what it spawns, and the call below
        // takes 30 from 100 at once.
        using var offline = new TwoPeers.Peer(null, "solo", GAMESTATES.BATTLE);
        var unit = offline.Spawn(maxHp: 100f);
        offline.On(() => unit.networkView!.RPC("ShootableHit", 30f, -9999, ""));
        offline.Engine.Step(1f / 60f);

        Assert.True(offline.Relay.IsOffline);
        Assert.True(unit.networkView!.isMine);
        Assert.Equal(70f, unit.HP);
        Assert.Contains(unit, offline.Gameplay.shootables);
        Assert.Empty(offline.Errors);
    }

    public sealed class Probe : Behaviour
    {
        public readonly List<string> notes = new();

        [RemoteCall]
        private void Note(int n, RelayCallInfo info) => notes.Add(n + " from " + info.senderActor);
    }
}
