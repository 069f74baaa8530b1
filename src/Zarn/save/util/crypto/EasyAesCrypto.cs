using System.Security.Cryptography;
using System.Text;

namespace Quorbel.Crypto;

/// <summary>
/// A byte array under a password: a fresh 16-byte salt, then AES-128-CBC with PKCS#7, key and vector read as one
/// PBKDF2-SHA1 stream. Errors of the cipher (wrong password, damaged input) reach the caller.
/// </summary>
public static class EasyAesCrypto
{
    public const int Rfc2898KeygenIterations = 100;
    public const int AesKeySizeInBits = 128;

    private const int SaltSize = 16;
    private const int KeySize = AesKeySizeInBits / 8;
    private const int VectorSize = 16;

    public static byte[] EncryptBytes(byte[] bytes, string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltSize);
        using var aes = CipherFor(password, salt, out byte[] vector);
        byte[] cipherText = aes.EncryptCbc(bytes, vector, PaddingMode.PKCS7);
        return [.. salt, .. cipherText];
    }

    /// <exception cref="CryptographicException">Input shorter than the salt, not whole blocks, or bad
    /// padding.</exception>
    public static byte[] DecryptBytes(byte[] saltedCipherText, string password)
    {
        if (saltedCipherText.Length < SaltSize)
        {
            throw new CryptographicException("The encrypted input is shorter than its salt.");
        }
        using var aes = CipherFor(password, saltedCipherText[..SaltSize], out byte[] vector);
        return aes.DecryptCbc(saltedCipherText.AsSpan(SaltSize), vector, PaddingMode.PKCS7);
    }

    private static Aes CipherFor(string password, byte[] salt, out byte[] vector)
    {
        byte[] material = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(password), salt, Rfc2898KeygenIterations, HashAlgorithmName.SHA1,
            KeySize + VectorSize);
        vector = material[KeySize..];
        var aes = Aes.Create();
        aes.Key = material[..KeySize];
        return aes;
    }
}
