namespace Zarn.Social;

/// <summary>One entry of a club or news-feed journal: its id, the journal it belongs to, its payload and date.
/// </summary>
public sealed record JournalEntry(string JournalId, string Id, byte[] Payload, DateTime Date);
