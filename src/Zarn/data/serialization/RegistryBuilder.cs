// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
namespace QuorData.Serialization;

/// <summary>Collects registry rows in key order and the subtype tables of the hierarchies.</summary>
internal sealed class RegistryBuilder
{
    private readonly List<TypeEntry> _entries = new();
    private readonly Dictionary<Type, object> _hierarchies = new();

    /// <summary>Adds the derived types of a hierarchy, in its table's order, as rows mapping to its root.</summary>
    public RegistryBuilder AddDerived<TBase>(Hierarchy<TBase> hierarchy)
        where TBase : class
    {
        AddHierarchy(hierarchy);
        foreach (var row in hierarchy.Rows) _entries.Add(row.Entry);
        return this;
    }

    /// <summary>Adds a subtype table whose derived rows are added separately, in an order of their own.</summary>
    public RegistryBuilder AddHierarchy<TBase>(Hierarchy<TBase> hierarchy)
        where TBase : class
    {
        _hierarchies.Add(typeof(TBase), hierarchy);
        return this;
    }

    public RegistryBuilder AddEntry(TypeEntry entry)
    {
        _entries.Add(entry);
        return this;
    }

    public RegistryBuilder Add<T>(MessageWriter<T> write, MessageReader<T> read)
    {
        _entries.Add(new TypeEntry<T>(write, read));
        return this;
    }

    public SerializerRegistry Build() => new(_entries, _hierarchies);
}
