/*
 * Holds one player notification and converts it to and from an eight-position MessagePack array.
 * NotificationService receives these in a pack, raises them as a batch and logs their id and
 * message. The wire order differs from the order of the fields below, so both conversion methods
 * must be changed together.
 */
using MessagePack;
using Quorbel.Serialization;

namespace Online.Legacy;

/// <summary>
/// One notification addressed to the player: [id (nil when 0 or less), profileId as a GUID, type, state, origin,
/// payload, message, creationTime].
/// </summary>
public sealed class PlayerNotification : IMessagePackable
{
    public const int STATE_QUEUED = 1;
    public const int STATE_PUSHED = 2;
    public const int STATE_PULLED = 3;
    public const int STATE_READ = 4;

    /// <summary>
    /// Covers just the four states above, while state is read from the wire unchecked; look names
    /// up with TryGetValue, since the indexer throws on another value.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, string> stateNames = new Dictionary<int, string>
    {
        [STATE_QUEUED] = "QUEUED", [STATE_PUSHED] = "PUSHED", [STATE_PULLED] = "PULLED", [STATE_READ] = "READ",
    };

    public long id;
    public long creationTime;
    public int state;
    public int type;
    public string? origin;
    public string? message;
    public byte[]? payload;
    public string? profileId;

    public long Id => id;

    public string? Message => message;

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(8);
        // The sign is lost on the way: an id of -5 goes as nil and is read back as 0.
        if (id > 0) writer.Write(id);
        else writer.WriteNil();
        LegacyCoding.WriteGuidText(ref writer, profileId);
        writer.Write(type);
        writer.Write(state);
        writer.Write(origin);
        writer.Write(payload);
        writer.Write(message);
        writer.Write(creationTime);
    }

    /// <summary>
    /// Positions beyond the array's count leave their fields unchanged. Nil is accepted for id and
    /// creationTime, which become 0, but type and state need integers, as ReadInt32 throws on nil.
    /// </summary>
    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count > 0) id = reader.TryReadNil() ? 0 : reader.ReadInt64();
        // No GUID at its place reads as an empty id.
        if (count > 1) profileId = LegacyCoding.ReadGuidText(ref reader, null) ?? string.Empty;
        if (count > 2) type = reader.ReadInt32();
        if (count > 3) state = reader.ReadInt32();
        if (count > 4) origin = reader.ReadString();
        if (count > 5) payload = LegacyCoding.ReadBinary(ref reader);
        if (count > 6) message = reader.ReadString();
        if (count > 7) creationTime = reader.TryReadNil() ? 0 : reader.ReadInt64();
        LegacyCoding.SkipExtra(ref reader, count, 8);
    }
}
