using System.Globalization;
using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.StaticFiles;
using Zarn.Backend.Hosting;
using Zarn.Backend.LiveEvents;
using Zarn.Backend.Storage;

namespace Zarn.Backend.Seed;

/// <summary>
/// Loads a readable seed folder into the database once, through the stand-in's own services: "files/" holds
/// shared files by their names ("stats/{category}", content-package versions), "events.json" the live events,
/// "social/seed.json" a small community (<see cref="SocialSeedLoader"/>).
/// A database that has taken the seed is marked, so a restart, or a game joined later, does not load it again.
/// </summary>
public static class SeedLoader
{
    /// <summary>The seed's folder of shared files.</summary>
    public const string FilesFolder = "files";

    /// <summary>The seed's file of live events.</summary>
    public const string EventsFile = "events.json";

    /// <summary>The seed's folder the static-file host serves.</summary>
    public const string StaticFolder = "static";

    /// <summary>The seed's community of players, posts and boards.</summary>
    public const string SocialFile = "social/seed.json";

    private const string Marker = "content";
    private const string SocialMarker = "social";
    private const string SelectMarker = "SELECT loaded_ms FROM seeds WHERE name = @name";
    private const string InsertMarker = "INSERT INTO seeds (name, loaded_ms) VALUES (@name, @now)";
    private static readonly FileExtensionContentTypeProvider Types = new();

    /// <summary>
    /// Loads each part of the folder the database has not taken yet (the shared files and events, the social
    /// seed); false when it had taken them all.
    /// </summary>
    public static async Task<bool> LoadAsync(BackendServices services, string folder, CancellationToken cancel)
    {
        bool loaded = false;
        if (!await IsMarkedAsync(services, Marker, cancel))
        {
            // A new player's first start commits the seed in many small writes: the marker's commit flushes them.
            using (services.Store.DeferFlushes())
            {
                await LoadFilesAsync(services, Path.Combine(folder, FilesFolder), cancel);
                await LoadEventsAsync(services, Path.Combine(folder, EventsFile), cancel);
            }
            await MarkAsync(services, Marker, cancel);
            loaded = true;
        }
        string social = Path.Combine(folder, SocialFile);
        if (File.Exists(social) && !await IsMarkedAsync(services, SocialMarker, cancel))
        {
            using (services.Store.DeferFlushes()) await SocialSeedLoader.LoadAsync(services, social, cancel);
            await MarkAsync(services, SocialMarker, cancel);
            loaded = true;
        }
        return loaded;
    }

    private static async Task<bool> IsMarkedAsync(BackendServices services, string marker, CancellationToken cancel) =>
        await services.Store.ScalarAsync(SelectMarker, cancel, ("@name", marker)) != null;

    private static Task MarkAsync(BackendServices services, string marker, CancellationToken cancel)
    {
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        return services.Store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction,
            InsertMarker, cancel, ("@name", marker), ("@now", now)), cancel);
    }

    private static async Task LoadFilesAsync(BackendServices services, string folder, CancellationToken cancel)
    {
        if (!Directory.Exists(folder)) return;
        var paths = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal);
        foreach (string path in paths)
        {
            string name = Path.GetRelativePath(folder, path).Replace(Path.DirectorySeparatorChar, '/');
            if (!Files.BlobPath.IsValid(name)) throw new BackendStartException("seed: " + name + " is not a file name");
            string type = Types.TryGetContentType(path, out string? known) ? known : "application/octet-stream";
            await services.Files.PutAsync(name, null, type, await File.ReadAllBytesAsync(path, cancel), cancel);
        }
    }

    private static async Task LoadEventsAsync(BackendServices services, string file, CancellationToken cancel)
    {
        if (!File.Exists(file)) return;
        List<SeedEvent>? events;
        try
        {
            events = JsonSerializer.Deserialize<List<SeedEvent>>(await File.ReadAllTextAsync(file, cancel));
        }
        catch (JsonException e)
        {
            throw new BackendStartException("seed: " + EventsFile + " is not a list of events", e);
        }
        foreach (var item in events ?? [])
        {
            await services.LiveEvents.AddAsync(new LiveEvent
            {
                Name = item.name,
                Category = item.category,
                StartTime = Millis(item.startTime),
                EndTime = Millis(item.endTime),
                // The metadata is opaque to everyone: the seed keeps it readable as JSON and stores its text.
                Metadata = item.metadata is { } json ? Encoding.UTF8.GetBytes(json.GetRawText()) : null,
            }, cancel);
        }
    }

    private static long? Millis(string? time) => time == null
        ? null
        : DateTimeOffset.Parse(time, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal)
            .ToUnixTimeMilliseconds();

    // The readable form of one event in "events.json".
    private sealed record SeedEvent(string name, string? category, string? startTime, string? endTime,
        JsonElement? metadata);
}
