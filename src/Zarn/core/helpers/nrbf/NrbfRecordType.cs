namespace Framework.Core;

/// <summary>
/// One class allowed in a byte record: its class name and members as written, how its values are written, and
/// how the game builds its own object from a parsed record. Nothing is ever created from a name the bytes carry.
/// </summary>
public abstract class NrbfRecordType
{
    protected NrbfRecordType(Type type, string className, NrbfMember[] members)
    {
        Type = type;
        ClassName = className;
        Members = members;
    }

    public Type Type { get; }

    public string ClassName { get; }

    public NrbfMember[] Members { get; }

    internal abstract void WriteValues(object value, NrbfValueWriter writer);

    /// <summary>The object for a record whose class and members already match; null refuses it (values).</summary>
    internal abstract object? Build(NrbfValues values);

    /// <summary>Our writer's bytes of every record of this class up to its first value; set on first use.</summary>
    internal byte[]? Head { get; set; }
}

/// <summary>A byte record class built from delegates of its owner.</summary>
public sealed class NrbfRecordType<T> : NrbfRecordType where T : class
{
    private readonly Action<T, NrbfValueWriter> _write;
    private readonly Func<NrbfValues, T?> _build;

    /// <param name="build">Builds the object from checked members; returns null to refuse values out of range.</param>
    public NrbfRecordType(
        string className,
        NrbfMember[] members,
        Action<T, NrbfValueWriter> write,
        Func<NrbfValues, T?> build)
        : base(typeof(T), className, members)
    {
        _write = write;
        _build = build;
    }

    internal override void WriteValues(object value, NrbfValueWriter writer) => _write((T)value, writer);

    internal override object? Build(NrbfValues values) => _build(values);
}
