using MessagePack;

namespace Online;

/// <summary>Every identity the device has received, by profile id.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class IdentitiesSave
{
    [Key("identities")]
    public Dictionary<string, IdentityBundle>? Identities;
}
