using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>A server time and the device's UTC time when it was read. Wire form (read) [serverTime].</summary>
public sealed class NetworkTime : IMessagePackable
{
    public DateTime serverTime;
    public DateTime clientTime;

    /// <summary>The server's time now, as far as the device's clock has moved since.</summary>
    public DateTime CurrentOnlineTime => serverTime + (DeviceUtcNow() - clientTime);

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        PackerUtils.PackDateTime(ref writer, serverTime);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) serverTime = PackerUtils.UnpackDateTime(ref reader);
        clientTime = DeviceUtcNow();
        LegacyCoding.SkipExtra(ref reader, count, 1);
    }

    internal static DateTime DeviceUtcNow() => Framework.Core.WorldClock.Current.GetUtcNow().UtcDateTime;
}
