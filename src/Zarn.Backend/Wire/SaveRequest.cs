using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>The "saves" function's request, and its answer to a read.</summary>
[MessagePackObject]
public sealed class SaveRequest
{
    [Key("appId")]
    public string? AppId { get; set; }

    [Key("profileId")]
    public string? ProfileId { get; set; }

    [Key("content")]
    public byte[]? Content { get; set; }
}
