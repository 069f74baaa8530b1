using MessagePack;

namespace Zarn.Backend.Keyring;

/// <summary>One keyring entry of an account on an outside network.</summary>
[MessagePackObject]
public sealed class KeyringEntry
{
    [Key("network")]
    public string? Network { get; set; }

    [Key("owner")]
    public string? Owner { get; set; }

    [Key("key")]
    public string? Key { get; set; }

    [Key("value")]
    public string? Value { get; set; }
}
