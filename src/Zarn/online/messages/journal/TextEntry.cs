using MessagePack;

namespace Online;

/// <summary>The payload of a captain's log entry.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class TextEntry
{
    [Key("text")]
    public string? Text;
}
