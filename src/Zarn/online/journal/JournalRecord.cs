namespace Online;

/// <summary>One buffered journal entry as kept: its payload is a run of the journal's byte store.</summary>
internal readonly record struct JournalRecord(string Kind, DateTime Time, int Start, int Length);
