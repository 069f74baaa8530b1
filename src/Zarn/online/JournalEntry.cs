namespace Online;

/// <summary>One buffered journal entry: its kind, when it was added and its JSON payload.</summary>
public sealed record JournalEntry(string Kind, DateTime Time, string Payload);
