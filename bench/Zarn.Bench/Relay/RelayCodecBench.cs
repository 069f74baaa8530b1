using System.Buffers;
using BenchmarkDotNet.Attributes;
using MessagePack;
using Zarn.Relay.Protocol;

namespace Zarn.Bench.Relay;

/// <summary>
/// Encode plus decode of the relay's two busiest messages, a "ShootableHit" call and a 10-unit state stream,
/// in the relay's explicit layouts beside MessagePack-CSharp's standard serializer on contracts of the same
/// values. Targets: at most the reference's time, 0 B allocated per message after warm-up. Each invocation runs
/// <see cref="Messages"/> messages, so the figures (per message) stand clear of the timer's resolution.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RelayCodecBench
{
    public const int Messages = 64;

    private readonly PacketCodec _codec = new();
    private readonly Packet _out = new();
    private readonly Packet _in = new();
    private readonly byte[] _state = new byte[10 * 32];
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private HitContract _hit = null!;
    private StreamContract _stream = null!;

    [GlobalSetup]
    public void Setup()
    {
        new Random(5).NextBytes(_state);
        _hit = new HitContract
        {
            Kind = 16, Actor = 2, ViewId = 2003, Name = "ShootableHit", Power = 35.5f, ShooterId = 1004,
            ColTag = "Head",
        };
        _stream = new StreamContract { Kind = 17, Actor = 2, ViewId = 2003, State = _state };
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public float RelayShootableHit()
    {
        float sum = 0f;
        for (int i = 0; i < Messages; i++)
        {
            _out.Clear();
            _out.Kind = MessageKind.Call;
            (_out.Actor, _out.ViewId, _out.Name) = (2, 2003, "ShootableHit");
            _out.Values.Add(WireValue.Float(35.5f));
            _out.Values.Add(WireValue.Int(1004));
            _out.Values.Add(WireValue.String("Head"));
            Decode(_codec.Write(_out));
            sum += _in.Values[0].AsFloat;
        }
        return sum;
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Messages)]
    public float StandardShootableHit()
    {
        float sum = 0f;
        for (int i = 0; i < Messages; i++)
        {
            _buffer.ResetWrittenCount();
            MessagePackSerializer.Serialize(_buffer, _hit);
            sum += MessagePackSerializer.Deserialize<HitContract>(_buffer.WrittenMemory).Power;
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public int RelayStream()
    {
        int sum = 0;
        for (int i = 0; i < Messages; i++)
        {
            _out.Clear();
            _out.Kind = MessageKind.Stream;
            (_out.Actor, _out.ViewId) = (2, 2003);
            _out.SetStream(_state);
            Decode(_codec.Write(_out));
            sum += _in.BytesLength;
        }
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Messages)]
    public int StandardStream()
    {
        int sum = 0;
        for (int i = 0; i < Messages; i++)
        {
            _buffer.ResetWrittenCount();
            MessagePackSerializer.Serialize(_buffer, _stream);
            sum += MessagePackSerializer.Deserialize<StreamContract>(_buffer.WrittenMemory).State.Length;
        }
        return sum;
    }

    private void Decode(ReadOnlySpan<byte> written)
    {
        // The written span is the codec's own buffer; a receiver reads from its transport's buffer instead.
        written.CopyTo(_wire);
        _codec.Read(_wire.AsMemory(0, written.Length), _in);
    }

    private readonly byte[] _wire = new byte[WireLimits.MaxMessageBytes];

    [MessagePackObject]
    public sealed class HitContract
    {
        [Key(0)] public int Kind { get; set; }
        [Key(1)] public int Actor { get; set; }
        [Key(2)] public int ViewId { get; set; }
        [Key(3)] public string Name { get; set; } = "";
        [Key(4)] public float Power { get; set; }
        [Key(5)] public int ShooterId { get; set; }
        [Key(6)] public string ColTag { get; set; } = "";
    }

    [MessagePackObject]
    public sealed class StreamContract
    {
        [Key(0)] public int Kind { get; set; }
        [Key(1)] public int Actor { get; set; }
        [Key(2)] public int ViewId { get; set; }
        [Key(3)] public byte[] State { get; set; } = [];
    }
}
