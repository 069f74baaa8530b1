using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>One entry of the legacy index: [category, name, tags]; a null list goes as an empty one.</summary>
public sealed class IndexEntry : IMessagePackable
{
    public string? category;
    public string? name;
    public List<string>? tags = new();

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(3);
        writer.Write(category);
        writer.Write(name);
        var list = tags ?? [];
        writer.WriteArrayHeader(list.Count);
        foreach (string tag in list) writer.Write(tag);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) category = reader.ReadString();
        if (count > 1) name = reader.ReadString();
        if (count > 2)
        {
            tags ??= new List<string>();
            tags.Clear();
            if (!reader.TryReadNil())
            {
                int length = reader.ReadArrayHeader();
                for (int i = 0; i < length; i++) tags.Add(reader.ReadString()!);
            }
        }
        LegacyCoding.SkipExtra(ref reader, count, 3);
    }
}

/// <summary>The legacy index micro-service: an entry is written by a POST to the service's own address.</summary>
public sealed class IndexService : MicroService
{
    public IndexService()
        : base("index")
    {
    }

    public System.Collections.IEnumerator writeIndex(IndexEntry message, Quorbel.Async.OperationStatus? status,
        IndexEntry response) =>
        SendRequest(POST, string.Empty, message, status, response);
}
