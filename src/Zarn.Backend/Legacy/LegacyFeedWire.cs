/*
 * Shapes the legacy notification and timeline messages as MessagePack arrays. Each Key number is a
 * property's position in its array, so renumbering a key changes what the other side reads, while
 * renaming a property does not. Profile ids are carried as two integers instead of text, the form
 * the GUID conversion here produces.
 */
using MessagePack;

namespace Zarn.Backend.Legacy;

/// <summary>A GUID in the legacy two-integer form: its canonical bytes 0–7 and 8–15, each big-endian.</summary>
public static class LegacyGuid
{
    /// <summary>
    /// Returns null, without throwing, when the text is null or not a GUID. Otherwise
    /// 00000000-0000-0001-0000-000000000002 becomes [1, 2]; a half whose top bit is set comes out
    /// negative, as the integers are signed.
    /// </summary>
    public static long[]? Of(string? text)
    {
        if (!Guid.TryParse(text, out var guid)) return null;
        Span<byte> bytes = stackalloc byte[16];
        // Big-endian keeps the bytes in the order the text shows them; the default layout reverses
        // bytes within the first three groups and would change the first integer.
        guid.TryWriteBytes(bytes, bigEndian: true, out _);
        return [System.Buffers.Binary.BinaryPrimitives.ReadInt64BigEndian(bytes),
            System.Buffers.Binary.BinaryPrimitives.ReadInt64BigEndian(bytes[8..])];
    }
}

/// <summary>[id (nil when 0 or less), profileId, type, state, origin, payload, message, creationTime].</summary>
[MessagePackObject]
public sealed class LegacyNotificationWire
{
    [Key(0)] public long? Id { get; set; }

    [Key(1)] public long[]? ProfileId { get; set; }

    [Key(2)] public int Type { get; set; }

    [Key(3)] public int State { get; set; }

    [Key(4)] public string? Origin { get; set; }

    [Key(5)] public byte[]? Payload { get; set; }

    [Key(6)] public string? Message { get; set; }

    [Key(7)] public long CreationTime { get; set; }
}

/// <summary>[notifications, cursor].</summary>
[MessagePackObject]
public sealed class LegacyNotificationPackWire
{
    [Key(0)] public List<LegacyNotificationWire> Notifications { get; set; } = [];

    [Key(1)] public string? Cursor { get; set; }
}

/// <summary>[channel, playerTag, startTime, endTime, cursor, asc].</summary>
[MessagePackObject]
public sealed class LegacyTimelineQueryWire
{
    [Key(0)] public string? Channel { get; set; }

    [Key(1)] public string? PlayerTag { get; set; }

    [Key(2)] public long StartTime { get; set; }

    [Key(3)] public long EndTime { get; set; }

    [Key(4)] public string? Cursor { get; set; }

    [Key(5)] public bool Asc { get; set; }
}

/// <summary>[id, channel, owner, taggedPlayers, time, duration, text, payload].</summary>
[MessagePackObject]
public sealed class LegacyTimelineEventWire
{
    [Key(0)] public string? Id { get; set; }

    [Key(1)] public string? Channel { get; set; }

    [Key(2)] public string? Owner { get; set; }

    /// <summary>
    /// Starts empty, so an event left without tags is written as an empty array and not as nil.
    /// </summary>
    [Key(3)] public List<string> TaggedPlayers { get; set; } = [];

    [Key(4)] public long Time { get; set; }

    [Key(5)] public long Duration { get; set; }

    [Key(6)] public string? Text { get; set; }

    [Key(7)] public byte[]? Payload { get; set; }
}

/// <summary>[events, nextCursor].</summary>
[MessagePackObject]
public sealed class LegacyTimelinePackWire
{
    [Key(0)] public List<LegacyTimelineEventWire> Events { get; set; } = [];

    [Key(1)] public string? NextCursor { get; set; }
}
