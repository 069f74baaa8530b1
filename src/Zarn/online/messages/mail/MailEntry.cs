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
}
