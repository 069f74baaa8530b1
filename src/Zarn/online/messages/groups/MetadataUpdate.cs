using MessagePack;

namespace Online;

/// <summary>Replaces a group's, a member's or the own profile's metadata.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class MetadataUpdate
{
    [Key("id")]
    public string? Id;

    [Key("metadata")]
    public byte[]? Metadata;
}
