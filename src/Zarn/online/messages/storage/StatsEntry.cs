using MessagePack;

namespace Online;

/// <summary>One line of a statistics file.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class StatsEntry
{
    [Key("name")]
    public string? Name;

    [Key("count")]
    public long Count;

    [Key("average")]
    public long Average;
}
