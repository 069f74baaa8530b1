/*
 * Encodes a Packet as one MessagePack array in the codec's reused buffer. Write emits the header
 * and the kind tag, then branches to WriteCall, WriteStream or WriteBody, which hands kinds it
 * does not handle on to WriteObjectBody and then WriteServerBody. A changed field must be changed
 * in three places together: here, in the matching read case and in FieldCount, or the reader
 * refuses or misreads the message. The writer is a struct that tracks its own position, so the
 * helpers take it by reference.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using MessagePack;

namespace Zarn.Relay.Protocol;

public sealed partial class PacketCodec
{
    /// <summary>Writes the packet in its kind's layout into its buffer; the span lives until the next write.</summary>
    public ReadOnlySpan<byte> Write(Packet packet)
    {
        // Rewinds without releasing memory, so capacity gained from a large message is reused. It
        // also drops whatever a previous call left behind when it threw.
        _buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(_buffer);
        int arguments = packet.Kind == MessageKind.Call ? packet.Values.Count : 0;
        // FieldCount already includes the tag. A call with two arguments announces 5 + 2 * 2 = 9
        // items, and the reader recovers the 2 from that number alone.
        writer.WriteArrayHeader(FieldCount(packet.Kind) + (2 * arguments));
        writer.Write((byte)packet.Kind);
        // The two kinds every frame sends get small methods of their own, which the JIT inlines into.
        if (packet.Kind == MessageKind.Call) WriteCall(ref writer, packet);
        else if (packet.Kind == MessageKind.Stream) WriteStream(ref writer, packet);
        else WriteBody(ref writer, packet);
        // The writer holds back its latest bytes until flushed; without this the count and the
        // span below would miss the end of the message.
        writer.Flush();
        // The size is known only after encoding, so the check comes last; it is the same limit
        // that Read applies to incoming data.
        if (_buffer.WrittenCount > WireLimits.MaxMessageBytes)
            throw new WireFormatException($"a {packet.Kind} message of {_buffer.WrittenCount} bytes is too long");
        return _buffer.WrittenSpan;
    }

    private static void WriteBody(ref MessagePackWriter w, Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Hello:
                w.Write(p.Number);
                w.Write(p.Text);
                w.Write(p.Name);
                w.Write(p.Text2);
                break;
            case MessageKind.Ping or MessageKind.Pong or MessageKind.JoinLobby or MessageKind.LobbyJoined:
                w.Write(p.Name);
                w.Write(p.Number);
                break;
            case MessageKind.SelectRegion or MessageKind.RegionSelected:
                w.Write(p.Name);
                break;
            case MessageKind.JoinRandom:
                WriteProperties(ref w, p.Properties);
                w.Write(p.Number);
                // A null text goes out as nil and still fills its place, so the field count holds;
                // this also applies to the room name of the create messages.
                w.Write(p.Text);
                break;
            case MessageKind.CreateRoom or MessageKind.JoinOrCreate:
                w.Write(p.Name);
                w.Write(p.Number);
                w.Write(p.Number2);
                WriteProperties(ref w, p.Properties);
                WriteNames(ref w, p.Names);
                break;
            case MessageKind.SetRoomProps or MessageKind.RoomPropsChanged:
                WriteProperties(ref w, p.Properties);
                break;
            case MessageKind.SetRoomFlags or MessageKind.RoomFlagsChanged:
                w.Write(p.Number2);
                break;
            case MessageKind.SetPlayerProps or MessageKind.PlayerPropsChanged:
                w.Write(p.Actor);
                WriteProperties(ref w, p.Properties);
                break;
            default:
                WriteObjectBody(ref w, p);
                break;
        }
    }

    private static void WriteObjectBody(ref MessagePackWriter w, Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Instantiate:
                w.Write(p.Actor);
                w.Write(p.ViewId);
                w.Write(p.Name);
                w.Write(p.X);
                w.Write(p.Y);
                w.Write(p.Z);
                w.Write(p.Qx);
                w.Write(p.Qy);
                w.Write(p.Qz);
                w.Write(p.Qw);
                w.Write(p.Number);
                WriteValues(ref w, p.Values);
                break;
            case MessageKind.Destroy:
                w.Write(p.Actor);
                w.Write(p.ViewId);
                break;
            case MessageKind.TakeOwnership:
                w.Write(p.Actor);
                w.Write(p.ViewId);
                w.Write(p.Number);
                break;
            default:
                WriteServerBody(ref w, p);
                break;
        }
    }

    /// <summary>
    /// A kind made of its tag alone gets here and matches nothing, which is right: Write has
    /// already written all of it.
    /// </summary>
    private static void WriteServerBody(ref MessagePackWriter w, Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Welcome:
                w.Write(p.Number);
                w.WriteArrayHeader(p.Regions.Count);
                foreach (var region in p.Regions)
                {
                    // The list is one field of the message however many regions it has; the 3 is
                    // the shape ReadServerBody insists on for each entry.
                    w.WriteArrayHeader(3);
                    w.Write(region.Code);
                    w.Write(region.Host);
                    w.Write(region.Port);
                }
                break;
            case MessageKind.Refused:
                w.Write(p.Text);
                break;
            case MessageKind.OperationFailed:
                w.Write(p.Number);
                w.Write(p.Text);
                break;
            case MessageKind.RoomJoined:
                WriteRoomJoined(ref w, p);
                break;
            case MessageKind.PlayerEntered:
                w.Write(p.Actor);
                w.Write(p.Text);
                WriteProperties(ref w, p.Properties);
                break;
            case MessageKind.PlayerLeft or MessageKind.MasterSwitched:
                w.Write(p.Actor);
                break;
            case MessageKind.Indexes:
                // A null array is sent as an empty one, so the message keeps its two items and the
                // reader gets a zero-length array instead of an error.
                var ints = p.Ints ?? [];
                w.WriteArrayHeader(ints.Length);
                foreach (int i in ints) w.Write(i);
                break;
            case MessageKind.OwnerChanged:
                w.Write(p.ViewId);
                w.Write(p.Number);
                w.Write(p.Number2);
                break;
        }
    }

    /// <summary>
    /// Eight fields after the tag, the last being the player list. Each player is a nested array of
    /// 4 whose own properties form a map inside it, and ReadRoomJoined checks that 4 for every
    /// entry.
    /// </summary>
    private static void WriteRoomJoined(ref MessagePackWriter w, Packet p)
    {
        w.Write(p.Actor);
        w.Write(p.Name);
        w.Write(p.Number);
        w.Write(p.Number2);
        w.Write(p.Master);
        WriteProperties(ref w, p.Properties);
        WriteNames(ref w, p.Names);
        w.WriteArrayHeader(p.Players.Count);
        foreach (var player in p.Players)
        {
            w.WriteArrayHeader(4);
            w.Write(player.Actor);
            w.Write(player.Nickname);
            w.Write(player.Index);
            WriteProperties(ref w, player.Properties);
        }
    }

    private static void WriteCall(ref MessagePackWriter w, Packet p)
    {
        w.Write(p.Actor);
        w.Write(p.ViewId);
        // MessagePack stores an integer in its shortest form, so a target of 0 to 3 takes one byte
        // and can be read back with ReadByte.
        w.Write(p.Number);
        w.Write(p.Name);
        // No header of its own: these items belong to the outer array, whose length already counts
        // two per argument. The span views the list's own storage, so the list must not grow or
        // shrink while it is being written.
        WireValueCodec.WritePairs(ref w, CollectionsMarshal.AsSpan(p.Values));
    }

    private static void WriteStream(ref MessagePackWriter w, Packet p)
    {
        w.Write(p.Actor);
        w.Write(p.ViewId);
        // StreamData covers only the bytes in use: a 10-byte state held in a 64-byte buffer sends
        // 10 bytes, not stale ones from an earlier, longer stream. An empty state is written as
        // zero-length binary, not nil, so ReadStream accepts it.
        w.Write(p.StreamData);
    }

    // By reference from the list's own array: no enumerator and no copy of each 40-byte value.
    private static void WriteValues(ref MessagePackWriter w, List<WireValue> values) =>
        WireValueCodec.WriteList(ref w, CollectionsMarshal.AsSpan(values));

    /// <summary>
    /// Takes the read-only interface because a packet keeps its properties in a list and a
    /// PlayerEntry in an array. Indexing avoids the enumerator object that foreach over an
    /// interface would allocate.
    /// </summary>
    private static void WriteProperties(
        ref MessagePackWriter w,
        IReadOnlyList<KeyValuePair<string, WireValue>> properties)
    {
        w.WriteMapHeader(properties.Count);
        for (int i = 0; i < properties.Count; i++)
        {
            w.Write(properties[i].Key);
            WireValueCodec.Write(ref w, properties[i].Value);
        }
    }

    /// <summary>
    /// An array even when empty, since the reader expects a header in this place.
    /// </summary>
    private static void WriteNames(ref MessagePackWriter w, List<string> names)
    {
        w.WriteArrayHeader(names.Count);
        foreach (var name in names) w.Write(name);
    }
}
