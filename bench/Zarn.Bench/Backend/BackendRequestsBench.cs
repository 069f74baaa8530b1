using System.Net;
using BenchmarkDotNet.Attributes;
using MessagePack;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Zarn.Backend.Hosting;

namespace Zarn.Bench.Backend;

/// <summary>
/// Requests per second over loopback into the backend stand-in, from 16 connections each sending its share of a
/// bounded batch, beside a bare minimal-API endpoint on the same Kestrel that answers the same bytes with neither
/// authentication nor storage (the baseline). "Authenticated" is a read of the caller's save: the session check
/// against SQLite, one more read and a small answer. Targets (time ratios to the baseline): Authenticated at most 2
/// (at least half the bare rate), Time at most 1.25 (at least 0.8 of it). Figures are per request.
/// </summary>
[MedianColumn]
public class BackendRequestsBench
{
    public const int Connections = 16;
    public const int Requests = 1600;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-backend-bench-" + Guid.NewGuid().ToString("N"));
    private BackendHost _host = null!;
    private WebApplication _bare = null!;
    private HttpClient _http = null!;
    private string _token = string.Empty;
    private byte[] _saveBody = [];
    private Uri _saves = null!;
    private Uri _time = null!;
    private Uri _bareSaves = null!;
    private Uri _bareTime = null!;

    [GlobalSetup]
    public void Setup() => SetupAsync().GetAwaiter().GetResult();

    private async Task SetupAsync()
    {
        Directory.CreateDirectory(_folder);
        _host = await BackendHost.StartAsync(new BackendHostOptions
        {
            Settings = new BackendServerSettings { Database = "Data Source=" + Path.Combine(_folder, "bench.db") },
        });
        (string profile, _token) = await _host.CreateSessionAsync();
        _saveBody = MessagePackSerializer.Serialize(new Dictionary<string, object?>
        {
            ["appId"] = "zarn-backend", ["profileId"] = profile, ["content"] = new byte[64],
        });
        _http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Connections });
        _saves = new Uri(_host.Url, "prod-saves");
        _time = new Uri(_host.Url, "prod-time");
        await SendAsync(HttpMethod.Put, _saves, true);
        byte[] saveAnswer = await SendAsync(HttpMethod.Post, _saves, true);
        byte[] timeAnswer = await SendAsync(HttpMethod.Get, _time, false);
        _bare = await StartBareAsync(saveAnswer, timeAnswer);
        var bareUrl = new Uri(_bare.Urls.First() + "/");
        _bareSaves = new Uri(bareUrl, "bare-saves");
        _bareTime = new Uri(bareUrl, "bare-time");
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Requests)]
    public Task Bare() => RunAsync(HttpMethod.Post, _bareSaves, true);

    [Benchmark(OperationsPerInvoke = Requests)]
    public Task Authenticated() => RunAsync(HttpMethod.Post, _saves, true);

    [Benchmark(OperationsPerInvoke = Requests)]
    public Task BareTime() => RunAsync(HttpMethod.Get, _bareTime, false);

    [Benchmark(OperationsPerInvoke = Requests)]
    public Task Time() => RunAsync(HttpMethod.Get, _time, false);

    [GlobalCleanup]
    public void Cleanup()
    {
        _http.Dispose();
        _bare.StopAsync().GetAwaiter().GetResult();
        _host.StopAsync().GetAwaiter().GetResult();
        Directory.Delete(_folder, recursive: true);
    }

    private Task RunAsync(HttpMethod method, Uri url, bool withSession) =>
        Task.WhenAll(Enumerable.Range(0, Connections).Select(async _ =>
        {
            for (int i = 0; i < Requests / Connections; i++) await SendAsync(method, url, withSession);
        }));

    private async Task<byte[]> SendAsync(HttpMethod method, Uri url, bool withSession)
    {
        using var request = new HttpRequestMessage(method, url);
        request.Headers.TryAddWithoutValidation("X-QR-AppId", "zarn-backend");
        if (withSession)
        {
            request.Headers.TryAddWithoutValidation("Authorization", "qrb " + _token);
            request.Content = new ByteArrayContent(_saveBody);
        }
        using var response = await _http.SendAsync(request);
        if (response.StatusCode != HttpStatusCode.OK) throw new InvalidOperationException(url + " " + response.StatusCode);
        return await response.Content.ReadAsByteArrayAsync();
    }

    // The same Kestrel and the same answer bytes, without the pipeline, the session or the store.
    private static async Task<WebApplication> StartBareAsync(byte[] saveAnswer, byte[] timeAnswer)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore();
        var app = builder.Build();
        app.UseRouting();
        app.MapPost("/bare-saves", context => Answer(context, saveAnswer, "application/x-msgpack"));
        app.MapGet("/bare-time", context => Answer(context, timeAnswer, "application/json"));
        await app.StartAsync();
        return app;
    }

    private static async Task Answer(HttpContext context, byte[] body, string type)
    {
        // The bare side reads the body too, as any handler of a message must.
        await context.Request.Body.CopyToAsync(Stream.Null);
        context.Response.ContentType = type;
        context.Response.ContentLength = body.Length;
        await context.Response.Body.WriteAsync(body);
    }
}
