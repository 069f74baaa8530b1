using System.Buffers;
using System.Formats.Nrbf;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;
using MessagePack;

namespace Framework.Core;

/// <summary>
/// Shared serialisation tools: the byte form of the payloads peers send each other, the shared JSON writer
/// options, and a by-name copy of public members.
/// </summary>
public static class Utils
{
    /// <summary>Payloads above this size are neither written nor read.</summary>
    public const int MaxPayloadBytes = 64 * 1024;

    /// <summary>Compact output; absent and default-valued members left out; cycles skipped, not fatal.</summary>
    public static readonly JsonSerializerOptions jsonSettings = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        ReferenceHandler = ReferenceHandler.IgnoreCycles,
        WriteIndented = false,
    };

    // Peer bytes are untrusted: bounded depth and collision-resistant hashing for maps.
    private static readonly MessagePackSerializerOptions WireOptions =
        MessagePackSerializerOptions.Standard.WithSecurity(MessagePackSecurity.UntrustedData);

    // One buffer reused by every call, so a message costs only its result array. One per thread, because each
    // engine (one per test thread) has its own main thread.
    [ThreadStatic] private static ArrayBufferWriter<byte>? _buffer;

    private static ArrayBufferWriter<byte> Buffer => _buffer ??= new ArrayBufferWriter<byte>(256);

    /// <summary>
    /// The payload as bytes; null for null. A byte-record class (<see cref="NrbfRecords"/>) is written as its
    /// binary object-graph record; any other allow-listed payload as its type's tag, then its body in that type's
    /// own layout. Any other type throws.
    /// </summary>
    public static byte[]? SerializeToBytes(object? obj) => SerializeToBytes(obj, null);

    /// <summary>
    /// The payload as bytes, as <see cref="SerializeToBytes(object?)"/> writes them: <paramref name="previous"/>
    /// itself when it holds the same bytes, so a sender that keeps its last result sends a payload that did not
    /// change without a new array. The arrays given out are shared, so they are never written to.
    /// </summary>
    public static byte[]? SerializeToBytes(object? obj, byte[]? previous)
    {
        if (obj == null) return null;
        if (NrbfRecords.TryGet(obj.GetType(), out var record)) return NrbfWriter.Write(record, obj, previous);
        if (!PayloadTypes.TryGet(obj.GetType(), out var payload))
        {
            Log.Error("Payload type {0} is not on the allow-list.", obj.GetType());
            throw new ArgumentException($"{obj.GetType()} is not a payload type.", nameof(obj));
        }
        Buffer.ResetWrittenCount();
        var writer = new MessagePackWriter(Buffer);
        writer.WriteArrayHeader(2);
        writer.Write(payload.Tag);
        payload.Write(ref writer, obj, WireOptions);
        writer.Flush();
        if (Buffer.WrittenCount > MaxPayloadBytes)
        {
            throw new InvalidOperationException(
                $"A {obj.GetType()} payload of {Buffer.WrittenCount} bytes is over the limit of {MaxPayloadBytes}.");
        }
        ReadOnlySpan<byte> written = Buffer.WrittenSpan;
        return previous is not null && written.SequenceEqual(previous) ? previous : written.ToArray();
    }

    /// <summary>
    /// The payload read back from bytes. Not a byte array: T's default. Oversized input or an unknown tag:
    /// refused with a logged error, T's default. A byte record (told apart by its header) that is damaged, foreign
    /// or not a T is refused the same way. Damaged tagged bytes throw; a tagged payload that is not a T is a cast
    /// failure.
    /// </summary>
    public static T? DeserializeBytes<T>(object? bytes)
    {
        if (bytes is not byte[] data) return default;
        if (data.Length > MaxPayloadBytes)
        {
            Log.Error("Payload refused: {0} bytes is over the limit of {1}.", data.Length, MaxPayloadBytes);
            return default;
        }
        if (NrbfDecoder.StartsWithPayloadHeader(data))
        {
            // Record classes register in their static constructors; make sure T's family has.
            RuntimeHelpers.RunClassConstructor(typeof(T).TypeHandle);
            return NrbfReader.Read(data, typeof(T)) is T record ? record : default;
        }
        object? value;
        try
        {
            if (!TryReadPayload(data, out value)) return default;
        }
        catch (Exception e) when (e is not MessagePackSerializationException)
        {
            // Truncated bodies surface as end-of-stream; callers see one failure type for damaged bytes.
            throw new MessagePackSerializationException("Payload is damaged.", e);
        }
        return value == null ? default : (T)value;
    }

    private static bool TryReadPayload(byte[] data, out object? value)
    {
        value = null;
        var reader = new MessagePackReader(data);
        if (reader.ReadArrayHeader() != 2) throw new MessagePackSerializationException("Payload frame is damaged.");
        ushort tag = reader.ReadUInt16();
        if (!PayloadTypes.TryGet(tag, out var payload))
        {
            Log.Error("Payload refused: unknown tag {0}.", tag);
            return false;
        }
        value = payload.Read(ref reader, WireOptions);
        if (!reader.End) throw new MessagePackSerializationException("Payload has trailing bytes.");
        return true;
    }

    /// <summary>
    /// Sets each public property, then each public field, that T lists on the target to the source's value.
    /// Stops with a failure at the first read-only property, after the members copied before it.
    /// </summary>
    public static void CopyAll<T>(T source, T target)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        var type = typeof(T);
        foreach (var property in type.GetProperties(flags))
            property.SetValue(target, property.GetValue(source));
        foreach (var field in type.GetFields(flags))
            field.SetValue(target, field.GetValue(source));
    }
}
