/*
 * Records a push notification from the session's profile to another profile as a table row, and
 * reads such rows back. The handler bounds and parses the JSON, checks application, target and
 * text, looks the target up, and only then inserts. Parsing turns fields that are absent or of the
 * wrong type into null, and leaves it to the handler to decide which of them are required. Both
 * read methods depend on the sequence number the insert assigns for their order.
 */
using System.Text.Json;
using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Storage;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Functions;

/// <summary>
/// "pushnot": a push notification from the caller to another player, JSON {"appId", "contents": {"en"},
/// "profileId"}. The desktop has no devices to deliver to, so the stand-in records the post; an unknown target is
/// 404.
/// </summary>
public static class PushFunction
{
    /// <summary>
    /// The sequence number is computed inside the insert: an empty table has no maximum, so
    /// COALESCE gives 0 and the first row gets 1; after a highest value of 7 the next row gets 8.
    /// It orders posts that share a millisecond.
    /// </summary>
    private const string Insert = """
        INSERT INTO push_posts (post_id, sender_id, target_id, text, received_ms, seq)
        VALUES (@post, @sender, @target, @text, @now, (SELECT COALESCE(MAX(seq), 0) + 1 FROM push_posts))
        """;

    private const string SelectAll =
        "SELECT sender_id, target_id, text FROM push_posts ORDER BY seq";

    /// <summary>
    /// The columns stand in the order of PushRecord's parameters, which differs from SelectAll;
    /// ReadForAsync reads them by position.
    /// </summary>
    private const string SelectFor = """
        SELECT text, sender_id, received_ms FROM push_posts WHERE target_id = @target ORDER BY seq
        """;

    public static void Map(IEndpointRouteBuilder routes, BackendServices services) =>
        routes.MapPost(services.FunctionPath("pushnot"), context => PushAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Session, RouteBody.Message));

    private static async Task PushAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var settings = services.Settings;
        var (appId, target, text) = Parse(await Body.ReadAsync(context, settings.MessageBodyBytes), settings);
        // An appId that was absent or not a string arrives here as null and gets the same 403 as a
        // wrong one.
        if (appId != settings.AppId) throw BackendError.Forbidden("appId: not this application");
        if (string.IsNullOrEmpty(target)) throw BackendError.BadRequest("profileId: required");
        Limits.Id(target, "profileId", settings);
        // The text is optional: null skips the check and is stored as NULL. A text of exactly the
        // maximum length passes.
        if (text != null && text.Length > settings.MaxTextLength)
        {
            throw BackendError.BadRequest($"contents: at most {settings.MaxTextLength} characters");
        }
        var cancel = context.RequestAborted;
        // Looked up before the write, so a post to an unknown profile leaves no row.
        if (await services.Profiles.FindAsync(target, cancel) == null)
        {
            throw BackendError.NotFound("profileId: no such profile");
        }
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        await services.Store.WriteAsync((connection, transaction) => Sql.ExecuteAsync(connection, transaction, Insert,
            cancel, ("@post", Guid.NewGuid().ToString("N")), ("@sender", caller.ProfileId), ("@target", target),
            ("@text", text), ("@now", now)), cancel);
        // The answer is a bare empty JSON object, not the envelope that the messages route writes.
        await BackendWire.WriteAsync(context, "application/json", "{}"u8.ToArray());
    }

    /// <summary>
    /// Throws only for a body that is not JSON or whose root is not an object. For example,
    /// {"appId": "a", "contents": "hi"} gives ("a", null, null), and the missing target is refused
    /// by the caller.
    /// </summary>
    private static (string? AppId, string? Target, string? Text) Parse(ReadOnlyMemory<byte> body,
        BackendServerSettings settings)
    {
        try
        {
            // Nesting deeper than MaxDepth also raises JsonException, so it is answered as "not
            // JSON". The document is disposed on return, which is fine for the result because it
            // holds strings and no JsonElement.
            using var document = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = settings.MaxDepth });
            var root = document.RootElement;
            // Needed before any property lookup, since TryGetProperty throws
            // InvalidOperationException on an element that is not an object; the test on contents
            // below is there for the same reason.
            if (root.ValueKind != JsonValueKind.Object) throw BackendError.BadRequest("body: not a JSON object");
            string? text = root.TryGetProperty("contents", out var contents)
                && contents.ValueKind == JsonValueKind.Object ? String(contents, "en") : null;
            return (String(root, "appId"), String(root, "profileId"), text);
        }
        catch (JsonException)
        {
            throw BackendError.BadRequest("body: not JSON");
        }
    }

    private static string? String(JsonElement root, string name) =>
        root.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;

    /// <summary>Every recorded post: sender, target and text; for tests.</summary>
    public static async Task<IReadOnlyList<(string Sender, string Target, string? Text)>> ReadAllAsync(
        IBackendStore store, CancellationToken cancel)
    {
        var rows = new List<(string, string, string?)>();
        await using var connection = await store.OpenAsync(cancel);
        await using var command = Sql.Command(connection, null, SelectAll);
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            // The text may be NULL in the table, hence the nullable read; sender and target are
            // read as plain strings.
            rows.Add((reader.GetString(0), reader.GetString(1), Sql.NullableString(reader, 2)));
        }
        return rows;
    }

    /// <summary>The pushes recorded for one profile, oldest first: text, sender and time in milliseconds.</summary>
    public static async Task<IReadOnlyList<PushRecord>> ReadForAsync(IBackendStore store, string target,
        CancellationToken cancel)
    {
        var rows = new List<PushRecord>();
        await using var connection = await store.OpenAsync(cancel);
        // A target without recorded pushes yields an empty list, not an error; whether the profile
        // exists is not checked here.
        await using var command = Sql.Command(connection, null, SelectFor, ("@target", target));
        await using var reader = await command.ExecuteReaderAsync(cancel);
        while (await reader.ReadAsync(cancel))
        {
            rows.Add(new PushRecord(Sql.NullableString(reader, 0), reader.GetString(1), reader.GetInt64(2)));
        }
        return rows;
    }

}

/// <summary>One recorded push: its text, who sent it, and when the stand-in took it, in milliseconds.</summary>
public sealed record PushRecord(string? Text, string Sender, long TimeMs);
