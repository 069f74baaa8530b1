using System.Security.Cryptography;
using System.Text;

namespace Framework.Save;

/// <summary>Digests of saved texts.</summary>
public static class HashHelper
{
    private const int FormattedLength = 47;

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

    /// <summary>Whether <paramref name="formatted"/> is exactly the digest of that UTF-8 text (case matters).</summary>
    internal static bool Matches(ReadOnlySpan<byte> utf8, string? formatted, out string computed)
    {
        Span<byte> digest = stackalloc byte[MD5.HashSizeInBytes];
        MD5.HashData(utf8, digest);
        Span<char> chars = stackalloc char[FormattedLength];
        Format(digest, chars);
        bool same = formatted != null && chars.SequenceEqual(formatted);
        computed = same ? formatted! : new string(chars);
        return same;
    }

    private static string Format(ReadOnlySpan<byte> digest)
    {
        Span<char> chars = stackalloc char[FormattedLength];
        Format(digest, chars);
        return new string(chars);
    }

    private static void Format(ReadOnlySpan<byte> digest, Span<char> chars)
    {
        const string hex = "0123456789ABCDEF";
        for (int i = 0; i < digest.Length; i++)
        {
            if (i > 0) chars[i * 3 - 1] = '-';
            chars[i * 3] = hex[digest[i] >> 4];
            chars[i * 3 + 1] = hex[digest[i] & 0xF];
        }
    }
}
