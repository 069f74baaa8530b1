/*
 * Holds the client's copy of the joined room, which RelaySession fills and updates from the
 * relay's announcements; the public members only read, and changes go through the internal setters
 * and collections.
 */
namespace Online.Relay;

/// <summary>The session's room as the relay last announced it.</summary>
public sealed class RelayRoom
{
    internal RelayRoom(string name, int maxPlayers) => (Name, MaxPlayers) = (name, maxPlayers);

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; internal set; }

    public bool IsVisible { get; internal set; }

    public int MasterActor { get; internal set; }

    public IReadOnlyList<string> PropertiesShownInLobby { get; internal set; } = [];

    public IReadOnlyDictionary<string, object?> CustomProperties => Properties;

    internal Dictionary<string, object?> Properties { get; } = new(StringComparer.Ordinal);

    /// <summary>Players by actor number, in join order.</summary>
    public IReadOnlyList<RelayPlayer> Players => PlayerList;

    internal List<RelayPlayer> PlayerList { get; } = new();

    public int PlayerCount => PlayerList.Count;

    /// <summary>
    /// Scans the list for the actor number; null when no listed player has it, which lets the
    /// session skip messages about unknown players.
    /// </summary>
    public RelayPlayer? Player(int actor) => PlayerList.Find(p => p.ActorNumber == actor);
}
