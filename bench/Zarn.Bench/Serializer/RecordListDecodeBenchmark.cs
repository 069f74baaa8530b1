using BenchmarkDotNet.Attributes;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Bench.Serializer;

/// <summary>
/// Decoding a data file of 10,000 unit records: the model against Google.Protobuf's reader with hand-written
/// loops over the same bytes.
/// </summary>
[MemoryDiagnoser]
public class RecordListDecodeBenchmark
{
    private const int RecordCount = BenchUnitSet.RecordCount;

    private ProtobufSerializer _model = null!;
    private byte[] _file = null!;
    private readonly PlainUnitParser _parser = new();

    [GlobalSetup]
    public void Setup()
    {
        _model = BenchUnitMessages.CreateModel();
        var units = BenchUnitSet.Create();
        using var stream = new MemoryStream();
        _model.Serialize(stream, units);
        _file = stream.ToArray();
        Console.WriteLine($"// data file: {_file.Length} bytes, {RecordCount} records");
        CheckBothDecodeAlike();
    }

    [Benchmark(Baseline = true)]
    public int ProtobufSerializerModel() =>
        _model.Deserialize<List<GameData>>(new ReadOnlyMemory<byte>(_file)).Count;

    [Benchmark]
    public int GoogleProtobufCodedInput() => _parser.ParseList(_file).Count;

    private void CheckBothDecodeAlike()
    {
        var records = _model.Deserialize<List<GameData>>(new ReadOnlyMemory<byte>(_file));
        var plain = _parser.ParseList(_file);
        for (int i = 0; i < RecordCount; i++)
        {
            var unit = (BenchUnit)records[i];
            bool same = unit.ID == plain[i].ID && unit.name == plain[i].name && unit.level == plain[i].level
                && unit.hitPoints == plain[i].hitPoints && unit.isFlying == plain[i].isFlying
                && unit.prefab == plain[i].prefab && unit.upgrade?.RefID == plain[i].upgradeRefID;
            if (!same) throw new InvalidOperationException($"The two decoders disagree on record {i}");
        }
    }
}
