/*
 * Writes, reads and batches files through the HTTP routes and then looks into the store itself, to
 * see what was kept and not only what was answered. Put, Get and BatchAsync build the requests;
 * the tests supply sessions, limits and the clock. A file name begins with the profile id of its
 * owner, and that first segment decides who may write it. Each test starts its own backend, so
 * files do not carry over between them.
 */
using System.Net.Http.Headers;
using MessagePack;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Files;

/// <summary>
/// "file-storage" and "volatile-storage" over raw HTTP on both providers: who may write where, who may read,
/// what a read answers, the limits, expiry and what a restart keeps.
/// </summary>
public sealed class FileRoutesTests
{
    /// <summary>
    /// The last segment is the application id; what follows it in a path is the file name.
    /// </summary>
    private const string Raw = "/api/file-storage/raw/zarn-backend/";

    private static HttpRequestMessage Put(TestBackend backend, string path, string? token, byte[] body,
        string type = "image/png")
    {
        var request = backend.Request(HttpMethod.Put, path, token);
        request.Content = new ByteArrayContent(body);
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(type);
        return request;
    }

    private static Task<(int Status, byte[] Body, string? ContentType)> Get(TestBackend backend, string path,
        string? token) => backend.SendAsync(backend.Request(HttpMethod.Get, path, token));

