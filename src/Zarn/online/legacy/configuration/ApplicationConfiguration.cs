using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// The application configuration the backend answers every two minutes: the services' base addresses and two
/// delays other services adopt. Fields an answer leaves out keep their values, at first the defaults. Wire form
/// [AppId, Services, CloudSaveDelay, NotifPollDelay].
/// </summary>
public sealed class ApplicationConfiguration : IMessagePackable
{
    public const int DefaultCloudSaveDelay = 180_000;
    public const int DefaultNotifPollDelay = 60_000;
    private const int Fields = 4;

    public string? AppId { get; set; }

    public List<ServiceConfiguration>? Services { get; set; } = new();

    /// <summary>Milliseconds; adopted by the byte storage.</summary>
    public int CloudSaveDelay { get; set; } = DefaultCloudSaveDelay;

    /// <summary>Milliseconds; adopted by the notification service.</summary>
    public int NotifPollDelay { get; set; } = DefaultNotifPollDelay;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(Fields);
        writer.Write(AppId);
        PackerUtils.PackArray(ref writer, options, Services);
        writer.Write(CloudSaveDelay);
        writer.Write(NotifPollDelay);
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) AppId = reader.ReadString();
        // Into the list already there: a caller holding it sees the new entries.
        if (count > 1) Services = reader.TryReadNil() ? null : PackerUtils.UnpackArray(ref reader, Services);
        if (count > 2) CloudSaveDelay = reader.ReadInt32();
        if (count > 3) NotifPollDelay = reader.ReadInt32();
        LegacyCoding.SkipExtra(ref reader, count, Fields);
    }
}
