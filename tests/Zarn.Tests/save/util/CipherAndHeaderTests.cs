/*
 * Pins the byte layout of the password encryption and of the save header by checking them against
 * independent readers. The cipher tests encrypt with EasyAesCrypto and either decrypt with it
 * again or rebuild key and vector from the platform's own primitives. The header tests generate a
 * SaveHeader from a payload, then check it against changed payloads and take it through
 * MessagePack and back.
 */
using System.Buffers;
using System.Security.Cryptography;
using MessagePack;
using Quorbel.Crypto;
using Quorbel.Save;

namespace Zarn.Tests.save.util;

public sealed class CipherAndHeaderTests
{
    [Fact]
    public void AnEmptyArrayEncryptsToSaltAndOneBlockAndDecrypts()
    {
        byte[] encrypted = EasyAesCrypto.EncryptBytes([], "pass");

        // 16 bytes of salt and 16 of padding: PKCS7 adds a full block even when there is nothing
        // to encrypt.
        Assert.Equal(32, encrypted.Length);
        Assert.Empty(EasyAesCrypto.DecryptBytes(encrypted, "pass"));
    }

    [Fact]
    public void EachEncryptionHasAFreshSaltAndBothDecrypt()
    {
        byte[] plain = "the same bytes"u8.ToArray();

        byte[] first = EasyAesCrypto.EncryptBytes(plain, "pass");
        byte[] second = EasyAesCrypto.EncryptBytes(plain, "pass");

        // The same text and password must differ in output, since the salt in front also feeds the
        // key and vector.
        Assert.NotEqual(first, second);
        Assert.Equal(plain, EasyAesCrypto.DecryptBytes(first, "pass"));
        Assert.Equal(plain, EasyAesCrypto.DecryptBytes(second, "pass"));
    }

    [Fact]
    public void TheKeyAndVectorAreOnePbkdf2StreamOverTheSalt()
    {
        byte[] plain = "check"u8.ToArray();
        byte[] encrypted = EasyAesCrypto.EncryptBytes(plain, "pass");
        // 100 rounds give 32 bytes in one run: the first 16 are the key, the last 16 the vector.
        // Deriving the two separately would not give the same vector.
        byte[] material = Rfc2898DeriveBytes.Pbkdf2("pass"u8.ToArray(), encrypted[..16], 100,
            HashAlgorithmName.SHA1, 32);

        using var aes = Aes.Create();
        aes.Key = material[..16];

        Assert.Equal(plain, aes.DecryptCbc(encrypted.AsSpan(16), material[16..], PaddingMode.PKCS7));
    }

    [Fact]
    public void AWrongPasswordOrAShortInputIsACipherError()
    {
        byte[] plain = "secret text, two blocks long"u8.ToArray();
        byte[] encrypted = EasyAesCrypto.EncryptBytes(plain, "pass");

        // A wrong key unpads by chance about once in 256 salts; it must then still not give the secret back.
        try
        {
            Assert.NotEqual(plain, EasyAesCrypto.DecryptBytes(encrypted, "other"));
        }
        catch (CryptographicException)
        {
        }
        // Ten bytes are too few even for the salt.
        Assert.ThrowsAny<CryptographicException>(() => EasyAesCrypto.DecryptBytes(new byte[10], "pass"));
        // Twenty bytes are the salt and four more, which is no whole cipher block.
        Assert.ThrowsAny<CryptographicException>(() => EasyAesCrypto.DecryptBytes(encrypted[..20], "pass"));
    }

    [Fact]
    public void AHeaderMatchesItsPayloadAndNoOther()
    {
        byte[] payload = "player bundle"u8.ToArray();
        var header = SaveHeader.GenerateForBinary(payload);

        Assert.True(header.IsValidWith(payload));
        for (int i = 0; i < payload.Length; i++)
        {
            byte[] changed = (byte[])payload.Clone();
            // Flips the lowest bit of one byte at a time, so a position left out of the check
            // would show up.
            changed[i] ^= 0x01;
            Assert.False(header.IsValidWith(changed));
        }
        // A part of the wrong length, 31 bytes instead of 32, gives false rather than an
        // exception.
        Assert.False(new SaveHeader { ver = 1, partA = new byte[31], partB = new byte[32] }.IsValidWith(payload));
    }

    [Fact]
    public void APackedHeaderIsAnArrayOfThreeAndReadsBack()
    {
        byte[] payload = [1, 2, 3];
        var header = SaveHeader.GenerateForBinary(payload);
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        header.PackToMessage(ref writer, MessagePackSerializerOptions.Standard);
        // The writer may still hold bytes of its own; without this the buffer could be read
        // incomplete.
        writer.Flush();

        var plain = (object[])MessagePackSerializer.Deserialize<object>(buffer.WrittenMemory)!;
        var reader = new MessagePackReader(buffer.WrittenMemory);
        var back = new SaveHeader();
        back.UnpackFromMessage(ref reader);

        Assert.Equal(3, plain.Length);
        // The dynamic reader picks the number type by the packed size, so the value is converted
        // before it is compared.
        Assert.Equal(1, Convert.ToInt32(plain[0]));
        Assert.True(back.IsValidWith(payload));
        Assert.Equal(header.partB, back.partB);
    }
}
