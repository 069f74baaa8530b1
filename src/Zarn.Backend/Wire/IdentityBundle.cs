using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>A device's identity: the profile and the account token that proves it. The token is never logged.</summary>
[MessagePackObject]
public sealed class IdentityBundle
{
    [Key("profileId")]
    public string? ProfileId { get; set; }

    [Key("accountToken")]
    public string? AccountToken { get; set; }
}
