using Quorbel.Logging;

namespace Online.Legacy;

/// <summary>
/// The peer-message router: made by the host and never activated, so no thread starts, no socket opens and its
/// queues stay empty.
/// </summary>
public sealed class MessageRouter
{
    public const int MESSAGING_LISTEN_PORT = 8007;
    public const int MESSAGING_SEND_PORT = 8008;

    private readonly Lock _lock = new();
    private readonly Queue<PeerMessage> inbox = new(50);
    private readonly Queue<PeerMessage> outbox = new(50);
    private readonly List<string> subscriptions = new();
    private readonly Logger logger = Online.Logger;
    private bool activated;

    public bool Activated => activated;

    public int Queued
    {
        get
        {
            lock (_lock) return inbox.Count + outbox.Count + subscriptions.Count;
        }
    }

    public void Deactivate()
    {
        logger.Info("Messaging router Deactivated");
        activated = false;
    }
}
