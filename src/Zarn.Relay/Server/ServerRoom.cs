using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

/// <summary>A room: its matching keys, options, players in join order, objects and scene-view owners.</summary>
internal sealed class ServerRoom
{
    /// <summary>View ids below this are scene views, which exist on every peer with fixed ids.</summary>
    public const int SceneViewLimit = 1000;

    public string Name = string.Empty;
    public string AppId = string.Empty;
    public string GameVersion = string.Empty;
    public string Region = string.Empty;
    public string LobbyName = string.Empty;
    public int LobbyType;
    public int MaxPlayers;
    public RoomFlags Flags;
    public int NextActor = 1;

    /// <summary>The address of the connection that created the room, or none.</summary>
    public string? CreatorAddress;

    /// <summary>Bytes of the room's properties and of its objects' creation data.</summary>
    public long HeldBytes;
    public readonly List<KeyValuePair<string, WireValue>> Properties = new();
    public readonly List<string> LobbyProperties = new();
    public readonly List<ServerPeer> Players = new();
    public readonly Dictionary<int, ServerObject> Objects = new();
    public readonly List<ServerObject> ObjectOrder = new();
    public readonly Dictionary<int, int> SceneOwners = new();

    /// <summary>The earliest remaining player, or 0 in an empty room.</summary>
    public int Master => Players.Count > 0 ? Players[0].Actor : 0;

    public bool IsFull => MaxPlayers > 0 && Players.Count >= MaxPlayers;

    public ServerPeer? Player(int actor) => Players.Find(p => p.Actor == actor);

    /// <summary>A view's owner: an object's owner, a scene view's taker (0 while untaken), -1 if unknown.</summary>
    public int OwnerOf(int viewId)
    {
        if (Objects.TryGetValue(viewId, out var obj)) return obj.Owner;
        if (viewId is > 0 and < SceneViewLimit) return SceneOwners.GetValueOrDefault(viewId);
        return -1;
    }
}
