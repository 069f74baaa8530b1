using MessagePack;

namespace Online;

/// <summary>A push notification to one player.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class PushPost
{
    [Key("appId")]
    public string? ApplicationId;

    /// <summary>The text by language code.</summary>
    [Key("contents")]
    public Dictionary<string, string>? Contents;

    [Key("profileId")]
    public string? ProfileId;
}
