using System.Security.Cryptography;
using System.Text;

namespace Zarn.Backend.Auth;

/// <summary>Secrets handed to clients: random, and kept only as their SHA-256 hash.</summary>
public static class Tokens
{
    /// <summary>256 bits from the cryptographic generator, as URL-safe Base64 without padding.</summary>
    public static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[32];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>The lower-case hexadecimal SHA-256 of the token's UTF-8 bytes: what the tables store.</summary>
    public static string Hash(string token) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    /// <summary>Compares two stored hashes without leaking, through timing, how much of them matched.</summary>
    public static bool HashesEqual(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(a), Encoding.ASCII.GetBytes(b));
}
