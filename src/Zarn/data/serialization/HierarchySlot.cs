// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
namespace QuorData.Serialization;

/// <summary>A subtype table as the registry indexes it, whatever its base type.</summary>
internal interface IHierarchy
{
    /// <summary>The position of the table's base type in every registry's table array.</summary>
    int Slot { get; }
}

/// <summary>
/// A process-wide number per base type, so a registry finds a table by array index instead of hashing the type
/// once per message read or written.
/// </summary>
internal static class HierarchySlot
{
    private static int _count;

    public static int Next() => Interlocked.Increment(ref _count) - 1;
}

/// <summary>The slot of <typeparamref name="TBase"/>, taken on first use.</summary>
internal static class HierarchySlot<TBase>
{
    public static readonly int Index = HierarchySlot.Next();
}
