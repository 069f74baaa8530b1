/*
 * Posts maps to the translate and cheater routes of a freshly started backend and checks the
 * status and decoded body, once per store kind. The static row properties feed the theories
 * through the attributes that name them, so the column order in a row must match the test
 * parameters after the store kind. Answers are read with SaveFunctionTests.Decode.
 */
using Zarn.Backend.Tests.Support;

namespace Zarn.Backend.Tests.Functions;

/// <summary>"gpp-translate-text" and "cheater": both for a session only, each held to its own bounds.</summary>
public sealed class CloudFunctionsTests
{
    /// <summary>
    /// Columns are the text, whether a session is sent, and the status. The limit is inclusive: 16
    /// &lt;&lt; 10 is 16,384 characters and passes, one more is refused. Empty text is accepted,
    /// null is not.
    /// </summary>
    public static IEnumerable<object?[]> TranslationRows =>
    [
        ["Bonjour", true, 200],
        ["", true, 200],
        [null, true, 400],
        [new string('a', 16 << 10), true, 200],
        [new string('a', (16 << 10) + 1), true, 400],
        ["Bonjour", false, 401],
    ];

    [Theory]
    [OnSqlite(nameof(TranslationRows))]
    [OnPostgres(nameof(TranslationRows))]
    public async Task ATranslationAnswersTheTextItselfAsAWholeMessage(StoreKind kind, string? text, bool session,
        int status)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (_, token) = await backend.Host.CreateSessionAsync();

        var answer = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-gpp-translate-text",
            session ? token : null, TestBackend.Map(("text", text), ("target", "fr"), ("translation", null))));

        Assert.Equal(status, answer.Status);
        // Only a 200 carries a map to decode, so the refused rows end at the status.
        if (status != 200) return;
        Assert.Equal("application/x-msgpack", answer.ContentType);
        var translation = SaveFunctionTests.Decode(answer.Body);
        Assert.Equal(["text", "target", "translation"], translation.Keys);
        // The text comes back as its own translation: "Bonjour" to "fr" gives Bonjour, fr,
        // Bonjour.
        Assert.Equal([text, "fr", text], translation.Values);
    }

    public enum Flagged
    {
        Self,
        Unnamed,
        Another,
        NoSession,
    }

    [Theory]
    [OnSqlite(nameof(CheaterRows))]
    [OnPostgres(nameof(CheaterRows))]
    public async Task ACallerFlagsOnlyItself(StoreKind kind, Flagged who, int status, bool callerFlagged)
    {
        await using var backend = await TestBackend.StartAsync(kind);
        var (caller, token) = await backend.Host.CreateSessionAsync();
        var (other, _) = await backend.Host.CreateSessionAsync();
        // Unnamed and NoSession both send a null profileId; they differ only in the token passed
        // below.
        string? named = who switch
        {
            Flagged.Self => caller,
            Flagged.Another => other,
            _ => null,
        };

        var answer = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-cheater",
            who == Flagged.NoSession ? null : token, TestBackend.Map(("profileId", named))));

        Assert.Equal(status, answer.Status);
        var profiles = backend.Host.Services.Profiles;
        Assert.Equal(callerFlagged, (await profiles.FindAsync(caller, default))!.Cheater);
        // Holds for each row, also the one that names this profile and gets 403.
        Assert.False((await profiles.FindAsync(other, default))!.Cheater);
        // The answer names the caller even when the request left profileId null.
        if (status == 200) Assert.Equal(caller, SaveFunctionTests.Decode(answer.Body)["profileId"]);
    }

    public static IEnumerable<object?[]> CheaterRows =>
    [
        [Flagged.Self, 200, true],
        [Flagged.Unnamed, 200, true],
        [Flagged.Another, 403, false],
        [Flagged.NoSession, 401, false],
    ];
}
