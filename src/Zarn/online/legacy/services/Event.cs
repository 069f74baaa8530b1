using System.Globalization;
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// An event of the legacy client: category, name, the device's local time as ISO 8601 text with seven fractional
/// digits and its offset, a duration and properties. Wire form [appId, profileId, category, name, time, duration,
/// properties], the ids as GUIDs.
/// </summary>
public sealed class Event : IMessagePackable
{
    public string? appId;
    public string? profileId;
    public string? category;
    public string? name;
    public string? time;
    public long duration;
    public Dictionary<string, string?> properties = new();

    public Event(string? appId, string? category, string? name)
    {
        this.appId = appId;
        this.category = category;
        this.name = name;
    }

    /// <summary>An event of the host's application at the device's local time now.</summary>
    public static Event CreateNow(string category, string name) =>
        new(OnlineBehaviour.Instance?.applicationId, category, name) { time = LocalTimeText() };

    public static Event CreateNetworkInfoEvent(string name) => CreateNow("ClientNetwork", name);

    /// <summary>Adds the pair unless the name is already there: the first value stays.</summary>
    public void AddProperty(string name, string? value) => properties.TryAdd(name, value);

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(7);
        LegacyCoding.WriteGuidText(ref writer, appId);
        LegacyCoding.WriteGuidText(ref writer, profileId);
        writer.Write(category);
        writer.Write(name);
        writer.Write(time);
        writer.Write(duration);
        writer.WriteMapHeader(properties.Count);
        foreach (var (key, value) in properties)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    public void UnpackFromMessage(ref MessagePackReader reader) =>
        throw new NotSupportedException("The client only writes events.");

    /// <summary>The device's local time now, "2026-12-30T04:05:06.1234567+01:00".</summary>
    internal static string LocalTimeText() =>
        Framework.Core.WorldClock.Current.GetLocalNow().ToString("yyyy-MM-dd'T'HH:mm:ss.fffffffzzz",
            CultureInfo.InvariantCulture);
}
