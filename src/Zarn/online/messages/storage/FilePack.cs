using MessagePack;

namespace Online;

/// <summary>The answer of a batch read: each file by name.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class FilePack
{
    /// <summary>Not read by the client.</summary>
    [Key("context")]
    public string? Context;

    [Key("files")]
    public Dictionary<string, byte[]>? Files;
}
