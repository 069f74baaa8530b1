using MessagePack;

namespace Zarn.Backend.Groups;

/// <summary>A member's new rank; none removes the member.</summary>
[MessagePackObject]
public sealed class MemberRankUpdateWire
{
    [Key("gid")]
    public string? GroupId { get; set; }

    [Key("pid")]
    public string? ProfileId { get; set; }

    [Key("rank")]
    public int? Rank { get; set; }
}
