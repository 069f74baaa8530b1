/*
 * Sends texts full of SQL quoting, wildcards, parameter markers and four-byte characters through a
 * profile's id, its name and a save, and expects them back unchanged on both providers. A second
 * test covers the NUL character, which must be refused with the same status on both.
 */
using Zarn.Backend.Auth;
using Zarn.Backend.Tests.Functions;
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Storage;

public sealed class HostileTextTests
{
    public static IEnumerable<object?[]> Texts =>
    [
        ["it's \"quoted\""],
        ["'; DROP TABLE profiles; --"],
        ["100%"],
        ["a_b"],
        ["\\ backslash \\'"],
        ["\U0001F600 four-byte UTF-8 \U00020000"],
        ["$1 @id :name ?"],
    ];

    [Theory]
    [OnSqlite(nameof(Texts))]
    [OnPostgres(nameof(Texts))]
    public async Task AHostileTextRoundTripsThroughEveryStoredTextField(StoreKind kind, string text)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        // The prefix gives the ids a common start, which the lookup of "p%" at the end depends on.
        string id = "p" + text;

        var (_, token) = await backend.Host.CreateSessionAsync(id, text);
        var put = await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", token,
            TestBackend.Map(("appId", backend.AppId), ("profileId", id), ("content", new byte[] { 1 }))));
        var read = await SaveFunctionTests.ReadAsync(backend, token, id);
        var stored = await backend.Host.Services.Profiles.FindAsync(id, CancellationToken.None);

        Assert.Equal(200, put.Status);
        Assert.Equal(id, SaveFunctionTests.Decode(read.Body)["profileId"]);
        // Compares the whole row, so the name and creation time are checked along with the id.
        Assert.Equal(new ProfileRow(id, text, false, TestBackend.Start.ToUnixTimeMilliseconds()), stored);
        // A like-pattern of the text must not have matched another row, nor the schema lost a table.
        var (_, fresh) = await backend.Host.CreateSessionAsync("plain", "plain");
        Assert.Equal(200, (await SaveFunctionTests.ReadAsync(backend, fresh, "plain")).Status);
        // Taken as a pattern, "p%" would match both profiles stored here; null shows that the id
        // is compared literally.
        Assert.Null(await backend.Host.Services.Profiles.FindAsync("p%", CancellationToken.None));
    }

    [Theory]
    [OnSqlite]
    [OnPostgres]
    public async Task ATextWithANulCharacterIsRefusedAlikeOnBothProviders(StoreKind kind)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        // The NUL sits in the middle of the id, so cutting the text short there would leave a
        // plausible "a"; the request has to be refused instead.
        var answer = await backend.SendAsync(backend.Request(HttpMethod.Put, "/prod-saves", token,
            TestBackend.Map(("appId", backend.AppId), ("profileId", "a\0b"), ("content", new byte[] { 1 }))));

        Assert.Equal(400, answer.Status);
    }
}
