/*
 * Decodes the fields that follow a message's kind tag into a cleared Packet. ReadMessage has
 * already matched the array's item count to the kind, then enters at ReadCall, ReadStream or
 * ReadBody; ReadBody passes kinds it does not know to ReadObjectBody, and that one to
 * ReadServerBody. Nothing on the wire names a field, so each case must read in exactly the order
 * in which its counterpart on the writing side writes. Lists are appended to, which is why the
 * packet has to be empty at the start.
 */
using MessagePack;
using static Zarn.Relay.Protocol.WireLimits;

namespace Zarn.Relay.Protocol;

public sealed partial class PacketCodec
{
    private void ReadBody(ref MessagePackReader r, Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Hello:
                p.Number = r.ReadInt32();
                // Text comes before Name on the wire here, unlike their order in Packet; swapping
                // these reads would still decode, but with the two values exchanged.
                p.Text = Name(ref r);
                p.Name = Name(ref r);
                p.Text2 = Name(ref r);
                break;
            case MessageKind.Ping or MessageKind.Pong or MessageKind.JoinLobby or MessageKind.LobbyJoined:
                p.Name = Name(ref r);
                p.Number = r.ReadInt32();
                break;
            case MessageKind.SelectRegion or MessageKind.RegionSelected:
                p.Name = Name(ref r);
                break;
            case MessageKind.JoinRandom:
                ReadProperties(ref r, p.Properties);
                p.Number = r.ReadInt32();
                // Unlike Name, this passes true as the last argument and the result stays
                // nullable, so code using the packet must allow for a null text; the room name of
                // CreateRoom is read the same way.
                p.Text = WireValueCodec.ReadText(ref r, _strings, MaxTextBytes, true);
                break;
            case MessageKind.CreateRoom or MessageKind.JoinOrCreate:
                p.Name = WireValueCodec.ReadText(ref r, _strings, MaxNameBytes, true);
                p.Number = r.ReadInt32();
                p.Number2 = r.ReadInt32();
                ReadProperties(ref r, p.Properties);
                ReadNames(ref r, p.Names);
                break;
            case MessageKind.SetRoomProps or MessageKind.RoomPropsChanged:
                ReadProperties(ref r, p.Properties);
                break;
            case MessageKind.SetRoomFlags or MessageKind.RoomFlagsChanged:
                // The flags land in Number2, and Number keeps the 0 left by the clear.
                p.Number2 = r.ReadInt32();
                break;
            case MessageKind.SetPlayerProps or MessageKind.PlayerPropsChanged:
                p.Actor = r.ReadInt32();
                ReadProperties(ref r, p.Properties);
                break;
            default:
                ReadObjectBody(ref r, p);
                break;
        }
    }

    private void ReadObjectBody(ref MessagePackReader r, Packet p)
    {
        switch (p.Kind)
        {
            // Thirteen items in all: the tag, three identifying fields, three position and four
            // rotation floats, Number, and the values as one nested array. C# evaluates the tuples
            // from left to right, so the floats are consumed in wire order.
            case MessageKind.Instantiate:
                p.Actor = r.ReadInt32();
                p.ViewId = r.ReadInt32();
                p.Name = Name(ref r);
                (p.X, p.Y, p.Z) = (r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                (p.Qx, p.Qy, p.Qz, p.Qw) = (r.ReadSingle(), r.ReadSingle(), r.ReadSingle(), r.ReadSingle());
                p.Number = r.ReadInt32();
                ReadValues(ref r, p.Values);
                break;
            case MessageKind.Destroy:
                p.Actor = r.ReadInt32();
                p.ViewId = r.ReadInt32();
                break;
            case MessageKind.TakeOwnership:
                p.Actor = r.ReadInt32();
                p.ViewId = r.ReadInt32();
                p.Number = r.ReadInt32();
                break;
            default:
                ReadServerBody(ref r, p);
                break;
        }
    }

    /// <summary>
    /// Last link of the chain. Kinds that consist of a tag alone, such as LeaveRoom or LobbyLeft,
    /// match no case in the three switches and correctly read nothing; unknown kinds were refused
    /// earlier, when FieldCount gave 0.
    /// </summary>
    private void ReadServerBody(ref MessagePackReader r, Packet p)
    {
        switch (p.Kind)
        {
            case MessageKind.Welcome:
                p.Number = r.ReadInt32();
                int regions = WireValueCodec.Count(ref r, MaxRegions);
                for (int i = 0; i < regions; i++)
                {
                    // The outer item count sees the region list as one field, so the shape of each
                    // nested entry has to be checked here.
                    if (r.ReadArrayHeader() != 3) throw new WireFormatException("region of a wrong shape");
                    p.Regions.Add(new RegionEntry(Name(ref r), Name(ref r), r.ReadInt32()));
                }
                break;
            case MessageKind.Refused:
                p.Text = WireValueCodec.ReadText(ref r, _strings, MaxTextBytes, false);
                break;
            case MessageKind.OperationFailed:
                p.Number = r.ReadInt32();
                p.Text = WireValueCodec.ReadText(ref r, _strings, MaxTextBytes, false);
                break;
            case MessageKind.RoomJoined:
                ReadRoomJoined(ref r, p);
                break;
            case MessageKind.PlayerEntered:
                p.Actor = r.ReadInt32();
                p.Text = Name(ref r);
                ReadProperties(ref r, p.Properties);
                break;
            case MessageKind.PlayerLeft or MessageKind.MasterSwitched:
                p.Actor = r.ReadInt32();
                break;
            case MessageKind.Indexes:
                // A flat array of two integers per player, hence the doubled limit: three players
                // take six items. The array is new for each message, unlike the packet's reused
                // lists.
                p.Ints = new int[WireValueCodec.Count(ref r, MaxPlayers * 2)];
                for (int i = 0; i < p.Ints.Length; i++) p.Ints[i] = r.ReadInt32();
                break;
            case MessageKind.OwnerChanged:
                p.ViewId = r.ReadInt32();
                p.Number = r.ReadInt32();
                p.Number2 = r.ReadInt32();
                break;
        }
    }

    private void ReadRoomJoined(ref MessagePackReader r, Packet p)
    {
        p.Actor = r.ReadInt32();
        p.Name = Name(ref r);
        p.Number = r.ReadInt32();
        p.Number2 = r.ReadInt32();
        p.Master = r.ReadInt32();
        ReadProperties(ref r, p.Properties);
        ReadNames(ref r, p.Names);
        int players = WireValueCodec.Count(ref r, MaxPlayers);
        // One list serves all players: it is emptied before each one because ReadProperties
        // appends, and ToArray gives every entry its own copy, so later players cannot alter it.
        var scratch = new List<KeyValuePair<string, WireValue>>();
        for (int i = 0; i < players; i++)
        {
            if (r.ReadArrayHeader() != 4) throw new WireFormatException("player of a wrong shape");
            int actor = r.ReadInt32();
            string nickname = Name(ref r);
            int index = r.ReadInt32();
            scratch.Clear();
            ReadProperties(ref r, scratch);
            p.Players.Add(new PlayerEntry(actor, nickname, index, scratch.ToArray()));
        }
    }

    /// <summary>
    /// The argument count comes from the outer array's header, since arguments lie in that same
    /// array as pairs. With 9 items, (9 - 5) / 2 gives 2 arguments; with 8 the leftover item makes
    /// ReadMessage refuse the message before this runs.
    /// </summary>
    private void ReadCall(ref MessagePackReader r, Packet p, int arguments)
    {
        p.Actor = r.ReadInt32();
        p.ViewId = r.ReadInt32();
        p.Number = r.ReadByte();
        // Relies on the targets being numbered without gaps from 0 to 3; a target added after
        // AllViaServer is refused until this bound moves.
        if (p.Number > (int)CallTarget.AllViaServer) throw new WireFormatException("unknown call target");
        p.Name = Name(ref r);
        WireValueCodec.ReadPairs(ref r, _strings, 1, arguments, p.Values);
    }

    private void ReadStream(ref MessagePackReader r, Packet p)
    {
        p.Actor = r.ReadInt32();
        p.ViewId = r.ReadInt32();
        // A nil in place of the bytes comes back as null and is refused; a stream of zero length
        // is accepted.
        var sequence = r.ReadBytes() ?? throw new WireFormatException("stream bytes expected");
        if (sequence.Length > MaxBytes) throw new WireFormatException($"stream of {sequence.Length} bytes");
        // Bytes in one segment are copied straight into the packet's kept buffer; split ones are
        // first joined in a temporary array. Either way the packet holds a copy and does not
        // depend on the received memory.
        if (sequence.IsSingleSegment)
        {
            p.SetStream(sequence.FirstSpan);
            return;
        }
        p.SetStream(System.Buffers.BuffersExtensions.ToArray(sequence));
    }

    private string Name(ref MessagePackReader r) => WireValueCodec.ReadText(ref r, _strings, MaxNameBytes, false)!;

    // The packet was cleared: the list is sized once and each value read into its slot.
    private void ReadValues(ref MessagePackReader r, List<WireValue> values) =>
        WireValueCodec.ReadList(ref r, _strings, 1, MaxArguments, values);

    /// <summary>
    /// Checks the count before reading any pair. The target is a list, so a repeated key is kept
    /// twice, in wire order, rather than merged or refused.
    /// </summary>
    private void ReadProperties(ref MessagePackReader r, List<KeyValuePair<string, WireValue>> properties)
    {
        int count = r.ReadMapHeader();
        if (count > MaxProperties) throw new WireFormatException($"{count} properties over {MaxProperties}");
        for (int i = 0; i < count; i++)
            properties.Add(new(Name(ref r), WireValueCodec.Read(ref r, _strings)));
    }

    private void ReadNames(ref MessagePackReader r, List<string> names)
    {
        // Names share the limit of properties; there is no separate one.
        int count = WireValueCodec.Count(ref r, MaxProperties);
        for (int i = 0; i < count; i++) names.Add(Name(ref r));
    }
}
