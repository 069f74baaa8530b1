using QuorData.Serialization;

namespace QuorData;

/// <summary>
/// Reads the file of a content kind whose records travel as their own message (the battle's unit classes and arena
/// layouts), not as records of the broker: the list form of that message, through the data files' serializer.
/// Any thread.
/// </summary>
public static class ContentRecordFile
{
    /// <summary>
    /// The records of the file at <paramref name="path"/>, as the start-up prepared them when it did (see
    /// <see cref="Framework.IO.PreparedReads"/>); null when there is no such file.
    /// </summary>
    /// <exception cref="Exception">The file is damaged: see <see cref="IsDamage"/>.</exception>
    public static List<T>? Read<T>(string path)
        where T : class, IContentRecord =>
        Framework.IO.PreparedReads.Take<List<T>>(path) ?? Decode<T>(path);

    /// <summary>Reads and decodes the file at <paramref name="path"/>; null when there is no such file.</summary>
    /// <exception cref="Exception">The file is damaged: see <see cref="IsDamage"/>.</exception>
    public static List<T>? Decode<T>(string path)
        where T : class, IContentRecord
    {
        if (!File.Exists(path)) return null;
        return new ProtobufSerializer().Deserialize<List<T>>(new ReadOnlyMemory<byte>(File.ReadAllBytes(path)));
    }

    /// <summary>Whether a read failed on the file's bytes (the wire error, a record of another type, a repeated map
    /// key, a number out of range), as opposed to reaching the file.</summary>
    public static bool IsDamage(Exception e) =>
        e is ProtoBuf.ProtoException or InvalidCastException or ArgumentException or OverflowException;
}
