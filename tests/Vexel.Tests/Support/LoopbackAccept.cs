using System.Net.Sockets;

namespace Vexel.Tests.Support;

/// <summary>The accept loop the loopback test servers share: each connection answered on the pool.</summary>
public static class LoopbackAccept
{
    /// <summary>Accepts up to <paramref name="maxConnections"/> until <paramref name="stop"/> or the listener stops.</summary>
    public static async Task ServeAsync(TcpListener listener, Func<TcpClient, Task> answer, int maxConnections,
        CancellationToken stop)
    {
        for (int served = 0; served < maxConnections && !stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException
                or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => answer(client));
        }
    }
}
