/*
 * Round-trips one fixed hit record through a shared buffer, once with the record's own methods and
 * once with hand-placed primitive writes. Each benchmark writes the buffer before reading it, so
 * their order does not matter.
 */
using System.Buffers.Binary;
using BenchmarkDotNet.Attributes;
using Vexel;
using Zarn.Battle.Combat;

namespace Zarn.Bench.Combat;

/// <summary>
/// Packing and unpacking one 52-byte hit record beside plain little-endian writes and reads of the same 13
/// values (the reference). Target: within 1.5× of the reference's time, with 0 bytes allocated.
/// </summary>
[MemoryDiagnoser]
public class HitDataBench
{
    private readonly byte[] _buffer = new byte[HitData.SIZE];
    private HitData _record;

    [GlobalSetup]
    public void Setup() => _record = new HitData
    {
        camPos = new Vector3(1, 2, 3), bulletDir = new Vector3(0, 0, 1), point = new Vector3(1, 2, 13),
        normal = new Vector3(0, 0, -1), material = MaterialHit.BODY,
    };

    [Benchmark]
    public float PackAndUnpack()
    {
        _record.Serialize(_buffer);
        return HitData.Deserialize(_buffer).point.z;
    }

    [Benchmark(Baseline = true)]
    public float BinaryPrimitivesReference()
    {
        Span<byte> span = _buffer;
        // Each vector takes 12 bytes, so the four start at 0, 12, 24 and 36, and the material
        // fills bytes 48 to 51.
        Write(span, _record.camPos);
        Write(span[12..], _record.bulletDir);
        Write(span[24..], _record.point);
        Write(span[36..], _record.normal);
        BinaryPrimitives.WriteInt32LittleEndian(span[48..], (int)_record.material);
        float sum = 0f;
        // Reads the twelve floats back, the last from byte 44; with the set-up values they add up
        // to 22 before the material is added.
        for (int i = 0; i < 12; i++) sum += BinaryPrimitives.ReadSingleLittleEndian(span[(i * 4)..]);
        return sum + BinaryPrimitives.ReadInt32LittleEndian(span[48..]);
    }

    /// <summary>
    /// Needs at least 12 bytes in the span; a shorter one throws.
    /// </summary>
    private static void Write(Span<byte> span, Vector3 v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(span, v.x);
        BinaryPrimitives.WriteSingleLittleEndian(span[4..], v.y);
        BinaryPrimitives.WriteSingleLittleEndian(span[8..], v.z);
    }
}
