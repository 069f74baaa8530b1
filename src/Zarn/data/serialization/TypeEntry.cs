// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>One row of the registry: a type, the hierarchy root it maps to, its writer and its reader.</summary>
internal abstract class TypeEntry
{
    protected TypeEntry(Type? hierarchyRoot) => HierarchyRoot = hierarchyRoot;

    public abstract Type Type { get; }

    /// <summary>The root whose key this type maps to in <c>knownTypes</c>; none when it maps to its own key.</summary>
    public Type? HierarchyRoot { get; }

    public abstract bool IsEnum { get; }

    /// <summary>Calls the writer once the value is known to be of this entry's type; else writes nothing.</summary>
    public abstract void Write(object value, ref ProtoWriter.State writer);

    /// <summary>Calls the reader after checking a given value is of this entry's type (none is allowed).</summary>
    public abstract object? Read(object? value, ref ProtoReader.State reader);

    /// <summary>Adds the stream-level serializers of this type (and its list forms) keyed by root type.</summary>
    public abstract void AddRootSerializers(SerializerRegistry registry, int rootKey, IDictionary<Type, object> into);
}

/// <summary>A registry row for <typeparamref name="T"/>.</summary>
internal sealed class TypeEntry<T> : TypeEntry
{
    private readonly MessageWriter<T> _write;
    private readonly MessageReader<T> _read;

    public TypeEntry(MessageWriter<T> write, MessageReader<T> read, Type? hierarchyRoot = null)
        : base(hierarchyRoot)
    {
        _write = write;
        _read = read;
    }

    public override Type Type => typeof(T);

    public override bool IsEnum => typeof(T).IsEnum;

    public void WriteTyped(T value, ref ProtoWriter.State writer) => _write(value, ref writer);

    public T ReadTyped(T? value, ref ProtoReader.State reader) => _read(value, ref reader);

    public override void Write(object value, ref ProtoWriter.State writer)
    {
        // For an object type the test accepts derived types; a boxed value type only matches exactly.
        if (value is not T typed)
        {
            WireErrors.TypeMismatch(typeof(T), value);
            return;
        }
        _write(typed, ref writer);
    }

    public override object? Read(object? value, ref ProtoReader.State reader)
    {
        if (value is null) return _read(default, ref reader);
        if (value is not T typed)
        {
            WireErrors.TypeMismatch(typeof(T), value);
            return null;
        }
        return _read(typed, ref reader);
    }

    public override void AddRootSerializers(SerializerRegistry registry, int rootKey, IDictionary<Type, object> into)
    {
        if (IsEnum)
        {
            into.Add(typeof(T), new EnumRootSerializer<T>(this));
            return;
        }
        into.Add(typeof(T), new RootSerializer<T>(registry, rootKey));
        if (typeof(T).IsValueType) return;
        var list = new ListRootSerializer<T>(registry, rootKey);
        into.Add(typeof(List<T>), list);
        into.Add(typeof(T[]), new ArrayRootSerializer<T>(list));
    }
}
