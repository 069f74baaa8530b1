/*
 * Shared helpers for the social tests: some build JSON payloads, others send them to the journal,
 * mail, leaderboard and file-storage routes. Helpers that return a status leave refusals for the
 * test to examine, while those that return ids or entries assert a 200 first and so fail at once.
 * A usual path builds a payload, posts it to get an entry id, and uses that id in a later payload
 * or query. The class keeps no state; backend and token are passed to every call.
 */
using System.Net.Http.Headers;
using Zarn.Backend.Tests.Support;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Tests.Social;

/// <summary>The calls the game's social features make, with the payloads they write, over raw HTTP.</summary>
public static class SocialCalls
{
    /// <summary>
    /// Prefix for a blob's route; the name is appended directly, so it must not start with a slash.
    /// </summary>
    public const string Raw = "/api/file-storage/raw/zarn-backend/";

    public static string NewsPost(string author, string text) => Json(new()
    {
        ["userName"] = "P", ["profileID"] = author, ["message"] = text, ["type"] = 18,
    });

    /// <summary>
    /// The link to the commented post is the donateToMessageID field, which takes the entry id
    /// PostAsync returns. Apart from that and the type, the payload matches a news post.
    /// </summary>
    public static string Comment(string author, string post, string text) => Json(new()
    {
        ["userName"] = "P", ["profileID"] = author, ["message"] = text, ["donateToMessageID"] = post, ["type"] = 20,
    });

    // A repost keeps the original's author and text and adds who reposted it and what.
    public static string Repost(string author, string reposter, string post) => Json(new()
    {
        ["profileID"] = author, ["message"] = "a post", ["type"] = 18,
        ["variables"] = new Dictionary<string, object?> { ["rtUser"] = "R", ["rtID"] = reposter, ["opPostID"] = post },
    });

    /// <summary>
    /// Keys are written exactly as given, so their spelling and case are part of what the backend
    /// reads. Values are declared as object and serialized by their runtime type, which lets Repost
    /// nest a second dictionary.
    /// </summary>
    private static string Json(Dictionary<string, object?> members) =>
        System.Text.Json.JsonSerializer.Serialize(members);

    /// <summary>
    /// Does not check the status, so use it when a refusal is expected. PostAsync wraps it for
    /// cases where the post must succeed.
    /// </summary>
    public static Task<(int Status, Dictionary<object, object?>? Data)> AddAsync(TestBackend backend, string token,
        string journal, string payload, string kind = "news") =>
        Api.PostAsync(backend, "/api/journal/add", token, ("entryId", null), ("journalId", journal), ("kind", kind),
            ("time", null), ("payload", Api.Utf8(payload)));

    /// <summary>A post's entry id, or fails with the status.</summary>
    public static async Task<string> PostAsync(TestBackend backend, string token, string journal, string payload,
        string kind = "news")
    {
        var (status, data) = await AddAsync(backend, token, journal, payload, kind);
        Assert.Equal(200, status);
        // Reading the id is only valid after the status check above, since the data may be null on
        // other answers.
        return (string)data!["entryId"]!;
    }

    /// <summary>The host object's write; a refusal is its status.</summary>
    public static async Task<int> AddAsSystemAsync(TestBackend backend, string journal, string payload)
    {
        // The host is called directly, so a refusal arrives as an exception instead of an HTTP
        // answer. Turning it into a status lets tests compare it with what players get. Exceptions
        // of other types pass through and fail the test.
        try
        {
            await backend.Host.AddSystemJournalEntryAsync(journal, "news", Api.Utf8(payload));
            return 200;
        }
        catch (BackendError e)
        {
            return e.Status;
        }
    }

    /// <summary>
    /// Kind, start and end are null, so the query sets no filter of its own, and ascending order is
    /// what lets ReadAsync promise oldest first. The status is returned unchecked, for tests of who
    /// may read a journal.
    /// </summary>
    public static Task<(int Status, Dictionary<object, object?>? Data)> QueryAsync(TestBackend backend, string token,
        string journal) =>
        Api.PostAsync(backend, "/api/journal/query", token, ("journalId", journal), ("kind", null), ("start", null),
            ("end", null), ("ascending", true));

