// Serializer runtime: the in-memory entry point, which sizes a list root before reading it.
using ProtoBuf;
using ProtoBuf.Serializers;

namespace QuorData.Serialization;

public sealed partial class ProtobufSerializer
{
    /// <summary>
    /// Reads a whole file held in memory, exactly as the runtime's own call on this model reads it. A list root is
    /// made at the file's element count first, so a large file is not read into a list that keeps outgrowing its
    /// array (each outgrown array is garbage, and the last one large enough to burden the oldest heap).
    /// </summary>
    public new T Deserialize<T>(ReadOnlyMemory<byte> source, T value = default!, object? userState = null)
    {
        ISerializer<T> serializer = RootSerializerOf<T>();
        if (value is null && serializer is ISizedRoot<T> sized)
        {
            value = sized.Create(Wire.CountListElements(source.Span));
        }
        using var state = ProtoReader.State.Create(source, this, userState);
        return state.DeserializeRoot(value, serializer);
    }

    // The runtime looks the root up once per call; a model asked for one root type over and over keeps its answer.
    private ISerializer<T> RootSerializerOf<T>()
    {
        if (RootCache<T>.Last is { } last && ReferenceEquals(last.Registry, _registry)) return last.Serializer;
        ISerializer<T> serializer = GetSerializer<T>();
        RootCache<T>.Last = new RootCacheEntry<T>(_registry, serializer);
        return serializer;
    }

    private static class RootCache<T>
    {
        public static RootCacheEntry<T>? Last;
    }

    private sealed record RootCacheEntry<T>(SerializerRegistry Registry, ISerializer<T> Serializer);
}

/// <summary>A root of the list form that can be made ready for a known number of elements.</summary>
internal interface ISizedRoot<T>
{
    /// <summary>An empty collection with room for <paramref name="count"/> elements (none when unknown, -1).</summary>
    T Create(int count);
}
