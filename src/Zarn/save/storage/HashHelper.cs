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

    /// <summary>An MD5 digest's sixteen bytes, held in place.</summary>
    [System.Runtime.CompilerServices.InlineArray(MD5.HashSizeInBytes)]
    internal struct Digest
    {
        private byte _first;
    }

    /// <summary>The MD5 of the UTF-8 text, as bytes.</summary>
    internal static Digest Compute(ReadOnlySpan<byte> utf8)
    {
        Digest digest = default;
        MD5.HashData(utf8, digest);
        return digest;
    }

    /// <summary>
    /// The digest whose text (as <see cref="ComputeMD5Hash(string)"/> formats it) is exactly
    /// <paramref name="text"/>'s ASCII; false for any other text, lower-case hexadecimal included.
    /// </summary>
    internal static bool TryParse(ReadOnlySpan<byte> text, out Digest digest)
    {
        digest = default;
        if (text.Length != FormattedLength) return false;
        for (int i = 0; i < MD5.HashSizeInBytes; i++)
        {
            if (i > 0 && text[i * 3 - 1] != (byte)'-') return false;
            int high = UpperHex(text[i * 3]), low = UpperHex(text[i * 3 + 1]);
            if ((high | low) < 0) return false;
            digest[i] = (byte)(high << 4 | low);
        }
        return true;
    }

    private static int UpperHex(byte b) => b switch
    {
        >= (byte)'0' and <= (byte)'9' => b - '0',
        >= (byte)'A' and <= (byte)'F' => b - 'A' + 10,
        _ => -1,
    };

    internal static string Format(ReadOnlySpan<byte> digest)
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
