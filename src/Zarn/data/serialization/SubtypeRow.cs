// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>One row of a base type's subtype table: the field number naming a derived type, and its entry.</summary>
internal abstract class SubtypeRow<TBase>
    where TBase : class
{
    protected SubtypeRow(int number) => Number = number;

    public int Number { get; }

    public abstract TypeEntry Entry { get; }

    /// <summary>True for the row's type or any type derived from it.</summary>
    public abstract bool Matches(TBase value);

    /// <summary>Writes the derived message (without its base's message around it).</summary>
    public abstract void WriteDerived(TBase value, ref ProtoWriter.State writer);

    /// <summary>Reads the derived message into <paramref name="current"/>, which is none or matches this row.</summary>
    public abstract TBase ReadDerived(TBase? current, ref ProtoReader.State reader);
}

/// <summary>The subtype row of <typeparamref name="TDerived"/> below <typeparamref name="TBase"/>.</summary>
internal sealed class SubtypeRow<TBase, TDerived> : SubtypeRow<TBase>
    where TBase : class
    where TDerived : class, TBase
{
    private readonly TypeEntry<TDerived> _entry;

    public SubtypeRow(int number, MessageWriter<TDerived> write, MessageReader<TDerived> read, Type hierarchyRoot)
        : base(number) =>
        _entry = new TypeEntry<TDerived>(write, read, hierarchyRoot);

    public override TypeEntry Entry => _entry;

    public override bool Matches(TBase value) => value is TDerived;

    public override void WriteDerived(TBase value, ref ProtoWriter.State writer) =>
        _entry.WriteTyped((TDerived)value, ref writer);

    public override TBase ReadDerived(TBase? current, ref ProtoReader.State reader) =>
        _entry.ReadTyped((TDerived?)current, ref reader);
}
