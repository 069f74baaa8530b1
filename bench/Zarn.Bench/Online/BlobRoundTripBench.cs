/*
 * Setup starts two loopback servers, one SQLite-backed and one holding bytes in a dictionary, then
 * points the online core at the first with a fresh session's profile and token. Each invocation
 * runs sixteen round trips at once. The plain side awaits them as tasks, while the client side
 * starts them as coroutines that advance only when the benchmark steps the engine host. Both sides
 * send the same content array and reuse the same sixteen names, so later invocations overwrite
 * earlier blobs instead of adding new ones.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Net;
using BenchmarkDotNet.Attributes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Framework.Core;
using Online;
using Vexel;
using Vexel.Tests.Support;
using Zarn.Backend.Hosting;
using Zarn.Tests;
using Zarn.Tests.online;

namespace Zarn.Bench.Online;

/// <summary>
/// A PUT and then a GET of a 64 KB blob, 16 players' files at once: through the game's blob storage client (the
/// frame loop stepping until every routine has ended) into the backend stand-in over SQLite, beside a plain
/// <see cref="HttpClient"/> PUT and GET of the same bytes against a bare minimal-API endpoint that keeps them in
/// memory (the baseline). Target: the client's round trips at least half the plain rate, a time ratio of at most 2.
/// Figures are per round trip.
/// </summary>
[MedianColumn]
public class BlobRoundTripBench
{
    public const int Players = 16;
    public const int BlobBytes = 64 << 10;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-blob-bench-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Filled and read by the bare server's handlers, which run concurrently. Its keys are p0 to
    /// p15, so it stays at sixteen entries however long the run is.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> _kept = new(StringComparer.Ordinal);
    /// <summary>
    /// Written once in setup, then shared by all senders at the same time, so nothing may change it
    /// while a benchmark runs.
    /// </summary>
    private readonly byte[] _content = new byte[BlobBytes];
    private readonly Coroutine[] _running = new Coroutine[Players];
    private BackendHost _backend = null!;
    private WebApplication _bare = null!;
    private HttpClient _http = null!;
    private EngineHost _host = null!;
    private BlobStorage _storage = null!;
    private string _bareUrl = string.Empty;
    private string _profile = string.Empty;

    [GlobalSetup]
    public void Setup() => SetupAsync().GetAwaiter().GetResult();

    /// <summary>
    /// The order matters: the backend must be running before its session and address can be handed
    /// to the core, and the storage component is added once both are in place.
    /// </summary>
    private async Task SetupAsync()
    {
        // The fixed seed gives the same bytes in each run, which keeps results comparable.
        new System.Random(7).NextBytes(_content);
        Directory.CreateDirectory(_folder);
        _backend = await BackendHost.StartAsync(new BackendHostOptions
        {
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "bench.db") },
        });
        (_profile, string token) = await _backend.CreateSessionAsync();
        _bare = await StartBareAsync(_kept);
        // The server listens on port 0, so the system picks a free port and the real address is
        // known only after the start.
        _bareUrl = _bare.Urls.First() + "/bare/";
        // One connection per player lets all sixteen requests run side by side instead of queueing
        // in the handler.
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Players });
        _host = new EngineHost();
        OnlineCore.Configure(new BackendSettings { Url = _backend.Url.AbsoluteUri });
        OnlineCore.OnlineEnabled = true;
        OnlineCore core = TestOnline.Core(_profile);
        core.AuthToken = token;
        _storage = TestOnline.Add<BlobStorage>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _http.Dispose();
        _bare.StopAsync().GetAwaiter().GetResult();
        _backend.StopAsync().GetAwaiter().GetResult();
        // Pooled SQLite connections keep the database file open after the backend stops, and on
        // Windows an open file would make the folder's deletion fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Players)]
    public Task PlainHttpClient() =>
        Task.WhenAll(Enumerable.Range(0, Players).Select(i => PlainRoundTripAsync(_bareUrl + "p" + i)));

    [Benchmark(OperationsPerInvoke = Players)]
    public int ClientAndStandIn()
    {
        for (int i = 0; i < Players; i++) _running[i] = _storage.StartCoroutine(RoundTrip(i));
        int frames = 0;
        // There is no frame limit: a routine that never ends keeps the loop running.
        while (!AllFinished())
        {
            _host.Engine.Step(1, 1f / 60f);
            frames++;
        }
        return frames;
    }

    private IEnumerator RoundTrip(int player)
    {
        string name = _profile + "/bench/" + player;
        var put = new OperationResult<Blob>();
        yield return _storage.PutPlayerBlob(new Blob { Name = name, Content = _content, ContentType = "image/png" },
            put);
        var get = new OperationResult<Blob>();
        yield return _storage.GetBlob(name, get);
        // A missing blob makes the length null, which differs from 65,536 and so counts as a
        // failure too.
        if (!put.Successful || get.Data?.Content.Length != BlobBytes)
        {
            throw new InvalidOperationException("round trip failed: " + put.Code + " " + get.Code);
        }
    }

    private bool AllFinished()
    {
        foreach (Coroutine running in _running)
        {
            if (!running.IsFinished) return false;
        }
        return true;
    }

    private async Task PlainRoundTripAsync(string url)
    {
        using (var put = new HttpRequestMessage(HttpMethod.Put, url) { Content = new ByteArrayContent(_content) })
        using (var answer = await _http.SendAsync(put))
        {
            // Throws on an error status, so the GET below runs only once the bytes are stored.
            answer.EnsureSuccessStatusCode();
        }
        byte[] read = await _http.GetByteArrayAsync(url);
        if (read.Length != BlobBytes) throw new InvalidOperationException("round trip failed");
    }

    // The same Kestrel with neither authentication nor storage: the bytes stay in a dictionary.
    private static async Task<WebApplication> StartBareAsync(ConcurrentDictionary<string, byte[]> kept)
    {
        // The empty builder registers no server and no routing, which is why both are added by
        // hand below.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        app.UseRouting();
        app.MapPut("/bare/{name}", async context =>
        {
            using var body = new MemoryStream();
            await context.Request.Body.CopyToAsync(body);
            kept[(string)context.Request.RouteValues["name"]!] = body.ToArray();
        });
        app.MapGet("/bare/{name}", async context =>
        {
            byte[] bytes = kept[(string)context.Request.RouteValues["name"]!];
            context.Response.ContentType = "image/png";
            context.Response.ContentLength = bytes.Length;
            await context.Response.Body.WriteAsync(bytes);
        });
        await app.StartAsync();
        return app;
    }
}
