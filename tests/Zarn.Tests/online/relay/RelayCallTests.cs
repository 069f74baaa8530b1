/*
 * Measures what remote calls cost once play is steady, and checks which values reach which
 * receiver. Two game hosts share an in-memory link: a call made on one runs on its own receiver at
 * once, and on the other host's copy when that host next steps. Work on a host goes through On,
 * which makes its engine current first, because RelayClient.Instance and new objects depend on the
 * current engine. The nested Receiver stores the arguments it is given, and the tests read those
 * fields back. Two tests use a separate offline host, which needs no link.
 */
using Online.Relay;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Battle;

namespace Zarn.Tests.online.relay;

/// <summary>The remote-call path of steady play: typed calls, the receivers' lookup, what a peer keeps.</summary>
public sealed class RelayCallTests : IDisposable
{
    private const string Template = "Receiver";

    private readonly GameHost _a = new();
    private readonly GameHost _b = new();
    private readonly InMemoryRelayLink _linkA;

    public RelayCallTests()
    {
        (_linkA, var linkB) = InMemoryRelayLink.CreatePair();
        // Both hosts register the same template name, because an object instantiated on one is
        // built by that name on the other.
        On(_a, () => RelayClient.Connect(_linkA, "a").RegisterTemplate(Template, Build));
        On(_b, () => RelayClient.Connect(linkB, "b").RegisterTemplate(Template, Build));
    }

    public void Dispose()
    {
        _a.Dispose();
        _b.Dispose();
    }

    private static void Build(GameObject go) => go.AddComponent<Receiver>();

    /// <summary>
    /// Leaves the host's engine current on return; nothing puts the earlier one back, so code that
    /// needs a particular host has to enter through On again.
    /// </summary>
    private static T On<T>(GameHost host, Func<T> action)
    {
        host.Engine.MakeCurrent();
        return action();
    }

    private static void On(GameHost host, Action action)
    {
        host.Engine.MakeCurrent();
        action();
    }

    /// <summary>
    /// The first host runs all its frames before the second runs any. What the first has sent is
    /// therefore waiting when the second steps, so one Step carries a call from a to b.
    /// </summary>
    private void Step(int frames = 1)
    {
        _a.Step(frames: frames);
        _b.Step(frames: frames);
    }

    /// <summary>
    /// Steps once before returning, so the second host already holds its copy and CopyOn can find
    /// it.
    /// </summary>
    private NetworkView Spawn()
    {
        var view = On(_a, () => RelayClient.Instance!.Instantiate(Template, Vector3.zero, Quaternion.identity, 0, null)
            .GetComponent<NetworkView>()!);
        Step();
        return view;
    }

    /// <summary>
    /// One view id names the object on both hosts. The copy exists only after a Step; before that
    /// the lookup fails here.
    /// </summary>
    private Receiver CopyOn(GameHost host, int viewId) =>
        On(host, () => RelayClient.Instance!.GetView(viewId)!.GetComponent<Receiver>()!);

    [Fact]
    public void TypedCallsRunHereWithoutAllocating()
    {
        var offline = new GameHost();
        try
        {
            var (view, receiver) = On(offline, () =>
            {
                var client = RelayClient.StartOffline("solo");
                client.RegisterTemplate(Template, Build);
                var go = client.Instantiate(Template, Vector3.zero, Quaternion.identity, 0, null);
                return (go.GetComponent<NetworkView>()!, go.GetComponent<Receiver>()!);
            });
            byte[] buffer = [1, 2, 3];
            // The same six calls serve as the warm-up and as the measured run, so nothing in the
            // second pass is new to the view or the receiver.
            void Calls()
            {
                view.RPC("Hit", 2.5f, 7, "head");
                view.RPC("Push", new Vector3(0f, 1f, 0f), 3);
                view.RPC("Graph", buffer, 2);
                view.RPC("Over", TEAM_SIDE.RED);
                view.RPC("Reset");
                view.RPC("Launch", "id7", "Rocket", new Vector3(1f, 2f, 3f), Quaternion.Euler(0f, 90f, 0f), 4);
            }

            // This unmeasured pass takes the one-time costs, such as building the lastHit and
            // launched strings, which later passes leave alone.
            On(offline, Calls);
            long allocated = On(offline, () => Allocations.Least(Calls));

            Assert.Equal(0, allocated);
            // The second 3 is the buffer's length, not the count of 2 passed to Graph, which
            // records bytes.Length.
            Assert.Equal(("head 2.5 7", new Vector3(0f, 1f, 0f), 3, 3, TEAM_SIDE.RED),
                (receiver.lastHit, receiver.force, receiver.pushedBy, receiver.graphBytes, receiver.winner));
            // One warm-up pass plus at least one measured pass gives two or more; the exact number
            // depends on how often Allocations.Least runs the calls.
            Assert.True(receiver.resets >= 2);
            Assert.Equal(("id7 Rocket", new Vector3(1f, 2f, 3f), 4), (receiver.launched, receiver.launchedAt,
                receiver.launchedBy));
            // Compared to three decimals, because turning a quaternion back into angles is not
            // exact in floating point.
            Assert.Equal(90f, receiver.launchedTurn.eulerAngles.y, 3);
            Assert.All(receiver.senders, actor => Assert.Equal(RelayClient.OfflineActor, actor));
        }
        finally
        {
            offline.Dispose();
        }
    }

