/*
 * Carries one service-to-address pair as a MessagePack array, where position alone tells the two
 * strings apart, so packing and unpacking must keep the same order.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>One entry of the endpoint table: a service key and its absolute address; [service, endpoint].</summary>
public sealed class ServiceDefinition : IMessagePackable
{
    public string? service;
    public string? endpoint;

    public ServiceDefinition()
    {
    }

    public ServiceDefinition(string service, string endpoint)
    {
        this.service = service;
        this.endpoint = endpoint;
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        // Must equal the number of values written below, or whatever follows in the stream is
        // misread.
        writer.WriteArrayHeader(2);
        writer.Write(service);
        writer.Write(endpoint);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        // A shorter array leaves the remaining fields as they were: with count 1, service is
        // replaced and endpoint keeps its earlier value.
        if (count > 0) service = reader.ReadString();
        if (count > 1) endpoint = reader.ReadString();
        LegacyCoding.SkipExtra(ref reader, count, 2);
    }
}
