using System.Formats.Nrbf;

namespace Framework.Core;

/// <summary>
/// The member values of one record whose class and members already match its layout, by member name, as a
/// record type's build reads them. Filled either from the library's parse or from our own canonical reader, so
/// a build and its value checks are the same on both paths. One per thread, reused: a build keeps no reference.
/// </summary>
public sealed class NrbfValues
{
    [ThreadStatic] private static NrbfValues? _current;

    private NrbfMember[] _members = [];
    private int[] _bits = new int[16];
    private string?[] _strings = new string?[16];

    private NrbfValues()
    {
    }

    public int GetInt32(string name) => _bits[IndexOf(name, NrbfMemberKind.Int32)];

    public float GetSingle(string name) => BitConverter.Int32BitsToSingle(_bits[IndexOf(name, NrbfMemberKind.Single)]);

    public bool GetBoolean(string name) => _bits[IndexOf(name, NrbfMemberKind.Boolean)] != 0;

    public string? GetString(string name) => _strings[IndexOf(name, NrbfMemberKind.String)];

    /// <summary>The thread's instance, emptied and laid out for the members.</summary>
    internal static NrbfValues For(NrbfMember[] members)
    {
        var values = _current ??= new NrbfValues();
        values._members = members;
        if (values._bits.Length < members.Length)
        {
            values._bits = new int[members.Length];
            values._strings = new string?[members.Length];
        }
        values._strings.AsSpan().Clear();
        return values;
    }

    /// <summary>The values of a parsed record, read by each member's declared kind.</summary>
    internal static NrbfValues From(ClassRecord record, NrbfMember[] members)
    {
        var values = For(members);
        for (int i = 0; i < members.Length; i++)
        {
            string name = members[i].Name;
            switch (members[i].Kind)
            {
                case NrbfMemberKind.Int32: values._bits[i] = record.GetInt32(name); break;
                case NrbfMemberKind.Single: values.SetSingle(i, record.GetSingle(name)); break;
                case NrbfMemberKind.Boolean: values._bits[i] = record.GetBoolean(name) ? 1 : 0; break;
                default: values._strings[i] = record.GetString(name); break;
            }
        }
        return values;
    }

    internal void SetBits(int index, int bits) => _bits[index] = bits;

    internal void SetSingle(int index, float value) => _bits[index] = BitConverter.SingleToInt32Bits(value);

    internal void SetString(int index, string? value) => _strings[index] = value;

    private int IndexOf(string name, NrbfMemberKind kind)
    {
        var members = _members;
        for (int i = 0; i < members.Length; i++)
        {
            if (!string.Equals(members[i].Name, name, StringComparison.Ordinal)) continue;
            if (members[i].Kind != kind)
                throw new InvalidOperationException($"Byte record member {name} is a {members[i].Kind}, not {kind}.");
            return i;
        }
        throw new InvalidOperationException($"Byte record has no member {name}.");
    }
}
