using MessagePack;

namespace Zarn.Backend.Keyring;

/// <summary>"/query"'s data: the entries found.</summary>
[MessagePackObject]
public sealed class KeyringPack
{
    [Key("keys")]
    public List<KeyringEntry>? Keys { get; set; }
}
