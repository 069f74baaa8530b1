using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexel.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 at a free port, answering at most <c>maxRequests</c> requests:
/// "/stall" never answers (until disposed), "/status/N" answers N with a body, "/redirect" sends to "/file",
/// any other path serves the registered file bodies or 404.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;

    public LoopbackHttpServer(int maxRequests = 16)
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(() => ServeAsync(maxRequests));
    }

    public int Port { get; }

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Serves <paramref name="body"/> at <paramref name="path"/> from now on.</summary>
    public void Add(string path, byte[] body)
    {
        lock (_files) _files[path] = body;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _ = _loop.ContinueWith(static _ => { }, TaskScheduler.Default);
    }

    private async Task ServeAsync(int maxRequests)
    {
        for (int served = 0; served < maxRequests && !_stop.IsCancellationRequested; served++)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or SocketException
                or ObjectDisposedException)
            {
                return;
            }
            _ = Task.Run(() => AnswerAsync(client));
        }
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPathAsync(stream);
                if (path == "/stall")
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                var (status, headers, body) = Route(path);
                string head = $"HTTP/1.1 {status} X\r\nContent-Length: {body.Length}\r\n{headers}"
                    + "Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(body);
            }
            catch (Exception error) when (error is IOException or OperationCanceledException or SocketException)
            {
                // The client went away or the server stopped: nothing to answer.
            }
        }
    }

    private (int Status, string Headers, byte[] Body) Route(string path)
    {
        if (path.StartsWith("/status/", StringComparison.Ordinal))
        {
            return (int.Parse(path["/status/".Length..]), string.Empty, Encoding.UTF8.GetBytes("error page"));
        }
        if (path == "/redirect") return (302, $"Location: {Url("/file")}\r\n", Array.Empty<byte>());
        lock (_files)
        {
            return _files.TryGetValue(path, out byte[]? body)
                ? (200, "Content-Type: text/plain; charset=utf-8\r\n", body)
                : (404, string.Empty, Encoding.UTF8.GetBytes("not found"));
        }
    }

    private static async Task<string> ReadRequestPathAsync(NetworkStream stream)
    {
        var header = new StringBuilder();
        var buffer = new byte[1024];
        while (!header.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && header.Length < 16 * 1024)
        {
            int read = await stream.ReadAsync(buffer);
            if (read == 0) break;
            header.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        string[] requestLine = header.ToString().Split("\r\n")[0].Split(' ');
        return requestLine.Length > 1 ? requestLine[1] : "/";
    }
}
