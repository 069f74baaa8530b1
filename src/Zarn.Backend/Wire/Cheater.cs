using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>The "cheater" function's request and answer: the profile flagged.</summary>
[MessagePackObject]
public sealed class Cheater
{
    [Key("profileId")]
    public string? ProfileId { get; set; }
}
