using MessagePack;

namespace Zarn.Backend.Profiles;

/// <summary>A profile as other players read it, with the groups it belongs to.</summary>
[MessagePackObject]
public sealed class ProfileWire
{
    [Key("pid")]
    public string? ProfileId { get; set; }

    [Key("username")]
    public string? Username { get; set; }

    [Key("cheater")]
    public bool Cheater { get; set; }

    [Key("metadata")]
    public byte[]? Metadata { get; set; }

    [Key("groupIds")]
    public List<string>? GroupIds { get; set; }
}
