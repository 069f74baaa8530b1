using QuorData.Serialization;
using Zarn.Tests.content_build;
using static Zarn.Tests.Data.Serialization.WireTestHelpers;

namespace Zarn.Tests.Data.Serialization;

/// <summary>
/// The bytes the serializer writes for the shipped content and for a filled sample of every message type, against
/// bytes written by an earlier build and committed: a change of where the layout comes from must not move a byte.
/// </summary>
public sealed class GoldenBytesTests : IClassFixture<ShippedContent>
{
    private const string GoldenFile = "serializer-golden.txt";

    private readonly ShippedContent _content;

    public GoldenBytesTests(ShippedContent content) => _content = content;

    [Fact]
    public void EveryShippedFileAndSampleIsWrittenAsCommitted()
    {
        var golden = ReadGolden();
        var now = Current(_content);

        Assert.Equal(golden.Keys.Order(), now.Keys.Order());
        // A deliberate change of the format replaces the entry's line with the one the failure prints.
        Assert.All(golden, pair => Assert.True(pair.Value == now[pair.Key], $"now: {pair.Key} {now[pair.Key]}"));
    }

    /// <summary>Name to hex of everything the table covers: each compiled data file, then each sample.</summary>
    internal static SortedDictionary<string, string> Current(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded);
        var model = new ProtobufSerializer();
        var bytes = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var file in content.Result.Files)
        {
            string path = Path.Combine(content.OutputRoot, file.OutputPath);
            bytes.Add("content/" + file.OutputPath.Replace('\\', '/'), ToHex(File.ReadAllBytes(path)));
        }
        var types = MessageTables.Records.Select(r => r.Type)
            .Concat(MessageTables.Values.Select(v => v.Type))
            .Concat(MessageTables.Layouts.Select(l => l.Type));
        foreach (var type in types)
            bytes.Add("sample/" + type.FullName, ToHex(Write(model, new SampleFiller().Fill(type))));
        return bytes;
    }

    private static Dictionary<string, string> ReadGolden()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "data", "serialization", "golden", GoldenFile);
        return File.ReadLines(path)
            .Where(line => line.Length > 0)
            .Select(line => line.Split(' ', 2))
            .ToDictionary(parts => parts[0], parts => parts.Length > 1 ? parts[1] : "");
    }
}
