/*
 * Checks the stored file in both directions: files built by TestEncoder must load through a
 * storage, and files the storage writes must decode with TestEncoder. The encrypted text is an
 * envelope holding the content as an escaped JSON string, its digest, a creation time and a save
 * counter. Other tests take SaveInfo alone, to pin the time format and to compare its two ways of
 * writing the envelope. Times come from FileWorld's manual clock, which is what lets them be
 * compared as exact text.
 */
using System.Text.RegularExpressions;
using Framework.Save;

namespace Zarn.Tests.save.storage;

/// <summary>The storage file, byte for byte, against an encoder written from the format alone.</summary>
public sealed class SaveFileFormatTests : IDisposable
{
    private readonly FileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AFileFromTheIndependentEncoderLoads()
    {
        // The escaped capital letter, the quotes and the angle brackets check that both layers of
        // JSON escaping are undone.
        string content = "[{\"ObjectId\":\"p1\",\"Trophies\":7,\"Name\":\"\\u00C9lo \\\"the\\\" <best>\"}]";
        byte[] file = TestEncoder.Encrypt(TestEncoder.Envelope(content), "Player.dat");
        File.WriteAllBytes(_world.PathOf("Player.dat"), file);

        var storage = _world.Open();

        var player = Assert.Single(storage.Data);
        Assert.Equal(7, player.Trophies);
        Assert.Equal("Élo \"the\" <best>", player.Name);
        Assert.Equal("p1", player.ObjectId);
        Assert.True(player.FromSave);
        Assert.Equal("P", player.Storage);
        // Filling the storage from disk must not count as a change, or a load would lead to a
        // needless save.
        Assert.False(storage.IsDirty);
    }

    [Fact]
    public void OurFileDecodesWithTheIndependentDecoder()
    {
        // 1,234,500 ticks of 100 ns are 0.12345 s, the fraction expected in the envelope below.
        _world.Clock.Now = new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.FromHours(1)).AddTicks(1_234_500);
        var storage = _world.Open();
        var player = new Player { Storage = "P", Name = "Élo \"q\"" };
        player.Trophies = 12;

        storage.Save(false);

        string envelope = TestEncoder.Decrypt(File.ReadAllBytes(_world.PathOf("Player.dat")), "Player.dat");
        // The digest is 16 hex pairs, one and then fifteen with a dash before them; the counter is
        // 1 after the first save.
        var match = Regex.Match(envelope,
            "^\\{\"Content\":\"(.*)\",\"ContentVersion\":\"([0-9A-F]{2}(-[0-9A-F]{2}){15})\"," +
            "\"CreationTime\":\"2026-01-02T03:04:05\\.12345\\+01:00\",\"SaveCounter\":1\\}$");
        Assert.True(match.Success, envelope);
        // The captured content is still escaped as a JSON string. It is put back in quotes and
        // parsed, because the digest covers the unescaped text.
        string content = System.Text.Json.JsonSerializer.Deserialize<string>("\"" + match.Groups[1].Value + "\"")!;
        Assert.Equal(TestEncoder.Digest(content), match.Groups[2].Value);
        Assert.Contains("\"Trophies\":12", content);
        Assert.DoesNotContain("$type", content);
    }

    [Fact]
    public void ASaveAfterALoadTakesItsTimeFromTheManagersClock()
    {
        var storage = _world.Open();
        _ = new Player { Storage = "P", Trophies = 1 };
        storage.Save(false);
        storage.LoadSync();
        // 05:06:07 at +02:00 is 03:06:07 UTC. ManualClock keeps the +01:00 zone of its start
        // value, so 04:06:07 is written.
        _world.Clock.Now = new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.FromHours(2));

        storage.Data[0].Trophies = 2;
        storage.Save(false);

        string envelope = TestEncoder.Decrypt(File.ReadAllBytes(_world.PathOf("Player.dat")), "Player.dat");
        // The clock gives its own zone's time: the same instant.
        Assert.Contains("\"CreationTime\":\"2026-03-04T04:06:07+01:00\"", envelope);
    }

    /// <summary>
    /// The fraction is as long as it needs to be: 5,000,000 ticks give ".5", and zero ticks drop
    /// the point as well.
    /// </summary>
    [Theory]
    [InlineData(0, "2026-01-02T03:04:05+01:00")]
    [InlineData(5_000_000, "2026-01-02T03:04:05.5+01:00")]
    [InlineData(1_234_567, "2026-01-02T03:04:05.1234567+01:00")]
    public void TheCreationTimeHasItsOffsetAndNoTrailingZeros(long ticks, string expected)
    {
        var clock = new ManualClock(new DateTimeOffset(2026, 1, 2, 3, 4, 5, TimeSpan.FromHours(1)).AddTicks(ticks));
        var info = new SaveInfo { Clock = clock, Content = "[]" };

        // No save counter was set here, so the envelope ends after the creation time without that
        // member.
        Assert.Equal("{\"Content\":\"[]\",\"ContentVersion\":\"" + TestEncoder.Digest("[]") +
                     "\",\"CreationTime\":\"" + expected + "\"}", info.Serialize());
    }

    public static TheoryData<string> Contents => new()
    {
        "[{\"Name\":\"a \\\"b\\\" \\\\ c\"}]",
        new string(Enumerable.Range(0x20, 0x5F).Select(c => (char)c).ToArray()),
        "[{\"Name\":\"\u00C9lo\"}]",
        "tab\tand del\u007F",
        // Quotes and backslashes at every place in the blocks the envelope's writer tests at once, runs between.
        string.Concat(Enumerable.Range(0, 200).Select(i => new string('a', i % 37) + (i % 3 == 0 ? "\\" : "\""))),
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void TheEnvelopeWrittenFromTheContentsBytesIsTheSerializersText(string content)
    {
        // One envelope is serialized from a string, the other filled from UTF-8 bytes. They share
        // a clock that stands still, so their creation times cannot differ.
        var expected = new SaveInfo { Clock = _world.Clock, Content = content, SaveCounter = 7 };
        var filled = new SaveInfo { Clock = _world.Clock };
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();

        filled.Fill(System.Text.Encoding.UTF8.GetBytes(content), 7, buffer);

        Assert.Equal(expected.Serialize(), System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan));
    }

    [Fact]
    public void TheDigestIsUpperCaseHexPairsJoinedByDashes()
    {
        string digest = HashHelper.ComputeMD5Hash("é");

        // 16 pairs take 32 characters and the dashes between them 15, which makes 47.
        Assert.Equal(47, digest.Length);
        Assert.Equal(TestEncoder.Digest("é"), digest);
        Assert.Matches("^[0-9A-F]{2}(-[0-9A-F]{2}){15}$", digest);
    }

    [Fact]
    public void ATypeMemberNeverChoosesTheClassRead()
    {
        // The type named in the content must be ignored while the members beside it are still
        // read.
        string content = "[{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"Trophies\":3}]";
        byte[] file = TestEncoder.Encrypt(TestEncoder.Envelope(content), "Player.dat");
        File.WriteAllBytes(_world.PathOf("Player.dat"), file);

        var storage = _world.Open();

        Assert.IsType<Player>(Assert.Single(storage.Data));
        Assert.Equal(3, storage.Data[0].Trophies);
    }
}
