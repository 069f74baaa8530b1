using MessagePack;

namespace Zarn.Backend.Keyring;

/// <summary>"/query"'s request: the entry asked for and the proof of access.</summary>
[MessagePackObject]
public sealed class KeyringOperation
{
    [Key("entry")]
    public KeyringEntry? Entry { get; set; }

    [Key("auth")]
    public KeyringAuth? Auth { get; set; }
}
