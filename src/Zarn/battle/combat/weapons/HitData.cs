using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Vexel;

namespace Zarn.Battle.Combat;

/// <summary>The class of a pellet's result.</summary>
public enum MaterialHit
{
    NONE = 0,
    HEAD = 1,
    BODY = 2,
    ENV = 4,
    ARMOR = 8,
}

/// <summary>
/// One pellet of a fire as it travels: origin, direction, the last examined hit point and normal (singles,
/// little-endian), then the material as a 32-bit integer, 52 bytes in all.
/// </summary>
public struct HitData
{
    public const int SIZE = 52;

    // The fields lie in wire order with no padding, so on a little-endian machine the record is its own bytes.
    private static bool IsWireLayout => BitConverter.IsLittleEndian && Unsafe.SizeOf<HitData>() == SIZE;

    public Vector3 camPos;
    public Vector3 bulletDir;
    public Vector3 point;
    public Vector3 normal;
    public MaterialHit material;

    /// <summary>Packs the record into the first 52 bytes of the span; allocates nothing.</summary>
    public readonly void Serialize(Span<byte> bytes)
    {
        if (bytes.Length < SIZE) throw new ArgumentException("A hit record needs 52 bytes.", nameof(bytes));
        if (IsWireLayout)
        {
            MemoryMarshal.Write(bytes, in this);
            return;
        }
        Write(bytes, camPos);
        Write(bytes[12..], bulletDir);
        Write(bytes[24..], point);
        Write(bytes[36..], normal);
        BinaryPrimitives.WriteInt32LittleEndian(bytes[48..], (int)material);
    }

    /// <summary>Reads a record from the first 52 bytes of the span.</summary>
    public static HitData Deserialize(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < SIZE) throw new ArgumentException("A hit record needs 52 bytes.", nameof(bytes));
        if (IsWireLayout) return MemoryMarshal.Read<HitData>(bytes);
        return new HitData
        {
            camPos = Read(bytes),
            bulletDir = Read(bytes[12..]),
            point = Read(bytes[24..]),
            normal = Read(bytes[36..]),
            material = (MaterialHit)BinaryPrimitives.ReadInt32LittleEndian(bytes[48..]),
        };
    }

    private static void Write(Span<byte> bytes, Vector3 v)
    {
        BinaryPrimitives.WriteSingleLittleEndian(bytes, v.x);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[4..], v.y);
        BinaryPrimitives.WriteSingleLittleEndian(bytes[8..], v.z);
    }

    private static Vector3 Read(ReadOnlySpan<byte> bytes) => new(
        BinaryPrimitives.ReadSingleLittleEndian(bytes),
        BinaryPrimitives.ReadSingleLittleEndian(bytes[4..]),
        BinaryPrimitives.ReadSingleLittleEndian(bytes[8..]));
}
