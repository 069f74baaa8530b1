/*
 * Collects save files under their names and carries them as a map inside a one-element array.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>The uploaded saves: [ {file path: bytes} ].</summary>
public sealed class SavesPackage : IMessagePackable
{
    public Dictionary<string, byte[]> saves = new(10);

    /// <summary>
    /// Throws on a name already added. ByteStorageService passes the full paths from one folder
    /// listing, which do not repeat.
    /// </summary>
    public void AddSave(string name, byte[] data) => saves.Add(name, data);

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        writer.WriteMapHeader(saves.Count);
        foreach (var (name, data) in saves)
        {
            writer.Write(name);
            writer.Write(data);
        }
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0)
        {
            int entries = reader.ReadMapHeader();
            // Filled apart and assigned at the end, so a read that fails midway leaves the earlier
            // saves untouched. A repeated name keeps its last data, and nil data becomes an empty
            // array.
            var read = new Dictionary<string, byte[]>(entries);
            for (int i = 0; i < entries; i++)
            {
                string name = reader.ReadString()!;
                read[name] = LegacyCoding.ReadBinary(ref reader) ?? [];
            }
            saves = read;
        }
        LegacyCoding.SkipExtra(ref reader, count, 1);
    }
}
