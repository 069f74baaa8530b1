// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
namespace QuorData.Serialization;

/// <summary>
/// A subtype table as one model's registry holds it. A generated base message keeps the last one it used in a field
/// of its own, so reading or writing it finds the table with one comparison instead of the registry's lookup on every
/// message; another model simply replaces what is kept.
/// </summary>
internal sealed class KeptTable<TBase>
    where TBase : class
{
    private readonly SerializerRegistry _registry;
    private readonly Hierarchy<TBase> _table;

    private KeptTable(SerializerRegistry registry, Hierarchy<TBase> table) => (_registry, _table) = (registry, table);

    /// <summary>The table of <paramref name="registry"/>: the kept one when it is that registry's.</summary>
    public static Hierarchy<TBase> Of(SerializerRegistry registry, ref KeptTable<TBase>? kept)
    {
        KeptTable<TBase>? last = kept;
        if (last is not null && ReferenceEquals(last._registry, registry)) return last._table;
        var table = registry.GetHierarchy<TBase>();
        kept = new KeptTable<TBase>(registry, table);
        return table;
    }
}
