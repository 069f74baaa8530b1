// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;
using ProtoBuf.Serializers;

namespace QuorData.Serialization;

/// <summary>
/// The list form: no message around the collection, one field-1 occurrence per element in order, each holding
/// the message of the element type's registry root. An empty stream reads as an empty list.
/// </summary>
internal sealed class ListRootSerializer<T> : ISerializer<List<T>>, ISizedRoot<List<T>>
{
    private const int ElementField = 1;

    // Past this a count read from a file could ask for more room than its elements will ever fill, if the file
    // breaks off after its first element; a longer list grows from here as any list does.
    private const int MaxPresizedCount = 1 << 16;

    private readonly TypeEntry _root;

    public ListRootSerializer(SerializerRegistry registry, int rootKey) => _root = registry[rootKey];

    public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    public List<T> Create(int count) => count > 0 ? new List<T>(Math.Min(count, MaxPresizedCount)) : new List<T>();

    public void Write(ref ProtoWriter.State state, List<T> value) => WriteElements(ref state, value);

    public void WriteElements(ref ProtoWriter.State state, IReadOnlyList<T> elements)
    {
        for (int i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            if (element is null) WireErrors.NullElement(ElementField);
            state.WriteFieldHeader(ElementField, WireType.String);
            var token = Wire.OpenMessage(ref state, element);
            _root.Write(element, ref state);
            Wire.CloseMessage(ref state, token);
        }
    }

    public List<T> Read(ref ProtoReader.State state, List<T> value)
    {
        try
        {
            return ReadElements(ref state, value ?? new List<T>());
        }
        catch (Exception e) when (WireErrors.IsMalformedInput(e))
        {
            throw WireErrors.AsWireError(e);
        }
    }

    private List<T> ReadElements(ref ProtoReader.State state, List<T> list)
    {
        int field;
        while ((field = state.ReadFieldHeader()) > 0)
        {
            if (field != ElementField)
            {
                state.SkipField();
                continue;
            }
            var token = state.StartSubItem();
            var element = _root.Read(null, ref state);
            state.EndSubItem(token);
            if (element is not T typed)
            {
                WireErrors.TypeMismatch(typeof(T), element);
                return list;
            }
            list.Add(typed);
        }
        return list;
    }
}

/// <summary>The list form for an array root: read as a list, then copied.</summary>
internal sealed class ArrayRootSerializer<T> : ISerializer<T[]>
{
    private readonly ListRootSerializer<T> _list;

    public ArrayRootSerializer(ListRootSerializer<T> list) => _list = list;

    public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    public void Write(ref ProtoWriter.State state, T[] value) => _list.WriteElements(ref state, value);

    public T[] Read(ref ProtoReader.State state, T[] value)
    {
        var list = value is null ? new List<T>() : new List<T>(value);
        return _list.Read(ref state, list).ToArray();
    }
}
