/*
 * Writes a small seed folder to disk, starts a backend on it, and checks what comes of its files,
 * events and static directory. xUnit builds a new instance for each test case, so the constructor
 * and Dispose give every case its own folder. The folder must be complete before StartAsync passes
 * it to the backend. Besides ordinary content it holds a file outside the static directory and
 * links leading to it, which the static host must not serve.
 */
using MessagePack;
using Zarn.Backend.Hosting;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Seed;

/// <summary>
/// The readable seed loaded through the stand-in's services, its live events served by the window of the clock,
/// and the static host that serves its public folder.
/// </summary>
public sealed class SeedTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-seed-").FullName;

    public SeedTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "files", "stats"));
        File.WriteAllText(Path.Combine(_folder, "files", "stats", "arena"), "{\"name\":\"a\",\"count\":1,\"average\":2}\n");
        // One event is over before the test clock's time, one spans it, and one has no bounds at
        // all. Only the last two should be answered as active.
        File.WriteAllText(Path.Combine(_folder, "events.json"), """
            [
              { "name": "past", "category": "cup", "startTime": "2026-01-01T00:00:00Z", "endTime": "2026-02-01T00:00:00Z" },
              { "name": "now", "category": "cup", "startTime": "2026-03-01T00:00:00Z", "endTime": "2026-04-01T00:00:00Z",
                "metadata": { "arena": 3 } },
              { "name": "open", "category": "bonus", "startTime": null, "endTime": null }
            ]
            """);
        Directory.CreateDirectory(Path.Combine(_folder, "static", "news"));
        File.WriteAllText(Path.Combine(_folder, "static", "news", "a.json"), "{}");
        File.WriteAllText(Path.Combine(_folder, "secret.txt"), "outside");
        // Both links sit inside the static directory but lead out of it: one straight to the
        // secret file, the other to the parent folder, so that /up/secret.txt names the same file
        // by another way.
        File.CreateSymbolicLink(Path.Combine(_folder, "static", "link.txt"), Path.Combine(_folder, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_folder, "static", "up"), _folder);
    }

    /// <summary>
    /// The "up" link points back at the folder being deleted. Recursive deletion removes a link
    /// itself without descending into it, so this does not loop.
    /// </summary>
    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private Task<TestBackend> StartAsync(StoreKind kind) =>
        TestBackend.StartAsync(kind, options: o => o with { SeedFolder = _folder });

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheSeedsFilesAreSharedAndItsEventsAnsweredByTheClocksWindowOnceAcrossRestarts(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();
        // Overwrites a file that came from the seed. If the restart loaded the seed again, the
        // original JSON would return and the check below would fail.
        await backend.Host.PutSharedFileAsync("stats/arena", "application/json", "changed"u8.ToArray());

        await backend.RestartAsync();
        var stats = await backend.SendAsync(backend.Request(HttpMethod.Get, "/api/file-storage/raw/zarn-backend/stats/arena",
            token));
        var events = await backend.SendAsync(backend.Request(HttpMethod.Get, "/api/events/active", token));

        // Not loaded again: the change made after the first start stays.
        Assert.Equal((200, "changed"), (stats.Status, System.Text.Encoding.UTF8.GetString(stats.Body)));
        // The outer map is read with string keys, but nested maps come back untyped with object
        // keys, hence the cast.
        var data = (Dictionary<object, object?>)MessagePackSerializer.Deserialize<Dictionary<string, object?>>(
            events.Body)["data"]!;
        var active = ((object?[])data["events"]!).Cast<Dictionary<object, object?>>().ToList();
        Assert.Equal(["now", "open"], active.Select(e => e["name"]));
        Assert.Equal(TestBackend.Start.ToUnixTimeMilliseconds(), Convert.ToInt64(data["currentTime"]));
        // The spaces match those in events.json, so metadata is passed on as the text written in
        // the seed rather than serialized anew.
        Assert.Equal("{ \"arena\": 3 }", System.Text.Encoding.UTF8.GetString((byte[])active[0]["metadata"]!));
        Assert.Equal(("zarn-backend", (object?)null), (active[1]["appId"], active[1]["startTime"]));
    }

    /// <summary>
    /// %61 decodes to "a", so the second row names the same file as the first. The rows with %2e
    /// and %2f spell "../" in escaped form, to check that decoding doesn't open a way out of the
    /// folder. Directories get 404 too, not a listing.
    /// </summary>
    public static IEnumerable<object?[]> StaticNames =>
    [
        ["/news/a.json", 200],
        ["/news/%61.json", 200],
        ["/link.txt", 404],
        ["/up/secret.txt", 404],
        ["/../secret.txt", 404],
        ["/news/%2e%2e/%2e%2e/secret.txt", 404],
        ["/news/..%2f..%2fsecret.txt", 404],
        ["/news", 404],
        ["/", 404],
    ];

    [Theory]
    [OnSqlite(nameof(StaticNames))]
    public async Task TheStaticHostServesOnlyFilesInsideItsFolderAfterFollowingLinks(StoreKind kind, string target,
        int status)
    {
        await using var backend = await StartAsync(kind);

        // The target is sent as raw text because HttpClient goes through Uri, which resolves ".."
        // segments before sending, and the host would never see them.
        int answer = await RawHttp.SendAsync(backend.Host.StaticPort, "GET", target, []);
        int post = await RawHttp.SendAsync(backend.Host.StaticPort, "POST", "/news/a.json", []);

        Assert.Equal((status, 405), (answer, post));
    }

    [Theory]
    [OnSqlite]
    public async Task AStaticFileGoesOutWithTheTypeOfItsExtensionAndNeedsNoHeaders(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        // A bare client adds no token or application id, so a 200 shows the static host asks for
        // neither.
        using var http = new HttpClient();

        using var answer = await http.GetAsync("http://127.0.0.1:" + backend.Host.StaticPort + "/news/a.json");

        Assert.Equal(System.Net.HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("application/json", answer.Content.Headers.ContentType?.MediaType);
    }
}
