using Google.Protobuf;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// A message definition read with the independent runtime's coded reader: field number to name and scalar kind,
/// or to the definition of a nested message. It stands in for a compiled schema of three record types.
/// </summary>
internal sealed class IndependentSchema
{
    private readonly Dictionary<int, (string Name, string Kind, IndependentSchema? Nested)> _fields = new();

    public IndependentSchema Field(int number, string name, string kind)
    {
        _fields.Add(number, (name, kind, null));
        return this;
    }

    public IndependentSchema Message(int number, string name, IndependentSchema nested)
    {
        _fields.Add(number, (name, "message", nested));
        return this;
    }

    /// <summary>Every field by name, repeated ones in wire order; unknown numbers are skipped.</summary>
    public Dictionary<string, List<object>> Parse(byte[] bytes)
    {
        var values = new Dictionary<string, List<object>>();
        var input = new CodedInputStream(bytes);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            if (!_fields.TryGetValue(WireFormat.GetTagFieldNumber(tag), out var field))
            {
                input.SkipLastField();
                continue;
            }
            object value = field.Kind switch
            {
                "string" => input.ReadString(),
                "int32" => input.ReadInt32(),
                "enum" => input.ReadEnum(),
                "bool" => input.ReadBool(),
                "float" => input.ReadFloat(),
                _ => field.Nested!.Parse(input.ReadBytes().ToByteArray()),
            };
            if (!values.TryGetValue(field.Name, out var list)) values[field.Name] = list = new List<object>();
            list.Add(value);
        }
        return values;
    }
}
