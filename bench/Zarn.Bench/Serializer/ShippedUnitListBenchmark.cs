/*
 * Times decoding and encoding of one file of units, by the model and by the hand-written codec.
 * Setup prepares the records, their plain twins and the encoded file, which the four benchmarks
 * then share. It throws if the encoded bytes differ or the decoded records disagree. DecodeModel
 * is the single baseline, so the encoding ratios are relative to decoding as well.
 */
using BenchmarkDotNet.Attributes;
using QuorData;
using QuorData.Serialization;

namespace Zarn.Bench.Serializer;

/// <summary>
/// A data file of 10,000 shipped unit records through the shipped model's readers and writers, beside
/// Google.Protobuf's coded streams with hand-written loops over the same bytes.
/// </summary>
[MemoryDiagnoser]
public class ShippedUnitListBenchmark
{
    private readonly ProtobufSerializer _model = new();
    private readonly PlainShippedUnitCodec _codec = new();
    private readonly MemoryStream _stream = new();
    private List<GameData> _units = null!;
    private List<PlainShippedUnit> _plain = null!;
    private byte[] _file = null!;

    [GlobalSetup]
    public void Setup()
    {
        _units = ShippedUnitSet.Create();
        _plain = _units.Cast<UnitData>().Select(ShippedUnitSet.ToPlain).ToList();
        _file = Encode();
        if (!_file.AsSpan().SequenceEqual(_codec.WriteList(_plain)))
            throw new InvalidOperationException("The two encoders disagree");
        var decoded = _model.Deserialize<List<GameData>>(new ReadOnlyMemory<byte>(_file));
        var plain = _codec.ParseList(_file);
        for (int i = 0; i < decoded.Count; i++)
        {
            var unit = (UnitData)decoded[i];
            var twin = plain[i];
            // Three members stand for the whole record here. The country code is null on odd
            // records, so the comparison covers a null string as well as a set one.
            if (unit.ID != twin.ID || unit.hitPoints != twin.hitPoints || unit.countryCode != twin.countryCode)
                throw new InvalidOperationException($"The two decoders disagree on record {i}");
        }
        Console.WriteLine($"// data file: {_file.Length} bytes, {decoded.Count} records");
    }

    [Benchmark(Baseline = true)]
    public int DecodeModel() => _model.Deserialize<List<GameData>>(new ReadOnlyMemory<byte>(_file)).Count;

    [Benchmark]
    public int DecodeGoogleProtobuf() => _codec.ParseList(_file).Count;

    [Benchmark]
    public int EncodeModel() => Encode().Length;

    [Benchmark]
    public int EncodeGoogleProtobuf() => _codec.WriteList(_plain).Length;

    private byte[] Encode()
    {
        // The stream is rewound and its buffer reused between runs. Because ToArray returns a
        // copy, the bytes kept in _file stay intact when EncodeModel writes to the stream again.
        _stream.SetLength(0);
        _model.Serialize(_stream, _units);
        return _stream.ToArray();
    }
}
