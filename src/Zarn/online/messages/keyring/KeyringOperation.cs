using MessagePack;

namespace Online;

/// <summary>A keyring entry asked for, with the proof of access.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class KeyringOperation
{
    [Key("entry")]
    public KeyringEntry? Entry;

    [Key("auth")]
    public KeyringAuth? Auth;
}
