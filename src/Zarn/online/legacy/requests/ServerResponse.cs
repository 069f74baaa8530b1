using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// The answer envelope of the configured services: [successful, code, message, data]. The code is read and
/// dropped. Reading fills the record already in <see cref="data"/> in place, so a caller that puts its own record
/// there gets the answer in it, whatever the first three elements say.
/// </summary>
public sealed class ServerResponse<T> : IMessagePackable
    where T : class, IMessagePackable, new()
{
    private const int Fields = 4;

    public bool successful;
    public string? message;
    public T? data;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        writer.Write(successful);
        writer.Write(0L);
        writer.Write(message);
        if (data == null) writer.WriteNil();
        else data.PackToMessage(ref writer, options);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) successful = !reader.TryReadNil() && reader.ReadBoolean();
        if (count > 1 && !reader.TryReadNil()) reader.ReadInt64();
        if (count > 2) message = reader.ReadString();
        if (count > 3)
        {
            if (reader.TryReadNil()) return;
            data ??= new T();
            data.UnpackFromMessage(ref reader);
        }
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
