using MessagePack;
using Quorbel.Serialization;

namespace Quorbel.Save;

/// <summary>The base of records saved under a <see cref="SaveHeader"/>; the derived bundle packs its own
/// fields.</summary>
public abstract class SaveBundle : IMessagePackable
{
    public long LastSaved { get; set; }

    public bool Dirty { get; set; }

    public abstract void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options);

    public abstract void UnpackFromMessage(ref MessagePackReader reader);
}
