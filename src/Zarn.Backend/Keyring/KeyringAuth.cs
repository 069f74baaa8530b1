using MessagePack;

namespace Zarn.Backend.Keyring;

/// <summary>The proof a read sends: an outside network's token. Never stored and never logged.</summary>
[MessagePackObject]
public sealed class KeyringAuth
{
    [Key("mode")]
    public string? Network { get; set; }

    [Key("token")]
    public string? Token { get; set; }
}
