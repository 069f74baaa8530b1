using MessagePack;

namespace Online;

/// <summary>A player's last presence, kept as a volatile file of its own.</summary>
[MessagePackObject(SuppressSourceGeneration = true)]
public sealed class PresenceEntry
{
    /// <summary>The profile id.</summary>
    [Key("name")]
    public string? Name;

    /// <summary>The server time the player was last seen.</summary>
    [Key("lastPresence")]
    public DateTime? LastPresence;
}
