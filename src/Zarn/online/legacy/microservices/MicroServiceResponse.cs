using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// The answer envelope of the micro-services: [status or nil, errorCode or nil, message, data]. The first three
/// are read and not consulted; <see cref="data"/>, when the caller gave a record, is filled in place, and otherwise
/// skipped as one value.
/// </summary>
public sealed class MicroServiceResponse : IMessagePackable
{
    private const int Fields = 4;

    public int? status;
    public long? errorCode;
    public string? message;
    public IMessagePackable? data;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        if (status is { } code) writer.Write(code);
        else writer.WriteNil();
        if (errorCode is { } error) writer.Write(error);
        else writer.WriteNil();
        writer.Write(message);
        if (data == null) writer.WriteNil();
        else data.PackToMessage(ref writer, options);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) status = reader.TryReadNil() ? null : reader.ReadInt32();
        if (count > 1) errorCode = reader.TryReadNil() ? null : reader.ReadInt64();
        if (count > 2) message = reader.ReadString();
        if (count > 3)
        {
            if (data == null || reader.TryReadNil()) reader.Skip();
            else data.UnpackFromMessage(ref reader);
        }
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
