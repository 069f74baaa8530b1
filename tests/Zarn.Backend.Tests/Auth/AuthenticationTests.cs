/*
 * Sends real requests to a test backend and checks which ones its session rules let through, on
 * both store kinds. A row names a Send case, Build turns that case into a request, and the test
 * compares the status and, where the row gives one, the refusal text. CreateSessionAsync supplies
 * a profile id with its token, and a second session supplies the profile of somebody else. Expiry
 * is reached by advancing the backend's clock, so nothing waits in real time.
 */
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Auth;

public sealed class AuthenticationTests
{
    /// <summary>How a row sends its request: which route, which credentials, which claims.</summary>
    public enum Send
    {
        NoAppId,
        WrongAppId,
        BearerScheme,
        SchemeOnly,
        LowerCaseScheme,
        UnknownToken,
        ExpiredToken,
        HeaderProfileOfAnother,
        HeaderProfileOfCaller,
        BodyProfileOfAnother,
        TimeWithoutToken,
        TimeWithToken,
        SavesWithoutToken,
        UnknownRouteWithToken,
        UnknownRouteWithoutToken,
    }

    /// <summary>
    /// 401 means that no valid session was shown, 403 that the application or the claimed profile
    /// is not the caller's. An unknown route gives 404 with a token but 401 without one, so a
    /// caller without a session does not learn whether a route exists. A null text means that the
    /// body is not compared.
    /// </summary>
    public static IEnumerable<object?[]> Rows =>
    [
        [Send.NoAppId, 403, "X-QR-AppId: not this application"],
        [Send.WrongAppId, 403, "X-QR-AppId: not this application"],
        [Send.BearerScheme, 401, "Authorization: not \"qrb <token>\""],
        [Send.SchemeOnly, 401, "Authorization: not \"qrb <token>\""],
        [Send.LowerCaseScheme, 401, "Authorization: not \"qrb <token>\""],
        [Send.UnknownToken, 401, "session: unknown or expired"],
        [Send.ExpiredToken, 401, "session: unknown or expired"],
        [Send.HeaderProfileOfAnother, 403, "X-QR-ProfileId: not the caller"],
        [Send.HeaderProfileOfCaller, 200, null],
        [Send.BodyProfileOfAnother, 403, "profileId: not the caller"],
        [Send.TimeWithoutToken, 200, null],
        [Send.TimeWithToken, 200, null],
        [Send.SavesWithoutToken, 401, "session: required"],
        [Send.UnknownRouteWithToken, 404, null],
        [Send.UnknownRouteWithoutToken, 401, "session: required"],
    ];

    /// <summary>
    /// The attributes take the rows by name and supply the store kind as the first argument, so
    /// every row runs on both stores.
    /// </summary>
    [Theory]
    [OnSqlite(nameof(Rows))]
    [OnPostgres(nameof(Rows))]
    public async Task EachRequestIsHeldToItsSession(StoreKind kind, Send send, int status, string? rule)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (caller, token) = await backend.Host.CreateSessionAsync();
        var (other, _) = await backend.Host.CreateSessionAsync();
        // The clock moves after the session is made, which takes a valid token one millisecond
        // past its 30 days.
        if (send == Send.ExpiredToken) backend.Clock.Advance(TimeSpan.FromDays(30) + TimeSpan.FromMilliseconds(1));

        var answer = await backend.SendAsync(Build(backend, send, caller, token, other));

        Assert.Equal(status, answer.Status);
        if (rule != null) Assert.Equal(rule, System.Text.Encoding.UTF8.GetString(answer.Body));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ATokenLivesUntilItsExpiry(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();
        // One millisecond short of 30 days is still inside the lifetime. Together with the rows
        // that advance exactly 30 days and get 401, this fixes the boundary: the moment of expiry
        // already counts as expired.
        backend.Clock.Advance(TimeSpan.FromDays(30) - TimeSpan.FromMilliseconds(1));

        var answer = await backend.SendAsync(SavesRead(backend, token, null));

        Assert.Equal(200, answer.Status);
    }

    public enum Later
    {
        Again,
        PastItsExpiry,
        HeaderProfileOfAnother,
    }

    public static IEnumerable<object?[]> LaterRows =>
    [
        [Later.Again, 200],
        [Later.PastItsExpiry, 401],
        [Later.HeaderProfileOfAnother, 403],
    ];

