using MessagePack;
using Zarn.Backend.Hosting;
using Zarn.Backend.Legacy;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Legacy;

/// <summary>
/// The legacy login, profile, upload, index and ping routes: only seeded profiles log in, with the salted
/// credential, and every write is the caller's own.
/// </summary>
public sealed class LegacyAccountRoutesTests
{
    private const string Salt = "TestSalt011";
    private const string Id = "0b4e7c1a-2d3f-4a5b-8c6d-7e8f9a0b1c2d";
    private const string Other = "5f6e7d8c-9b0a-4c1d-8e2f-3a4b5c6d7e8f";
    private static readonly string LegacyAppId = new BackendServerSettings().LegacyAppId;

    private static Task<TestBackend> StartAsync(StoreKind kind = StoreKind.Sqlite,
        Action<BackendServerSettings>? adjust = null) =>
        TestBackend.StartAsync(kind, s =>
        {
            s.LegacyLoginSalt = Salt;
            adjust?.Invoke(s);
        });

    private static byte[] AutoLogin(params (string Domain, string Identifier, string Auth)[] credentials) =>
        MessagePackSerializer.Serialize(new object?[]
        {
            LegacyGuid.Of(LegacyAppId), "1.0", null,
            credentials.Select(c => new object?[] { c.Domain, c.Identifier, c.Auth, null }).ToArray(),
        });

    private static HttpRequestMessage Legacy(HttpMethod method, string path, byte[]? body = null, string? token = null)
    {
        var request = new HttpRequestMessage(method, "/legacy/api" + path);
        request.Headers.TryAddWithoutValidation("X-QR-AppId", LegacyAppId);
        request.Headers.TryAddWithoutValidation("Accept", "application/x-msgpack");
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", token);
        if (body != null)
        {
            request.Content = new ByteArrayContent(body);
            request.Content.Headers.ContentType = new("application/x-msgpack");
        }
        return request;
    }

