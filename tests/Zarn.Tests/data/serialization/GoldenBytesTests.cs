using QuorData;
using QuorData.Serialization;
using static Zarn.Tests.data.serialization.WireTestHelpers;

namespace Zarn.Tests.data.serialization;

/// <summary>
/// Bytes written by an earlier build of the serializer and committed: every shipped data file (as the list of its
/// record type) and a filled sample of every message type. Each must read back and be written again byte for
/// byte, so a change of where the layout comes from cannot move a byte, while content edits leave the lock alone.
/// </summary>
public sealed class GoldenBytesTests
{
    private const string GoldenFile = "serializer-golden.txt";

    public static TheoryData<string, string, string> Entries()
    {
        var data = new TheoryData<string, string, string>();
        foreach (var (name, type, hex) in ReadGolden()) data.Add(name, type, hex);
        return data;
    }

    [Theory]
    [MemberData(nameof(Entries))]
    public void EveryCommittedFileReadsBackAndIsWrittenAgainByteForByte(string name, string type, string hex)
    {
        var model = new ProtobufSerializer();
        var root = Type(type);
        if (name.StartsWith("content ", StringComparison.Ordinal)) root = typeof(List<>).MakeGenericType(root);

        var value = model.Deserialize(new MemoryStream(Hex(hex)), null, root);

        // A deliberate change of the format replaces the entry's line with the one the failure prints.
        string now = ToHex(Write(model, value!));
        string line = name.StartsWith("content ", StringComparison.Ordinal) ? $"{name} {type} {now}" : $"{name} {now}";
        Assert.True(now == hex, "written differently; new line: " + line);
    }

    [Fact]
    public void TheLockCoversEveryShippedRecordTypeAndEveryMessageSample()
    {
        var golden = ReadGolden().ToList();
        var samples = golden.Where(g => g.Name.StartsWith("sample ", StringComparison.Ordinal)).Select(g => g.Type);
        var expected = MessageTables.Records.Select(r => r.Type)
            .Concat(MessageTables.Values.Select(v => v.Type))
            .Concat(MessageTables.Layouts.Select(l => l.Type));

        Assert.Superset(expected.Select(t => t.FullName!).ToHashSet(), samples.ToHashSet());
        Assert.Contains(golden, g => g.Name == "content Data/UnitData.protqrd");
    }

    private static Type Type(string name) =>
        typeof(GameData).Assembly.GetType(name, throwOnError: true)!;

    /// <summary>Lines of "content path type hex" and "sample type hex"; an empty file's hex is empty.</summary>
    private static IEnumerable<(string Name, string Type, string Hex)> ReadGolden()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "data", "serialization", "golden", GoldenFile);
        foreach (var line in File.ReadLines(path).Where(l => l.Length > 0))
        {
            var parts = line.Split(' ');
            yield return parts[0] == "content"
                ? ($"content {parts[1]}", parts[2], parts.Length > 3 ? parts[3] : "")
                : ($"sample {parts[1]}", parts[1], parts.Length > 2 ? parts[2] : "");
        }
    }
}
