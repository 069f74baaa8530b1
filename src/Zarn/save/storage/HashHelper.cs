using System.Security.Cryptography;
using System.Text;

namespace Framework.Save;

/// <summary>Digests of saved texts.</summary>
public static class HashHelper
{
    /// <summary>The MD5 of the text's UTF-8 bytes as 16 upper-case hexadecimal pairs joined by "-".</summary>
    /// <exception cref="ArgumentNullException">No text.</exception>
    public static string ComputeMD5Hash(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        int length = Encoding.UTF8.GetMaxByteCount(text.Length);
        byte[] rented = System.Buffers.ArrayPool<byte>.Shared.Rent(length);
        try
        {
            int written = Encoding.UTF8.GetBytes(text, rented);
            MD5.HashData(rented.AsSpan(0, written), digest);
        }
        finally
        {
            System.Buffers.ArrayPool<byte>.Shared.Return(rented);
        }
        return Format(digest);
    }

    /// <summary>The same digest of text already in UTF-8.</summary>
    public static string ComputeMD5Hash(ReadOnlySpan<byte> utf8)
    {
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(utf8, digest);
        return Format(digest);
    }

    private static string Format(ReadOnlySpan<byte> digest)
    {
        return string.Create(47, digest.ToArray(), static (chars, bytes) =>
        {
            const string hex = "0123456789ABCDEF";
            for (int i = 0; i < bytes.Length; i++)
            {
                if (i > 0) chars[i * 3 - 1] = '-';
                chars[i * 3] = hex[bytes[i] >> 4];
                chars[i * 3 + 1] = hex[bytes[i] & 0xF];
            }
        });
    }
}
