using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

/// <summary>One connection as the server knows it; a player of a room while <see cref="Room"/> is set.</summary>
internal sealed class ServerPeer(int connection)
{
    public int Connection { get; } = connection;

    public bool HasSaidHello;
    public string AppId = string.Empty;
    public string GameVersion = string.Empty;
    public string Nickname = string.Empty;
    public string? Region;
    public string LobbyName = string.Empty;
    public int LobbyType;
    public bool InLobby;
    public int Refusals;

    public ServerRoom? Room;
    public int Actor;
    public int Index = -1;
    public readonly List<KeyValuePair<string, WireValue>> Properties = new();
}
