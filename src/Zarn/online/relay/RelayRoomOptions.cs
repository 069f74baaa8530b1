namespace Online.Relay;

/// <summary>What a created room starts with.</summary>
public sealed class RelayRoomOptions
{
    /// <summary>At most this many players; 0 leaves the relay's own limit.</summary>
    public int MaxPlayers { get; init; }

    public bool IsOpen { get; init; } = true;

    /// <summary>Whether a random join may find the room.</summary>
    public bool IsVisible { get; init; } = true;

    public IReadOnlyDictionary<string, object?> CustomProperties { get; init; } = new Dictionary<string, object?>();

    public IReadOnlyList<string> PropertiesShownInLobby { get; init; } = [];
}
