/*
 * Compares three routes for one effect: writing it, reading it back, and both in a row, with a
 * MessagePack round trip as the baseline. Set-up prepares the effect, a contract holding the same
 * values and all pre-written records, so the read benchmarks measure decoding only. One read
 * decodes the same array each time, while the other steps through 256 arrays by way of a running
 * index.
 */
using BenchmarkDotNet.Attributes;
using Framework.Core;
using MessagePack;
using static Zarn.Battle.Combat.StatusEffect;

namespace Zarn.Bench.Combat;

/// <summary>
/// Writing and reading one status-effect byte record, as each hit that carries an effect does, beside a
/// MessagePack contract of the same fields (the reference). Target: within 4× of the reference's time.
/// </summary>
[MemoryDiagnoser]
public class ByteRecordBench
{
    private HPEffect _effect = null!;
    private HpContract _contract = null!;
    private byte[] _record = null!;
    private byte[][] _distinct = null!;
    /// <summary>
    /// Grows without a reset and is masked with 255 on use: 255 reads the last record, 256 wraps to
    /// record 0, and a negative value after overflow still gives an index from 0 to 255.
    /// </summary>
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _effect = new HPEffect { ticksPerSecond = 2, modificator = -5f, duration = 3f, removePrevious = true };
        _effect.Init(1001, "Flamer");
        // Filled after Init so that it can copy the effect's ID; both sides then write the same
        // string.
        _contract = new HpContract
        {
            ticksPerSecond = 2, modificator = -5f, shooterID = 1001, duration = 3f, removePrevious = true,
            ID = _effect.ID,
        };
        _record = Utils.SerializeToBytes(_effect)!;
        // Shooter ids run from 1000 to 1255. The count must stay a power of two that matches the
        // mask in the distinct read.
        _distinct = Enumerable.Range(0, 256).Select(i =>
        {
            var effect = new HPEffect { ticksPerSecond = 2, modificator = -5f, duration = 3f };
            effect.Init(1000 + i, "Flamer");
            return Utils.SerializeToBytes(effect)!;
        }).ToArray();
    }

    /// <summary>A different record each time (256 shooters), so no read can reuse an earlier one.</summary>
    [Benchmark]
    public HPEffect? RecordReadDistinct() => Utils.DeserializeBytes<HPEffect>(_distinct[_next++ & 255]);

    [Benchmark]
    public byte[]? RecordWrite() => Utils.SerializeToBytes(_effect);

    [Benchmark]
    public HPEffect? RecordRead() => Utils.DeserializeBytes<HPEffect>(_record);

    [Benchmark]
    public HPEffect? RecordWriteAndRead() => Utils.DeserializeBytes<HPEffect>(Utils.SerializeToBytes(_effect));

    [Benchmark(Baseline = true)]
    public HpContract MessagePackWriteAndRead() =>
        MessagePackSerializer.Deserialize<HpContract>(MessagePackSerializer.Serialize(_contract));

    /// <summary>
    /// Integer keys make MessagePack write an array of values without member names.
    /// </summary>
    [MessagePackObject]
    public sealed class HpContract
    {
        [Key(0)] public int ticksPerSecond { get; set; }
        [Key(1)] public float modificator { get; set; }
        [Key(2)] public float tickDate { get; set; }
        [Key(3)] public int shooterID { get; set; }
        [Key(4)] public float duration { get; set; }
        [Key(5)] public bool dontStack { get; set; }
        [Key(6)] public bool removePrevious { get; set; }
        [Key(7)] public string? ID { get; set; }
        [Key(8)] public float aliveTime { get; set; }
    }
}
