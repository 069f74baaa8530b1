using System.Data.Common;
using System.Net;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Zarn.Backend.Faults;
using Zarn.Backend.Functions;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Hosting;

/// <summary>
/// The stand-in server: Kestrel on a loopback address over one store. The tests, the runnable and the game all
/// start it here. Faults and the request journal hang off this object and no endpoint reaches them.
/// </summary>
public sealed partial class BackendHost : IAsyncDisposable
{
    /// <summary>The name the system identity's profile carries.</summary>
    public const string SystemName = "Zarn";

    private readonly WebApplication _app;
    private readonly StaticFileHost? _static;
    private readonly Task _seeded;
    private readonly Lock _stopLock = new();
    private Task? _stopping;

    private BackendHost(WebApplication app, BackendServices services, int port, StaticFileHost? staticHost,
        Task seeded)
    {
        _app = app;
        Services = services;
        Port = port;
        _static = staticHost;
        _seeded = seeded;
    }

    /// <summary>The bound port.</summary>
    public int Port { get; }

    /// <summary>"http://127.0.0.1:N/".</summary>
    public Uri Url => new("http://" + IPAddress.Loopback + ":" + Port + "/");

    /// <summary>The static-file host's port; 0 when none runs.</summary>
    public int StaticPort => _static?.Port ?? 0;

    /// <summary>The provider and, for SQLite, the file: never the connection string.</summary>
    public string StorageDescription => Services.Store.Description;

    public FaultPlan Faults => Services.Faults;

    /// <summary>What arrived, when the options keep a journal; empty otherwise.</summary>
    public RequestJournal Journal => Services.Journal;

    internal BackendServices Services { get; }

