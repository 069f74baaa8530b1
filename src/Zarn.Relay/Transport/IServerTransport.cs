namespace Zarn.Relay.Transport;

/// <summary>What the server's logic asks of its transport: sending to a connection and dropping one.</summary>
public interface IServerTransport
{
    void Send(int connection, ReadOnlySpan<byte> data, Delivery delivery);

    /// <summary>Drops the connection; the transport then reports it gone like any other disconnect.</summary>
    void Disconnect(int connection);
}
