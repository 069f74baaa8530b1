using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexel.Tests.Support;

/// <summary>
/// A tiny HTTP/1.1 server on 127.0.0.1 at a free port, answering at most <c>maxRequests</c> requests:
/// "/stall" and the paths given to <see cref="Stall"/> never answer (until released, then closed, or disposed),
/// "/status/N" answers N with a body, "/unsized" 40 000 zero bytes without a length, "/redirect" sends to "/file",
/// paths given to <see cref="Fail"/> answer their status with a body, and any other path serves the registered
/// bodies, then the served folder's files, or 404.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly Dictionary<string, byte[]> _files = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _failures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stalled = new(StringComparer.Ordinal);
    private readonly CancellationTokenSource _stop = new();
    private readonly Task _loop;
    private readonly CancellationTokenSource _stalls = new();
    private string? _folder;
    private int _requestCount;

    public LoopbackHttpServer(int maxRequests = 16)
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _loop = Task.Run(() => LoopbackAccept.ServeAsync(_listener, AnswerAsync, maxRequests, _stop.Token));
    }

    public int Port { get; }

    /// <summary>Requests read so far, stalled ones included.</summary>
    public int RequestCount => Volatile.Read(ref _requestCount);

    public string Url(string path) => $"http://127.0.0.1:{Port}{path}";

    /// <summary>Serves <paramref name="body"/> at <paramref name="path"/> from now on.</summary>
    public void Add(string path, byte[] body)
    {
        lock (_files) _files[path] = body;
    }

    /// <summary>Serves the files under <paramref name="folder"/> at their relative paths (a bucket).</summary>
    public void ServeFolder(string folder) => _folder = Path.GetFullPath(folder);

    /// <summary>Answers <paramref name="status"/> with a body at <paramref name="path"/> from now on.</summary>
    public void Fail(string path, int status)
    {
        lock (_files) _failures[path] = status;
    }

    /// <summary>Leaves requests of <paramref name="path"/> unanswered until <see cref="ReleaseStalls"/>.</summary>
    public void Stall(string path)
    {
        lock (_files) _stalled.Add(path);
    }

    /// <summary>From now on a stalled path, waiting or not, has its connection closed without an answer.</summary>
    public void ReleaseStalls() => _stalls.Cancel();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _ = _loop.ContinueWith(static _ => { }, TaskScheduler.Default);
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                string path = await ReadRequestPathAsync(stream);
                Interlocked.Increment(ref _requestCount);
                if (StallToken(path) is { } stall)
                {
                    using var either = CancellationTokenSource.CreateLinkedTokenSource(stall, _stop.Token);
                    await Task.Delay(Timeout.Infinite, either.Token);
                    return;
                }
                var (status, headers, body) = Route(path);
                // "/unsized" announces no length: the body ends when the connection closes.
                string length = path == "/unsized" ? string.Empty : $"Content-Length: {body.Length}\r\n";
                string head = $"HTTP/1.1 {status} X\r\n{length}{headers}Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                await stream.WriteAsync(body);
            }
            catch (Exception error) when (error is IOException or OperationCanceledException or SocketException)
            {
                // The client went away or the server stopped: nothing to answer.
            }
        }
    }

    private CancellationToken? StallToken(string path)
    {
        lock (_files) return path == "/stall" || _stalled.Contains(path) ? _stalls.Token : null;
    }

    private (int Status, string Headers, byte[] Body) Route(string path)
    {
        if (path.StartsWith("/status/", StringComparison.Ordinal))
        {
            return (int.Parse(path["/status/".Length..]), string.Empty, Encoding.UTF8.GetBytes("error page"));
        }
        if (path == "/unsized") return (200, string.Empty, new byte[40_000]);
        if (path == "/redirect") return (302, $"Location: {Url("/file")}\r\n", Array.Empty<byte>());
        lock (_files)
        {
            if (_failures.TryGetValue(path, out int failure)) return (failure, string.Empty, "error page"u8.ToArray());
            if (_files.TryGetValue(path, out byte[]? body))
            {
                return (200, "Content-Type: text/plain; charset=utf-8\r\n", body);
            }
        }
        return FolderFile(path) is { } file
            ? (200, string.Empty, file)
            : (404, string.Empty, Encoding.UTF8.GetBytes("not found"));
    }

    private byte[]? FolderFile(string path)
    {
        if (_folder == null) return null;
        string relative = Uri.UnescapeDataString(path.TrimStart('/'));
        string full = Path.GetFullPath(Path.Combine(_folder, relative));
        bool inside = full.StartsWith(_folder + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside && File.Exists(full) ? File.ReadAllBytes(full) : null;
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
