namespace Zarn.Relay.Protocol;

/// <summary>
/// One relay message in memory. Each kind uses a fixed subset of these fields in a fixed order
/// (<see cref="PacketCodec"/>); the rest stay at their defaults. Reused between messages, so its lists are cleared
/// by <see cref="Clear"/>, never replaced.
/// </summary>
public sealed class Packet
{
    public MessageKind Kind;

    /// <summary>The sender, owner, entering or leaving actor; stamped by the server on what it forwards.</summary>
    public int Actor;

    public int ViewId;

    /// <summary>The kind's integer: version, lobby type, player limit, group, target, owner, token, flags.</summary>
    public int Number;

    /// <summary>The kind's second integer: the previous owner, the master actor, the room flags.</summary>
    public int Number2;

    /// <summary>The kind's name: game version, template, call, room, lobby or region.</summary>
    public string? Name;

    /// <summary>The kind's text: application id, nickname, filter text or reason.</summary>
    public string? Text;

    /// <summary>The hello's nickname.</summary>
    public string? Text2;

    public float X, Y, Z;
    public float Qx, Qy, Qz, Qw;

    /// <summary>The room's master actor in a room-joined message.</summary>
    public int Master;

    /// <summary>Actor and index pairs of an indexes message.</summary>
    public int[]? Ints;

    /// <summary>A stream's state bytes: the first <see cref="BytesLength"/> of a buffer kept between reads.</summary>
    public byte[] Bytes = [];

    public int BytesLength;

    public ReadOnlySpan<byte> StreamData => Bytes.AsSpan(0, BytesLength);

    public readonly List<WireValue> Values = new();
    public readonly List<KeyValuePair<string, WireValue>> Properties = new();
    public readonly List<string> Names = new();
    public readonly List<PlayerEntry> Players = new();
    public readonly List<RegionEntry> Regions = new();

    /// <summary>Copies the state bytes into the kept buffer.</summary>
    public void SetStream(ReadOnlySpan<byte> data)
    {
        if (Bytes.Length < data.Length) Bytes = new byte[Math.Max(data.Length, 64)];
        data.CopyTo(Bytes);
        BytesLength = data.Length;
    }

    public void Clear()
    {
        Kind = 0;
        Actor = ViewId = Number = Number2 = Master = BytesLength = 0;
        Ints = null;
        Name = Text = Text2 = null;
        X = Y = Z = Qx = Qy = Qz = Qw = 0;
        // Most messages fill one list at most: the others are left untouched rather than cleared again.
        if (Values.Count != 0) Values.Clear();
        if (Properties.Count != 0) Properties.Clear();
        if (Names.Count != 0) Names.Clear();
        if (Players.Count != 0) Players.Clear();
        if (Regions.Count != 0) Regions.Clear();
    }
}

/// <summary>A player of a room as the room-joined message lists it.</summary>
public sealed record PlayerEntry(int Actor, string Nickname, int Index, KeyValuePair<string, WireValue>[] Properties);

/// <summary>A region: its code and the endpoint that serves its rooms.</summary>
public sealed record RegionEntry(string Code, string Host, int Port);
