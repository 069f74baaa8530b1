using BenchmarkDotNet.Attributes;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Bench.Serializer;

/// <summary>
/// Decoding a data file of unit records, small (a typical content file) and large: the model and the data
/// layer's decoder (what the broker runs per file) against Google.Protobuf's reader with hand-written loops over
/// the same bytes. "SerializerPerFile" is the data layer's former way, a new serializer for every file.
/// </summary>
[MemoryDiagnoser]
public class RecordListDecodeBenchmark
{
    private ProtobufSerializer _model = null!;
    private DataFileDecoder _decoder = null!;
    private byte[] _file = null!;
    private readonly PlainUnitParser _parser = new();

    [Params(20, 10_000)]
    public int RecordCount { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _model = BenchUnitMessages.CreateModel();
        _decoder = new DataFileDecoder(_model);
        var units = BenchUnitSet.Create(RecordCount);
        using var stream = new MemoryStream();
        _model.Serialize(stream, units);
        _file = stream.ToArray();
        Console.WriteLine($"// data file: {_file.Length} bytes, {RecordCount} records");
        CheckBothDecodeAlike();
        if (DataLayerDecoder() != RecordCount || SerializerPerFile() != RecordCount)
            throw new InvalidOperationException("The data layer's decoder lost records");
    }

    [Benchmark]
    public int ProtobufSerializerModel() =>
        _model.Deserialize<List<GameData>>(new ReadOnlyMemory<byte>(_file)).Count;

    [Benchmark]
    public int DataLayerDecoder() => ((List<BenchUnit>)_decoder.Decode(_file, typeof(List<BenchUnit>))!).Count;

    [Benchmark]
    public int SerializerPerFile()
    {
        using var stream = new MemoryStream(_file, writable: false);
        var model = new ProtobufSerializer(_model.Registry);
        return ((List<BenchUnit>)model.Deserialize(stream, null, typeof(List<BenchUnit>))!).Count;
    }

    [Benchmark(Baseline = true)]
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
