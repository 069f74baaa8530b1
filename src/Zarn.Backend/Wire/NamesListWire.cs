using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>A list of ids with an optional qualifying name.</summary>
[MessagePackObject]
public sealed class NamesListWire
{
    [Key("context")]
    public string? Context { get; set; }

    [Key("names")]
    public List<string>? Names { get; set; }
}
