/*
 * Checks the host's own identity, the form of generated profile ids and the per-profile push log.
 * The identity is read before a restart and looked up after it, then tried at login and at session
 * issue, both of which must refuse it. The push test sends through the HTTP endpoint as two
 * players and reads back through the host, using the test clock to fix the times.
 */
using System.Text.RegularExpressions;
using Zarn.Backend.Tests.Functions;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Social;

/// <summary>
/// The profile the stand-in writes as, which no session ever holds; the form of the ids it gives players; and the
/// push log the host reads per profile.
/// </summary>
public sealed partial class SystemIdentityTests
{
    /// <summary>
    /// Five groups of lower-case hex digits, 8-4-4-4-12; upper-case letters or missing hyphens do
    /// not match.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex ProfileIdForm();

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheSystemIdentityIsRegisteredOnceAndNeverGetsASession(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        string system = backend.Host.SystemIdentity;
        // The id was taken before this restart, so finding its profile afterwards shows that the
        // identity is stored and not only held in memory.
        await backend.RestartAsync();

        var profile = await backend.Host.Services.Profiles.FindAsync(system, default);
        var login = await AuthFunctionsTests.LoginAsync(backend, system, "");
        var guessed = await AuthFunctionsTests.LoginAsync(backend, system, new string('0', 64));

        Assert.Equal((system, "Zarn"), (profile!.Id, profile.Username));
        Assert.Equal((401, 401), (login.Status, guessed.Status));
        // Refusing the login is not enough: issuing a session directly, without any login, must
        // throw as well.
        await Assert.ThrowsAsync<InvalidOperationException>(() =>
            backend.Host.Services.Sessions.IssueAsync(system, default));
        Assert.Matches(ProfileIdForm(), system);
    }

    [Theory]
    [OnSqlite]
    public async Task ARegistrationGivesALowerCaseProfileIdOfTheEntryIdForm(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);

        var (profile, _) = await AuthFunctionsTests.RegisterAsync(backend);

        Assert.Matches(ProfileIdForm(), profile);
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task TheHostReadsOneProfilesPushesOldestFirstWithSenderAndTime(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (a, aToken) = await backend.Host.CreateSessionAsync();
        var (b, bToken) = await backend.Host.CreateSessionAsync();
        var (c, _) = await backend.Host.CreateSessionAsync();
        async Task PushAsync(string token, string to, string text)
        {
            var request = backend.Request(HttpMethod.Post, "/prod-pushnot", token);
            request.Content = new StringContent(
                $$"""{"appId":"{{backend.AppId}}","contents":{"en":"{{text}}"},"profileId":"{{to}}"}""",
                System.Text.Encoding.UTF8, "application/json");
            Assert.Equal(200, (await backend.SendAsync(request)).Status);
        }
        // Within one millisecond, then later: the order still holds.
        foreach (string text in new[] { "one", "two", "three" }) await PushAsync(aToken, c, text);
        // A push to another player, which must not turn up in the list read for c.
        await PushAsync(aToken, b, "elsewhere");
        backend.Clock.Advance(TimeSpan.FromSeconds(2));
        await PushAsync(bToken, c, "four");

        var pushes = await backend.Host.ReadPushesAsync(c);

        // The clock moves only when advanced, so the first three pushes share time t and the
        // fourth has t + 2000.
        long t = TestBackend.Start.ToUnixTimeMilliseconds();
        Assert.Equal([("one", a, t), ("two", a, t), ("three", a, t), ("four", b, t + 2000)],
            pushes.Select(p => (p.Text, p.Sender, p.TimeMs)));
        // a sent four pushes and received none: the log is read by recipient, not by sender.
        Assert.Empty(await backend.Host.ReadPushesAsync(a));
    }
}
