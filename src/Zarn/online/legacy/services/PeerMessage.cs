/*
 * Carries a peer message to and from a four-element array, read in the order it was written.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>A peer message of the router: [channel, origin, kind, content].</summary>
public sealed class PeerMessage : IMessagePackable
{
    public string? channel;
    public string? origin;
    public string? kind;
    public byte[]? content;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(4);
        writer.Write(channel);
        writer.Write(origin);
        writer.Write(kind);
        writer.Write(content);
    }

    /// <summary>
    /// A shorter array is accepted: with a count of 2, channel and origin are set while kind and
    /// content keep what they held. Null texts and null content travel as nil, so they still take
    /// up their positions.
    /// </summary>
    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) channel = reader.ReadString();
        if (count > 1) origin = reader.ReadString();
        if (count > 2) kind = reader.ReadString();
        if (count > 3) content = LegacyCoding.ReadBinary(ref reader);
        LegacyCoding.SkipExtra(ref reader, count, 4);
    }
}
