using Online;
using Zarn.Game;

namespace Zarn.Social;

/// <summary>
/// Which news entries the feed takes as written by whom they claim. Any player may append to the journals the
/// feed reads, and the payload names its own author, so the reader checks the payload against the writer the
/// backend stamped on the entry: developer news only from the system identity, and a repost only from the
/// player its "rtID" names. A post id a payload names must have the entry-id form before it names anything.
/// </summary>
public static class FeedEntryTrust
{
    public const string DevNewsJournal = SocialManager.DevNewsProfile + SocialManager.NewsJournalSuffix;

    /// <summary>The identity the backend writes its own entries as (the developer news among them).</summary>
    public static string SystemIdentity => PenaltyNotifications.SystemIdentity;

    /// <summary>Whether the read entry's message may enter the feed as its payload says.</summary>
    public static bool Accepts(JournalEntry entry, ChatMessageModel message)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ArgumentNullException.ThrowIfNull(message);
        if (IsDevNews(message.type))
        {
            string system = SystemIdentity;
            return system.Length > 0 && entry.Author == system;
        }
        return RepostedBy(message) is not { } reposter || reposter == entry.Author;
    }

    /// <summary>
    /// Whether a cached message may be replayed: cached entries passed <see cref="Accepts"/> when read, but the
    /// cache keeps no writer, so developer news is replayed from the developer journal's channel only.
    /// </summary>
    public static bool AcceptsCached(string channel, ChatMessageModel message) =>
        !IsDevNews(message.type) || channel == DevNewsJournal;

    /// <summary>Whether the text has the backend's entry-id form (a GUID in its usual text).</summary>
    public static bool IsEntryId(string? text) => Guid.TryParseExact(text, "D", out _);

    public static bool IsDevNews(ChatMessageType type) =>
        type is ChatMessageType.DEV_NEWS_MESSAGE or ChatMessageType.DEV_NEWS_REMOVE or ChatMessageType.DEV_NEWS_VIDEO;

    /// <summary>The "rtID" of a repost; none for any other message.</summary>
    public static string? RepostedBy(ChatMessageModel message) =>
        message.variables != null && message.variables.TryGetValue(SocialManager.RepostIdKey, out object? id)
            ? id as string ?? id?.ToString() ?? string.Empty
            : null;

    /// <summary>The "opPostID" of a repost; none for any other message.</summary>
    public static string? OriginalPostId(ChatMessageModel message) =>
        message.variables != null && message.variables.TryGetValue(SocialManager.OriginalPostKey, out object? id)
            ? id as string ?? id?.ToString() ?? string.Empty
            : null;
}
