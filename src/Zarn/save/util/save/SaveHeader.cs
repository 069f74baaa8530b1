using System.Security.Cryptography;
using MessagePack;
using Quorbel.Serialization;

namespace Quorbel.Save;

/// <summary>
/// Tells whether a payload is the one the header was made for: the payload's SHA-256 digest masked by 32 random
/// bytes. Packed as an array of version, masked digest and mask.
/// </summary>
public sealed class SaveHeader : IMessagePackable
{
    public const int PSIZE = 32;

    public int ver;
    public byte[]? partA;
    public byte[]? partB;

    public static SaveHeader GenerateForBinary(byte[] payload)
    {
        var header = new SaveHeader { ver = 1, partB = RandomNumberGenerator.GetBytes(PSIZE), partA = Doh(payload) };
        Xoh(header.partA, header.partB);
        return header;
    }

    /// <summary>Checks by the first version's rule whatever <see cref="ver"/> says.</summary>
    public bool IsValidWith(byte[] payload) => IsValidWithV1(payload);

    public bool IsValidWithV1(byte[] payload)
    {
        if (partA is not { Length: >= PSIZE } || partB is not { Length: >= PSIZE }) return false;
        byte[] digest = Doh(payload);
        for (int i = 0; i < PSIZE; i++)
        {
            if ((partA[i] ^ partB[i]) != digest[i]) return false;
        }
        return true;
    }

    public static byte[] Doh(byte[] payload) => SHA256.HashData(payload);

    /// <summary>In place: each byte XOR the mask's byte at the same index; the mask is at least as long.</summary>
    public static void Xoh(byte[] bytes, byte[] mask)
    {
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= mask[i];
    }

    public void PackToMessage(ref MessagePackWriter writer, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(3);
        writer.Write(ver);
        writer.Write(partA);
        writer.Write(partB);
    }

    /// <summary>Reads as many of the three fields as the array holds; the others keep their values.</summary>
    public void UnpackFromMessage(ref MessagePackReader reader)
    {
        int count = reader.ReadArrayHeader();
        if (count >= 1) ver = reader.ReadInt32();
        if (count >= 2) partA = ReadBinary(ref reader);
        if (count >= 3) partB = ReadBinary(ref reader);
        for (int i = 3; i < count; i++) reader.Skip();
    }

    private static byte[]? ReadBinary(ref MessagePackReader reader) =>
        reader.ReadBytes() is { } bytes ? System.Buffers.BuffersExtensions.ToArray(bytes) : null;
}
