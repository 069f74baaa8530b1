using System.Collections;
using QuorData.Serialization;

namespace Zarn.ContentBuilder.Output;

/// <summary>Writes record lists in the data files' list form through the game's own serializer.</summary>
internal static class ContentWriter
{
    /// <summary>
    /// The file's bytes. An empty list is an empty file, which the game reads back as an empty list, so a
    /// feature without content still loads.
    /// </summary>
    public static byte[] Encode(Type recordType, IEnumerable records)
    {
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(recordType))!;
        foreach (var record in records) list.Add(record);
        using var stream = new MemoryStream();
        if (list.Count > 0) new ProtobufSerializer().Serialize(stream, list);
        return stream.ToArray();
    }

    /// <summary>Writes only when the bytes differ, so an unchanged file keeps its time stamp.</summary>
    public static void WriteIfChanged(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }
}
