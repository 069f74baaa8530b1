namespace Framework.Core;

/// <summary>
/// Writes one game object as a binary object-graph record: header, library record, one class record with its
/// member names and types, the values, end record. The layout is fixed per class, so equal objects give equal
/// bytes on every peer. Enum members such as a team side are written as their Int32 value.
/// </summary>
internal static class NrbfWriter
{
    /// <summary>The library record's text; every peer must write and expect the same one.</summary>
    public const string LibraryName = "Zarn, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>The longest string, in UTF-8 bytes, a record may carry either way.</summary>
    public const int MaxStringBytes = 256;

    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;

    public const int FirstStringId = 3;

    private const int RootId = 1;
    private const int LibraryId = 2;
    private const byte BinaryTypePrimitive = 0;
    private const byte BinaryTypeString = 1;

    [ThreadStatic] private static MemoryStream? _stream;
    [ThreadStatic] private static BinaryWriter? _binary;
    [ThreadStatic] private static NrbfValueWriter? _values;

    /// <summary>The record of value; one shared stream per thread is emptied first and a new array returned.</summary>
    public static byte[] Write(NrbfRecordType type, object value) => Write(type, value, null);

    /// <summary>The record of value: <paramref name="previous"/> itself when it holds the same bytes, otherwise a new
    /// array.</summary>
    public static byte[] Write(NrbfRecordType type, object value, byte[]? previous)
    {
        WriteToStream(type, value);
        var written = new ReadOnlySpan<byte>(_stream!.GetBuffer(), 0, (int)_stream.Length);
        return previous is not null && written.SequenceEqual(previous) ? previous : written.ToArray();
    }

    private static void WriteToStream(NrbfRecordType type, object value)
    {
        _stream ??= new MemoryStream(256);
        _binary ??= new BinaryWriter(_stream);
        _values ??= new NrbfValueWriter(_binary);
        _stream.SetLength(0);
        _binary.Write(HeadOf(type));
        // The class object is id 1 and the library id 2, so the first string object is id 3.
        _values.Begin(type.Members, FirstStringId);
        type.WriteValues(value, _values);
        _values.End();
        _binary.Write(MessageEnd);
        _binary.Flush();
    }

    /// <summary>Every record of the class up to its first value: the same bytes each time, so laid out once.</summary>
    public static byte[] HeadOf(NrbfRecordType type)
    {
        if (type.Head is { } head) return head;
        using var stream = new MemoryStream(256);
        using var w = new BinaryWriter(stream);
        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1); // header id
        w.Write(1); // major version
        w.Write(0); // minor version
        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(LibraryName);
        WriteClassHead(w, type);
        w.Flush();
        return type.Head = stream.ToArray();
    }

    private static void WriteClassHead(BinaryWriter w, NrbfRecordType type)
    {
        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(type.ClassName);
        w.Write(type.Members.Length);
        foreach (var member in type.Members) w.Write(member.Name);
        foreach (var member in type.Members)
            w.Write(member.Kind == NrbfMemberKind.String ? BinaryTypeString : BinaryTypePrimitive);
        foreach (var member in type.Members)
        {
            if (member.Kind != NrbfMemberKind.String) w.Write(PrimitiveCode(member.Kind));
        }
        w.Write(LibraryId);
    }

    private static byte PrimitiveCode(NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Boolean => 1,
        NrbfMemberKind.Int32 => 8,
        NrbfMemberKind.Single => 11,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}
