using MessagePack;

namespace Online;

/// <summary>A backend identity: its profile and the account token that proves it is ours. The token is a credential: never log or show it.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class IdentityBundle
{
    [Key("profileId")]
    public string? ProfileId;

    [Key("accountToken")]
    public string? AccountToken;
}
