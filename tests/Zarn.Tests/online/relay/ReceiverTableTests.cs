/*
 * Checks that a view finds the right receivers as components come and go, and that it does not
 * redo work when nothing relevant changed. The constructor makes one offline object with a single
 * Receiver, whose view the tests share. ReceiversOf exposes the list behind a name, so tests can
 * compare its contents and its identity, while RPC shows that calls really arrive. Changes
 * supplies the cases that Apply carries out.
 */
using Online.Relay;
using Vexel;
using Vexel.Tests.Support;
using Receiver = Zarn.Tests.online.relay.RelayCallTests.Receiver;

namespace Zarn.Tests.online.relay;

/// <summary>A view's table of receivers across changes to its object's components.</summary>
public sealed class ReceiverTableTests : IDisposable
{
    private const string Template = "Receiver";

    private readonly GameHost _host = new();
    private readonly NetworkView _view;
    private readonly Receiver _first;

    public ReceiverTableTests()
    {
        _host.Engine.MakeCurrent();
        var client = RelayClient.StartOffline("solo");
        client.RegisterTemplate(Template, go => go.AddComponent<Receiver>());
        var go = client.Instantiate(Template, Vector3.zero, Quaternion.identity, 0, null);
        (_view, _first) = (go.GetComponent<NetworkView>()!, go.GetComponent<Receiver>()!);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>A component with no receivers.</summary>
    public sealed class Plain : Behaviour;

    public static TheoryData<string, int, bool> Changes => new()
    {
        // name of the change, receivers of "Reset" after it, whether the list handed out before is kept
        { "plain component added", 1, true },
        { "plain component added then removed", 1, true },
        { "receiver disabled", 1, true },
        { "receiver disabled then enabled", 1, true },
        { "second receiver added", 2, false },
        { "second receiver added then removed", 1, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void TheTableFollowsTheComponentsAndKeepsAListNoChangeTouched(string change, int receivers, bool kept)
    {
        // Taken before the change, as the identity check below needs the earlier list.
        var before = _view.ReceiversOf("Reset");
        Receiver? second = Apply(change);
        _view.RPC("Reset");
        var after = _view.ReceiversOf("Reset");

        Assert.Equal(receivers, after.Length);
        // Compares references: an equal list built anew counts as not kept.
        Assert.Equal(kept, ReferenceEquals(before, after));
        Assert.Same(_first, after[0].Component);
        // Disabled components take calls as enabled ones do; one added later comes after the first.
        Assert.Equal(1, _first.resets);
        if (receivers == 2) Assert.Same(second, after[1].Component);
        // A second receiver that was removed is still returned by Apply, and must have had no
        // call: 0 resets against 1 for one still present.
        if (second != null) Assert.Equal(receivers == 2 ? 1 : 0, second.resets);
    }

    /// <summary>
    /// Carries out one row of Changes and returns the second receiver if the row made one, even if
    /// it has since been destroyed. A name matching no case changes nothing, so the cases and the
    /// rows must be kept in step.
    /// </summary>
    private Receiver? Apply(string change)
    {
        var go = _view.gameObject;
        Receiver? second = null;
        switch (change)
        {
            case "plain component added":
                go.AddComponent<Plain>();
                break;
            case "plain component added then removed":
                EngineObject.Destroy(go.AddComponent<Plain>());
                break;
            case "receiver disabled":
                _first.enabled = false;
                break;
            case "receiver disabled then enabled":
                _first.enabled = false;
                _first.enabled = true;
                break;
            case "second receiver added":
                second = go.AddComponent<Receiver>();
                break;
            case "second receiver added then removed":
                second = go.AddComponent<Receiver>();
                // Makes the table list both receivers before one goes. The return to one receiver
                // is then a second change, which is why this row expects a new list although the
                // count ends at 1.
                _view.ReceiversOf("Reset");
                EngineObject.Destroy(second);
                break;
        }
        // Lets a destroyed component be gone before the table is read.
        _host.Step();
        return second;
    }

    [Fact]
    public void AChangeThatTouchesNoReceiverAllocatesNothingAtTheNextCall()
    {
        // The first calls may build lists and invokers; making them here keeps that cost out of
        // the measurement.
        _view.RPC("Reset");
        _view.RPC("Hit", 1f, 2, "arm");

        // Adding a component allocates by itself, so it stands in its own lambda, apart from the
        // calls being measured.
        long allocated = Allocations.Least(() => _view.gameObject.AddComponent<Plain>(), () =>
        {
            _view.RPC("Reset");
            _view.RPC("Hit", 1f, 2, "arm");
        });

        Assert.Equal(0, allocated);
        // One reset came from the call before measuring, so at least 2 proves that the measured
        // calls reached the receiver.
        Assert.True(_first.resets >= 2);
    }

    /// <summary>Receivers called by this test alone, so their invokers are not built by another test's calls.
    /// </summary>
    public sealed class Prepared : Behaviour
    {
        public float power;
        public int hits;

        /// <summary>
        /// Adds to hits instead of setting it, so a call delivered twice would give 6 where the
        /// test expects 3.
        /// </summary>
        [RemoteCall]
        private void Strike(float amount, int count) => (power, hits) = (amount, hits + count);

        [RemoteCall]
        private void Calm() => hits = 0;
    }

    [Fact]
    public void PreparedReceiversAreCompiledAheadAndTakeCallsAsBefore()
    {
        var prepared = _view.gameObject.AddComponent<Prepared>();
        var table = RemoteCallTable.For(typeof(Prepared));
        Assert.True(table.TryGet("Strike", out var strike));
        Assert.True(table.TryGet("Calm", out var calm));
        // Guards the test itself: if either were built already, the check after PrepareReceivers
        // would prove nothing. The same two entries are read again there, so preparing must act on
        // the table held for the type.
        Assert.False(strike.Built || calm.Built);

        _view.PrepareReceivers();

        // The first call of each compiles nothing in play.
        Assert.True(strike.Built && calm.Built);
        _view.RPC("Strike", 2.5f, 3);
        Assert.Equal((2.5f, 3), (prepared.power, prepared.hits));
        _view.RPC("Calm");
        Assert.Equal(0, prepared.hits);
    }

    [Fact]
    public void ANameNoLongerTakenIsDroppedAndOneTakenAgainIsFound()
    {
        var second = _view.gameObject.AddComponent<Receiver>();
        EngineObject.Destroy(_first);
        _host.Step();
        // The name stays in use throughout, but its receiver is now a different component, so a
        // remembered list would be wrong.
        Assert.Same(second, Assert.Single(_view.ReceiversOf("Reset")).Component);

        EngineObject.Destroy(second);
        _host.Step();
        Assert.Empty(_view.ReceiversOf("Reset"));

        var third = _view.gameObject.AddComponent<Receiver>();
        // No step is taken after adding: a new receiver must be found at the very next lookup,
        // even though the name last had none.
        Assert.Same(third, Assert.Single(_view.ReceiversOf("Reset")).Component);
    }

    // Names are remembered by reference for the next call: a copy of a name, a name taken by nothing and more
    // names in turn than are remembered must each still find what the table holds.
    [Fact]
    public void EveryNameFindsItsReceiversHoweverItIsSpelledOrInterleaved()
    {
        string[] names = ["Hit", "Push", "Graph", "Over", "Reset", "Launch", "Keep", "Nobody"];
        var expected = names.ToDictionary(n => n, n => _view.ReceiversOf(n));
        for (int round = 0; round < 3; round++)
        {
            foreach (string name in names)
            {
                // Asks by the same reference twice, by an equal string that is a different object,
                // by another name in between, and then by the first again.
                foreach (string asked in new[] { name, name, new string(name.AsSpan()), names[0], name })
                {
                    var found = _view.ReceiversOf(asked);
                    // Names without receivers need only give an empty list; for the others the
                    // very same list must come back.
                    if (found.Length == 0) Assert.Empty(expected[asked]);
                    else Assert.Same(expected[asked], found);
                }
            }
        }
        Assert.Empty(expected["Nobody"]);
        // Leaves out the last name, "Nobody", which has no receiver; the other seven have one
        // each.
        Assert.All(names[..^1], n => Assert.Single(expected[n]));
    }
}
