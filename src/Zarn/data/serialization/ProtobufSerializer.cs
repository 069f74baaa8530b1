// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;
using ProtoBuf.Meta;
using ProtoBuf.Serializers;

namespace QuorData.Serialization;

/// <summary>
/// The binary serializer of the static content and of a few local files: a fixed registry of types plugged into
/// the Protocol Buffers runtime. Whole files go through the runtime's stream-level calls on an instance
/// (<see cref="TypeModel.Serialize(Stream, object)"/>, <see cref="TypeModel.Deserialize(Stream, object, Type)"/>
/// and their overloads), with a list, an array or a registered type as the root. An instance holds no state of
/// its own besides the shared registry; create one per processor or per call.
/// </summary>
public sealed partial class ProtobufSerializer : TypeModel
{
    /// <summary>
    /// Files can arrive in content packages, so a crafted one must not be able to exhaust the stack: deeper
    /// nesting than any real file fails with the wire error.
    /// </summary>
    public const int MaxNestingDepth = 100;

    private static readonly Lazy<SerializerRegistry> DefaultRegistry = new(BuildRegistry);

    private readonly SerializerRegistry _registry;

    public ProtobufSerializer()
        : this(DefaultRegistry.Value)
    {
    }

    internal ProtobufSerializer(SerializerRegistry registry)
    {
        _registry = registry;
        MaxDepth = MaxNestingDepth;
    }

    internal SerializerRegistry Registry => _registry;

    /// <summary>The key <c>knownTypes</c> holds for exactly this type, or -1 when it is not registered.</summary>
    public int GetKeyImpl(Type type) => _registry.GetKey(type);

    /// <summary>
    /// Calls the key's writer. The value must be of the key's type (for an object type, that type or one derived
    /// from it), otherwise nothing is written and a cast error is raised. A key outside the registry writes nothing.
    /// </summary>
    public void Serialize(int key, object value, ref ProtoWriter.State writer)
    {
        if ((uint)key >= (uint)_registry.Count) return;
        _registry[key].Write(value, ref writer);
    }

    /// <summary>
    /// Calls the key's reader with the given value (none allowed; for a value type none starts from zero) and
    /// returns what it read. A key outside the registry reads nothing and returns none.
    /// </summary>
    public object? Deserialize(int key, object? value, ref ProtoReader.State reader)
    {
        if ((uint)key >= (uint)_registry.Count) return null;
        return _registry[key].Read(value, ref reader);
    }

    /// <summary>The runtime's entry into the model for every root type it is given.</summary>
    protected override ISerializer<T> GetSerializer<T>() =>
        _registry.TryGetRootSerializer(typeof(T), out var serializer)
            ? (ISerializer<T>)serializer!
            : base.GetSerializer<T>();

    internal static SerializerRegistry Of(ref ProtoWriter.State writer) =>
        ((ProtobufSerializer)writer.Context.Model).Registry;

    internal static SerializerRegistry Of(ref ProtoReader.State reader) =>
        ((ProtobufSerializer)reader.Context.Model).Registry;

    /// <summary>The subtype table of <typeparamref name="TBase"/> in the writer's model, kept for next time.</summary>
    internal static Hierarchy<TBase> TableOf<TBase>(ref ProtoWriter.State writer, ref KeptTable<TBase>? kept)
        where TBase : class =>
        KeptTable<TBase>.Of(Of(ref writer), ref kept);

    /// <summary>The subtype table of <typeparamref name="TBase"/> in the reader's model, kept for next time.</summary>
    internal static Hierarchy<TBase> TableOf<TBase>(ref ProtoReader.State reader, ref KeptTable<TBase>? kept)
        where TBase : class =>
        KeptTable<TBase>.Of(Of(ref reader), ref kept);
}
