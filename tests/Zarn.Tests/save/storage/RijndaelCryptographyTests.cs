/*
 * Pins the cipher's output layout, key derivation and settings checks, partly against the
 * platform's own AES and PBKDF2. SaveCipher builds an instance with fixed settings, and the tests
 * encrypt, decrypt or alter its output. The layout they rely on is one length byte of 16, a
 * 16-byte vector, then the CBC blocks from offset 17.
 */
using System.Security.Cryptography;
using System.Text;
using Framework.Save;

namespace Zarn.Tests.save.storage;

public sealed class RijndaelCryptographyTests
{
    private static readonly byte[] DefaultSalt = Encoding.ASCII.GetBytes("default-salt-016");

    /// <summary>
    /// The pass phrase is the file name "Player.dat" followed directly by the complement "abc"; the
    /// key size is in bits.
    /// </summary>
    private static RijndaelCryptography SaveCipher(string salt = "zarn-save-salt-1") => new(DefaultSalt)
    {
        Salt = salt,
        PassPhrase = "Player.databc",
        KeySize = 256,
        KeyIteration = 16,
    };

    /// <summary>
    /// The length is 17 + (n / 16 + 1) * 16, as padding is added even to whole blocks: 16 bytes
    /// take two blocks, 17 + 32 = 49, and 1000 bytes take 63, 17 + 1008 = 1025.
    /// </summary>
    [Theory]
    [InlineData(0, 33)]
    [InlineData(15, 33)]
    [InlineData(16, 49)]
    [InlineData(1000, 1025)]
    public void OutputIsTheLengthByteTheVectorAndWholePaddedBlocks(int plainLength, int expected)
    {
        using var cipher = SaveCipher();

        byte[] output = cipher.Encrypt(new byte[plainLength]);

        Assert.Equal(expected, output.Length);
        Assert.Equal(16, output[0]);
    }

    [Fact]
    public void TwoEncryptionsOfTheSameBytesDifferAndBothDecrypt()
    {
        using var cipher = SaveCipher();
        byte[] plain = Encoding.UTF8.GetBytes("the same bytes");

        byte[] first = cipher.Encrypt(plain);
        byte[] second = cipher.Encrypt(plain);

        Assert.NotEqual(first, second);
        // Compares the vectors themselves: a fresh one per call is what makes equal plain texts
        // differ.
        Assert.NotEqual(first.AsSpan(1, 16).ToArray(), second.AsSpan(1, 16).ToArray());
        Assert.Equal(plain, cipher.Decrypt(first));
        Assert.Equal(plain, cipher.Decrypt(second));
    }

    [Fact]
    public void TheKeyIsPbkdf2Sha1OfThePassPhraseOverTheAsciiSalt()
    {
        using var cipher = SaveCipher();
        // 16 is the iteration count and 32 the key length in bytes, matching KeySize 256.
        byte[] key = Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes("Player.databc"),
            Encoding.ASCII.GetBytes("zarn-save-salt-1"), 16, HashAlgorithmName.SHA1, 32);
        using var aes = Aes.Create();
        aes.Key = key;
        byte[] vector = new byte[16];

        byte[] output = cipher.Encrypt(Encoding.UTF8.GetBytes("independent"));

        Assert.Equal("independent", Encoding.UTF8.GetString(aes.DecryptCbc(output.AsSpan(17), output.AsSpan(1, 16))));
        // The opposite direction: a message put together with the platform's AES must decrypt too,
        // with its vector taken from the message.
        byte[] foreign = [16, .. vector, .. aes.EncryptCbc("x"u8, vector)];
        Assert.Equal("x"u8.ToArray(), cipher.Decrypt(foreign));
    }

    [Fact]
    public void ASaltOutsideAsciiDerivesTheKeyOfTheSameTextWithQuestionMarks()
    {
        using var accented = SaveCipher("zarn-sälé-salt-1");
        using var marked = SaveCipher("zarn-s?l?-salt-1");

        // The getter returns the text after the replacement, not the text that was assigned.
        Assert.Equal("zarn-s?l?-salt-1", accented.Salt);
        Assert.Equal("abc"u8.ToArray(), marked.Decrypt(accented.Encrypt("abc"u8)));
    }

    [Fact]
    public void RejectedSettingsKeepThePreviousValues()
    {
        using var cipher = SaveCipher();
        byte[] sealedBefore = cipher.Encrypt("kept"u8);

        var size = Assert.Throws<ArgumentException>(() => cipher.KeySize = 100);
        var iterations = Assert.Throws<ArgumentException>(() => cipher.KeyIteration = 0);

        Assert.StartsWith("Invalid key size", size.Message);
        Assert.Equal("value", size.ParamName);
        Assert.StartsWith("Iteration must be greater than zero", iterations.Message);
        Assert.Equal(256, cipher.KeySize);
        Assert.Equal(16, cipher.KeyIteration);
        // Decrypting an earlier message shows that the failed setters left the derived key
        // unchanged too.
        Assert.Equal("kept"u8.ToArray(), cipher.Decrypt(sealedBefore));
    }

    /// <summary>
    /// 65536 + 128 passes because its low sixteen bits are 128.
    /// </summary>
    [Theory]
    [InlineData(128, true)]
    [InlineData(192, true)]
    [InlineData(256, true)]
    [InlineData(100, false)]
    [InlineData(65536 + 128, true)]
    public void KeySizesAreCheckedAsSixteenBitIntegers(int size, bool valid) =>
        Assert.Equal(valid, RijndaelCryptography.IsValidKeySize(size));

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(32)]
    public void AFirstByteOtherThanSixteenFailsBeforeAnyBlock(byte vectorLength)
    {
        using var cipher = SaveCipher();
        byte[] output = cipher.Encrypt("abc"u8);
        // Only the length byte changes; the vector and blocks stay valid, so the failure comes
        // from that byte alone.
        output[0] = vectorLength;

        Assert.ThrowsAny<CryptographicException>(() => cipher.Decrypt(output));
    }
}
