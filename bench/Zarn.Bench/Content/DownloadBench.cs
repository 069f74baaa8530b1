/*
 * Serves one random 4 KB body from an in-process listener and times two clients fetching it under
 * 100 URLs. Setup starts the accept loop first, then builds the HTTP client, the engine and the
 * manager. Both benchmarks walk the same URL list, so they move the same number of bytes. The
 * manager's benchmark steps the engine itself until no download is current, while the baseline
 * simply awaits each GET. Cleanup stops the listener, which ends the accept loop.
 */
using System.Net;
using System.Net.Sockets;
using BenchmarkDotNet.Attributes;
using Framework.Core;
using Framework.Download;
using Vexel;

namespace Zarn.Bench.Content;

/// <summary>
/// 100 files of 4 KB from a keep-alive loopback server: through <see cref="DownloadManager"/> (one file after
/// another, polled once per engine frame, frames stepped back to back) beside sequential GETs of one
/// <see cref="HttpClient"/>. Target: the manager within 1.5 times the plain GETs.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class DownloadBench
{
    private const int FileCount = 100;
    private const int FileBytes = 4 * 1024;
    private const int MaxFrames = 200_000_000; // about 20 s of empty frames: a bound, never reached when served

    private readonly byte[] _body = new byte[FileBytes];
    private HttpListener _listener = null!;
    private CancellationTokenSource _stop = null!;
    private Task _serving = null!;
    private HttpClient _client = null!;
    private Vexel.Engine _engine = null!;
    private DownloadManager _manager = null!;
    private List<string?> _urls = null!;

    [GlobalSetup]
    public void Setup()
    {
        new System.Random(7).NextBytes(_body);
        int port = FreePort();
        _listener = new HttpListener();
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        _stop = new CancellationTokenSource();
        // Serve reads both _stop and _listener, so they must be assigned, and the listener
        // started, before this task runs.
        _serving = Task.Run(Serve);
        _urls = Enumerable.Range(0, FileCount).Select(i => (string?)$"http://127.0.0.1:{port}/pkg/file{i}.bin")
            .ToList();
        // A pooled connection can be reused for up to five minutes, so the sequential GETs need
        // not pay for a new connect each time.
        _client = new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) });
        _engine = new Vexel.Engine();
        Log.Enabled = false;
        _ = Loom.Current;
        _manager = new DownloadManager();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stop.Cancel();
        _listener.Stop();
        _client.Dispose();
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public async Task<int> HttpClientSequential()
    {
        int total = 0;
        foreach (string? url in _urls) total += (await _client.GetByteArrayAsync(url)).Length;
        return total;
    }

    [Benchmark]
    public int DownloadManagerFrames()
    {
        int total = 0;
        string? error = null;
        var parameters = new DownloadParameters
        {
            DownloadFinished = result =>
            {
                foreach (DownloadFileResult file in result.FileResults) total += file.Content.Length;
                error = result.Error;
            },
        };
        _manager.Download(_urls, null, parameters);
        // Leaves when the manager has no current download or when the frame bound is hit; in the
        // second case the total falls short and the check below throws.
        for (int frame = 0; frame < MaxFrames && _manager.CurrentDownload != null; frame++) _engine.Step(1f / 60f);
        // A full run gives 100 * 4096 = 409,600 bytes. Any other total aborts the benchmark, so a
        // partly failed download is not reported as a fast one.
        if (total != FileCount * FileBytes) throw new InvalidOperationException("A download failed: " + error);
        return total;
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                // Stopping the listener makes this pending wait throw, which is how the loop ends
                // while idle; the cancel flag is only tested between requests.
                context = await _listener.GetContextAsync();
            }
            catch (Exception error) when (error is HttpListenerException or ObjectDisposedException)
            {
                return;
            }
            // Declaring the length tells the client where the body ends, so the connection can
            // stay open for the next request.
            context.Response.ContentLength64 = _body.Length;
            await context.Response.OutputStream.WriteAsync(_body);
            context.Response.Close();
        }
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick a free port, needed because the listener's prefix takes a
        // concrete number. The probe has to stop before the listener can bind there.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
