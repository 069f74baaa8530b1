using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Zarn.Backend.Auth;

/// <summary>Secrets handed to clients: random, and kept only as their SHA-256 hash.</summary>
public static class Tokens
{
    // A token is 43 characters; a longer one is hashed through a rented buffer rather than the stack.
    private const int StackBytes = 256;

    /// <summary>256 bits from the cryptographic generator, as URL-safe Base64 without padding.</summary>
    public static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[32];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The lower-case hexadecimal SHA-256 of the token's UTF-8 bytes: what the tables store.</summary>
    public static string Hash(string token) => Hash(token.AsSpan());

    /// <inheritdoc cref="Hash(string)"/>
    public static string Hash(ReadOnlySpan<char> token)
    {
        Span<byte> digest = stackalloc byte[SHA256.HashSizeInBytes];
        int length = Encoding.UTF8.GetMaxByteCount(token.Length);
        if (length <= StackBytes)
        {
            Span<byte> utf8 = stackalloc byte[StackBytes];
            SHA256.HashData(utf8[..Encoding.UTF8.GetBytes(token, utf8)], digest);
        }
        else
        {
            SHA256.HashData(Encoding.UTF8.GetBytes(token.ToString()), digest);
        }
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>Compares two stored hashes without leaking, through timing, how much of them matched.</summary>
    public static bool HashesEqual(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(MemoryMarshal.AsBytes(a.AsSpan()), MemoryMarshal.AsBytes(b.AsSpan()));
}
