/*
 * Carries a matchmaking entry to and from a four-element array, where position alone tells the
 * fields apart. The profile id goes through the GUID helpers, while appId is written as plain
 * text. Null properties do not survive a round trip: they are written as nil and read back as an
 * empty map.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>A matchmaking entry: [appId, room, profileId as a GUID, properties].</summary>
public sealed class MatchmakingPropertiesEntry : IMessagePackable
{
    public string? appId;
    public string? room;
    public string? profileId;
    public Dictionary<string, string?>? properties;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(4);
        writer.Write(appId);
        writer.Write(room);
        LegacyCoding.WriteGuidText(ref writer, profileId);
        if (properties == null)
        {
            writer.WriteNil();
            // Leaving here is possible because properties are the last element; a field added
            // after them would be missed.
            return;
        }
        writer.WriteMapHeader(properties.Count);
        foreach (var (key, value) in properties)
        {
            writer.Write(key);
            writer.Write(value);
        }
    }

    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) appId = reader.ReadString();
        if (count > 1) room = reader.ReadString();
        if (count > 2) profileId = LegacyCoding.ReadGuidText(ref reader, profileId);
        if (count > 3) ReadProperties(ref reader);
        LegacyCoding.SkipExtra(ref reader, count, 4);
    }

    private void ReadProperties(ref MessagePackReader reader)
    {
        properties ??= new Dictionary<string, string?>();
        // Cleared before the nil test, so nil empties the map. The same dictionary is reused, and
        // whoever holds it sees the new pairs.
        properties.Clear();
        if (reader.TryReadNil()) return;
        int count = reader.ReadMapHeader();
        for (int i = 0; i < count; i++)
        {
            string? key = reader.ReadString();
            string? value = reader.ReadString();
            if (key != null) properties[key] = value;
        }
    }
}
