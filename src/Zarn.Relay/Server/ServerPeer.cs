using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

/// <summary>One connection as the server knows it; a player of a room while <see cref="Room"/> is set.</summary>
internal sealed class ServerPeer(int connection, string? address)
{
    public int Connection { get; } = connection;

    /// <summary>The remote address, or none for a transport that has no addresses (in memory).</summary>
    public string? Address { get; } = address;

    public bool HasSaidHello;
    public string AppId = string.Empty;
    public string GameVersion = string.Empty;
    public string Nickname = string.Empty;
    public string? Region;
    public string LobbyName = string.Empty;
    public int LobbyType;
    public bool InLobby;
    public int Refusals;

    /// <summary>Bytes of its properties and of the creation data of its objects still alive.</summary>
    public long HeldBytes;

    public ServerRoom? Room;
    public int Actor;
    public int Index = -1;
    public readonly List<KeyValuePair<string, WireValue>> Properties = new();
}
