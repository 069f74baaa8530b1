using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>A login's answer: the profile, its new API token and the token's expiry in milliseconds since 1970.</summary>
[MessagePackObject]
public sealed class AuthInfo
{
    [Key("profileId")]
    public string? ProfileId { get; set; }

    [Key("apiToken")]
    public string? ApiToken { get; set; }

    [Key("expirationTime")]
    public long? ExpirationTime { get; set; }
}
