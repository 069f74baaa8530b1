using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>New metadata for a group, for the caller's membership of it, or for the caller's profile.</summary>
[MessagePackObject]
public sealed class MetadataUpdateWire
{
    [Key("id")]
    public string? Id { get; set; }

    [Key("metadata")]
    public byte[]? Metadata { get; set; }
}
