/*
 * Registers devices, logs them in and checks both the answers and the rows left in the database.
 * Registration gives a profile id with a lasting account token; a login trades that pair for an
 * api token, which opens a session for 30 days. RegisterAsync, LoginAsync and SessionAsync are
 * these steps as helpers, internal so that other tests in the assembly can get a session the way a
 * device does. ScalarAsync looks past the routes into the tables.
 */
using System.Text;
using MessagePack;
using Zarn.Backend.Auth;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Functions;

/// <summary>Registration and login: what a device gets, what is kept of it, and which logins never succeed.</summary>
public sealed class AuthFunctionsTests
{
    /// <summary>
    /// Needs no session and sends nothing about the device; both values come from the server.
    /// </summary>
    internal static async Task<(string Profile, string AccountToken)> RegisterAsync(TestBackend backend)
    {
        var answer = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-auth-register"));
        Assert.Equal(200, answer.Status);
        var data = Data(answer.Body);
        return ((string)data["profileId"], (string)data["accountToken"]);
    }

    /// <summary>
    /// Either value may be null and is then sent as null, which lets the refusal cases leave one
    /// out. The status is not checked here, unlike in the other helpers.
    /// </summary>
    internal static Task<(int Status, byte[] Body, string? ContentType)> LoginAsync(TestBackend backend,
        string? profile, string? accountToken) =>
        backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-auth-login", body:
            TestBackend.Map(("profileId", profile), ("accountToken", accountToken))));

    /// <summary>
    /// Runs the whole path of a device, registration and then login, and returns the api token that
    /// requests are signed in with.
    /// </summary>
    internal static async Task<string> SessionAsync(TestBackend backend)
    {
        var (profile, accountToken) = await RegisterAsync(backend);
        var login = await LoginAsync(backend, profile, accountToken);
        Assert.Equal(200, login.Status);
        return (string)Data(login.Body)["apiToken"];
    }

    /// <summary>
    /// Unwraps the data map of an answer. It also checks that the envelope holds status and data,
    /// in that order and with nothing else, so a changed envelope fails every test that goes
    /// through here.
    /// </summary>
    internal static Dictionary<object, object> Data(byte[] envelope)
    {
        var map = MessagePackSerializer.Deserialize<Dictionary<object, object>>(envelope);
        Assert.Equal(["status", "data"], map.Keys.Cast<string>());
        return (Dictionary<object, object>)map["data"];
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ARegisteredDeviceLogsInAndItsTokenOpensASession(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (profile, accountToken) = await RegisterAsync(backend);

        var login = await LoginAsync(backend, profile, accountToken);
        var info = Data(login.Body);
        // Using the token on another route shows that it opens a session, beyond merely being
        // returned.
        var push = await backend.SendAsync(EventsFunctionTests.Push(backend, (string)info["apiToken"], "{}"));

        Assert.Equal((200, "application/x-msgpack"), (login.Status, login.ContentType));
        Assert.Equal(["profileId", "apiToken", "expirationTime"], info.Keys.Cast<string>());
        Assert.Equal(profile, info["profileId"]);
        // The clock has not moved, so the expiry is the start time plus 30 days, in Unix
        // milliseconds. Convert is used because an untyped MessagePack integer may decode to
        // different integer types.
        Assert.Equal(TestBackend.Start.AddDays(30).ToUnixTimeMilliseconds(), Convert.ToInt64(info["expirationTime"]));
        Assert.Equal(200, push.Status);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task EachRegistrationIsANewProfileAndOnlyTheTokensHashesAreStored(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var first = await RegisterAsync(backend);
        var second = await RegisterAsync(backend);
        var login = Data((await LoginAsync(backend, first.Profile, first.AccountToken)).Body);

        Assert.NotEqual(first.Profile, second.Profile);
        Assert.NotEqual(first.AccountToken, second.AccountToken);
        Assert.NotNull(await backend.Host.Services.Profiles.FindAsync(first.Profile, default));
        string stored = await ScalarAsync(backend, "SELECT account_token_hash FROM profiles WHERE id = @v",
            first.Profile);
        Assert.Equal(Tokens.Hash(first.AccountToken), stored);
        // Looking the token up by its hash finds one row, and by its plain text none, so the
        // database does not hold the token that the client uses.
        Assert.Equal(1L, Convert.ToInt64(await ScalarAsync(backend,
            "SELECT COUNT(*) FROM api_tokens WHERE token_hash = @v", Tokens.Hash((string)login["apiToken"]))));
        Assert.Equal(0L, Convert.ToInt64(await ScalarAsync(backend,
            "SELECT COUNT(*) FROM api_tokens WHERE token_hash = @v", (string)login["apiToken"])));
    }

    public enum Attempt
    {
        WrongAccountToken,
        OtherProfilesId,
        UnknownProfile,
        ProfileWithoutToken,
        NoToken,
        NoProfile,
    }

    public static IEnumerable<object?[]> Refusals =>
    [
        [Attempt.WrongAccountToken],
        // This device's own token, with the id of a profile it does not own.
        [Attempt.OtherProfilesId],
        [Attempt.UnknownProfile],
        [Attempt.ProfileWithoutToken],
        [Attempt.NoToken],
        [Attempt.NoProfile],
    ];

    [Theory]
    [OnSqlite(nameof(Refusals))]
    [OnPostgres(nameof(Refusals))]
    public async Task ALoginThatDoesNotProveTheProfileGets401AndNoSession(StoreKind kind, Attempt attempt)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var own = await RegisterAsync(backend);
        var other = await RegisterAsync(backend);
        // A session made directly by the host has a profile but no account token, so no login can
        // prove it. It also adds a session row, so it must come before the count below.
        var (madeByHand, _) = await backend.Host.CreateSessionAsync();
        (string? profile, string? token) = attempt switch
        {
            Attempt.WrongAccountToken => (own.Profile, other.AccountToken),
            Attempt.OtherProfilesId => (other.Profile, own.AccountToken),
            Attempt.UnknownProfile => ("nobody", own.AccountToken),
            Attempt.ProfileWithoutToken => (madeByHand, own.AccountToken),
            Attempt.NoToken => (own.Profile, null),
            _ => (null, own.AccountToken),
        };
        long sessions = Convert.ToInt64(await ScalarAsync(backend, "SELECT COUNT(*) FROM api_tokens WHERE 1 = @v", 1L));

        var login = await LoginAsync(backend, profile, token);

        // One status and one text for every kind of failure, so the answer does not tell an
        // unknown profile from a wrong token.
        Assert.Equal((401, "auth-login: unknown profile or wrong token"),
            (login.Status, Encoding.UTF8.GetString(login.Body)));
        // An unchanged count shows that the refused login left no session behind.
        Assert.Equal(sessions, Convert.ToInt64(await ScalarAsync(backend,
            "SELECT COUNT(*) FROM api_tokens WHERE 1 = @v", 1L)));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ASessionFromALoginEndsAtItsExpiry(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string token = await SessionAsync(backend);
        // Exactly 30 days is already too late: a session from a login ends at the same boundary as
        // one made by the host.
        backend.Clock.Advance(TimeSpan.FromDays(30));

        var push = await backend.SendAsync(EventsFunctionTests.Push(backend, token, "{}"));

        Assert.Equal((401, "session: unknown or expired"), (push.Status, Encoding.UTF8.GetString(push.Body)));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task UuidAnswersANewIdInJsonWithoutASession(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);

        var first = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-uuid"));
        var second = await backend.SendAsync(backend.Request(HttpMethod.Get, "/prod-uuid"));

        // This route answers plain JSON, while the login above answers MessagePack in an envelope,
        // so Data cannot read it.
        Assert.Equal((200, "application/json"), (first.Status, first.ContentType));
        string a = Uuid(first.Body);
        string b = Uuid(second.Body);
        Assert.True(Guid.TryParse(a, out _));
        Assert.NotEqual(a, b);
    }

    private static string Uuid(byte[] body) =>
        System.Text.Json.JsonDocument.Parse(body).RootElement.GetProperty("generatedUuid").GetString()!;

    private static async Task<string> ScalarAsync(TestBackend backend, string sql, object value) =>
        Convert.ToString(await backend.Host.Services.Store.ScalarAsync(sql, default, ("@v", value)),
            System.Globalization.CultureInfo.InvariantCulture)!;
}
