using MessagePack;

namespace Zarn.Backend.Wire;

/// <summary>A batch of the client's outbox: each message a map {"kind", "data"}, kept as sent.</summary>
[MessagePackObject]
public sealed class MessagesPushWire
{
    [Key("appId")]
    public string? AppId { get; set; }

    [Key("userId")]
    public string? UserId { get; set; }

    [Key("messages")]
    public List<Dictionary<string, object?>>? Messages { get; set; }
}
