using System.Reflection;
using ProtoBuf;
using QuorData.Serialization;

namespace QuorData;

/// <summary>
/// Decodes data files in the serializer's list form. One serializer serves every file, and each record-list type
/// (one per data manager) gets its typed entry once: making a serializer per file cost as much as decoding a small
/// file. Any thread; the serializer holds no per-call state.
/// </summary>
internal sealed class DataFileDecoder
{
    private const BindingFlags PrivateStatic = BindingFlags.Static | BindingFlags.NonPublic;

    private readonly ProtobufSerializer _serializer;
    private readonly Dictionary<Type, Func<ProtobufSerializer, ReadOnlyMemory<byte>, object?>> _entries = new();
    private readonly Lock _entriesLock = new();

    public DataFileDecoder()
        : this(new ProtobufSerializer())
    {
    }

    public DataFileDecoder(ProtobufSerializer serializer) => _serializer = serializer;

    /// <summary>A data file's bytes as <paramref name="listType"/> (a manager's record-list type).</summary>
    public object? Decode(byte[] bytes, Type listType) => EntryFor(listType)(_serializer, bytes);

    private Func<ProtobufSerializer, ReadOnlyMemory<byte>, object?> EntryFor(Type listType)
    {
        lock (_entriesLock)
        {
            if (_entries.TryGetValue(listType, out var entry)) return entry;
            entry = (Func<ProtobufSerializer, ReadOnlyMemory<byte>, object?>)Delegate.CreateDelegate(
                typeof(Func<ProtobufSerializer, ReadOnlyMemory<byte>, object?>),
                typeof(DataFileDecoder).GetMethod(nameof(DecodeAs), PrivateStatic)!.MakeGenericMethod(listType));
            _entries.Add(listType, entry);
            return entry;
        }
    }

    private static object? DecodeAs<TList>(ProtobufSerializer serializer, ReadOnlyMemory<byte> bytes) =>
        serializer.Deserialize<TList>(bytes);
}
