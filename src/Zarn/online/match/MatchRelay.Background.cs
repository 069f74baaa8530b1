using Framework.Core;
using Online.Relay;
using Vexel;

namespace Online.Match;

public sealed partial class MatchRelay
{
    private bool _inBackground;
    private float _backgroundSeconds;
    private bool _droppedInBackground;
    private string? _heldDisconnect;

    /// <summary>
    /// How long, in real seconds, the networked connection is kept while the application is in the background;
    /// after that it is dropped, and the drop is reported when the application comes back.
    /// </summary>
    public float KeepAliveInBackground { get; set; } = float.PositiveInfinity;

    /// <summary>Whether the connection was dropped in the background and the application is not back yet.</summary>
    public bool IsDroppedInBackground => _droppedInBackground;

    /// <summary>
    /// The application went to the background or came back. Coming back raises a drop that happened meanwhile,
    /// so the match manager reconnects then, not while nobody looks.
    /// </summary>
    public void SetInBackground(bool inBackground)
    {
        if (_inBackground == inBackground) return;
        _inBackground = inBackground;
        _backgroundSeconds = 0f;
        if (inBackground) return;
        _droppedInBackground = false;
        if (_heldDisconnect is not { } cause) return;
        _heldDisconnect = null;
        Disconnected?.Invoke(cause);
    }

    /// <summary>Closes the networked session and the relay this process hosts, if any.</summary>
    public void Close() => _session?.Dispose();

    private void KeepAliveTick(float elapsedSeconds)
    {
        if (!_inBackground || _droppedInBackground || _session == null || OfflineMode) return;
        if (_session.State == RelayConnectionState.Disconnected) return;
        _backgroundSeconds += elapsedSeconds;
        if (_backgroundSeconds < KeepAliveInBackground) return;
        Log.Trace("Relay: in the background for " + KeepAliveInBackground + " s, the connection is dropped.");
        _droppedInBackground = true;
        _session.Disconnect();
    }

    private void OnSessionDisconnected(string cause)
    {
        if (_session?.JoinsTakenPort is { } endpoint && !_answeredAsRelay && !_leaving && !_gaveUpTakenPort)
        {
            // The port this game could not host is held, and its holder never answered as a relay: waiting on it
            // would only retry, so the game plays on this device alone.
            _gaveUpTakenPort = true;
            EngineConsole.Warning($"The relay port {endpoint} is held by a program that does not answer as a relay: "
                + "the game runs offline.");
        }
        if (_droppedInBackground) _heldDisconnect = cause;
        else Disconnected?.Invoke(cause);
    }
}
