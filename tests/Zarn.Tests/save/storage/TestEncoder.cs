using System.Security.Cryptography;
using System.Text;

namespace Zarn.Tests.save.storage;

/// <summary>
/// The save-file format written and read straight from the platform's primitives, independently of the
/// storage code: PBKDF2-SHA1 key, AES-256-CBC, 0x10 and the vector in front, UTF-16LE envelope.
/// </summary>
internal static class TestEncoder
{
    public static byte[] Key(string file, string complement) => Rfc2898DeriveBytes.Pbkdf2(
        Encoding.UTF8.GetBytes(file + complement), Encoding.ASCII.GetBytes(Encoding.UTF8.GetString(FileWorld.SaveSalt)),
        16, HashAlgorithmName.SHA1, 32);

    public static string Digest(string content) => BitConverter.ToString(MD5.HashData(Encoding.UTF8.GetBytes(content)));

    /// <summary>
    /// An envelope written by hand: the members in order, the content escaped as JSON requires, the save counter
    /// last when there is one.
    /// </summary>
    public static string Envelope(
        string content,
        string? digest = null,
        string time = "2026-01-02T03:04:05+01:00",
        long? counter = null) =>
        "{\"Content\":" + System.Text.Json.JsonSerializer.Serialize(content) + ",\"ContentVersion\":\"" +
        (digest ?? Digest(content)) + "\",\"CreationTime\":\"" + time + "\"" +
        (counter is { } n ? ",\"SaveCounter\":" + n : "") + "}";

    public static byte[] Encrypt(string envelope, string file, string complement = FileWorld.Complement, byte fill = 7)
    {
        using var aes = Aes.Create();
        aes.Key = Key(file, complement);
        byte[] vector = Enumerable.Repeat(fill, 16).ToArray();
        byte[] cipher = aes.EncryptCbc(Encoding.Unicode.GetBytes(envelope), vector);
        return [16, .. vector, .. cipher];
    }

    public static string Decrypt(byte[] file, string name, string complement = FileWorld.Complement)
    {
        Assert.Equal(16, file[0]);
        using var aes = Aes.Create();
        aes.Key = Key(name, complement);
        byte[] plain = aes.DecryptCbc(file.AsSpan(17), file.AsSpan(1, 16));
        Assert.Equal(17 + 16 * (plain.Length / 16 + 1), file.Length);
        return Encoding.Unicode.GetString(plain);
    }
}
