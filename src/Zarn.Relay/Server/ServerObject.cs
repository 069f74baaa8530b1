using Zarn.Relay.Protocol;

namespace Zarn.Relay.Server;

/// <summary>A networked object of a room: kept until the room ends, even when its creator has left.</summary>
internal sealed class ServerObject
{
    public int ViewId;
    public int Creator;
    public int Owner;
    public string Template = string.Empty;
    public float X, Y, Z, Qx, Qy, Qz, Qw;
    public int Group;
    public WireValue[] Data = [];

    /// <summary>What the object costs its creator's connection and its room while it exists.</summary>
    public long Bytes;
}
