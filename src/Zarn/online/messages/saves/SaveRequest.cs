using MessagePack;

namespace Online;

/// <summary>The saves function's request, and its answer to a read.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class SaveRequest
{
    [Key("appId")]
    public string? AppId;

    [Key("profileId")]
    public string? ProfileId;

    /// <summary>The save blob.</summary>
    [Key("content")]
    public byte[]? Content;
}
