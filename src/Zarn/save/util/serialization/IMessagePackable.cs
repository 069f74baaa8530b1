using MessagePack;

namespace Quorbel.Serialization;

/// <summary>A record that writes and reads itself as a positional array, its fields in a fixed order.</summary>
public interface IMessagePackable
{
    void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options);

    void UnpackFromMessage(ref MessagePackReader reader);
}
