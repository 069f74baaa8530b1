using MessagePack;

namespace Online;

/// <summary>The mails one poll delivered, in the backend's order.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class MailPack
{
    /// <summary>Not read by the client.</summary>
    [Key("name")]
    public string? Name;

    [Key("entries")]
    public List<MailEntry>? Mails;
}
