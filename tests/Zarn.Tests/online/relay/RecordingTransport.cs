using Zarn.Relay.Transport;

namespace Zarn.Tests.online.relay;

/// <summary>A server transport that keeps what the server sends and which connections it drops.</summary>
internal sealed class RecordingTransport : IServerTransport
{
    public readonly List<(int Connection, byte[] Data)> Sent = new();
    public readonly List<int> Dropped = new();

    public void Send(int connection, ReadOnlySpan<byte> data, Delivery delivery) =>
        Sent.Add((connection, data.ToArray()));

    public void Disconnect(int connection) => Dropped.Add(connection);
}
