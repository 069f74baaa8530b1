using System.Buffers;
using BenchmarkDotNet.Attributes;
using MessagePack;
using MessagePack.Resolvers;
using Online;

namespace Zarn.Bench.Online;

/// <summary>
/// The backend messages' generated formatters beside MessagePack-CSharp's contract serializer reading the same
/// <c>[Key]</c> declarations (the same enumeration and time formatters first, the same untrusted-data settings),
/// on a board of 50 scores, 30 groups of 30 members and a journal segment of 100 entries; decoding also with 30 %
/// of the keys unknown to the type. Targets: at most 1.1 times the contract serializer's time, and no more bytes
/// allocated per message.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[CategoriesColumn]
[GroupBenchmarksBy(BenchmarkDotNet.Configs.BenchmarkLogicalGroupRule.ByCategory)]
public class MessageFormatterBench
{
    private static readonly MessagePackSerializerOptions Contract = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(EnumNameResolver.Instance, ProtoResolver.Instance, StandardResolver.Instance))
        .WithSecurity(MessagePackSecurity.UntrustedData);

    private static readonly MessagePackSerializerOptions Ours = MessagePackProtocol.Options;

    private readonly ArrayBufferWriter<byte> _buffer = new(1 << 20);
    private object _message = null!;
    private byte[] _bytes = [];
    private byte[] _foreign = [];

    [Params("Scores", "Groups", "Journal")]
    public string Case { get; set; } = "Scores";

    [GlobalSetup]
    public void Setup()
    {
        _message = Case switch
        {
            "Scores" => BenchMessages.Scores(),
            "Groups" => BenchMessages.Groups(),
            _ => BenchMessages.Journal(),
        };
        _bytes = Encode(Ours);
        _foreign = BenchMessages.WithUnknownKeys(_bytes, 0.3);
    }

    private byte[] Encode(MessagePackSerializerOptions options)
    {
        _buffer.ResetWrittenCount();
        MessagePackSerializer.Serialize(_message.GetType(), _buffer, _message, options);
        return _buffer.WrittenSpan.ToArray();
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Encode")]
    public int ContractEncode()
    {
        _buffer.ResetWrittenCount();
        MessagePackSerializer.Serialize(_message.GetType(), _buffer, _message, Contract);
        return _buffer.WrittenCount;
    }

    [Benchmark]
    [BenchmarkCategory("Encode")]
    public int GeneratedEncode()
    {
        _buffer.ResetWrittenCount();
        MessagePackSerializer.Serialize(_message.GetType(), _buffer, _message, Ours);
        return _buffer.WrittenCount;
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Decode")]
    public object? ContractDecode() => MessagePackSerializer.Deserialize(_message.GetType(), _bytes, Contract);

    [Benchmark]
    [BenchmarkCategory("Decode")]
    public object? GeneratedDecode() => MessagePackSerializer.Deserialize(_message.GetType(), _bytes, Ours);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Unknown")]
    public object? ContractDecodeUnknownKeys() => MessagePackSerializer.Deserialize(_message.GetType(), _foreign, Contract);

    [Benchmark]
    [BenchmarkCategory("Unknown")]
    public object? GeneratedDecodeUnknownKeys() => MessagePackSerializer.Deserialize(_message.GetType(), _foreign, Ours);
}
