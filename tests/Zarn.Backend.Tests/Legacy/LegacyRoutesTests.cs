using MessagePack;
using Zarn.Backend.Hosting;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Legacy;

/// <summary>The legacy routes under "/legacy": their own application id, bare tokens, and the configuration.</summary>
public sealed class LegacyRoutesTests
{
    private static readonly string LegacyAppId = new BackendServerSettings().LegacyAppId;
    private static readonly string ConfigPath = "/legacy/api/service-config/v1/" + LegacyAppId;

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheConfigurationAnswersTheSettingsInTheEnvelope(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind, s => s.LegacyServices =
            [new LegacyServiceSetting { Name = "timeline", Version = "1", BaseUrl = "http://127.0.0.1:1/t" }]);

        var answer = await backend.SendAsync(Get(ConfigPath, LegacyAppId));

        Assert.Equal((200, "application/x-msgpack"), (answer.Status, answer.ContentType));
        var envelope = (object?[])MessagePackSerializer.Deserialize<object>(answer.Body)!;
        Assert.Equal(4, envelope.Length);
        Assert.Equal(true, envelope[0]);
        var data = (object?[])envelope[3]!;
        Assert.Equal(LegacyAppId, data[0]);
        var service = (object?[])Assert.Single((object?[])data[1]!)!;
        Assert.Equal(["timeline", "1", "http://127.0.0.1:1/t", true], service);
        Assert.Equal((180_000L, 60_000L), (Convert.ToInt64(data[2]), Convert.ToInt64(data[3])));
    }

    public static TheoryData<string, string?, int> Refusals => new()
    {
        { "no application id", null, 403 },
        { "the current API's application id", "zarn-backend", 403 },
        { "the right header, another path id", "path", 403 },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task AnotherApplicationIsRefused(string row, string? appId, int status)
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        string path = appId == "path" ? "/legacy/api/service-config/v1/" + Guid.NewGuid() : ConfigPath;

        var answer = await backend.SendAsync(Get(path, appId == "path" ? LegacyAppId : appId));

        Assert.True(status == answer.Status, row);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ATokenIsTheBareLegacyTokenAndMustBeLive(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await backend.Host.CreateLegacySessionAsync("legacy-profile-1");
        var (_, apiToken) = await backend.Host.CreateSessionAsync();

        var bare = await backend.SendAsync(Get(ConfigPath, LegacyAppId, token));
        var schemed = await backend.SendAsync(Get(ConfigPath, LegacyAppId, "qrb " + token));
        var unknown = await backend.SendAsync(Get(ConfigPath, LegacyAppId, "not-a-token"));
        var current = await backend.SendAsync(Get(ConfigPath, LegacyAppId, apiToken));

        Assert.Equal((200, 401, 401, 401), (bare.Status, schemed.Status, unknown.Status, current.Status));
    }

    [Fact]
    public async Task ALegacyTokenOpensNothingOfTheCurrentApi()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite);
        string token = await backend.Host.CreateLegacySessionAsync("legacy-profile-1");
        using var request = new HttpRequestMessage(HttpMethod.Get, "/api/events/active");
        request.Headers.TryAddWithoutValidation("X-QR-AppId", backend.AppId);
        request.Headers.TryAddWithoutValidation("Authorization", "qrb " + token);

        var answer = await backend.SendAsync(request);

        Assert.Equal(401, answer.Status);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task NotificationsAreAnsweredToTheirAddresseeOnceEachOldestFirst(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string profile = Guid.NewGuid().ToString();
        string token = await backend.Host.CreateLegacySessionAsync(profile);
        string other = await backend.Host.CreateLegacySessionAsync(Guid.NewGuid().ToString());
        backend.Host.QueueLegacyNotification(profile, new(1, 2, "o", null, "first", 10));
        backend.Host.QueueLegacyNotification(profile, new(2, 2, "o", null, "second", 20));
        const string path = "/legacy/api/notifications/read";

        var none = await backend.SendAsync(Get(path, LegacyAppId));
        var others = await backend.SendAsync(Get(path, LegacyAppId, other));
        var first = await backend.SendAsync(Get(path, LegacyAppId, token));
        var again = await backend.SendAsync(Get(path, LegacyAppId, token));

        Assert.Equal(401, none.Status);
        Assert.Empty(Notifications(others.Body));
        Assert.Equal(["first", "second"], Notifications(first.Body).Select(n => n[6]));
        Assert.Empty(Notifications(again.Body));
    }

    [Fact]
    public async Task AHookedPayloadIsHeldToTheCoresLimits()
    {
        await using var backend = await TestBackend.StartAsync(StoreKind.Sqlite, s => s.MailPayloadBytes = 4);

        Assert.Throws<ArgumentException>(() => backend.Host.AddLegacyTimelineEvent(new("e", "c", "o", 0, 0, null,
            new byte[5])));
        Assert.Throws<ArgumentException>(() => backend.Host.QueueLegacyNotification("p", new(1, 0, null,
            new byte[5], null, 0)));
        backend.Host.AddLegacyTimelineEvent(new("e", "c", "o", 0, 0, null, new byte[4]));
    }

    private static List<object?[]> Notifications(byte[] body)
    {
        var envelope = (object?[])MessagePackSerializer.Deserialize<object>(body)!;
        var pack = (object?[])envelope[3]!;
        return [.. ((object?[])pack[0]!).Cast<object?[]>()];
    }

    private static HttpRequestMessage Get(string path, string? appId, string? token = null)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, path);
        if (appId != null) request.Headers.TryAddWithoutValidation("X-QR-AppId", appId);
        if (token != null) request.Headers.TryAddWithoutValidation("Authorization", token);
        request.Headers.TryAddWithoutValidation("Accept", "application/x-msgpack");
        return request;
    }
}
