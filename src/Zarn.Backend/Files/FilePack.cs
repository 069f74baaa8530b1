using MessagePack;

namespace Zarn.Backend.Files;

/// <summary>A batch read's answer: the files that exist, by name, in the order asked for.</summary>
[MessagePackObject]
public sealed class FilePack
{
    [Key("context")]
    public string? Context { get; set; }

    [Key("files")]
    public Dictionary<string, byte[]>? Files { get; set; }
}
