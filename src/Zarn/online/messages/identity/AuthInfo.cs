using MessagePack;

namespace Online;

/// <summary>A login's answer. The API token is a credential: never log or show it.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class AuthInfo
{
    [Key("profileId")]
    public string? ProfileId;

    [Key("apiToken")]
    public string? ApiToken;

    /// <summary>Received, never read.</summary>
    [Key("expirationTime")]
    public DateTime? ExpirationTime;
}
