using System.Collections;
using Quorbel.Async;

namespace Online.Legacy;

/// <summary>The legacy presence micro-service: a ping of the player's own name, and the last pings of others.</summary>
public sealed class PresenceService : MicroService
{
    public PresenceService()
        : base("presence")
    {
    }

    public IEnumerator ping(PresenceQuery message, OperationStatus? status, PresenceEntryPack response) =>
        SendRequest(POST, "/ping", message, status, response);

    public IEnumerator query(PresenceQuery message, OperationStatus? status, PresenceEntryPack response) =>
        SendRequest(POST, "/query", message, status, response);
}
