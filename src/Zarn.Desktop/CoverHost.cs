using System.Net;
using System.Net.Sockets;

namespace Zarn.Desktop;

/// <summary>
/// The video covers of the shipped static folder ("covers/{id}/{name}.png") on a free loopback port of their own,
/// for a check scene: the stand-in's static host listens on one fixed port that another game on the machine may
/// hold. GET only; any other address is a 404.
/// </summary>
internal sealed class CoverHost : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly string _root;

    public CoverHost(string root)
    {
        _root = Path.GetFullPath(root);
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Url = "http://127.0.0.1:" + port + "/";
        _listener.Prefixes.Add(Url);
        _listener.Start();
        _ = ServeAsync();
    }

    /// <summary>The address the covers are under, ending in "/".</summary>
    public string Url { get; }

    private async Task ServeAsync()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            using HttpListenerResponse response = context.Response;
            string? file = context.Request.HttpMethod == "GET" ? Resolve(context.Request.Url?.AbsolutePath) : null;
            if (file == null)
            {
                response.StatusCode = 404;
                continue;
            }
            byte[] body = await File.ReadAllBytesAsync(file).ConfigureAwait(false);
            response.ContentType = "image/png";
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body).ConfigureAwait(false);
        }
    }

    // A PNG under "covers/" of the root, and nothing outside it.
    private string? Resolve(string? path)
    {
        if (path is not { Length: > 1 } || !path.EndsWith(".png", StringComparison.Ordinal)) return null;
        string full = Path.GetFullPath(Path.Combine(_root, Uri.UnescapeDataString(path.TrimStart('/'))));
        return full.StartsWith(Path.Combine(_root, "covers") + Path.DirectorySeparatorChar, StringComparison.Ordinal)
            && File.Exists(full) ? full : null;
    }

    public void Dispose() => _listener.Close();
}
