using Zarn.Backend.Groups;
using Zarn.Backend.Wire;

namespace Zarn.Backend.Journals;

/// <summary>The forms of journal id, each with its own readers and writers.</summary>
public enum JournalForm
{
    /// <summary>"{gid}_..." of an existing group: its members read and write.</summary>
    Group,

    /// <summary>"{pid}_news": the public feed; only pid writes, but for a repost.</summary>
    News,

    /// <summary>"CaptainLog:{pid}": only pid reads and writes.</summary>
    CaptainLog,

    /// <summary>"{messageId}_comment": the public feed; anyone writes.</summary>
    Comment,

    /// <summary>"devnews_news": the public feed; only the stand-in itself writes.</summary>
    DevNews,
}

/// <summary>A journal id read for its form and the group, profile or message it belongs to.</summary>
public sealed record JournalName(string Id, JournalForm Form, string Owner)
{
    public const string DevNews = "devnews_news";
    private const string CaptainLogPrefix = "CaptainLog:";
    private const string NewsSuffix = "_news";
    private const string CommentSuffix = "_comment";

    /// <summary>The entry-id form (a GUID in its usual text), which message ids and post ids must have.</summary>
    public static bool IsEntryId(string? text) => Guid.TryParseExact(text, "D", out _);

    /// <summary>
    /// The id's form; an id of none is refused with 403, a comment journal whose message id is not an entry id
    /// with 400.
    /// </summary>
    public static async Task<JournalName> ReadAsync(string? id, GroupMembers groups, CancellationToken cancel)
    {
        if (string.IsNullOrEmpty(id)) throw BackendError.BadRequest("journalId: required");
        if (id == DevNews) return new JournalName(id, JournalForm.DevNews, string.Empty);
        if (id.StartsWith(CaptainLogPrefix, StringComparison.Ordinal) && id.Length > CaptainLogPrefix.Length)
        {
            return new JournalName(id, JournalForm.CaptainLog, id[CaptainLogPrefix.Length..]);
        }
        int cut = id.IndexOf('_', StringComparison.Ordinal);
        // A group's journals come first: a group id and a profile id never coincide.
        if (cut > 0 && await groups.ExistsAsync(id[..cut], cancel))
        {
            return new JournalName(id, JournalForm.Group, id[..cut]);
        }
        if (id.EndsWith(NewsSuffix, StringComparison.Ordinal) && id.Length > NewsSuffix.Length)
        {
            return new JournalName(id, JournalForm.News, id[..^NewsSuffix.Length]);
        }
        if (id.EndsWith(CommentSuffix, StringComparison.Ordinal))
        {
            string message = id[..^CommentSuffix.Length];
            if (!IsEntryId(message)) throw BackendError.BadRequest("journalId: a comment journal's message id is not an entry id");
            return new JournalName(id, JournalForm.Comment, message);
        }
        throw BackendError.Forbidden("journalId: not a journal this caller may use");
    }

    public bool IsNewsFeed => Form is JournalForm.News or JournalForm.DevNews;

    /// <summary>Whether the profile may read the journal: group journals their members, a captain's log its
    /// owner, the public feed anyone logged in.</summary>
    public async Task<bool> CanReadAsync(string caller, GroupMembers groups, CancellationToken cancel) => Form switch
    {
        JournalForm.Group => await groups.IsMemberAsync(Owner, caller, cancel),
        JournalForm.CaptainLog => caller == Owner,
        _ => true,
    };
}
