using System.Security.Cryptography;
using Framework.Core;

namespace Zarn.Tests.save.storage;

/// <summary>
/// A written storage file pinned byte for byte: its plain text against the digest of the text the earlier
/// writers gave for the same records and clock, and its cipher text against the platform's AES over that plain
/// text and the file's own vector. Files already on players' disks must read, and new ones must not change.
/// </summary>
public sealed class SaveFileBytesTests : IDisposable
{
    private readonly FileWorld _world = new();

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, int, int, string> Records => new()
    {
        // Nothing saved yet: the list alone.
        { "none", 0, 0, "1D7B9B35E5EC0D949128CD0FF6740C508C4109529EEFCDCE50F6AB36924765AC" },
        // Printable text with quotes and backslashes, long enough to span many cipher and transcoding chunks.
        { "ascii", 3, 6000, "616EAF8B153F2BEF38870CE4293A3C73587F418AD099C238C0A27A75EAF5C618" },
        // Text outside ASCII, characters of two code units among it, escaped by the list's writer; short and long.
        { "wide", 2, 300, "3C802DF035A5CB6827191B824B70641D77ABD2D488E26E70479A5E248CF6E302" },
        { "wide", 3, 4000, "78F21F71DBC3B25FA112504E8550501915F5D82AA56D3CED9824054F74B690E5" },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void TheFileIsTheFormatsBytesForTheRecords(string kind, int players, int tags, string expectedDigest)
    {
        var storage = _world.Open();
        for (int p = 0; p < players; p++)
        {
            var player = new Player { Storage = "P" };
            player.Trophies = 1000 + p;
            player.Name = kind == "wide" ? "Élo \"q\" ☃ 🎮" : "a \"b\" \\ c" + p;
            var list = new ObservableList<string>();
            for (int t = 0; t < tags; t++) list.Add(kind == "wide" ? "tag é🎮" + t : "tag \"" + t + "\\" + (t % 7));
            player.Tags = list;
        }

        storage.Save(false);

        byte[] file = File.ReadAllBytes(_world.PathOf("Player.dat"));
        byte[] plain = Plain(file);
        Assert.Equal(expectedDigest, Convert.ToHexString(SHA256.HashData(plain)));
        Assert.Equal(Reencrypted(plain, file.AsSpan(1, 16)), file);
    }

    private static byte[] Plain(byte[] file)
    {
        using var aes = Aes.Create();
        aes.Key = TestEncoder.Key("Player.dat", FileWorld.Complement);
        return aes.DecryptCbc(file.AsSpan(17), file.AsSpan(1, 16));
    }

    private static byte[] Reencrypted(byte[] plain, ReadOnlySpan<byte> vector)
    {
        using var aes = Aes.Create();
        aes.Key = TestEncoder.Key("Player.dat", FileWorld.Complement);
        return [16, .. vector, .. aes.EncryptCbc(plain, vector)];
    }
}
