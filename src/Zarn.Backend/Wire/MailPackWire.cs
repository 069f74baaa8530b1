using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>The mails one pop hands out, oldest first.</summary>
[MessagePackObject]
public sealed class MailPackWire
{
    [Key("name")]
    public string? Name { get; set; }

    [Key("entries")]
    public List<MailEntryWire>? Entries { get; set; }
}
