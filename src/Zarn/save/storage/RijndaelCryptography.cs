using System.Security.Cryptography;
using System.Text;

namespace Framework.Save;

/// <summary>
/// AES-CBC with PKCS#7 padding and a PBKDF2-SHA1 key from a pass phrase and a salt. Its output carries its own
/// vector: one length byte (16), the vector, then the ciphertext. Every setter derives the key again. Not safe
/// for concurrent use.
/// </summary>
public sealed class RijndaelCryptography : IDisposable
{
    private const int BlockBytes = 16;

    public static readonly IReadOnlyList<short> ValidKeySize = [128, 192, 256];

    private readonly Aes _symmetricKey;
    private byte[] _salt;
    private byte[]? _key;
    private int _keyIteration = 1;
    private short _keySize = 128;
    private string _passPhrase = string.Empty;

    /// <param name="defaultSalt">The build's default salt; taken through text as <see cref="Salt"/> is.</param>
    public RijndaelCryptography(ReadOnlySpan<byte> defaultSalt)
    {
        _symmetricKey = Aes.Create();
        _symmetricKey.Mode = CipherMode.CBC;
        _symmetricKey.BlockSize = 128;
        _symmetricKey.Padding = PaddingMode.PKCS7;
        _salt = SaltBytes(Encoding.UTF8.GetString(defaultSalt));
    }

    /// <summary>The salt as ASCII text; writing maps every non-ASCII character to '?' and derives the key.</summary>
    public string Salt
    {
        get => Encoding.ASCII.GetString(_salt);
        set
        {
            _salt = SaltBytes(value);
            CreateKey();
        }
    }

    public string PassPhrase
    {
        get => _passPhrase;
        set
        {
            _passPhrase = value ?? string.Empty;
            CreateKey();
        }
    }

    /// <exception cref="ArgumentException">Below 1; the count stays as it was.</exception>
    public int KeyIteration
    {
        get => _keyIteration;
        set
        {
            if (value < 1) throw new ArgumentException("Iteration must be greater than zero", nameof(value));
            _keyIteration = value;
            CreateKey();
        }
    }

    /// <summary>Key size in bits: 128, 192 or 256.</summary>
    /// <exception cref="ArgumentException">Any other size; the size stays as it was.</exception>
    public int KeySize
    {
        get => _keySize;
        set
        {
            if (!IsValidKeySize(value)) throw new ArgumentException("Invalid key size", nameof(value));
            _keySize = (short)value;
            CreateKey();
        }
    }

    /// <summary>Whether the size, taken as a 16-bit integer, is one of <see cref="ValidKeySize"/>.</summary>
    public static bool IsValidKeySize(int keySize) => ValidKeySize.Contains(unchecked((short)keySize));

    /// <summary>The first KeySize / 8 bytes of PBKDF2-HMAC-SHA1 over the UTF-8 pass phrase.</summary>
    public void CreateKey()
    {
        _key = Rfc2898DeriveBytes.Pbkdf2(
            Encoding.UTF8.GetBytes(_passPhrase), _salt, _keyIteration, HashAlgorithmName.SHA1, _keySize / 8);
        _symmetricKey.Key = _key;
    }

    /// <summary>17 + 16 × (n / 16 + 1) bytes for n input bytes: length byte, fresh vector, ciphertext.</summary>
    public byte[] Encrypt(ReadOnlySpan<byte> textBytes)
    {
        var output = new byte[EncryptedLength(textBytes.Length)];
        Encrypt(textBytes, output);
        return output;
    }

    /// <summary>Encrypts into <paramref name="destination"/>, which must hold <see cref="EncryptedLength"/>.</summary>
    public int Encrypt(ReadOnlySpan<byte> textBytes, Span<byte> destination)
    {
        EnsureKey();
        destination[0] = BlockBytes;
        Span<byte> vector = destination.Slice(1, BlockBytes);
        RandomNumberGenerator.Fill(vector);
        int written = _symmetricKey.EncryptCbc(textBytes, vector, destination[(1 + BlockBytes)..]);
        return 1 + BlockBytes + written;
    }

    /// <summary>
    /// Starts an encryption given in pieces: writes the length byte and a fresh vector into the first
    /// <see cref="HeaderLength"/> bytes of <paramref name="header"/> and gives the CBC transform that goes on from
    /// that vector, which the caller disposes. Its whole blocks and final block, put after the header, are the
    /// bytes <see cref="Encrypt(ReadOnlySpan{byte}, Span{byte})"/> gives for the same plain text and vector.
    /// </summary>
    public ICryptoTransform BeginEncrypt(Span<byte> header)
    {
        EnsureKey();
        header[0] = BlockBytes;
        Span<byte> vector = header.Slice(1, BlockBytes);
        RandomNumberGenerator.Fill(vector);
        return _symmetricKey.CreateEncryptor(_key!, vector.ToArray());
    }

    /// <summary>The length byte and the vector in front of the cipher text.</summary>
    public const int HeaderLength = 1 + BlockBytes;

    public static int EncryptedLength(int plainLength) => 1 + BlockBytes + BlockBytes * (plainLength / BlockBytes + 1);

    /// <exception cref="CryptographicException">A vector length other than 16, a wrong key or a bad length.</exception>
    public byte[] Decrypt(ReadOnlySpan<byte> cipherTextBytes)
    {
        CheckVector(cipherTextBytes);
        return _symmetricKey.DecryptCbc(cipherTextBytes[(1 + BlockBytes)..], cipherTextBytes.Slice(1, BlockBytes));
    }

    /// <summary>
    /// Decrypts into <paramref name="destination"/>, which must hold <see cref="DecryptedCapacity"/> bytes; gives
    /// the plain length.
    /// </summary>
    /// <exception cref="CryptographicException">A vector length other than 16, a wrong key or a bad length.</exception>
    public int Decrypt(ReadOnlySpan<byte> cipherTextBytes, Span<byte> destination)
    {
        CheckVector(cipherTextBytes);
        return _symmetricKey.DecryptCbc(
            cipherTextBytes[(1 + BlockBytes)..], cipherTextBytes.Slice(1, BlockBytes), destination);
    }

    /// <summary>Room enough for the plain bytes of that many cipher bytes.</summary>
    public static int DecryptedCapacity(int cipherLength) => Math.Max(cipherLength - 1 - BlockBytes, 0);

    public void Dispose() => _symmetricKey.Dispose();

    private void EnsureKey()
    {
        if (_key == null) CreateKey();
    }

    // Checked before any block is touched: a foreign first byte is not a vector this cipher can use.
    private void CheckVector(ReadOnlySpan<byte> cipherTextBytes)
    {
        EnsureKey();
        if (cipherTextBytes.Length < 1) throw new CryptographicException("No vector length");
        int vectorLength = cipherTextBytes[0];
        if (vectorLength != BlockBytes || cipherTextBytes.Length < 1 + vectorLength)
        {
            throw new CryptographicException("Specified initialization vector (IV) does not match the block size");
        }
    }

    private static byte[] SaltBytes(string? text) =>
        string.IsNullOrEmpty(text) ? Array.Empty<byte>() : Encoding.ASCII.GetBytes(text);
}
