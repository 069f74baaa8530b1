using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>One member of a group and its rank.</summary>
[MessagePackObject]
public sealed class GroupMemberWire
{
    [Key("pid")]
    public string? ProfileId { get; set; }

    [Key("gid")]
    public string? GroupId { get; set; }

    [Key("rank")]
    public int Rank { get; set; }

    [Key("metadata")]
    public byte[]? Metadata { get; set; }
}