    private static async Task<string> LogInAsync(TestBackend backend, string id, bool seed = true)
    {
        if (seed) await backend.Host.SeedLegacyProfileAsync(id);
        var answer = await backend.SendAsync(Legacy(HttpMethod.Post, "/user/session/auto",
            AutoLogin(("profile", id, LegacyAccountRoutes.Credential(id, Salt)))));
        Assert.Equal(200, answer.Status);
        var data = (object?[])((object?[])MessagePackSerializer.Deserialize<object>(answer.Body)!)[3]!;
        return (string)data[1]!;
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ASeededProfileLogsInForADayAndItsTokenOpensItsRoutes(StoreKind kind)
    {
        await using var backend = await StartAsync(kind);
        await backend.Host.SeedLegacyProfileAsync(Id);

        var answer = await backend.SendAsync(Legacy(HttpMethod.Post, "/user/session/auto",
            AutoLogin(("profile", Id, LegacyAccountRoutes.Credential(Id, Salt)))));

        Assert.Equal(200, answer.Status);
        var envelope = (object?[])MessagePackSerializer.Deserialize<object>(answer.Body)!;
        var data = (object?[])envelope[3]!;
        Assert.Equal(LegacyGuid.Of(Id), ((object?[])data[0]!).Select(Convert.ToInt64));
        Assert.Equal(43, ((string)data[1]!).Length);
        Assert.Equal(TestBackend.Start.AddHours(24).ToUnixTimeMilliseconds(), Convert.ToInt64(data[2]));
        var poll = await backend.SendAsync(Legacy(HttpMethod.Get, "/notifications/read", token: (string)data[1]!));
        Assert.Equal(200, poll.Status);
    }

    public static TheoryData<string, string?, int> RefusedLogins => new()
    {
        { "a profile never seeded", "unknown", 401 },
        { "a wrong credential", "wrong", 401 },
        { "the credential in upper case", "upper", 401 },
        { "another domain", "domain", 401 },
        { "two credentials", "two", 400 },
        { "no credential", "none", 400 },
        { "no salt set on the stand-in", "nosalt", 401 },
    };

    [Theory]
    [MemberData(nameof(RefusedLogins))]
    public async Task ALoginIsRefusedUnlessItsOneCredentialNamesASeededProfileWithItsHash(string row, string? kind,
        int status)
    {
        await using var backend = await StartAsync(adjust: s => s.LegacyLoginSalt = kind == "nosalt" ? "" : Salt);
        await backend.Host.SeedLegacyProfileAsync(Id);
        string good = LegacyAccountRoutes.Credential(Id, Salt);
        var credential = ("profile", Id, good);
        (string, string, string)[] body = kind switch
        {
            "unknown" => [("profile", Other, LegacyAccountRoutes.Credential(Other, Salt))],
            "wrong" => [("profile", Id, LegacyAccountRoutes.Credential(Id, "OtherSalt11"))],
            "upper" => [("profile", Id, good.ToUpperInvariant())],
            "domain" => [("device", Id, good)],
            "two" => [credential, credential],
            "none" => [],
            _ => [credential],
        };

        var answer = await backend.SendAsync(Legacy(HttpMethod.Post, "/user/session/auto", AutoLogin(body)));

        Assert.True(status == answer.Status, row + ": " + answer.Status);
    }

    [Fact]
    public async Task RegistrationIsClosedAndAProfileUpdateIsTheCallersOwnOnly()
    {
        await using var backend = await StartAsync();
        string token = await LogInAsync(backend, Id);
        byte[] profile = MessagePackSerializer.Serialize(new object?[16]);

        var register = await backend.SendAsync(Legacy(HttpMethod.Post, "/user", profile));
        var own = await backend.SendAsync(Legacy(HttpMethod.Put, "/user/" + Id, profile, token));
        var other = await backend.SendAsync(Legacy(HttpMethod.Put, "/user/" + Other, profile, token));

        Assert.Equal((403, 200, 403), (register.Status, own.Status, other.Status));
        Assert.Contains("registration closed", System.Text.Encoding.UTF8.GetString(register.Body));
        Assert.False(await backend.Host.Services.LegacySessions.IsKnownAsync(Other, CancellationToken.None));
    }

    public static TheoryData<string, string, string?, int> Uploads => new()
    {
        { "the caller's own entity", Id + "-save-device-d1", null, 200 },
        { "another player's entity", Other + "-save-device-d1", null, 403 },
        { "the caller's id in upper case", Id.ToUpperInvariant() + "-save-device-d1", null, 403 },
        { "a name that only holds the id", "x" + Id, null, 403 },
        { "another application", Id + "-save-device-d1", "app", 403 },
        { "a body over the limit", Id + "-save-device-d1", "big", 413 },
        { "no token", Id + "-save-device-d1", "anonymous", 401 },
    };

    [Theory]
    [MemberData(nameof(Uploads))]
    public async Task AnUploadIsStoredUnderItsOwnerOnlyWhenItIsTheCallersWithinItsBounds(string row, string entity,
        string? kind, int status)
    {
        await using var backend = await StartAsync(adjust: s => s.LegacyEntityBytes = 16);
        string token = await LogInAsync(backend, Id);
        string appId = kind == "app" ? Guid.NewGuid().ToString() : LegacyAppId;
        byte[] body = kind == "big" ? new byte[17] : [1, 2, 3];

        var answer = await backend.SendAsync(Legacy(HttpMethod.Put,
            "/file-storage/raw/" + appId + "/" + Uri.EscapeDataString(entity), body,
            kind == "anonymous" ? null : token));

        Assert.True(status == answer.Status, row + ": " + answer.Status);
        var stored = backend.Host.LegacyEntitiesOf(Id);
        Assert.Equal(status == 200 ? [entity] : [], stored.Keys);
    }

    [Theory]
    [InlineData("own", 200)]
    [InlineData("another's name", 403)]
    [InlineData("another's tag", 403)]
    public async Task AnIndexEntryNamesAndTagsTheCallerOnly(string row, int status)
    {
        await using var backend = await StartAsync();
        string token = await LogInAsync(backend, Id);
        string name = (row == "another's name" ? Other : Id) + "-save-device-d1";
        string tag = "save-" + (row == "another's tag" ? Other : Id);

        var answer = await backend.SendAsync(Legacy(HttpMethod.Post, "/index",
            MessagePackSerializer.Serialize(new object?[] { "file", name, new[] { tag } }), token));

        Assert.True(status == answer.Status, row + ": " + answer.Status);
        if (status == 200)
        {
            var envelope = (object?[])MessagePackSerializer.Deserialize<object>(answer.Body)!;
            Assert.Equal(["file", name], ((object?[])envelope[3]!)[..2]);
        }
    }

    [Fact]
    public async Task APingTakesTheCallersOwnNameOnlyAndAQueryAnswersItsTime()
    {
        await using var backend = await StartAsync();
        string token = await LogInAsync(backend, Id);
        string own = LegacyAppId + ":" + Id;

        var other = await backend.SendAsync(Legacy(HttpMethod.Post, "/presence/ping",
            MessagePackSerializer.Serialize(new object?[] { new[] { LegacyAppId + ":" + Other } }), token));
        var ping = await backend.SendAsync(Legacy(HttpMethod.Post, "/presence/ping",
            MessagePackSerializer.Serialize(new object?[] { new[] { own } }), token));

        Assert.Equal((403, 200), (other.Status, ping.Status));
        Assert.Equal(TestBackend.Start.ToUnixTimeMilliseconds(), backend.Host.Services.LegacyStorage.LastPing(own));
        Assert.Null(backend.Host.Services.LegacyStorage.LastPing(LegacyAppId + ":" + Other));

        var query = await backend.SendAsync(Legacy(HttpMethod.Post, "/presence/query",
            MessagePackSerializer.Serialize(new object?[] { new[] { LegacyAppId + ":" + Other, own } })));
        Assert.Equal(200, query.Status);
        var pack = (object?[])((object?[])MessagePackSerializer.Deserialize<object>(query.Body)!)[3]!;
        var entry = (object?[])Assert.Single((object?[])pack[1]!)!;
        Assert.Equal((own, TestBackend.Start.ToUnixTimeMilliseconds()), ((string)entry[0]!, Convert.ToInt64(entry[1])));
    }

    [Fact]
    public async Task TheSeedFileMakesItsProfilesKnownAndABadLineStopsTheStart()
    {
        string file = Path.GetTempFileName();
        try
        {
            await File.WriteAllLinesAsync(file, ["# known players", "", Id.ToUpperInvariant()]);
            await using (var backend = await StartAsync(adjust: s => s.LegacyProfilesFile = file))
            {
                Assert.NotEmpty(await LogInAsync(backend, Id, seed: false));
            }
            await File.WriteAllLinesAsync(file, [Id, "not-an-id"]);

            var refused = await Assert.ThrowsAsync<BackendStartException>(
                () => StartAsync(adjust: s => s.LegacyProfilesFile = file));

            Assert.Contains("line 2", refused.Message);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
