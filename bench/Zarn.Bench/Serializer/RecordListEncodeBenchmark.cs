/*
 * Times the model and the hand-written writer on equal records, each benchmark returning the
 * length of a newly made array. Setup builds the records and their plain twins, then throws unless
 * both encoders give identical bytes, so the timings stand for the same output.
 */
using BenchmarkDotNet.Attributes;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Bench.Serializer;

/// <summary>
/// Encoding the data file of 10,000 unit records: the model against Google.Protobuf's writer with hand-written
/// sizes and fields, producing the same bytes.
/// </summary>
[MemoryDiagnoser]
public class RecordListEncodeBenchmark
{
    private ProtobufSerializer _model = null!;
    private List<GameData> _units = null!;
    private List<PlainUnit> _plain = null!;
    private readonly PlainUnitWriter _writer = new();
    private readonly MemoryStream _stream = new();

    [GlobalSetup]
    public void Setup()
    {
        _model = BenchUnitMessages.CreateModel();
        _units = BenchUnitSet.Create();
        _plain = _units.Cast<BenchUnit>().Select(BenchUnitSet.ToPlain).ToList();
        if (!Model().AsSpan().SequenceEqual(_writer.WriteList(_plain)))
            throw new InvalidOperationException("The two encoders disagree");
    }

    [Benchmark(Baseline = true)]
    public int ProtobufSerializerModel() => Model().Length;

    [Benchmark]
    public int GoogleProtobufCodedOutput() => _writer.WriteList(_plain).Length;

    private byte[] Model()
    {
        // Emptying the stream also moves its position back to zero but keeps its buffer, so later
        // runs do not grow it again. ToArray then copies out an array of the exact length.
        _stream.SetLength(0);
        _model.Serialize(_stream, _units);
        return _stream.ToArray();
    }
}
