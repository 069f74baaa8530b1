using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// One service of the application configuration: name, version and base address. <see cref="Available"/> is
/// received and logged, never consulted. Wire form [Name, Version, BaseUrl, Available].
/// </summary>
public sealed class ServiceConfiguration : IMessagePackable
{
    private const int Fields = 4;

    public string? Name { get; set; }

    public string? Version { get; set; }

    public string? BaseUrl { get; set; }

    public bool Available { get; set; }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        writer.Write(Name);
        writer.Write(Version);
        writer.Write(BaseUrl);
        writer.Write(Available);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) Name = reader.ReadString();
        if (count > 1) Version = reader.ReadString();
        if (count > 2) BaseUrl = reader.ReadString();
        if (count > 3) Available = reader.ReadBoolean();
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
