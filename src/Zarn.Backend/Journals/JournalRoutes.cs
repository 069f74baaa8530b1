using Zarn.Backend.Auth;
using Zarn.Backend.Hosting;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Journals;

/// <summary>
/// "/api/journal": "/add" stores a new entry or rewrites a stored one, "/query" reads one journal over a window,
/// "/entries" fetches entries by id. Who may read and write each journal is <see cref="JournalName"/>'s rule;
/// an entry of a journal the caller may not read is absent from "/entries", as an unknown id is.
/// </summary>
public static class JournalRoutes
{
    public static void Map(IEndpointRouteBuilder routes, BackendServices services)
    {
        var rule = new RouteRule(RouteAccess.Session, RouteBody.Message);
        routes.MapPost("/api/journal/add", context => AddAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/journal/query", context => QueryAsync(context, services)).WithMetadata(rule);
        routes.MapPost("/api/journal/entries", context => EntriesAsync(context, services)).WithMetadata(rule);
    }

    private static async Task AddAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var entry = await Body.ReadMessageAsync<JournalEntryWire>(context, RouteBody.Message, services.Wire);
        var settings = services.Settings;
        Limits.Id(entry.JournalId, "journalId", settings);
        Limits.Id(entry.EntryId, "entryId", settings);
        Limits.Name(entry.Kind, "kind", settings);
        var cancel = context.RequestAborted;
        var name = await JournalName.ReadAsync(entry.JournalId, caller.ProfileId, services.Groups, cancel);
        var members = CheckPayload(name, entry.Payload, settings);
        JournalEntryWire stored;
        if (entry.EntryId != null)
        {
            if (entry.Time is not { } time) throw BackendError.BadRequest("time: a rewrite names the stored time");
            stored = await services.Journals.RewriteAsync(name.Id, entry.EntryId, time, entry.Payload,
                caller.ProfileId, cancel);
        }
        else
        {
            stored = await AddNewAsync(services, name, members, entry.Kind, entry.Payload, caller.ProfileId, cancel);
        }
        await services.Wire.WriteEnvelopeAsync(context, stored);
    }

    /// <summary>
    /// Stores a new entry by <paramref name="caller"/> after the checks of authorship: a payload may name its
    /// writer only ("profileID"), but for a repost, and the journal's rule must let the caller write (403).
    /// </summary>
    internal static async Task<JournalEntryWire> AddNewAsync(BackendServices services, JournalName name,
        PayloadMembers members, string? kind, byte[]? payload, string caller, CancellationToken cancel,
        long? atMs = null)
    {
        // A repost keeps its author's "profileID": the caller is the one its "rtID" names instead.
        bool repost = name.Form == JournalForm.News && members.RtId == caller && members.ProfileId == name.Owner;
        if (members.ProfileId != null && members.ProfileId != caller && !repost)
        {
            throw BackendError.Forbidden("payload: profileID is not the caller");
        }
        if (!await CanWriteAsync(name, members, caller, services, cancel))
        {
            throw BackendError.Forbidden("journalId: the caller may not write this journal");
        }
        return await services.Journals.AddAsync(name.Id, kind, payload, caller, cancel, atMs);
    }

    /// <summary>A group journal's payload is bounded JSON; any post id a payload names has the entry-id form.</summary>
    internal static PayloadMembers CheckPayload(JournalName name, byte[]? payload, BackendServerSettings settings)
    {
        var members = PayloadMembers.Read(payload, settings.MaxDepth);
        if (name.Form == JournalForm.Group)
        {
            if (payload != null && payload.Length > settings.GroupPayloadBytes)
            {
                throw BackendError.TooLarge($"payload: at most {settings.GroupPayloadBytes} bytes in a group journal");
            }
            if (!members.IsJson) throw BackendError.BadRequest("payload: a group journal takes JSON");
        }
        if (members.OpPostId != null && !JournalName.IsEntryId(members.OpPostId))
        {
            throw BackendError.BadRequest("payload: opPostID is not an entry id");
        }
        return members;
    }

    private static async Task<bool> CanWriteAsync(JournalName name, PayloadMembers members, string caller,
        BackendServices services, CancellationToken cancel) => name.Form switch
    {
        JournalForm.Group => name.CallerIsMember,
        JournalForm.CaptainLog => caller == name.Owner,
        JournalForm.Comment => true,
        // Another player's post lands in a feed as a repost only: of a news entry, credited to the caller.
        JournalForm.News => caller == name.Owner
            || (members.RtId == caller && members.OpPostId != null
                && await IsNewsEntryAsync(members.OpPostId, services, cancel)),
        JournalForm.DevNews => caller == services.Settings.SystemIdentity,
        _ => false,
    };

    private static async Task<bool> IsNewsEntryAsync(string id, BackendServices services, CancellationToken cancel)
    {
        var found = await services.Journals.FindAsync([id], cancel);
        return found.Count == 1 && found[0].JournalId is { } journal
            && (journal == JournalName.DevNews || journal.EndsWith("_news", StringComparison.Ordinal));
    }

    private static async Task QueryAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var query = await Body.ReadMessageAsync<JournalQueryWire>(context, RouteBody.Message, services.Wire);
        Limits.Id(query.JournalId, "journalId", services.Settings);
        Limits.Name(query.Kind, "kind", services.Settings);
        var cancel = context.RequestAborted;
        var name = await JournalName.ReadAsync(query.JournalId, caller.ProfileId, services.Groups, cancel);
        if (!name.CanRead(caller.ProfileId))
        {
            throw BackendError.Forbidden("journalId: the caller may not read this journal");
        }
        using var page = await services.Journals.AnswerAsync(query, services.Settings.JournalPageSize, cancel);
        await BackendWire.WriteAsync(context, page.Answer);
    }

    private static async Task EntriesAsync(HttpContext context, BackendServices services)
    {
        var caller = Caller.Of(context);
        var list = await Body.ReadMessageAsync<NamesListWire>(context, RouteBody.Message, services.Wire);
        var names = Limits.List(list.Names, "names", services.Settings) ?? [];
        foreach (string id in names) Limits.Id(id, "names", services.Settings);
        var cancel = context.RequestAborted;
        var readable = new Dictionary<string, bool>(StringComparer.Ordinal);
        var shown = new List<JournalEntryWire>();
        foreach (var entry in await services.Journals.FindAsync(names, cancel))
        {
            string journal = entry.JournalId!;
            if (!readable.TryGetValue(journal, out bool may))
            {
                may = await MayReadAsync(journal, caller.ProfileId, services, cancel);
                readable[journal] = may;
            }
            if (may) shown.Add(entry);
        }
        await services.Wire.WriteEnvelopeAsync(context, new JournalPackWire { Entries = shown });
    }

    // A stored journal whose group has since gone reads as no journal: its entries are absent.
    private static async Task<bool> MayReadAsync(string journal, string caller, BackendServices services,
        CancellationToken cancel)
    {
        try
        {
            var name = await JournalName.ReadAsync(journal, caller, services.Groups, cancel);
            return name.CanRead(caller);
        }
        catch (BackendError)
        {
            return false;
        }
    }
}
