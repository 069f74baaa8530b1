using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>
/// A mail as clients send and receive it. "issuer" is the stand-in's own on delivery: the profile whose session
/// sent it, or the system identity; what a sender puts there is ignored.
/// </summary>
[MessagePackObject]
public sealed class MailEntryWire
{
    [Key("entryId")]
    public string? EntryId { get; set; }

    [Key("mailboxId")]
    public string? MailboxId { get; set; }

    [Key("kind")]
    public string? Kind { get; set; }

    [Key("time")]
    public long? Time { get; set; }

    [Key("payload")]
    public byte[]? Payload { get; set; }

    [Key("issuer")]
    public string? Issuer { get; set; }
}
