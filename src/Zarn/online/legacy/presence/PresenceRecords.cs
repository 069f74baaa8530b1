using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>The names whose presence is pinged or asked: [names]; a null list goes as an empty one.</summary>
public sealed class PresenceQuery : IMessagePackable
{
    public List<string>? names = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        var list = names ?? [];
        writer.WriteArrayHeader(list.Count);
        foreach (string name in list) writer.Write(name);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0)
        {
            names ??= new List<string>();
            names.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadArrayHeader();
                for (int i = 0; i < length; i++) names.Add(reader.ReadString()!);
            }
        }
        LegacyCoding.SkipExtra(ref reader, count, 1);
    }
}

/// <summary>One name's last ping: [name, lastPing or nil]; nil reads as the epoch, present.</summary>
public sealed class PresenceEntry : IMessagePackable
{
    public string? name;
    public DateTime? lastPing;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(name);
        if (lastPing is { } ping) PackerUtils.PackDateTime(ref writer, ping);
        else writer.WriteNil();
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) name = reader.ReadString();
        if (count > 1) lastPing = PackerUtils.UnpackDateTime(ref reader);
        LegacyCoding.SkipExtra(ref reader, count, 2);
    }
}

/// <summary>The answer of a ping or a query: [name, entries].</summary>
public sealed class PresenceEntryPack : IMessagePackable
{
    public string? name;
    public List<PresenceEntry>? entries = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write(name);
        PackerUtils.PackArray(ref writer, options, entries ?? []);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) name = reader.ReadString();
        if (count > 1)
        {
            entries ??= new List<PresenceEntry>();
            if (reader.TryReadNil()) entries.Clear();
            else PackerUtils.UnpackArray(ref reader, entries);
        }
        LegacyCoding.SkipExtra(ref reader, count, 2);
    }
}