    /// <summary>
    /// Opens the store, brings its schema up and binds. Refused with a <see cref="BackendStartException"/>: a
    /// non-loopback address, a connection string of neither form, a newer schema, a taken port.
    /// </summary>
    public static async Task<BackendHost> StartAsync(BackendHostOptions options, CancellationToken cancel = default)
    {
        Loopback.Require(options.Address);
        var store = StoreFactory.Create(options.Settings.Database, options.DefaultDatabaseFile);
        var services = new BackendServices(options.Settings, store, options.Clock);
        // Ends with a seed that loads while the host answers; the routes hold their calls for it from the start.
        TaskCompletionSource? seedEnd = options is { SeedsWhileAnswering: true, SeedFolder: not null }
            ? new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)
            : null;
        Task seeded = seedEnd?.Task ?? Task.CompletedTask;
        // The routes are built beside the store's migration, which neither needs.
        Task<WebApplication> building = Task.Run(() => Build(options, services, seeded), cancel);
        Task seeding = Task.CompletedTask;
        WebApplication? app = null;
        try
        {
            await MigrateAsync(store, cancel);
            await services.Profiles.EnsureAsync(options.Settings.SystemIdentity, SystemName, cancel);
            if (options.SeedFolder is { } folder)
            {
                // Begun before the host binds, which then runs beside it.
                if (seedEnd != null) seeding = Task.Run(() => SeedAsync(services, folder, options.Log, seedEnd));
                else await Seed.SeedLoader.LoadAsync(services, folder, cancel);
            }
            await Legacy.LegacyProfileSeed.LoadAsync(services, cancel);
            app = await building;
            int port = await BindAsync(app, options, cancel);
            string? staticRoot = options.StaticRoot ?? StaticSeed(options.SeedFolder);
            var staticHost = staticRoot == null ? null : await StartStaticAsync(options, staticRoot, cancel);
            return new BackendHost(app, services, port, staticHost, seeded);
        }
        catch
        {
            await DisposeAsync(app, building);
            // The seed still writes to the store: it is let go once the seed has ended.
            await EndedAsync(seeding);
            seedEnd?.TrySetCanceled(CancellationToken.None);
            await store.DisposeAsync();
            throw;
        }
    }

    // The seed's failure is told here once; the calls it holds are refused by the pipeline.
    private static async Task SeedAsync(BackendServices services, string folder, Action<string> log,
        TaskCompletionSource end)
    {
        try
        {
            await Seed.SeedLoader.LoadAsync(services, folder, CancellationToken.None);
            end.TrySetResult();
        }
        catch (Exception e)
        {
            log(e is BackendStartException ? e.Message : "seed: failed with " + e.GetType().Name);
            end.TrySetException(e);
        }
    }

    // The routes of a start that failed: built beside the migration, they may not have been awaited yet.
    private static async Task DisposeAsync(WebApplication? app, Task<WebApplication> building)
    {
        try
        {
            await (app ?? await building).DisposeAsync();
        }
        catch (Exception)
        {
            // Built or not, nothing else holds them.
        }
    }

    private static async Task EndedAsync(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception)
        {
            // Told where it failed; only its end matters here.
        }
    }

    /// <summary>Writes a shared file (one no player owns), as the seed does; for tests.</summary>
    public Task PutSharedFileAsync(string name, string contentType, byte[] content, CancellationToken cancel = default)
    {
        if (!Files.BlobPath.IsValid(name)) throw new ArgumentException("not a file name", nameof(name));
        return Services.Files.PutAsync(name, null, contentType, content, cancel);
    }

    /// <summary>A new profile and a live session for it, as a login gives; for tests.</summary>
    public async Task<(string ProfileId, string Token)> CreateSessionAsync(
        string? profileId = null,
        string? username = null,
        CancellationToken cancel = default)
    {
        string id = profileId ?? Guid.NewGuid().ToString("D");
        await Services.Profiles.CreateAsync(id, null, username, cancel);
        var (token, _) = await Services.Sessions.IssueAsync(id, cancel);
        return (id, token);
    }

    /// <summary>Every tracking event stored so far, oldest batch first; for tests.</summary>
    public Task<IReadOnlyList<StoredEvent>> ReadTrackingEventsAsync(CancellationToken cancel = default) =>
        Services.TrackingEvents.ReadAllAsync(cancel);

    /// <summary>
    /// Stops listening; calls still in flight after the settings' stop bound are dropped. Every caller gets the
    /// same stop, so a second caller also waits until the store is let go.
    /// </summary>
    public Task StopAsync()
    {
        lock (_stopLock) return _stopping ??= StopOnceAsync();
    }

    private async Task StopOnceAsync()
    {
        using var bound = new CancellationTokenSource(TimeSpan.FromSeconds(Services.Settings.StopSeconds));
        try
        {
            await _app.StopAsync(bound.Token);
        }
        finally
        {
            await _app.DisposeAsync();
            if (_static != null) await _static.DisposeAsync();
            // A seed cut off halfway would be left unmarked and written again over its own rows at the next start.
            await EndedAsync(_seeded);
            await Services.Store.DisposeAsync();
        }
    }

    public async ValueTask DisposeAsync() => await StopAsync();

    // Public files are a side service: a taken static port leaves the API running without them.
    private static async Task<StaticFileHost?> StartStaticAsync(BackendHostOptions options, string root,
        CancellationToken cancel)
    {
        try
        {
            return await StaticFileHost.StartAsync(options.Address, options.StaticPort, root, cancel);
        }
        catch (BackendStartException e)
        {
            options.Log(e.Message + "; no public files are served");
            return null;
        }
    }

    private static string? StaticSeed(string? seed) =>
        seed != null && Directory.Exists(Path.Combine(seed, Seed.SeedLoader.StaticFolder))
            ? Path.Combine(seed, Seed.SeedLoader.StaticFolder)
            : null;

    private static async Task MigrateAsync(IBackendStore store, CancellationToken cancel)
    {
        try
        {
            await Migrator.RunAsync(store, Schema.Migrations, cancel);
        }
        catch (DbException e)
        {
            // The provider's message can name the server; the line keeps to the provider and the failure's kind.
            throw new BackendStartException("Database: cannot open the " + store.Provider + " database", e);
        }
    }

    private static WebApplication Build(BackendHostOptions options, BackendServices services, Task seeded)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ApplicationName = "Zarn.Backend" });
        builder.WebHost.UseKestrelCore();
        builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.WebHost.ConfigureKestrel(kestrel => Configure(kestrel, options));
        // The handler runs on the pool thread that took the request's bytes, and its answer is sent from the
        // handler's thread, instead of each being handed through Kestrel's queue to yet another pool thread: on a
        // busy machine those two hand-offs took a journal page about as long as its query. The sockets' own
        // completions stay on the pool, so a slow handler holds up its own connection only.
        builder.WebHost.UseSockets(sockets => sockets.UnsafePreferInlineScheduling = true);
        builder.Services.AddRoutingCore();
        builder.Services.Configure<HostOptions>(host =>
            host.ShutdownTimeout = TimeSpan.FromSeconds(options.Settings.StopSeconds));
        var app = builder.Build();
        Pipeline.Use(app, services, options, seeded);
        TimeFunction.Map(app, services);
        SaveFunction.Map(app, services);
        AuthFunctions.Map(app, services);
        UuidFunction.Map(app, services);
        EventsFunction.Map(app, services);
        TranslateFunction.Map(app, services);
        CheaterFunction.Map(app, services);
        Outside.GeolocationRoute.Map(app, services);
        Outside.ProfanityRoute.Map(app, services);
        Journals.JournalRoutes.Map(app, services);
        Mail.MailRoutes.Map(app, services);
        MessagesFunction.Map(app, services);
        PushFunction.Map(app, services);
        // Player files, live events and the keyring.
        Files.FileRoutes.Map(app, services, "file-storage", services.Files);
        Files.FileRoutes.Map(app, services, "volatile-storage", services.VolatileFiles);
        LiveEvents.LiveEventRoutes.Map(app, services);
        Keyring.KeyringRoutes.Map(app, services);
        // Groups, profiles and leaderboards.
        Groups.GroupRoutes.Map(app, services);
        Profiles.ProfileRoutes.Map(app, services);
        Leaderboards.LeaderboardRoutes.Map(app, services);
        Legacy.LegacyRoutes.Map(app, services);
        return app;
    }

    private static void Configure(KestrelServerOptions kestrel, BackendHostOptions options)
    {
        var settings = options.Settings;
        kestrel.AddServerHeader = false;
        kestrel.Limits.MaxRequestHeadersTotalSize = settings.HeaderBytes;
        // Each route holds its body to its own, smaller limit and says so; this only caps what Kestrel buffers.
        kestrel.Limits.MaxRequestBodySize = Math.Max(settings.EventsBodyBytes,
            Math.Max(settings.FileBodyBytes, settings.MessageBodyBytes)) + 1L;
        kestrel.Listen(options.Address, options.Port);
    }

    private static async Task<int> BindAsync(WebApplication app, BackendHostOptions options, CancellationToken cancel)
    {
        try
        {
            await app.StartAsync(cancel);
        }
        catch (IOException e)
        {
            throw new BackendStartException($"port {options.Port} on {options.Address} is taken", e)
            {
                IsPortTaken = true,
            };
        }
        return BoundPort.Of(app);
    }
}
