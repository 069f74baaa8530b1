using MessagePack;

namespace Online.Tracking;

/// <summary>One tracking event; its properties are JSON text.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class Event
{
    [Key("kind")]
    public string? Kind;

    /// <summary>UTC; the service fills it in when empty.</summary>
    [Key("creationTime")]
    public DateTime? CreationTime;

    [Key("properties")]
    public string? Properties;
}