    [Fact]
    public void ADeliveredCallAllocatesNothingOnTheReceiver()
    {
        var view = Spawn();
        var copy = CopyOn(_b, view.viewID);
        // The contract is set on the receiving host and lists only the arguments that are sent.
        // Hit takes four parameters but has three types here, as the relay itself supplies the
        // RelayCallInfo.
        On(_b, () => RelayClient.Instance!.UseCallContract(new Dictionary<string, Type[]>
        {
            ["Hit"] = [typeof(float), typeof(int), typeof(string)],
            ["Over"] = [typeof(TEAM_SIDE)],
        }));
        // One message sent again and again: what is measured is the peer's drain and delivery.
        var hit = new RelayMessage(RelayMessageKind.Call, _linkA.LocalActor, view.viewID, "Hit", [4f, 9, "arm"]);
        var over = new RelayMessage(RelayMessageKind.Call, _linkA.LocalActor, view.viewID, "Over", [TEAM_SIDE.BLUE]);
        // Sends straight on the link instead of through view.RPC, so the first host's own receiver
        // does not run and its work stays out of the measurement.
        void Deliver()
        {
            _linkA.Send(hit);
            _linkA.Send(over);
            _b.Step();
        }

        On(_b, Deliver);
        long allocated = On(_b, () => Allocations.Least(Deliver));

        Assert.Equal(0, allocated);
        Assert.Equal(("arm 4 9", TEAM_SIDE.BLUE), (copy.lastHit, copy.winner));
        Assert.All(copy.senders, actor => Assert.Equal(_linkA.LocalActor, actor));
    }

    // A scene object (an objective) is never instantiated through the relay: its view readies its receivers when
    // it is registered, so the first hit it takes in the battle looks up nothing.
    [Fact]
    public void ASceneViewsFirstCallsAllocateNothing()
    {
        var offline = new GameHost();
        try
        {
            var client = On(offline, () => RelayClient.StartOffline("solo"));
            // Each registration takes the next id (500, 501 and so on), so every measured view is
            // new to the client.
            int nextId = 500;
            NetworkView? view = null;
            // The Receiver is added before RegisterSceneView, because registering is the moment
            // the view readies its receivers.
            NetworkView Register()
            {
                var go = new GameObject("Scene object");
                var registered = go.AddComponent<NetworkView>();
                go.AddComponent<Receiver>();
                client.RegisterSceneView(registered, nextId++);
                return registered;
            }
            void FirstCalls()
            {
                view!.RPC("Push", new Vector3(0f, 2f, 0f), 7);
                view.RPC("Reset");
            }
            // Another scene object's calls first: what is measured is the new view's own look-up.
            On(offline, () =>
            {
                view = Register();
                FirstCalls();
            });

            // Registering is passed as a delegate of its own, apart from the calls, so that each
            // measured pass has a view that has not been called yet.
            long allocated = On(offline, () => Allocations.Least(() => view = Register(), FirstCalls));

            Assert.Equal(0, allocated);
            var receiver = view!.GetComponent<Receiver>()!;
            // resets is 1 because view holds the last object registered, and that one was called
            // once. A view reused between passes would show more.
            Assert.Equal((new Vector3(0f, 2f, 0f), 7, 1), (receiver.force, receiver.pushedBy, receiver.resets));
        }
        finally
        {
            offline.Dispose();
        }
    }

    [Fact]
    public void APeerKeepsTheArrayAsItWasAtTheCallWhileTheSenderRunsOnItsOwn()
    {
        var view = Spawn();
        var mine = On(_a, () => view.GetComponent<Receiver>()!);
        byte[] buffer = [1, 2, 3];

        On(_a, () => view.RPC("Keep", buffer));
        // Changed before any step, while the first call is still undelivered: the peer must get 1,
        // 2, 3 from that call and 99, 2, 3 from the next.
        buffer[0] = 99;
        On(_a, () => view.RPC("Keep", buffer));
        Step();

        var copy = CopyOn(_b, view.viewID);
        Assert.Equal(new[] { new byte[] { 1, 2, 3 }, [99, 2, 3] }, copy.kept);
        // On the sender the receiver is handed the caller's own array, not a copy, so later writes
        // to the buffer show there.
        Assert.Same(buffer, mine.kept[^1]);
    }

