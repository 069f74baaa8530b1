// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
namespace QuorData.Serialization;

/// <summary>
/// The fixed, ordered list of serializable types. A type's key is its position; <c>knownTypes</c> maps every
/// type to the key its serialization starts at (a hierarchy's derived types to the root's key). Built once and
/// read-only afterwards, so any number of serializer objects share it.
/// </summary>
internal sealed class SerializerRegistry
{
    private readonly TypeEntry[] _entries;
    private readonly Dictionary<Type, int> _knownTypes;
    private readonly Dictionary<Type, object> _rootSerializers;
    private readonly object?[] _hierarchiesBySlot;

    /// <param name="entries">The rows in key order.</param>
    /// <param name="hierarchies">The subtype table of each base type with derived types, keyed by that base.</param>
    public SerializerRegistry(IReadOnlyList<TypeEntry> entries, IReadOnlyDictionary<Type, object> hierarchies)
    {
        _entries = entries.ToArray();
        _hierarchiesBySlot = IndexBySlot(hierarchies.Values);
        _knownTypes = new Dictionary<Type, int>(_entries.Length);
        for (int key = 0; key < _entries.Length; key++) _knownTypes.Add(_entries[key].Type, key);
        foreach (var entry in _entries)
        {
            if (entry.HierarchyRoot is { } root) _knownTypes[entry.Type] = _knownTypes[root];
        }
        _rootSerializers = new Dictionary<Type, object>(_entries.Length * 3);
        foreach (var entry in _entries) entry.AddRootSerializers(this, _knownTypes[entry.Type], _rootSerializers);
    }

    public int Count => _entries.Length;

    public TypeEntry this[int key] => _entries[key];

    public int GetKey(Type type) => _knownTypes.TryGetValue(type, out int key) ? key : -1;

    /// <summary>The subtype table of <typeparamref name="TBase"/>; a model without it cannot carry that type.</summary>
    public Hierarchy<TBase> GetHierarchy<TBase>()
        where TBase : class
    {
        int slot = HierarchySlot<TBase>.Index;
        if ((uint)slot < (uint)_hierarchiesBySlot.Length && _hierarchiesBySlot[slot] is Hierarchy<TBase> table)
            return table;
        throw new InvalidOperationException($"The model has no sub-type table for {typeof(TBase).FullName}");
    }

    public bool TryGetRootSerializer(Type type, out object? serializer) =>
        _rootSerializers.TryGetValue(type, out serializer);

    private static object?[] IndexBySlot(IEnumerable<object> hierarchies)
    {
        var tables = hierarchies.Cast<IHierarchy>().ToArray();
        var bySlot = new object?[tables.Length == 0 ? 0 : tables.Max(t => t.Slot) + 1];
        foreach (var table in tables) bySlot[table.Slot] = table;
        return bySlot;
    }
}
