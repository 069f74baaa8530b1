using MessagePack;

namespace Online;

/// <summary>One mail.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class MailEntry
{
    /// <summary>Nil when sending.</summary>
    [Key("entryId")]
    public string? EntryId;

    /// <summary>The receiving player's profile id.</summary>
    [Key("mailboxId")]
    public string? MailboxId;

    [Key("kind")]
    public string? Kind;

    /// <summary>Nil when sending.</summary>
    [Key("time")]
    public DateTime? Time;

    [Key("payload")]
    public byte[]? Payload;

    /// <summary>
    /// Who sent the mail, as the backend vouches for it on delivery (the system identity for the mail it issues
    /// itself); nil when sending, and whatever a sender puts here is ignored.
    /// </summary>
    [Key("issuer")]
    public string? Issuer;
}
