/*
 * Maps the legacy routes and handles each from request to answer. Login checks a credential and
 * issues a token through the legacy sessions; the writing routes then take the caller from the
 * context and compare the name or id in the request with that caller's profile id before they
 * touch the legacy storage. Answers are written whole, in one of two legacy response wrappers,
 * except for the upload, which sets only a status. The handlers keep no state of their own:
 * sessions, storage and clock come from the services.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Legacy;

/// <summary>
/// The legacy login, profile, upload, index and presence-ping routes. A profile logs in only when it is known
/// (seeded) and its credential is the MD5 of its id and the shared salt: a weak credential the legacy protocol
/// fixes, so the routes admit nothing else and never create a profile. Every write is the caller's own.
/// </summary>
public static partial class LegacyAccountRoutes
{
    /// <summary>
    /// The one credential domain login accepts, compared with exact case.
    /// </summary>
    private const string ProfileDomain = "profile";

    /// <summary>
    /// The handlers that call LegacyCaller.Of(context)! depend on NeedsCaller: true in their
    /// route's rule. Changing it to false there would let a null caller reach code that does not
    /// test for one.
    /// </summary>
    public static void Map(RouteGroupBuilder legacy, BackendServices services)
    {
        legacy.MapPost("/user/session/auto", context => AutoLoginAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: false));
        legacy.MapPost("/user", _ => throw BackendError.Forbidden("registration closed"))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: false));
        legacy.MapPut("/user/{id}", context => UpdateProfileAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: true));
        legacy.MapPut("/file-storage/raw/{appId}/{entity}", context => PutEntityAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.File), new LegacyRule(NeedsCaller: true));
        legacy.MapPost("/index", context => WriteIndexAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: true));
        legacy.MapPost("/presence/ping", context => PingAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: true));
        legacy.MapPost("/presence/query", context => PresenceQueryAsync(context, services))
            .WithMetadata(new RouteRule(RouteAccess.Legacy, RouteBody.Message), new LegacyRule(NeedsCaller: false));
    }

    /// <summary>The lower-case hex MD5 of the id followed by the salt, as ASCII.</summary>
    public static string Credential(string identifier, string salt) =>
        Convert.ToHexStringLower(MD5.HashData(Encoding.ASCII.GetBytes(identifier + salt)));

    private static async Task AutoLoginAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        var body = await Body.ReadMessageAsync<LegacyAutoCredentialsWire>(context, RouteBody.Message, services.Wire);
        // A missing list, an empty one and one with two or more credentials are all refused, so
        // index 0 exists below.
        if (body.Credentials is not { Count: 1 } credentials) throw BackendError.BadRequest("credentials: exactly one");
        var credential = credentials[0];
        string? id = credential.Identifier;
        // The tests run left to right and stop at the first failure: null and length come before
        // the session lookup, and the hash is computed last. An empty salt refuses every login, so
        // the login is off until a salt is set.
        if (id == null || id.Length > settings.MaxIdLength || credential.Domain != ProfileDomain
            || settings.LegacyLoginSalt.Length == 0 || credential.Auth == null
            || !await services.LegacySessions.IsKnownAsync(id, context.RequestAborted)
            || !Same(credential.Auth, Credential(id, settings.LegacyLoginSalt)))
        {
            // One answer for every refusal: which check failed is not told.
            throw BackendError.Unauthorized("login: refused");
        }
        // The session is issued for the id as sent, while the answer's profile id is
        // LegacyGuid.Of(id).
        var (token, expires) = await services.LegacySessions.IssueAsync(id, context.RequestAborted);
        await services.Wire.WriteWholeAsync(context, new LegacyServerResponse<LegacyLoginInfoWire>
        {
            Data = new LegacyLoginInfoWire { ProfileId = LegacyGuid.Of(id), Token = token, ExpirationTime = expires },
        });
    }

    private static async Task UpdateProfileAsync(HttpContext context, BackendServices services)
    {
        var caller = LegacyCaller.Of(context)!;
        // An exact comparison: the same id in other letter case, or a missing route value, is
        // refused.
        if (context.Request.RouteValues["id"] as string != caller.ProfileId)
        {
            throw BackendError.Forbidden("profile: not the caller's");
        }
        // The body is read under the message limit and its content dropped; nothing is stored, and
        // the answer is an empty success.
        await Body.ReadAsync(context, Body.LimitOf(RouteBody.Message, services.Settings));
        await services.Wire.WriteWholeAsync(context, new LegacyServerResponse<object>());
    }

    private static async Task PutEntityAsync(HttpContext context, BackendServices services)
    {
        var caller = LegacyCaller.Of(context)!;
        var settings = services.Settings;
        if (context.Request.RouteValues["appId"] as string != settings.LegacyAppId)
        {
            throw BackendError.Forbidden("appId: not this application");
        }
        // A missing name becomes empty, which CheckOwner refuses because it does not match the
        // pattern.
        string entity = context.Request.RouteValues["entity"] as string ?? string.Empty;
        CheckOwner(entity, caller, settings);
        // Ownership is settled before the body is read, so a refused upload is not buffered here.
        // Uploads have their own size limit, apart from the message limit.
        var content = await Body.ReadAsync(context, settings.LegacyEntityBytes);
        if (content.IsEmpty) throw BackendError.BadRequest("body: empty");
        // ToArray hands the storage an array of its own, independent of the buffer the body was
        // read into.
        services.LegacyStorage.PutEntity(caller.ProfileId, entity, content.ToArray());
        context.Response.StatusCode = StatusCodes.Status200OK;
    }

    private static async Task WriteIndexAsync(HttpContext context, BackendServices services)
    {
        var caller = LegacyCaller.Of(context)!;
        var settings = services.Settings;
        var entry = await Body.ReadMessageAsync<LegacyIndexEntryWire>(context, RouteBody.Message, services.Wire);
        // A null name is refused here as an empty one, which is why entry.Name! is sound further
        // down.
        CheckOwner(entry.Name ?? string.Empty, caller, settings);
        var tags = entry.Tags ?? [];
        if (tags.Count > settings.MaxListCount) throw BackendError.BadRequest("tags: too many");
        foreach (string? tag in tags)
        {
            if (tag == null || tag.Length > settings.MaxNameLength) throw BackendError.BadRequest("tags: bad tag");
            // A tag may name a player only when it names the caller.
            foreach (Match guid in Guids().Matches(tag))
            {
                // The pattern finds ids in either letter case but the comparison is exact, so the
                // caller's id written with capitals is refused too. A tag holding the caller's id
                // and a second, different one fails on the second; a tag without any id passes.
                if (guid.Value != caller.ProfileId) throw BackendError.Forbidden("tags: another player's");
            }
        }
        // Reached only after every tag has passed, so a bad tag leaves the stored index as it was.
        // The loop has also ruled out null tags.
        services.LegacyStorage.PutIndex(caller.ProfileId, entry.Name!, [.. tags!]);
        await services.Wire.WriteWholeAsync(context, new LegacyMicroServiceResponse<LegacyIndexEntryWire>
        {
            Data = entry,
        });
    }

    private static async Task PingAsync(HttpContext context, BackendServices services)
    {
        var caller = LegacyCaller.Of(context)!;
        var query = await Body.ReadMessageAsync<LegacyPresenceQueryWire>(context, RouteBody.Message, services.Wire);
        string own = services.Settings.LegacyAppId + ":" + caller.ProfileId;
        // The list must hold exactly one name, the application id, a colon and the caller's
        // profile id. Null, empty or longer lists fail the pattern and get the same refusal.
        if (query.Names is not [{ } name] || name != own) throw BackendError.Forbidden("names: only the caller's own");
        // One reading of the clock serves both the stored ping and the answer, so the two agree.
        long now = services.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        services.LegacyStorage.Ping(own, now);
        await services.Wire.WriteWholeAsync(context, new LegacyMicroServiceResponse<LegacyPresencePackWire>
        {
            Data = new LegacyPresencePackWire { Entries = [new LegacyPresenceEntryWire { Name = own, LastPing = now }] },
        });
    }

    // The last ping of each listed name that has pinged, in the asked order; a name never pinged is left out.
    private static async Task PresenceQueryAsync(HttpContext context, BackendServices services)
    {
        var settings = services.Settings;
        var query = await Body.ReadMessageAsync<LegacyPresenceQueryWire>(context, RouteBody.Message, services.Wire);
        var names = query.Names ?? [];
        if (names.Count > settings.MaxListCount) throw BackendError.BadRequest("names: too many");
        var entries = new List<LegacyPresenceEntryWire>();
        foreach (string? name in names)
        {
            if (name == null || name.Length > settings.MaxNameLength) throw BackendError.BadRequest("names: bad name");
            // The test is for null, so a stored time of 0 would still be listed. A name asked for
            // twice is answered twice.
            if (services.LegacyStorage.LastPing(name) is { } ms) entries.Add(new() { Name = name, LastPing = ms });
        }
        await services.Wire.WriteWholeAsync(context, new LegacyMicroServiceResponse<LegacyPresencePackWire>
        {
            Data = new LegacyPresencePackWire { Entries = entries },
        });
    }

    // The whole name: the caller's own lower-case id, then letters, digits, "_", "." or "-".
    private static void CheckOwner(string name, LegacyCaller caller, BackendServerSettings settings)
    {
        // The length test makes the prefix test mean the whole id. The pattern fixes the first 36
        // characters as one id, so a 36-character prefix must equal it, whereas a caller id of 8
        // characters could also begin other players' names.
        if (name.Length > settings.MaxNameLength || !Entity().IsMatch(name)
            || !name.StartsWith(caller.ProfileId, StringComparison.Ordinal) || caller.ProfileId.Length != 36)
        {
            throw BackendError.Forbidden("entity: not the caller's");
        }
    }

    /// <summary>
    /// FixedTimeEquals takes a time that does not depend on where the bytes differ, and returns
    /// false at once for unequal lengths. The expected text is 32 lower-case hex digits, so an
    /// upper-case credential fails; a non-ASCII character becomes "?", which matches no hex digit.
    /// </summary>
    private static bool Same(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(given), Encoding.ASCII.GetBytes(expected));

    /// <summary>
    /// The id part is 32 hex digits and 4 hyphens, the 36 characters CheckOwner counts on; change
    /// the two together. Capitals are allowed only after it.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}[0-9a-zA-Z_.-]*$")]
    private static partial Regex Entity();

    /// <summary>
    /// Unanchored and open to both cases, so that an id is found anywhere inside a tag, however it
    /// is written.
    /// </summary>
    [GeneratedRegex("[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}")]
    private static partial Regex Guids();
}
