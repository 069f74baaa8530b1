using MessagePack;

namespace Online;

/// <summary>Proof of access to an outside account. The token is a credential: never log or show it.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class KeyringAuth
{
    [Key("mode")]
    public string? Network;

    [Key("token")]
    public string? Token;
}
