using System.Buffers;
using MessagePack;

namespace Zarn.Relay.Protocol;

/// <summary>
/// Writes and reads relay messages: one MessagePack array per message, the kind tag first, then the kind's
/// fields in a fixed order with a fixed count. Reading checks the count, every length, count and depth limit,
/// and that nothing trails; anything else is a <see cref="WireFormatException"/> with the reason. One codec per
/// thread: it keeps its write buffer and a cache of recent names between messages.
/// </summary>
public sealed partial class PacketCodec
{
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly StringCache _strings = new();

    /// <summary>
    /// Fields of each kind, its tag included; 0 for a kind that does not exist. A call's arguments follow its
    /// fields in the same array, as tag and body pairs, so its array holds two more items per argument.
    /// </summary>
    public static int FieldCount(MessageKind kind) => kind switch
    {
        MessageKind.Hello => 5,
        MessageKind.Ping or MessageKind.Pong or MessageKind.JoinLobby or MessageKind.LobbyJoined => 3,
        MessageKind.SelectRegion or MessageKind.RegionSelected => 2,
        MessageKind.LeaveLobby or MessageKind.LeaveRoom or MessageKind.LobbyLeft or MessageKind.RoomLeft => 1,
        MessageKind.JoinRandom => 4,
        MessageKind.CreateRoom or MessageKind.JoinOrCreate => 6,
        MessageKind.SetRoomProps or MessageKind.RoomPropsChanged => 2,
        MessageKind.SetRoomFlags or MessageKind.RoomFlagsChanged => 2,
        MessageKind.SetPlayerProps or MessageKind.PlayerPropsChanged => 3,
        MessageKind.Instantiate => 13,
        MessageKind.Destroy => 3,
        MessageKind.TakeOwnership => 4,
        MessageKind.Call => 5,
        MessageKind.Stream => 4,
        MessageKind.Welcome => 3,
        MessageKind.Refused => 2,
        MessageKind.OperationFailed => 3,
        MessageKind.RoomJoined => 9,
        MessageKind.PlayerEntered => 4,
        MessageKind.PlayerLeft or MessageKind.MasterSwitched or MessageKind.Indexes => 2,
        MessageKind.OwnerChanged => 4,
        _ => 0,
    };

    /// <summary>Reads one whole message into the packet, which is cleared first.</summary>
    /// <exception cref="WireFormatException">The bytes break the layout or a limit; the packet is left undefined.
    /// </exception>
    public void Read(ReadOnlyMemory<byte> data, Packet packet)
    {
        if (data.Length > WireLimits.MaxMessageBytes)
            throw new WireFormatException($"message of {data.Length} bytes over {WireLimits.MaxMessageBytes}");
        packet.Clear();
        try
        {
            ReadMessage(data, packet);
        }
        catch (Exception e) when (e is MessagePackSerializationException or EndOfStreamException
                                      or OverflowException or InvalidOperationException)
        {
            // Truncated or mistyped fields surface as the reader's own errors; callers see one kind of refusal.
            throw new WireFormatException("damaged message: " + e.Message);
        }
    }

    // Apart from the handler above, so the reader's state stays in registers rather than in the handler's frame.
    private void ReadMessage(ReadOnlyMemory<byte> data, Packet packet)
    {
        var reader = new MessagePackReader(data);
        int count = WireValueCodec.ArrayHeader(ref reader);
        if (count < 1) throw new WireFormatException("message without a kind");
        var kind = (MessageKind)reader.ReadByte();
        int expected = FieldCount(kind);
        if (expected == 0) throw new WireFormatException("unknown kind " + (int)kind);
        int arguments = kind == MessageKind.Call ? CallArguments(count) : 0;
        if (count - (2 * arguments) != expected)
            throw new WireFormatException($"{kind} with {count} fields, not {expected}");
        packet.Kind = kind;
        // The two kinds every frame carries get small methods of their own, which the JIT inlines into.
        if (kind == MessageKind.Call) ReadCall(ref reader, packet, arguments);
        else if (kind == MessageKind.Stream) ReadStream(ref reader, packet);
        else ReadBody(ref reader, packet);
        if (!reader.End) throw new WireFormatException($"{kind} has trailing bytes");
    }

    private static int CallArguments(int count)
    {
        int arguments = Math.Max(0, count - FieldCount(MessageKind.Call)) / 2;
        if (arguments > WireLimits.MaxArguments)
            throw new WireFormatException($"{arguments} arguments over the limit of {WireLimits.MaxArguments}");
        return arguments;
    }
}
