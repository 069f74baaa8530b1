using MessagePack;

namespace Zarn.Backend.Files;

/// <summary>A batch read's request: the names asked for, with a context the stand-in does not read.</summary>
[MessagePackObject]
public sealed class FileNames
{
    [Key("context")]
    public string? Context { get; set; }

    [Key("names")]
    public List<string>? Names { get; set; }
}
