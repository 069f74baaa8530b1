namespace Online.Legacy;

/// <summary>One request as the transport sends it: the headers in the order they were set.</summary>
public sealed record TransportRequest(
    string Method,
    string Url,
    IReadOnlyList<KeyValuePair<string, string>> Headers,
    byte[]? Body,
    string ContentType);

/// <summary>A request on its way; polled once a frame on the main thread.</summary>
public interface ITransportCall : IDisposable
{
    bool IsDone { get; }

    /// <summary>What came back, once <see cref="IsDone"/>: status 0 when no answer came.</summary>
    WebRequestResponse Response { get; }
}

/// <summary>
/// What legacy requests go through: the engine's web request, or a stand-in a test puts in its place. Called on
/// the main thread.
/// </summary>
public interface ILegacyTransport
{
    /// <summary>True when every request begun from now on ends unsent, for the rest of the run.</summary>
    bool RefusesEverything => false;

    ITransportCall Begin(TransportRequest request);
}
