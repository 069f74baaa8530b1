// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;
using ProtoBuf.Serializers;

namespace QuorData.Serialization;

/// <summary>
/// The one message form: the stream is the fields of the root's message with nothing in front. A type inside
/// a hierarchy travels as its root's message and must read back as a <typeparamref name="T"/>.
/// </summary>
internal sealed class RootSerializer<T> : ISerializer<T>
{
    private readonly TypeEntry _root;

    public RootSerializer(SerializerRegistry registry, int rootKey) => _root = registry[rootKey];

    public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    public void Write(ref ProtoWriter.State state, T value)
    {
        if (value is null) throw new ArgumentNullException(nameof(value));
        _root.Write(value, ref state);
    }

    public T Read(ref ProtoReader.State state, T value)
    {
        try
        {
            var result = _root.Read(value, ref state);
            if (result is not T typed)
            {
                WireErrors.TypeMismatch(typeof(T), result);
                return default!;
            }
            return typed;
        }
        catch (Exception e) when (WireErrors.IsMalformedInput(e))
        {
            throw WireErrors.AsWireError(e);
        }
    }
}

/// <summary>
/// An enumeration standing alone: a message holding field 1 as a varint, the member's number mapped and
/// checked as inside any other message.
/// </summary>
internal sealed class EnumRootSerializer<T> : ISerializer<T>
{
    private readonly TypeEntry<T> _entry;

    public EnumRootSerializer(TypeEntry<T> entry) => _entry = entry;

    public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    public void Write(ref ProtoWriter.State state, T value)
    {
        state.WriteFieldHeader(1, WireType.Varint);
        _entry.WriteTyped(value, ref state);
    }

    public T Read(ref ProtoReader.State state, T value)
    {
        try
        {
            int field;
            while ((field = state.ReadFieldHeader()) > 0)
            {
                if (field == 1) value = _entry.ReadTyped(value, ref state);
                else state.SkipField();
            }
            return value;
        }
        catch (Exception e) when (WireErrors.IsMalformedInput(e))
        {
            throw WireErrors.AsWireError(e);
        }
    }
}
