// Serializer runtime: the registry, the dispatch and the wire helpers the generated message pairs share.
using ProtoBuf;

namespace QuorData.Serialization;

/// <summary>
/// The subtype table of a base type whose derived types travel inside its message, one subtype field per level,
/// always written before the base's own fields.
/// </summary>
internal sealed class Hierarchy<TBase> : IHierarchy
    where TBase : class
{
    /// <summary>Subtype numbers are declared in code, close together; a table of their span stays small.</summary>
    private const int MaxNumberSpan = 1 << 16;

    private readonly SubtypeRow<TBase>[] _rows;
    private readonly SubtypeRow<TBase>?[] _byOffset;
    private readonly int _lowestNumber;
    private readonly Func<TBase>? _create;
    private readonly CarryOver<TBase>? _carryOver;

    /// <param name="rows">In subtype-table order; writing takes the first row that matches.</param>
    /// <param name="create">Creates the base itself; none for an abstract base.</param>
    /// <param name="carryOver">
    /// Turns a plain base object, whose own fields came before a subtype field, into the subtype holding what was
    /// read so far; none where that order is refused.
    /// </param>
    public Hierarchy(
        IReadOnlyList<SubtypeRow<TBase>> rows,
        Func<TBase>? create = null,
        CarryOver<TBase>? carryOver = null)
    {
        _rows = rows.ToArray();
        _lowestNumber = _rows.Length == 0 ? 0 : _rows.Min(r => r.Number);
        int span = _rows.Length == 0 ? 0 : _rows.Max(r => r.Number) - _lowestNumber + 1;
        if (span > MaxNumberSpan) throw new ArgumentException("Subtype numbers spread too far apart", nameof(rows));
        _byOffset = new SubtypeRow<TBase>?[span];
        foreach (var row in _rows)
        {
            if (_byOffset[row.Number - _lowestNumber] is not null)
                throw new ArgumentException("Subtype number used twice: " + row.Number, nameof(rows));
            _byOffset[row.Number - _lowestNumber] = row;
        }
        _create = create;
        _carryOver = carryOver;
    }

    public IReadOnlyList<SubtypeRow<TBase>> Rows => _rows;

    public int Slot => HierarchySlot<TBase>.Index;

    /// <summary>
    /// Writes the subtype field of the first matching row, holding the derived message. The subtype sub-message
    /// is the same object again, so it is opened without one.
    /// </summary>
    public void WriteSubtype(TBase value, ref ProtoWriter.State writer)
    {
        foreach (var row in _rows)
        {
            if (!row.Matches(value)) continue;
            writer.WriteFieldHeader(row.Number, WireType.String);
            var token = Wire.OpenMessage(ref writer, null);
            row.WriteDerived(value, ref writer);
            Wire.CloseMessage(ref writer, token);
            return;
        }
        if (_create is null || value.GetType() != typeof(TBase)) WireErrors.UnexpectedSubtype(value);
    }

    /// <summary>
    /// Reads the base's message. Subtype fields build or merge into the object under construction; every other
    /// field needs one and goes to <paramref name="readOwn"/>, which decodes or skips it.
    /// </summary>
    public TBase Read(TBase? value, ref ProtoReader.State reader, OwnFieldReader<TBase> readOwn)
    {
        int field;
        while ((field = reader.ReadFieldHeader()) > 0)
        {
            // Own fields sit below the subtype numbers, so most of them fall outside the table.
            uint offset = (uint)(field - _lowestNumber);
            if (offset < (uint)_byOffset.Length && _byOffset[offset] is { } row)
            {
                value = ReadSubtype(row, value, ref reader);
                continue;
            }
            value ??= Create();
            readOwn(value, field, ref reader);
        }
        return value ?? Create();
    }

    private TBase ReadSubtype(SubtypeRow<TBase> row, TBase? value, ref ProtoReader.State reader)
    {
        if (value is not null && !row.Matches(value))
        {
            // One concrete type per message: a second, different subtype (or a handed object of another type)
            // is refused instead of being silently mixed into the wrong object.
            if (_carryOver is null || value.GetType() != typeof(TBase))
                WireErrors.ConflictingSubtype(typeof(TBase), row.Entry.Type, value);
            value = _carryOver(value, row, ref reader);
        }
        var token = reader.StartSubItem();
        var result = row.ReadDerived(value, ref reader);
        reader.EndSubItem(token);
        return result;
    }

    private TBase Create()
    {
        if (_create is null) WireErrors.CannotCreate(typeof(TBase));
        return _create();
    }
}

/// <summary>
/// Makes the subtype object of <paramref name="row"/> holding everything <paramref name="plain"/> holds.
/// </summary>
internal delegate TBase CarryOver<TBase>(TBase plain, SubtypeRow<TBase> row, ref ProtoReader.State reader)
    where TBase : class;

/// <summary>Decodes one own field of a base message (whose header was just read) or skips it.</summary>
internal delegate void OwnFieldReader<in TBase>(TBase value, int field, ref ProtoReader.State reader);