    [Fact]
    public void ACallReachesAComponentAddedAfterAnEarlierCallAndNotOneRemoved()
    {
        var view = Spawn();
        // This first call makes the view look up its receivers, so the later calls show whether
        // that result follows added and removed components.
        On(_a, () => view.RPC("Reset"));
        var second = On(_a, () => view.gameObject.AddComponent<Receiver>());

        On(_a, () => view.RPC("Reset"));
        On(_a, () => EngineObject.Destroy(second));
        Step();
        // The first receiver has now counted all three calls. The second counted only the one made
        // between its adding and its destruction, which gives (3, 1).
        On(_a, () => view.RPC("Reset"));

        Assert.Equal((3, 1), (view.GetComponent<Receiver>()!.resets, second.resets));
    }

    [Fact]
    public void TypedCallsAreCheckedAsObjectArrayCallsAre()
    {
        var view = Spawn();
        var mine = On(_a, () => view.GetComponent<Receiver>()!);

        // A double for the float and a long for the int throw at the call itself. The int 2 for
        // the float below does not throw: no receiver runs, and the mismatch is written to the
        // console.
        Assert.Throws<ArgumentException>(() => On(_a, () => view.RPC("Hit", 2.5, 7, "head")));
        Assert.Throws<ArgumentException>(() => On(_a, () => view.RPC("Push", Vector3.zero, 3L)));
        On(_a, () => view.RPC("Hit", 2, 7, "head"));
        // An integer for an enumeration takes its defined value, as it does when it comes off the wire.
        On(_a, () => view.RPC("Over", 1));
        Step();

        Assert.Null(mine.lastHit);
        Assert.Contains(_a.Console.Lines, l => l.Message.Contains("Hit") && l.Message.Contains("does not take"));
        Assert.Equal(TEAM_SIDE.RED, mine.winner);
        Assert.Equal(TEAM_SIDE.RED, CopyOn(_b, view.viewID).winner);
    }

    /// <summary>
    /// Most fields hold only the latest call's values, while resets, kept and senders build up over
    /// calls. The handlers are private and are reached by name through RPC.
    /// </summary>
    public sealed class Receiver : Behaviour
    {
        public string? lastHit;
        public Vector3 force;
        public int graphBytes;
        public int pushedBy;
        public TEAM_SIDE winner;
        public int resets;
        public string? launched;
        public Vector3 launchedAt;
        public Quaternion launchedTurn;
        public int launchedBy;
        public readonly List<byte[]> kept = new();
        public readonly List<int> senders = new();

        /// <summary>
        /// A call with the same tag but other numbers leaves lastHit as it was, so a test that
        /// wants to see new numbers must also change the tag.
        /// </summary>
        [RemoteCall]
        private void Hit(float power, int shooter, string tag, RelayCallInfo info)
        {
            // Built only when it changes, so the steady call itself is what is measured.
            if (lastHit == null || !lastHit.StartsWith(tag, StringComparison.Ordinal))
                lastHit = string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{tag} {power} {shooter}");
            Note(info);
        }

        [RemoteCall]
        private void Push(Vector3 push, int pusher) => (force, pushedBy) = (push, pusher);

        [RemoteCall]
        private void Graph(byte[] bytes, int count) => graphBytes = bytes.Length;

        [RemoteCall]
        private void Over(TEAM_SIDE side, RelayCallInfo info)
        {
            winner = side;
            Note(info);
        }

        [RemoteCall]
        private void Reset() => resets++;

        // Five arguments, as a projectile's launch carries them.
        [RemoteCall]
        private void Launch(string id, string name, Vector3 at, Quaternion turn, int owner, RelayCallInfo info)
        {
            if (launched == null) launched = id + " " + name;
            (launchedAt, launchedTurn, launchedBy) = (at, turn, owner);
            Note(info);
        }

        /// <summary>
        /// Stores the reference it is given, which is what lets the test tell a shared array from a
        /// copied one.
        /// </summary>
        [RemoteCall]
        private void Keep(byte[] bytes) => kept.Add(bytes);

        /// <summary>
        /// Stops at eight entries, so the list no longer grows, and no longer allocates, however
        /// often a measured call repeats.
        /// </summary>
        private void Note(RelayCallInfo info)
        {
            if (senders.Count < 8) senders.Add(info.senderActor);
        }
    }
}
