using System.Net.Http.Headers;
using MessagePack;
using Zarn.Backend.Hosting;

namespace Zarn.Backend.Tests.Support;

/// <summary>
/// A stand-in on 127.0.0.1 and a free port over a database of the test's own, with a fixed clock and a client
/// that speaks raw HTTP.
/// </summary>
public sealed class TestBackend : IAsyncDisposable
{
    public static readonly DateTimeOffset Start = new(2026, 3, 14, 9, 26, 53, 589, TimeSpan.Zero);

    private readonly BackendServerSettings _settings;

    private readonly Func<BackendHostOptions, BackendHostOptions> _options;

    private TestBackend(TestDatabase database, BackendServerSettings settings, BackendHost host, ManualClock clock,
        Func<BackendHostOptions, BackendHostOptions> options)
    {
        _options = options;
        Database = database;
        _settings = settings;
        Host = host;
        Clock = clock;
        Http = NewClient(host);
    }

    public TestDatabase Database { get; }

    public BackendHost Host { get; private set; }

    public HttpClient Http { get; private set; }

    public ManualClock Clock { get; }

    public string AppId => _settings.AppId;

    /// <param name="adjust">Changes the settings.</param>
    /// <param name="options">Changes the host's options (a seed folder, say).</param>
    public static async Task<TestBackend> StartAsync(StoreKind kind, Action<BackendServerSettings>? adjust = null,
        Func<BackendHostOptions, BackendHostOptions>? options = null)
    {
        var database = await TestDatabase.CreateAsync(kind);
        var settings = new BackendServerSettings { Database = database.ConnectionString, StopSeconds = 2 };
        adjust?.Invoke(settings);
        var clock = new ManualClock(Start);
        options ??= static o => o;
        var host = await BackendHost.StartAsync(options(Options(settings, clock)));
        return new TestBackend(database, settings, host, clock, options);
    }

    /// <summary>Stops the host and starts a new one on the same database.</summary>
    public async Task RestartAsync()
    {
        Http.Dispose();
        await Host.StopAsync();
        Host = await BackendHost.StartAsync(_options(Options(_settings, Clock)));
        Http = NewClient(Host);
    }

    /// <summary>A request with the application id and, when given, the session's token.</summary>
    public HttpRequestMessage Request(HttpMethod method, string path, string? token = null, byte[]? body = null)
    {
        var request = new HttpRequestMessage(method, path);
        request.Headers.TryAddWithoutValidation("X-QR-AppId", AppId);
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", "qrb " + token);
        if (body != null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/x-msgpack");
        }
        return request;
    }

    public async Task<(int Status, byte[] Body, string? ContentType)> SendAsync(HttpRequestMessage request)
    {
        using (request)
        {
            using var response = await Http.SendAsync(request);
            byte[] body = await response.Content.ReadAsByteArrayAsync();
            return ((int)response.StatusCode, body, response.Content.Headers.ContentType?.ToString());
        }
    }

    /// <summary>A body sent without a Content-Length, in chunks, as a stream of unknown length goes.</summary>
    public static HttpContent Streamed(byte[] body) =>
        new StreamContent(System.IO.Pipelines.PipeReader.Create(new System.Buffers.ReadOnlySequence<byte>(body))
            .AsStream());

    /// <summary>A map body with string keys, as the client's contracts write it.</summary>
    public static byte[] Map(params (string Key, object? Value)[] entries) =>
        MessagePackSerializer.Serialize(entries.ToDictionary(e => e.Key, e => e.Value));

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await Host.StopAsync();
        await Database.DisposeAsync();
    }

    private static BackendHostOptions Options(BackendServerSettings settings, ManualClock clock) =>
        new() { Port = 0, Settings = settings, Clock = clock, RecordRequests = true, Log = Console.WriteLine };

    private static HttpClient NewClient(BackendHost host) =>
        new() { BaseAddress = host.Url, Timeout = TimeSpan.FromSeconds(30) };
}
