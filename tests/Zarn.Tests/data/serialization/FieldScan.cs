using Google.Protobuf;

namespace Zarn.Tests.data.serialization;

/// <summary>Reads field keys with the independent runtime's coded reader, skipping each field's content.</summary>
internal static class FieldScan
{
    public static List<int> Numbers(byte[] message)
    {
        var numbers = new List<int>();
        var input = new CodedInputStream(message);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            numbers.Add(WireFormat.GetTagFieldNumber(tag));
            input.SkipLastField();
        }
        return numbers;
    }

    /// <summary>The content of the first occurrence of a length-delimited field.</summary>
    public static byte[] Field(byte[] message, int number)
    {
        var input = new CodedInputStream(message);
        uint tag;
        while ((tag = input.ReadTag()) != 0)
        {
            if (WireFormat.GetTagFieldNumber(tag) == number) return input.ReadBytes().ToByteArray();
            input.SkipLastField();
        }
        throw new InvalidOperationException($"no field {number}");
    }
}
