using Zarn.Backend.Hosting;

namespace Zarn.Tests.online;

/// <summary>
/// The backend stand-in hosted in the test process on 127.0.0.1 at a free port, over a SQLite file of its own,
/// with its request journal kept.
/// </summary>
public sealed class InProcessBackend : IAsyncDisposable, IDisposable
{
    private readonly string _folder;

    private InProcessBackend(string folder, BackendHost host)
    {
        _folder = folder;
        Host = host;
    }

    public BackendHost Host { get; }

    public string Url => Host.Url.AbsoluteUri;

    /// <summary>Paths of the calls that reached the stand-in, in order.</summary>
    public IReadOnlyList<string> Calls => Host.Journal.Rows.Select(r => r.Path).ToList();

    /// <summary>The tracking events the stand-in has stored, oldest batch first.</summary>
    public IReadOnlyList<Zarn.Backend.Functions.StoredEvent> StoredEvents() =>
        Task.Run(() => Host.ReadTrackingEventsAsync()).GetAwaiter().GetResult();

    /// <param name="adjust">Changes to the stand-in's settings.</param>
    /// <param name="clock">The stand-in's clock; the machine's by default.</param>
    /// <param name="seedFolder">A readable seed the new database takes first; none by default.</param>
    public static InProcessBackend Start(Action<BackendServerSettings>? adjust = null, TimeProvider? clock = null,
        string? seedFolder = null)
    {
        string folder = Directory.CreateTempSubdirectory("zarn-login-backend-").FullName;
        var settings = new BackendServerSettings
        {
            Database = "Data Source=" + Path.Combine(folder, "backend.db"),
            StopSeconds = 2,
        };
        adjust?.Invoke(settings);
        var options = new BackendHostOptions
        {
            Port = 0, Settings = settings, RecordRequests = true, Clock = clock ?? TimeProvider.System,
            SeedFolder = seedFolder,
        };
        // The tests' thread is the game's main thread: the start runs to its end on the thread pool.
        BackendHost host = Task.Run(() => BackendHost.StartAsync(options)).GetAwaiter().GetResult();
        return new InProcessBackend(folder, host);
    }

    public async ValueTask DisposeAsync()
    {
        await Host.StopAsync();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    public void Dispose() => Task.Run(() => DisposeAsync().AsTask()).GetAwaiter().GetResult();
}
