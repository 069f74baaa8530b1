using MessagePack;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Keyring;

public sealed class KeyringRoutesTests
{
    private static byte[] Entry(string? owner, string? key = "account", string? value = "pid-1") =>
        TestBackend.Map(("network", "social"), ("owner", owner), ("key", key), ("value", value));

    private static async Task<List<object?>> QueryAsync(TestBackend backend, string token, string owner)
    {
        var answer = await backend.SendAsync(backend.Request(HttpMethod.Post, "/api/keyring/query", token,
            MessagePackSerializer.Serialize(new Dictionary<string, object?>
            {
                ["entry"] = new Dictionary<string, object?>
                {
                    ["network"] = "social", ["owner"] = owner, ["key"] = "account", ["value"] = null,
                },
                ["auth"] = new Dictionary<string, object?> { ["mode"] = "social", ["token"] = "outside-token" },
            })));
        Assert.Equal(200, answer.Status);
        var data = (Dictionary<object, object?>)MessagePackSerializer.Deserialize<Dictionary<string, object?>>(
            answer.Body)["data"]!;
        return ((object?[])data["keys"]!).ToList();
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AnEntryIsAnsweredOnlyToTheProfileThatWroteItAndTheTokenIsNotKept(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, writer) = await backend.Host.CreateSessionAsync();
        var (_, other) = await backend.Host.CreateSessionAsync();

        var put = await backend.SendAsync(backend.Request(HttpMethod.Put, "/api/keyring", writer, Entry("fb-7")));
        var own = await QueryAsync(backend, writer, "fb-7");
        var foreign = await QueryAsync(backend, other, "fb-7");

        Assert.Equal(200, put.Status);
        var found = (Dictionary<object, object?>)Assert.Single(own)!;
        Assert.Equal(("fb-7", "pid-1"), (found["owner"], found["value"]));
        Assert.Empty(foreign);
        object? kept = await backend.Host.Services.Store.ScalarAsync(
            "SELECT COUNT(*) FROM keyring WHERE value = @token OR owner = @token OR entry_key = @token", default,
            ("@token", "outside-token"));
        Assert.Equal(0L, Convert.ToInt64(kept, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task AnEntryWithoutOwnerOrKeyOrWithoutASessionIsRefused(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        var noOwner = await backend.SendAsync(backend.Request(HttpMethod.Put, "/api/keyring", token, Entry(null)));
        var noKey = await backend.SendAsync(backend.Request(HttpMethod.Put, "/api/keyring", token, Entry("fb", null)));
        var anonymous = await backend.SendAsync(backend.Request(HttpMethod.Put, "/api/keyring", null, Entry("fb")));

        Assert.Equal((400, 400, 401), (noOwner.Status, noKey.Status, anonymous.Status));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ARewriteReplacesTheValueAndOutlivesARestart(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();
        await backend.SendAsync(backend.Request(HttpMethod.Put, "/api/keyring", token, Entry("fb-7", value: "old")));
        await backend.SendAsync(backend.Request(HttpMethod.Put, "/api/keyring", token, Entry("fb-7", value: "new")));

        await backend.RestartAsync();

        var found = (Dictionary<object, object?>)Assert.Single(await QueryAsync(backend, token, "fb-7"))!;
        Assert.Equal("new", found["value"]);
    }
}