    /// <summary>The journal's entries, oldest first, read by a session that may.</summary>
    public static async Task<List<Dictionary<object, object?>>> ReadAsync(TestBackend backend, string token,
        string journal)
    {
        var (status, data) = await QueryAsync(backend, token, journal);
        Assert.Equal(200, status);
        return Api.Maps(data, "entries");
    }

    /// <summary>
    /// Fetches entries by their ids, whichever journal they were posted to, since no journal is
    /// named in the request.
    /// </summary>
    public static async Task<List<Dictionary<object, object?>>> EntriesAsync(TestBackend backend, string token,
        params string[] ids)
    {
        var (status, data) = await Api.PostAsync(backend, "/api/journal/entries", token, ("context", null),
            ("names", ids));
        Assert.Equal(200, status);
        return Api.Maps(data, "entries");
    }

    /// <summary>
    /// The kind can be changed to try ones that players may not send, and the status is left to the
    /// caller for the same reason.
    /// </summary>
    public static Task<(int Status, Dictionary<object, object?>? Data)> MailAsync(TestBackend backend, string token,
        string mailbox, string payload, string kind = "mail") =>
        Api.PostAsync(backend, "/api/mail/add", token, ("entryId", null), ("mailboxId", mailbox), ("kind", kind),
            ("time", null), ("payload", Api.Utf8(payload)));

    /// <summary>
    /// Removes the returned mail from the caller's box, so a second call won't show it again.
    /// </summary>
    public static async Task<List<Dictionary<object, object?>>> PopAsync(TestBackend backend, string token)
    {
        var (status, data) = await Api.GetAsync(backend, "/api/mail/pop", token);
        Assert.Equal(200, status);
        return Api.Maps(data, "entries");
    }

    /// <summary>A counter post as the game sends it: the caller's own entry id, the item as the group.</summary>
    public static Task<(int Status, Dictionary<object, object?>? Data)> CountAsync(TestBackend backend, string token,
        string board, string item, long score, byte[]? metadata = null) =>
        Api.PostAsync(backend, "/api/leaderboard/group", token, ("mode", "LATEST"), ("leaderboardName", board),
            ("pid", null), ("score", score), ("cheater", false), ("metadata", metadata), ("group", item),
            ("appId", backend.AppId));

    /// <summary>An absolute post through "leaderboard-write"; its status.</summary>
    public static async Task<int> WriteScoreAsync(TestBackend backend, string token, string board, string? entry,
        long score)
    {
        // Sends the same fields as CountAsync, but with the entry in pid and no group. That
        // difference makes it an absolute score for one entry instead of an increment on an item.
        var answer = await backend.SendAsync(backend.Request(HttpMethod.Post, "/prod-leaderboard-write", token,
            TestBackend.Map(("mode", "LATEST"), ("leaderboardName", board), ("pid", entry), ("score", score),
                ("cheater", false), ("metadata", null), ("group", null), ("appId", backend.AppId))));
        return answer.Status;
    }

    /// <summary>The board's entries of the ids, as (id, score).</summary>
    public static async Task<List<(string Id, long Score)>> PlayersAsync(TestBackend backend, string token,
        string board, params string[] ids)
    {
        var (status, data) = await Api.PostAsync(backend, "/api/leaderboard/players", token, ("context", board),
            ("names", ids));
        Assert.Equal(200, status);
        // Ids without an entry are simply missing from the list, so an empty result means that
        // nothing was stored for them.
        return Api.Maps(data, "scores").Select(e => ((string)e["pid"]!, Api.Long(e["score"]))).ToList();
    }

    public static async Task<int> PutBlobAsync(TestBackend backend, string token, string name, string json)
    {
        // The body is the JSON's own bytes, not a packed map as on the other routes.
        // ByteArrayContent sets no content type by itself, so it is given explicitly.
        var request = backend.Request(HttpMethod.Put, Raw + name, token);
        request.Content = new ByteArrayContent(Api.Utf8(json));
        request.Content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json");
        return (await backend.SendAsync(request)).Status;
    }
}
