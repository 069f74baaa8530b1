using System.Formats.Nrbf;
using System.Runtime.Serialization;

namespace Framework.Core;

/// <summary>
/// Reads one byte record strictly. Records in exactly our writer's form are read by our own canonical reader;
/// everything else goes to the library path: the parser builds no types, and the game builds its own object only
/// for a class on the allow-list, the one the caller expects, with exactly its library, member names and member
/// types. The bytes must also be the canonical form our writer gives that object, which refuses retyped members,
/// extra records and references that a looser reading would let through. Both paths build through the same value
/// checks. Every refusal is logged and yields null.
/// </summary>
internal static class NrbfReader
{
    private static readonly PayloadOptions Options = new();

    public static object? Read(byte[] data, Type expected) => Guarded(data, expected, canonicalFirst: true);

    /// <summary>The library path alone, as for any record the canonical reader does not take.</summary>
    internal static object? ReadWithLibrary(byte[] data, Type expected) => Guarded(data, expected, false);

    private static object? Guarded(byte[] data, Type expected, bool canonicalFirst)
    {
        try
        {
            var value = canonicalFirst ? NrbfCanonicalReader.TryRead(data, expected) : null;
            return value ?? ReadChecked(data, expected);
        }
        catch (Exception e) when (e is SerializationException or InvalidOperationException or
                                      ArgumentException or EndOfStreamException or FormatException or
                                      NotSupportedException or OverflowException)
        {
            Log.Error("Byte record refused: {0}", e.Message);
            return null;
        }
    }

    private static object? ReadChecked(byte[] data, Type expected)
    {
        using var stream = new MemoryStream(data, writable: false);
        var root = NrbfDecoder.Decode(stream, Options, leaveOpen: true);
        if (stream.Position != data.Length) return Refuse("trailing bytes after the end record");
        if (root is not ClassRecord record) return Refuse("the root is not a class record");
        string className = record.TypeName.FullName;
        if (!NrbfRecords.TryGet(className, out var type)) return Refuse("class " + Bounded(className) + " is unknown");
        if (!expected.IsAssignableFrom(type.Type))
            return Refuse("class " + className + " is not a " + expected.Name);
        if (record.TypeName.AssemblyName?.FullName != NrbfWriter.LibraryName) return Refuse("foreign library");
        if (!MembersMatch(record, type)) return Refuse("members of " + className + " differ from its layout");
        var value = type.Build(NrbfValues.From(record, type.Members));
        if (value == null) return Refuse("values of " + className + " are out of range");
        if (!NrbfWriter.Write(type, value).AsSpan().SequenceEqual(data))
            return Refuse(className + " is not in its canonical form");
        return value;
    }

    private static bool MembersMatch(ClassRecord record, NrbfRecordType type)
    {
        var names = record.MemberNames;
        if (names.Count() != type.Members.Length) return false;
        int i = 0;
        foreach (string name in names)
        {
            var member = type.Members[i++];
            if (!string.Equals(name, member.Name, StringComparison.Ordinal)) return false;
            if (!KindMatches(record.GetRawValue(name), member.Kind)) return false;
        }
        return true;
    }

    private static bool KindMatches(object? raw, NrbfMemberKind kind) => kind switch
    {
        NrbfMemberKind.Int32 => raw is int,
        NrbfMemberKind.Single => raw is float,
        NrbfMemberKind.Boolean => raw is bool,
        NrbfMemberKind.String => raw is null or string { Length: <= NrbfWriter.MaxStringBytes },
        _ => false,
    };

    private static string Bounded(string text) => text.Length <= 64 ? text : text[..64] + "...";

    private static object? Refuse(string why)
    {
        Log.Error("Byte record refused: {0}.", why);
        return null;
    }
}
