namespace Zarn.Relay.Transport;

/// <summary>
/// A client's connection to one relay server. Nothing arrives on its own: <see cref="Poll"/> delivers what came
/// in, on the caller's thread, to the handler given at connect.
/// </summary>
public interface IClientTransport : IDisposable
{
    void Connect(IClientTransportHandler handler);

    void Send(ReadOnlySpan<byte> data, Delivery delivery);

    /// <summary>
    /// Does the connection's network work and delivers the events and messages that arrived since the last poll.
    /// The elapsed time (from the caller's own clock) drives resends and time-outs.
    /// </summary>
    void Poll(float elapsedMilliseconds);

    void Disconnect();
}

/// <summary>Receives a client connection's events during <see cref="IClientTransport.Poll"/>.</summary>
public interface IClientTransportHandler
{
    void OnConnected();

    void OnReceived(ReadOnlyMemory<byte> data);

    void OnDisconnected(string reason);
}
