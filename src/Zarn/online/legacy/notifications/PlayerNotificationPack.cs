using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>One batch of notifications: [notifications, cursor]; the cursor is read and dropped.</summary>
public sealed class PlayerNotificationPack : IMessagePackable
{
    public List<PlayerNotification> notifications = new(5);

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        PackerUtils.PackArray(ref writer, options, notifications);
        writer.WriteNil();
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0)
        {
            if (reader.TryReadNil()) notifications.Clear();
            else notifications = PackerUtils.UnpackArray(ref reader, notifications);
        }
        LegacyCoding.SkipExtra(ref reader, count, 1);
    }
}
