using MessagePack;

namespace Online;

/// <summary>The answer to a fetch of journal entries by id.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class JournalPack
{
    [Key("entries")]
    public List<JournalEntry>? Entries;
}
