using MessagePack;

namespace Online;

/// <summary>Sets a member's rank; no rank removes the member.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class MemberRankUpdate
{
    [Key("gid")]
    public string? GroupId;

    [Key("pid")]
    public string? ProfileId;

    [Key("rank")]
    public int? Rank;
}
