/*
 * Wraps the found entries under "keys"; Keys stays null without that key.
 */
using MessagePack;

namespace Online;

/// <summary>The keyring entries found.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class KeyringPack
{
    [Key("keys")]
    public List<KeyringEntry>? Keys;
}
