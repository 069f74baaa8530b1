/*
 * Checks how NetworkManager sets itself up on a relay and how it keeps, drops and restores the
 * connection outside battles. A test builds a MatchRelay, either over one of the two fake
 * transports at the end of the class or through MatchRig.AttachPumped when a relay must really
 * answer, and attaches it to the shared NetworkManager.Instance. Many then add a GameplayManager,
 * whose GameState tells the manager whether a battle is on. Frames advance only when the test
 * steps the GameHost, and the outcome is read from the relay, the preferences and the console.
 */
using Online.Match;
using Online.Relay;
using Vexel;
using Zarn.Battle;
using Zarn.Battle.Flow;
using Zarn.Relay.Transport;
using Zarn.Tests.battle.flow;

namespace Zarn.Tests.online.match;

/// <summary>The match manager's creation rules and its upkeep of the relay connection between battles.</summary>
public sealed class MatchConnectionTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The stored count runs 1, 2, 3 and back to 1, and the return to 1 clears the preferred
    /// region. From an empty store, launches one to three write 1, 2 and 3, the fourth clears, and
    /// the next to clear is the seventh.
    /// </summary>
    [Theory]
    [InlineData(null, false, 1, false)]
    [InlineData(1, false, 2, false)]
    [InlineData(2, false, 3, false)]
    [InlineData(3, false, 1, true)] // the fourth launch, and every third after it
    [InlineData(3, true, 3, false)] // the editor never touches it
    public void TheStoredRegionIsMeasuredAgainOnTheFourthLaunchAndEveryThirdAfter(
        int? stored,
        bool editor,
        int next,
        bool cleared)
    {
        // A null row leaves the key absent, as on a first launch.
        if (stored is { } value) Preferences.SetInt(NetworkManager.redoPingKey, value);
        var session = new RelaySession(new RefusingTransport()) { PreferredRegion = "eu" };

        NetworkManager.Instance.Attach(Relay(session), editor, isProductionBuild: false);

        Assert.Equal(next, Preferences.GetInt(NetworkManager.redoPingKey));
        Assert.Equal(cleared ? null : "eu", session.PreferredRegion);
    }

    [Theory]
    [InlineData(false, false, "1")]
    [InlineData(true, true, "1Prod")]
    public void CreationDrawsAStoredNicknameAndSetsTheVersionAndNoSide(bool editor, bool production, string version)
    {
        var network = NetworkManager.Instance;
        // Set to a real side first, so that NONE afterwards proves that attaching resets it.
        network.localPlayerSide = TEAM_SIDE.RED;
        var relay = Relay(new RelaySession(new RefusingTransport()));

        network.Attach(relay, editor, production);

        Assert.Equal(version, network.onlineVersion);
        Assert.Equal(TEAM_SIDE.NONE, network.localPlayerSide);
        // The drawn name is always a number of six digits.
        Assert.InRange(int.Parse(network.nick), 100000, 999999);
        Assert.Equal(network.nick, Preferences.GetString(NetworkManager.nicknameKey));
        // In the editor the relay name is the nickname with something added; elsewhere the two are
        // equal. The stored nickname is the plain one in both cases.
        Assert.Equal(editor, relay.NickName != network.nick);
        Assert.StartsWith(network.nick, relay.NickName);
    }

    [Theory]
    [InlineData(Zarn.Relay.RelayHostingMode.Offline, false)]
    [InlineData(Zarn.Relay.RelayHostingMode.External, true)]
    public void TheRelayComesFromTheSettings(Zarn.Relay.RelayHostingMode mode, bool networked)
    {
        var settings = new Zarn.Relay.RelaySettings
        {
            Mode = mode, Port = 1, AppId = "app", Regions = [new() { Code = "eu" }, new() { Code = "us" }],
        };

        var relay = MatchRelay.Open(RelayClient.StartOffline("me"), settings);

        Assert.Equal(networked, relay.IsNetworked);
        Assert.Equal(["eu", "us"], relay.Regions);
        // The region is chosen by zero-based index: with two regions 1 is the last valid one, and
        // 2 is refused.
        Assert.True(relay.OverrideRegion(1));
        Assert.False(relay.OverrideRegion(2));
    }

    [Theory]
    [InlineData(GAMESTATES.LEVEL_IS_LOADED, true)]
    [InlineData(GAMESTATES.BATTLE, false)]
    public void ARenameReachesTheRelayAndThePreferencesOutsideABattle(GAMESTATES state, bool renamed)
    {
        var network = NetworkManager.Instance;
        var relay = Relay(new RelaySession(new RefusingTransport()));
        network.Attach(relay, isEditor: false, isProductionBuild: false);
        // The manager takes the battle state from this component, so it has to exist before the
        // rename.
        new GameObject("Gameplay").AddComponent<GameplayManager>().GameState = state;
        string before = network.nick;

        network.OnSetName("Kestrel");

        // During a battle the rename is dropped whole: the manager, the preferences and the relay
        // all keep the old name. Otherwise the relay's copy gets an underscore and a suffix, while
        // the stored name stays plain.
        Assert.Equal(renamed ? "Kestrel" : before, network.nick);
        Assert.Equal(renamed ? "Kestrel" : before, Preferences.GetString(NetworkManager.nicknameKey));
        Assert.Equal(renamed, relay.NickName.StartsWith("Kestrel_", StringComparison.Ordinal));
    }

    [Fact]
    public void TheReconnectLoopStopsAfterFiveTriesAndTheNetworkCheckStartsItAgain()
    {
        var network = NetworkManager.Instance;
        network.Attach(Relay(new RelaySession(new RefusingTransport())), false, false);
        new GameObject("Gameplay").AddComponent<GameplayManager>().GameState = GAMESTATES.LEVEL_IS_LOADED;

        StepUntil(() => Errors.Any(e => e.Contains("Stopped IWaitAndReconnect after 5 retries")), "the loop's end");
        Assert.Equal(5, Lines.Count(l => l.Contains("IWaitAndReconnect, try n°")));
        // Must follow the wait with no frame between, because the network check starts a new loop
        // a little later.
        Assert.Null(network.waitAndReconnectRoutine);

        StepUntil(() => network.waitAndReconnectRoutine != null, "a new loop");
        Assert.EndsWith("Reconnect, started from ICheckNetwork, Disconnected", 
            Lines.Last(l => l.Contains("Reconnect, started from")));
    }

    // A game that found the relay's port taken joins what holds it: a relay there is joined, anything else is
    // given up in one line and the game plays offline; a relay it was told of is retried as ever.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ATakenPortWhereNothingAnswersAsARelayIsGivenUpInOneLine(bool taken, bool relayThere)
    {
        const string endpoint = "127.0.0.1:5056";
        // AttachPumped attaches the relay itself, so only the relay built here still needs the
        // Attach call below.
        MatchRelay relay = relayThere
            ? MatchRig.AttachPumped("taken", out _, taken ? endpoint : null)
            : Relay(new RelaySession(new RefusingTransport()) { JoinsTakenPort = taken ? endpoint : null });
        if (!relayThere) NetworkManager.Instance.Attach(relay, isEditor: false, isProductionBuild: false);
        new GameObject("Gameplay").AddComponent<GameplayManager>().GameState = GAMESTATES.LEVEL_IS_LOADED;

        // Where nothing answers there is no event to wait for, so 400 frames, or 20 seconds, pass
        // instead. That leaves room for retries, which would repeat the warning and break the
        // count of one.
        if (relayThere) StepUntil(() => relay.InLobby, "the lobby of the relay on the taken port");
        else _game.Step(0.05f, 400);

        bool givenUp = taken && !relayThere;
        // Giving up turns the relay into one that is not networked. A refused connect to a port
        // not marked as taken leaves it networked.
        Assert.Equal(!givenUp, relay.IsNetworked);
        var warnings = _game.Console.Lines.Where(l => l.Kind == LogKind.Warning).Select(l => l.Message).ToList();
        Assert.Equal(givenUp ? 1 : 0, warnings.Count(w => w.Contains($"relay port {endpoint} is held")));
        if (!givenUp) return;
        // Once given up, connecting is refused outright, yet an offline game can still be joined
        // and no error is logged.
        Assert.False(relay.Connect("1"));
        Assert.True(NetworkManager.Instance.JoinOffline());
        Assert.Empty(Errors);
    }

    // An offline battle started while the connect still waits drops it: that says nothing of the port's holder.
    [Fact]
    public void AnOfflineBattleLeavesAConnectToATakenPortAndKeepsItsRelay()
    {
        var relay = Relay(new RelaySession(new SilentTransport()) { JoinsTakenPort = "127.0.0.1:5056" });
        NetworkManager.Instance.Attach(relay, isEditor: false, isProductionBuild: false);
        // Must be under way first, since the test is about dropping a connect that is still
        // waiting.
        Assert.True(relay.Connect("1"));

        Assert.True(NetworkManager.Instance.JoinOffline());
        // No frame is stepped in this test, so this call brings in the disconnect that
        // SilentTransport holds back until its next poll.
        relay.Service(0.05f);

        Assert.True(relay.OfflineMode);
        Assert.Equal(RelayConnectionState.Disconnected, relay.SessionState);
        // Still networked, unlike a relay given up for a taken port, so it can be used online
        // after the offline battle.
        Assert.True(relay.IsNetworked);
        Assert.DoesNotContain(_game.Console.Lines, l => l.Message.Contains("is held"));
    }

    [Fact]
    public void GainingFocusBringsAClientOutOfTheLobbyBackToIt()
    {
        var relay = MatchRig.AttachPumped("focus", out var session);
        new GameObject("Gameplay").AddComponent<GameplayManager>().GameState = GAMESTATES.LEVEL_IS_LOADED;
        StepUntil(() => relay.InLobby, "the lobby");
        // Leaves through the session directly, so the manager has not asked for it and the client
        // stays connected without a lobby.
        session.LeaveLobby();
        StepUntil(() => relay.SessionState == RelayConnectionState.ConnectedReady, "out of the lobby");

        // Losing focus must not cause a return by itself; five frames, a quarter of a second, pass
        // to show it.
        NetworkManager.Instance.OnApplicationFocus(false);
        _game.Step(0.05f, 5);
        Assert.False(relay.InLobby);

        NetworkManager.Instance.OnApplicationFocus(true);
        StepUntil(() => relay.InLobby, "the lobby again");
        Assert.Contains(Lines, l => l.Contains("OnFocus, state: connected, ready for a lobby"));
    }

    [Fact]
    public void InTheBackgroundTheConnectionIsKeptTenSecondsThenDroppedUntilTheApplicationComesBack()
    {
        var relay = MatchRig.AttachPumped("away");
        new GameObject("Gameplay").AddComponent<GameplayManager>().GameState = GAMESTATES.LEVEL_IS_LOADED;
        StepUntil(() => relay.InLobby, "the lobby");

        _game.Engine.SetPaused(true);
        // 190 frames of 0.05 s make 9.5 seconds, just inside the keep-alive. The wait below allows
        // 20 more frames, so the drop has to come before 10.5 seconds.
        _game.Step(0.05f, 190);
        Assert.True(relay.InLobby, "dropped before the keep-alive ran out");
        StepUntil(() => relay.SessionState == RelayConnectionState.Disconnected, "the drop at 10 s", maxFrames: 20);
        // Another 20 seconds in the background: the client must stay disconnected, and neither the
        // disconnect handling nor the reconnect loop may run until the application is back.
        _game.Step(0.05f, 400);
        Assert.Equal(RelayConnectionState.Disconnected, relay.SessionState);
        Assert.DoesNotContain(Lines, l => l.Contains("OnDisconnected") || l.Contains("IWaitAndReconnect"));

        _game.Engine.SetPaused(false);
        StepUntil(() => relay.InLobby, "the lobby once back");
        // The disconnect is handled only after the return, and that is when its line first
        // appears.
        Assert.Contains(Lines, l => l.Contains("OnDisconnected"));
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Evaluated anew at each use, so a condition given to StepUntil sees lines logged during the
    /// wait.
    /// </summary>
    private IEnumerable<string> Lines => _game.Console.Lines.Select(l => l.Message);

    private IEnumerable<string> Errors =>
        _game.Console.Lines.Where(l => l.Kind == LogKind.Error).Select(l => l.Message);

    /// <summary>
    /// A relay over the given session with two regions, eu and us. It is not attached, so a test
    /// can still choose the editor and production flags.
    /// </summary>
    private static MatchRelay Relay(RelaySession session) =>
        new(RelayClient.StartOffline("me"), session, MatchRig.AppId, ["eu", "us"]);

    /// <summary>
    /// Tests the condition before each step, so one that already holds costs no frame. The default
    /// of 1000 frames is 50 seconds of game time, and the text only names the wait in the failure
    /// message.
    /// </summary>
    private void StepUntil(Func<bool> condition, string what, int maxFrames = 1000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            _game.Step(0.05f);
        }
        Assert.Fail($"not within {maxFrames} frames: {what}");
    }

    /// <summary>A holder that never answers; a disconnect asked for is reported at the next poll.</summary>
    private sealed class SilentTransport : IClientTransport
    {
        private IClientTransportHandler? _handler;
        /// <summary>
        /// Set by Disconnect and reported by the next Poll, so the caller sees the drop later and
        /// not inside its own call.
        /// </summary>
        private bool _leaving;

        public void Connect(IClientTransportHandler handler) => _handler = handler;

        public void Send(ReadOnlySpan<byte> data, Delivery delivery)
        {
        }

        public void Poll(float elapsedMilliseconds)
        {
            if (_leaving) _handler?.OnDisconnected("DisconnectPeerCalled");
            // Cleared after the callback, so a Disconnect made from within it does not lead to a
            // second report.
            _leaving = false;
        }

        public void Disconnect() => _leaving = true;

        public void Dispose()
        {
        }
    }

    /// <summary>A relay that is never there: every connect drops at once.</summary>
    private sealed class RefusingTransport : IClientTransport
    {
        private IClientTransportHandler? _handler;

        public void Connect(IClientTransportHandler handler) => _handler = handler;

        public void Send(ReadOnlySpan<byte> data, Delivery delivery)
        {
        }

        public void Poll(float elapsedMilliseconds)
        {
            var handler = _handler;
            // Cleared before the callback, so a handler that connects again at once is kept for
            // the next Poll. Each Connect thus brings one drop.
            _handler = null;
            handler?.OnDisconnected("no relay there");
        }

        /// <summary>
        /// Forgets the handler, so a connect that is called off reports nothing, unlike in
        /// SilentTransport.
        /// </summary>
        public void Disconnect() => _handler = null;

        public void Dispose()
        {
        }
    }
}