    /// <summary>
    /// Asks for several names at once and returns the files found, in the order of the answer. The
    /// result is null when the answer holds no files map, which differs from an empty one. Nested
    /// maps decode with object keys, hence the casts on the way down.
    /// </summary>
    private static async Task<Dictionary<string, byte[]>?> BatchAsync(TestBackend backend, string service,
        string token, params string[] names)
    {
        var answer = await backend.SendAsync(backend.Request(HttpMethod.Post, "/api/" + service + "/batch", token,
            TestBackend.Map(("context", null), ("names", names))));
        Assert.Equal(200, answer.Status);
        var envelope = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(answer.Body);
        var pack = (Dictionary<object, object?>)envelope["data"]!;
        return ((Dictionary<object, object?>?)pack["files"])?.ToDictionary(p => (string)p.Key, p => (byte[])p.Value!);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task APlayersFileIsWrittenInTheOwnFolderAndReadByAnySessionWithItsType(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (owner, ownerToken) = await backend.Host.CreateSessionAsync();
        var (_, otherToken) = await backend.Host.CreateSessionAsync();
        // The space is escaped in the path, while the store lookup at the end uses the plain name,
        // so the route decodes names before it saves them.
        string path = Raw + owner + "/thumb/a%20b.png";

        var put = await backend.SendAsync(Put(backend, path, ownerToken, [1, 2, 3], "image/png"));
        var read = await Get(backend, path, otherToken);
        var anonymous = await Get(backend, path, null);
        var missing = await Get(backend, Raw + owner + "/thumb/none.png", otherToken);

        Assert.Equal(200, put.Status);
        Assert.Equal((200, "image/png"), (read.Status, read.ContentType));
        Assert.Equal([1, 2, 3], read.Body);
        // Reading needs a session even for a file that exists, and with a session a missing file
        // is a plain 404.
        Assert.Equal((401, 404), (anonymous.Status, missing.Status));
        Assert.Equal(owner, (await backend.Host.Services.Files.FindAsync(owner + "/thumb/a b.png", default))!.Owner);
    }

    /// <summary>
    /// 403 is for well-formed names outside the caller's folder, including the bare folder name
    /// with no file in it. 400 is for names that are malformed: dot segments in either letter case,
    /// escaped slashes, a backslash, question mark, hash or NUL, and empty segments. Escaped forms
    /// must be caught after decoding, as %2e%2e is then a step up to the parent folder.
    /// </summary>
    public static IEnumerable<object?[]> Escapes =>
    [
        ["{other}/x", 403],
        ["{own}", 403],
        ["stats/arena", 403],
        ["{own}/%2e%2e/{other}/x", 400],
        ["{own}/%2E%2E/{other}/x", 400],
        ["{own}/..%2f{other}/x", 400],
        ["{own}%2f..%2f{other}/x", 400],
        ["{own}/a%5cb", 400],
        ["{own}/a%3fb", 400],
        ["{own}/a%23b", 400],
        ["{own}/a%00b", 400],
        ["{own}//x", 400],
        ["{own}/%2e/x", 400],
    ];

    [Theory]
    [OnSqlite(nameof(Escapes))]
    [OnPostgres(nameof(Escapes))]
    public async Task AWriteOutsideTheOwnFolderOrThroughAnEscapeIsRefusedAndStoresNothing(StoreKind kind,
        string name, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (own, token) = await backend.Host.CreateSessionAsync();
        var (other, _) = await backend.Host.CreateSessionAsync();
        string target = Raw + name.Replace("{own}", own).Replace("{other}", other);

        // Sent through a raw connection because HttpClient's Uri resolves dot segments such as
        // %2e%2e before sending, and the server would not see the path under test.
        int answer = await RawHttp.SendAsync(backend.Host.Port, "PUT", target,
            [("X-QR-AppId", backend.AppId), ("Authorization", "qrb " + token), ("Content-Type", "text/plain")], [9]);

        Assert.Equal(status, answer);
        Assert.Null(await backend.Host.Services.Files.FindAsync(other + "/x", default));
        // These are the names a refused path could have ended up as: {own}//x, for example, would
        // collapse to {own}/x.
        Assert.Empty(await backend.Host.Services.Files.FindAllAsync([own, "stats/arena", own + "/x", own + "/a\\b"],
            default));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AFileOverTheLimitOrUnderAnotherApplicationsIdIsRefused(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.FileBodyBytes = 1024);
        var (own, token) = await backend.Host.CreateSessionAsync();

        // One byte over the limit gives 413 and exactly the limit is accepted. Both use the same
        // name, so the stored length below also shows which of them was kept.
        var large = await backend.SendAsync(Put(backend, Raw + own + "/big", token, new byte[1025]));
        var fits = await backend.SendAsync(Put(backend, Raw + own + "/big", token, new byte[1024]));
        var otherApp = await backend.SendAsync(Put(backend, "/api/file-storage/raw/zarn-other/" + own + "/x", token,
            [1]));

        Assert.Equal((413, 200, 403), (large.Status, fits.Status, otherApp.Status));
        Assert.Equal(1024, (await backend.Host.Services.Files.FindAsync(own + "/big", default))!.Content.Length);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ABatchAnswersOnlyTheFilesThatExistInTheOrderAsked(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (own, token) = await backend.Host.CreateSessionAsync();
        // Placed through the host because a session may not write outside its own folder, while
        // any session may read it.
        await backend.Host.PutSharedFileAsync("stats/arena", "application/json", [5]);
        await backend.SendAsync(Put(backend, Raw + own + "/profile", token, [6]));

        // Five names give two files: the unknown one and the one with a dot segment are left out
        // without failing the batch, and the repeated one appears once, at its first place.
        var files = await BatchAsync(backend, "file-storage", token, own + "/profile", "ghost/profile", "stats/arena",
            "../stats/arena", own + "/profile");
        // 501 names are refused as a whole and not cut down to a limit.
        var tooMany = await backend.SendAsync(backend.Request(HttpMethod.Post, "/api/file-storage/batch", token,
            TestBackend.Map(("context", null), ("names", Enumerable.Range(0, 501).Select(i => "n" + i).ToArray()))));
        var anonymous = await backend.SendAsync(backend.Request(HttpMethod.Post, "/api/file-storage/batch", null,
            TestBackend.Map(("context", null), ("names", new[] { "stats/arena" }))));

        Assert.Equal([own + "/profile", "stats/arena"], files!.Keys);
        Assert.Equal([[6], [5]], files.Values);
        Assert.Equal((400, 401), (tooMany.Status, anonymous.Status));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AVolatileFileExpiresOnceTheClockPassesItsLifetimeAndTheFileStorageIsApart(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.VolatileSeconds = 60);
        var (own, token) = await backend.Host.CreateSessionAsync();
        string path = "/api/volatile-storage/raw/zarn-backend/" + own + "/presence";
        await backend.SendAsync(Put(backend, path, token, [1], "application/x-msgpack"));

        // At 59 of 60 seconds the file still answers. One second later it is gone, so the end of
        // the lifetime is exclusive and the read in between did not extend it.
        backend.Clock.Advance(TimeSpan.FromSeconds(59));
        var live = await Get(backend, path, token);
        // The same name in file-storage finds nothing, as the two services keep separate files.
        var notInFiles = await Get(backend, Raw + own + "/presence", token);
        backend.Clock.Advance(TimeSpan.FromSeconds(1));
        var expired = await Get(backend, path, token);
        var batch = await BatchAsync(backend, "volatile-storage", token, own + "/presence");

        Assert.Equal((200, 404, 404), (live.Status, notInFiles.Status, expired.Status));
        // An expired file is left out of a batch like a missing one, and the map is empty and not
        // null.
        Assert.Empty(batch!);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task FilesOutliveARestart(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (own, token) = await backend.Host.CreateSessionAsync();
        await backend.SendAsync(Put(backend, Raw + own + "/cinematic/x", token, [4, 2], "application/json"));

        await backend.RestartAsync();
        // The token from before the restart is used again, so the session has to survive as well
        // as the file and its type.
        var read = await Get(backend, Raw + own + "/cinematic/x", token);

        Assert.Equal((200, "application/json"), (read.Status, read.ContentType));
        Assert.Equal([4, 2], read.Body);
    }
}
