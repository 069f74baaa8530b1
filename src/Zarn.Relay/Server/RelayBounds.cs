namespace Zarn.Relay.Server;

/// <summary>
/// What one room, one connection and one address may make the relay hold. A peer that asks for more is
/// refused; the room and the others go on.
/// </summary>
public sealed record RelayBounds
{
    /// <summary>Networked objects one actor may have created and still alive in its room.</summary>
    public int MaxObjectsPerActor { get; init; } = 256;

    /// <summary>Networked objects a room holds, those of actors who left included.</summary>
    public int MaxObjectsPerRoom { get; init; } = 1024;

    /// <summary>Bytes of creation data and properties a room holds, those of actors who left included.</summary>
    public long MaxRoomBytes { get; init; } = 4L << 20;

    /// <summary>Bytes of creation data and properties the relay holds for one connection.</summary>
    public long MaxConnectionBytes { get; init; } = 1L << 20;

    /// <summary>Connections open at once from one address.</summary>
    public int MaxConnectionsPerAddress { get; init; } = 32;

    /// <summary>Rooms alive at once that connections of one address created.</summary>
    public int MaxRoomsPerAddress { get; init; } = 16;
}
