using System.Text;

namespace Framework.Core;

/// <summary>
/// Writes a byte record's member values in its layout's order. Each value is checked against the kind the layout
/// declares, so a record type whose writer drifts from its layout fails at once rather than on the other peer.
/// </summary>
public sealed class NrbfValueWriter
{
    private readonly BinaryWriter _out;
    private NrbfMember[] _members = [];
    private int _next;
    private int _nextObjectId;

    internal NrbfValueWriter(BinaryWriter output) => _out = output;

    internal void Begin(NrbfMember[] members, int firstObjectId)
    {
        _members = members;
        _next = 0;
        _nextObjectId = firstObjectId;
    }

    internal void End()
    {
        if (_next != _members.Length)
            throw new InvalidOperationException($"A byte record wrote {_next} of {_members.Length} members.");
    }

    public void WriteInt32(int value)
    {
        Expect(NrbfMemberKind.Int32);
        _out.Write(value);
    }

    public void WriteSingle(float value)
    {
        Expect(NrbfMemberKind.Single);
        _out.Write(value);
    }

    public void WriteBoolean(bool value)
    {
        Expect(NrbfMemberKind.Boolean);
        _out.Write(value);
    }

    /// <summary>A string object record with the next object id, or the null record for null.</summary>
    public void WriteString(string? value)
    {
        Expect(NrbfMemberKind.String);
        if (value == null)
        {
            _out.Write(NrbfWriter.ObjectNull);
            return;
        }
        if (Encoding.UTF8.GetByteCount(value) > NrbfWriter.MaxStringBytes)
            throw new ArgumentException($"A byte record string is over {NrbfWriter.MaxStringBytes} bytes.");
        _out.Write(NrbfWriter.BinaryObjectString);
        _out.Write(_nextObjectId++);
        _out.Write(value); // BinaryWriter's 7-bit length prefix and UTF-8 are the format's own string form.
    }

    private void Expect(NrbfMemberKind kind)
    {
        if (_next >= _members.Length || _members[_next].Kind != kind)
            throw new InvalidOperationException($"A byte record wrote a {kind} where its layout has none.");
        _next++;
    }
}
