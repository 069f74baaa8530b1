/*
 * Writes saves with PUT and reads them with POST on the same route, then checks the content, the
 * owner's rights and the behaviour under concurrent calls. A read sends the same kind of map as a
 * write, with null content. Each test starts its own backend and makes its own sessions, so no
 * save carries over from one to another. ReadAsync and Decode do the reading for these tests.
 */
using MessagePack;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Functions;

public sealed class SaveFunctionTests
{
    // Reads run on kept connections with their commands prepared: each read after a write sees that write, also
    // when more reads run at once than connections are kept.
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task EveryReadAfterAWriteSeesItWhileManyRunAtOnce(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (profile, token) = await backend.Host.CreateSessionAsync();
        // The content is the round number as a single byte, so a stale read shows itself: in round
        // 2 it would hold 1.
        for (byte round = 1; round <= 3; round++)
        {
            var put = await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", token,
                TestBackend.Map(("appId", backend.AppId), ("content", new[] { round }))));
            Assert.Equal(200, put.Status);

            // WhenAll enumerates the lazy query and so starts all 48 reads, after the write of
            // this round has been answered.
            var reads = await Task.WhenAll(Enumerable.Range(0, 48).Select(_ => ReadAsync(backend, token, profile)));

            Assert.All(reads, read => Assert.Equal(new[] { round }, Decode(read.Body)["content"]));
        }
    }

    // Without a declared length the body arrives in pieces, past the first read's buffer; it is read whole.
    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ASaveSentWithoutADeclaredLengthIsReadWhole(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (profile, token) = await backend.Host.CreateSessionAsync();
        // The cast keeps the low eight bits, so index 37 gives 259 and is stored as 3. The
        // changing bytes let the final comparison notice a piece that is lost or out of place.
        byte[] content = [.. Enumerable.Range(0, 100_000).Select(i => (byte)(i * 7))];
        var put = backend.Request(HttpMethod.Put, "/prod-saves", token);
        // The request is built without a map and gets its streamed body here, in place of the
        // usual one.
        put.Content = TestBackend.Streamed(TestBackend.Map(("appId", backend.AppId), ("content", content)));

        var written = await backend.SendAsync(put);
        var read = await ReadAsync(backend, token, profile);

        Assert.Equal(200, written.Status);
        Assert.Equal(content, Decode(read.Body)["content"]);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AWriteAnswers200AndTheOwnerReadsItBack(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (profile, token) = await backend.Host.CreateSessionAsync();
        // 0xFF and 0xC0 cannot occur in valid UTF-8, and 0xC0 is also MessagePack's nil, so the
        // content survives only if it is handled as plain bytes throughout.
        byte[] content = [0, 1, 2, 0xFF, 0xC0];

        // This write names the caller's own profile; the writes above leave profileId out, and
        // both forms must be accepted.
        var put = await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", token,
            TestBackend.Map(("appId", backend.AppId), ("profileId", profile), ("content", content))));
        var read = await ReadAsync(backend, token, profile);

        Assert.Equal(200, put.Status);
        Assert.Equal(200, read.Status);
        Assert.Equal("application/x-msgpack", read.ContentType);
        var answer = Decode(read.Body);
        Assert.Equal([backend.AppId, profile], [answer["appId"], answer["profileId"]]);
        Assert.Equal(content, answer["content"]);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ASaveIsItsOwnersOnly(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (owner, ownerToken) = await backend.Host.CreateSessionAsync();
        var (_, otherToken) = await backend.Host.CreateSessionAsync();
        await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", ownerToken,
            TestBackend.Map(("appId", backend.AppId), ("content", new byte[] { 7 }))));

        var claimed = await ReadAsync(backend, otherToken, owner);
        // A null profile means the caller's own save. This player has written none, so the content
        // must be null, not the owner's byte.
        var own = await ReadAsync(backend, otherToken, null);
        var overwrite = await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", otherToken,
            TestBackend.Map(("appId", backend.AppId), ("profileId", owner), ("content", new byte[] { 9 }))));

        Assert.Equal(403, claimed.Status);
        Assert.Null(Decode(own.Body)["content"]);
        Assert.Equal(403, overwrite.Status);
        // The owner still reads 7, so the refused write of 9 changed nothing.
        Assert.Equal(new byte[] { 7 }, Decode((await ReadAsync(backend, ownerToken, owner)).Body)["content"]);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ABodyNamingAnotherApplicationIsRefused(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        // The session is valid, so the foreign appId is what brings the 403.
        var answer = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-saves", token,
            TestBackend.Map(("appId", "zarn-other"), ("profileId", null), ("content", null))));

        Assert.Equal(403, answer.Status);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ConcurrentWritesOfOneSaveAllSucceedAndOneOfThemStays(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (profile, token) = await backend.Host.CreateSessionAsync();

        // Each write carries its index as its only byte. The query is lazy and must be enumerated
        // just once, because a second pass would send the writes again.
        var writes = Enumerable.Range(0, 24).Select(i => backend.SendAsync(backend.Request(HttpMethod.Put,
            "/prod-saves", token, TestBackend.Map(("appId", backend.AppId), ("content", new[] { (byte)i })))));
        var answers = await Task.WhenAll(writes);

        Assert.All(answers, a => Assert.Equal(200, a.Status));
        var stored = (byte[])Decode((await ReadAsync(backend, token, profile)).Body)["content"]!;
        // Any index from 0 to 23 may win, as the order is open. Single throws unless exactly one
        // byte is stored, so joined or empty content fails.
        Assert.InRange(stored.Single(), 0, 23);
    }

    /// <summary>
    /// Null content is what makes the call a read. A null profile asks for the caller's own save.
    /// </summary>
    internal static Task<(int Status, byte[] Body, string? ContentType)> ReadAsync(
        TestBackend backend,
        string token,
        string? profile) =>
        backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-saves", token,
            TestBackend.Map(("appId", backend.AppId), ("profileId", profile), ("content", null))));

    /// <summary>
    /// The values are untyped: binary comes back as byte[], text as string and nil as null, so
    /// callers cast or compare them as such.
    /// </summary>
    internal static Dictionary<string, object?> Decode(byte[] body) =>
        MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body);
}
