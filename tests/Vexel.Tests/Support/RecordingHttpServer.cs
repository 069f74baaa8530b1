using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vexel.Tests.Support;

/// <summary>One request as the recording server read it.</summary>
public sealed record RecordedRequest(
    string Method,
    string Target,
    IReadOnlyDictionary<string, string> Headers,
    byte[] Body);

/// <summary>What the recording server does with a request.</summary>
public sealed record ServerAnswer(int Status, byte[] Body, string? ContentType = null, bool Drop = false,
    bool Hold = false)
{
    /// <summary>Closes the connection without a word.</summary>
    public static ServerAnswer Dropped { get; } = new(0, Array.Empty<byte>(), Drop: true);
}

/// <summary>
/// An HTTP/1.1 server on 127.0.0.1 at a free port that records every request (method, target, headers, body) and
/// answers with what <see cref="Answer"/> returns for it: any status and body, a dropped connection, or an answer
/// held until <see cref="Release"/>. Each connection carries one request.
/// </summary>
public sealed class RecordingHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();
    private TaskCompletionSource _held = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public RecordingHttpServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(() => LoopbackAccept.ServeAsync(_listener, AnswerAsync, int.MaxValue, _stop.Token));
    }

    public int Port { get; }

    /// <summary>Picks the answer of each request; by default 200 with an empty body.</summary>
    public Func<RecordedRequest, ServerAnswer> Answer { get; set; } = _ => new ServerAnswer(200, Array.Empty<byte>());

    /// <summary>The requests read so far, in arrival order.</summary>
    public IReadOnlyList<RecordedRequest> Requests => _requests.ToArray();

    public string Url(string target) => $"http://127.0.0.1:{Port}{target}";

    /// <summary>Sends every held answer, and those held later, at once.</summary>
    public void Release() => _held.TrySetResult();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _held.TrySetResult();
    }

    private async Task AnswerAsync(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                RecordedRequest? request = await ReadAsync(stream);
                if (request == null) return;
                _requests.Enqueue(request);
                ServerAnswer answer = Answer(request);
                if (answer.Hold) await _held.Task.WaitAsync(_stop.Token);
                if (answer.Drop) return;
                string type = answer.ContentType == null ? string.Empty : $"Content-Type: {answer.ContentType}\r\n";
                string head = $"HTTP/1.1 {answer.Status} X\r\nContent-Length: {answer.Body.Length}\r\n{type}" +
                    "Connection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(answer.Body, _stop.Token);
            }
            catch (Exception error) when (error is IOException or OperationCanceledException or SocketException)
            {
                // The client went away or the server stopped: nothing to answer.
            }
        }
    }

    private static async Task<RecordedRequest?> ReadAsync(NetworkStream stream)
    {
        var buffer = new MemoryStream();
        var chunk = new byte[4096];
        int headEnd;
        while ((headEnd = IndexOfHeadEnd(buffer)) < 0)
        {
            int read = await stream.ReadAsync(chunk);
            if (read == 0 || buffer.Length > 64 * 1024) return null;
            buffer.Write(chunk, 0, read);
        }
        byte[] all = buffer.ToArray();
        string[] lines = Encoding.ASCII.GetString(all, 0, headEnd).Split("\r\n");
        string[] first = lines[0].Split(' ');
        var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (string line in lines.Skip(1))
        {
            int colon = line.IndexOf(':');
            if (colon > 0) headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
        }
        int length = headers.TryGetValue("Content-Length", out string? text) ? int.Parse(text) : 0;
        var body = new MemoryStream();
        body.Write(all, headEnd + 4, all.Length - headEnd - 4);
        while (body.Length < length)
        {
            int read = await stream.ReadAsync(chunk);
            if (read == 0) return null;
            body.Write(chunk, 0, read);
        }
        return new RecordedRequest(first[0], first.Length > 1 ? first[1] : "/", headers, body.ToArray());
    }

    private static int IndexOfHeadEnd(MemoryStream buffer) =>
        buffer.GetBuffer().AsSpan(0, (int)buffer.Length).IndexOf("\r\n\r\n"u8);
}
