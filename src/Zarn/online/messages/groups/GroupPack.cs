using MessagePack;

namespace Online;

/// <summary>The groups a read or search found.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class GroupPack
{
    [Key("context")]
    public string? Context;

    [Key("groups")]
    public List<Group>? Groups;
}
