using MessagePack;

namespace Online;

/// <summary>One keyring entry of an outside account.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class KeyringEntry
{
    [Key("network")]
    public string? Network;

    [Key("owner")]
    public string? Owner;

    [Key("key")]
    public string? Key;

    [Key("value")]
    public string? Value;
}