    // A session used once is known to the host without its table: it must still expire on the clock and still
    // be held to the caller's profile.
    [Theory]
    [OnSqlite(nameof(LaterRows))]
    [OnPostgres(nameof(LaterRows))]
    public async Task ASessionAlreadyUsedIsCheckedAsAFreshOne(StoreKind kind, Later later, int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();
        var (other, _) = await backend.Host.CreateSessionAsync();
        // This first use is what makes the host know the session, so it must succeed before the
        // clock or the headers change.
        Assert.Equal(200, (await backend.SendAsync(SavesRead(backend, token, null))).Status);

        // A new message is needed because HttpClient refuses to send the same request object
        // twice.
        var request = SavesRead(backend, token, null);
        if (later == Later.PastItsExpiry) backend.Clock.Advance(TimeSpan.FromDays(30));
        if (later == Later.HeaderProfileOfAnother) request.Headers.TryAddWithoutValidation("X-QR-ProfileId", other);
        var answer = await backend.SendAsync(request);

        Assert.Equal(status, answer.Status);
    }

    /// <summary>
    /// Turns a case into a request that differs from an accepted one in a single respect, so the
    /// status can be put down to that difference. ExpiredToken has no case of its own: it falls to
    /// the default, an ordinary request, because the clock alone makes it stale.
    /// </summary>
    private static HttpRequestMessage Build(TestBackend backend, Send send, string caller, string token, string other)
    {
        switch (send)
        {
            case Send.NoAppId:
                var bare = SavesRead(backend, token, null);
                bare.Headers.Remove("X-QR-AppId");
                return bare;
            case Send.WrongAppId:
                var wrong = SavesRead(backend, token, null);
                // The header is removed first because adding to an existing one would append a
                // second value and not replace it.
                wrong.Headers.Remove("X-QR-AppId");
                wrong.Headers.TryAddWithoutValidation("X-QR-AppId", "zarn-other");
                return wrong;
            case Send.BearerScheme:
                // The token itself is valid here, so the refusal comes from the scheme alone.
                return WithAuthorization(backend, "Bearer " + token);
            case Send.SchemeOnly:
                return WithAuthorization(backend, "qrb ");
            case Send.LowerCaseScheme:
                // The scheme is sent in upper case with a valid token: the comparison is
                // case-sensitive.
                return WithAuthorization(backend, "QRB " + token);
            case Send.UnknownToken:
                // A newly made token that was not stored for any session.
                return SavesRead(backend, Zarn.Backend.Auth.Tokens.NewToken(), null);
            case Send.HeaderProfileOfAnother:
            case Send.HeaderProfileOfCaller:
                var claimed = SavesRead(backend, token, null);
                claimed.Headers.TryAddWithoutValidation("X-QR-ProfileId",
                    send == Send.HeaderProfileOfAnother ? other : caller);
                return claimed;
            case Send.BodyProfileOfAnother:
                // The claim travels in the body's profileId here and not in the header, and it is
                // held to the caller as well.
                return SavesRead(backend, token, other);
            case Send.TimeWithoutToken:
                return backend.Request(HttpMethod.Get, "/prod-time");
            case Send.TimeWithToken:
                return backend.Request(HttpMethod.Get, "/prod-time", token);
            case Send.SavesWithoutToken:
                return SavesRead(backend, null, null);
            case Send.UnknownRouteWithToken:
                return backend.Request(HttpMethod.Get, "/api/nothing/here", token);
            case Send.UnknownRouteWithoutToken:
                return backend.Request(HttpMethod.Get, "/api/nothing/here");
            default:
                return SavesRead(backend, token, null);
        }
    }

    /// <summary>
    /// A null profileId makes no claim about the caller, so the request passes for any live
    /// session. A null token leaves the request without a session.
    /// </summary>
    private static HttpRequestMessage SavesRead(TestBackend backend, string? token, string? profileId) =>
        backend.Request(HttpMethod.Post, "/prod-saves", token,
            TestBackend.Map(("appId", backend.AppId), ("profileId", profileId), ("content", null)));

    /// <summary>
    /// Starting from a request without a token makes the given text the one Authorization value.
    /// Adding it without validation sends it as written, even when nothing follows the scheme.
    /// </summary>
    private static HttpRequestMessage WithAuthorization(TestBackend backend, string authorization)
    {
        var request = SavesRead(backend, null, null);
        request.Headers.TryAddWithoutValidation("Authorization", authorization);
        return request;
    }
}
