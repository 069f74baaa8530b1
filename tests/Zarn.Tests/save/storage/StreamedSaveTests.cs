/*
 * Drives the streamed writing of a save at two levels. The lower tests join StreamedSave, two
 * GrowingBuffers and an EnvelopeCipher by hand: Start, content handed over in uneven steps, Finish
 * for the digest, then the envelope's tail passed to the cipher. What comes out is compared with
 * the envelope that SaveInfo fills from the whole content at once. The upper tests save a large
 * Player through the storage of a FileWorld and read the file back, after a plain second save,
 * after a simulated fault, and with a loop in the record.
 */
using System.Buffers;
using System.Text;
using Framework.Core;
using Framework.Save;

namespace Zarn.Tests.save.storage;

/// <summary>
/// A large save serialised while it is written: the file, written from pieces handed over at any size, is the
/// file the whole content gives; a fault on the way leaves the previous save.
/// </summary>
public sealed class StreamedSaveTests : IDisposable
{
    /// <summary>
    /// Set as the Window of the content buffer; the lengths and offsets in the test data are chosen
    /// around its multiples.
    /// </summary>
    private const int Piece = 16 * 1024;

    /// <summary>
    /// xUnit builds a new instance for each test case, so no case sees the files or the kill point
    /// of another.
    /// </summary>
    private readonly FileWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(Piece - 1)]
    [InlineData(Piece)]
    [InlineData(Piece + 1)]
    [InlineData(3 * Piece + 16)]
    [InlineData(200_003)]
    public void ContentHandedOverInPiecesGivesTheFileOfTheWholeContent(int length)
    {
        byte[] content = Ascii(length);
        using var cryptography = new RijndaelCryptography(FileWorld.DefaultSalt) { PassPhrase = "streamed" };
        var file = new MemoryStream();
        var written = new GrowingBuffer { Window = Piece };
        var envelope = new GrowingBuffer();
        string? digest;
        using (var cipher = new EnvelopeCipher(cryptography, file))
        {
            var save = new StreamedSave(written, envelope, cipher);
            save.Start();
            HandOver(content, written);
            digest = save.Finish();
            // What the save has put in the envelope by now is not added to the cipher again. Only
            // the text FillTail appends from this position on is, otherwise the start would be in
            // the file twice.
            int head = envelope.Count;
            Envelope().FillTail(digest!, 7, envelope);
            cipher.Add(envelope.WrittenSpan[head..]);
            cipher.Finish();
        }

        // The digest taken piece by piece must equal the MD5 of the whole content, as it goes into
        // the envelope.
        Assert.Equal(HashHelper.ComputeMD5Hash(content), digest);
        Assert.Equal(content, written.WrittenSpan.ToArray());
        var whole = new ArrayBufferWriter<byte>();
        Envelope().Fill(content, 7, whole);
        Assert.Equal(Encoding.UTF8.GetString(whole.WrittenSpan), Encoding.UTF8.GetString(envelope.WrittenSpan));
        byte[] plain = cryptography.Decrypt(file.ToArray());
        // The envelope is built as UTF-8 but encrypted as UTF-16LE, so the decrypted bytes are
        // compared after that conversion.
        Assert.Equal(Encoding.Unicode.GetBytes(Encoding.UTF8.GetString(whole.WrittenSpan)), plain);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(Piece + 5)]
    [InlineData(5 * Piece)]
    public void AContentThatIsNotPrintableAsciiStopsTheFileAndIsKeptWhole(int at)
    {
        byte[] content = Ascii(6 * Piece);
        // One line feed in 98,304 bytes: near the start (10), just past the first Piece (16,389),
        // or exactly on a multiple of it (81,920).
        content[at] = (byte)'\n';
        using var cryptography = new RijndaelCryptography(FileWorld.DefaultSalt) { PassPhrase = "streamed" };
        var written = new GrowingBuffer { Window = Piece };
        using var cipher = new EnvelopeCipher(cryptography, new MemoryStream());
        var save = new StreamedSave(written, new GrowingBuffer(), cipher);
        save.Start();

        HandOver(content, written);

        // A null digest tells the caller that the streamed file can't be used; the content buffer
        // still holds all the bytes, those after the line feed included.
        Assert.Null(save.Finish());
        Assert.False(save.IsPrintable);
        Assert.Equal(content, written.WrittenSpan.ToArray());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALargeRecordSavedAgainWritesTheFileItsWholeContentGives(bool wide)
    {
        var storage = _world.Open();
        var player = LargePlayer(storage, wide);
        storage.Save(false);
        string first = TestEncoder.Decrypt(File.ReadAllBytes(_world.PathOf("Player.dat")), "Player.dat");
        // Changing the value and putting it back gives the storage something to save while the
        // content stays the same, so the two files may differ only in their counter.
        player.Trophies = 4;
        player.Trophies = 3;

        storage.Save(false);

        string second = TestEncoder.Decrypt(File.ReadAllBytes(_world.PathOf("Player.dat")), "Player.dat");
        Assert.True(first.Length > 2 * 64 * 1024);
        Assert.EndsWith(",\"SaveCounter\":1}", first);
        // Cuts the final "1}" and puts "2}" in its place: everything before the counter must be
        // identical.
        Assert.Equal(first[..^2] + "2}", second);
        Assert.Empty(_world.Reports("Exception"));
        var back = _world.Reopen().Data[0];
        Assert.Equal((3, 6000), (back.Trophies, back.Tags!.Count));
    }

    [Theory]
    [InlineData(KillPoint.WithinTheStream)]
    [InlineData(KillPoint.DuringTheTemporary)]
    [InlineData(KillPoint.RotatingIntoTheRing)]
    [InlineData(KillPoint.AtTheReplace)]
    public void AKilledStreamedWriteLeavesThePreviousSaveAndIsRetried(KillPoint kill)
    {
        var storage = _world.Open();
        var player = LargePlayer(storage);
        storage.Save(false);
        // The last good file holds 2 and the killed write would hold 3, so the number read back
        // tells which of them survived.
        player.Trophies = 2;
        storage.Save(false);
        _world.Files.Kill = kill;

        player.Trophies = 3;
        storage.Save(false);

        Assert.True(storage.IsDirty);
        Assert.Single(_world.Reports("WriteData Exception"));
        Assert.Empty(Directory.GetFiles(_world.SaveFolder, "*.tmp"));
        Assert.Equal(2, _world.Open(name: "AfterACrash").Data[0].Trophies);
        _world.Files.Kill = KillPoint.None;
        // The player isn't changed before this save, so 3 can reach the file only if the failed
        // save left its change pending.
        storage.Save(false);
        Assert.False(storage.IsDirty);
        Assert.Equal(3, _world.Reopen().Data[0].Trophies);
    }

    [Fact]
    public void ALargeRecordWithALoopIsWrittenWithTheLoopSkipped()
    {
        var storage = _world.Open();
        var player = LargePlayer(storage);
        storage.Save(false);
        // Closes a loop: player, friend, and the same player again. The friend is written, but its
        // link back reads as null.
        player.Friend = new Player { Trophies = 4, Friend = player };

        storage.Save(false);

        Assert.Empty(_world.Reports("Exception"));
        var back = _world.Reopen().Data[0];
        Assert.Equal((3, 4, 6000), (back.Trophies, back.Friend!.Trophies, back.Tags!.Count));
        Assert.Null(back.Friend.Friend);
    }

    // About 90 KB of content with quotes and backslashes, past the size from which a save is streamed.
    // Wide: text outside ASCII among it, characters of two code units too.
    private static Player LargePlayer(FileStorage<Player> storage, bool wide = false)
    {
        var player = new Player { Storage = storage.Name, Trophies = 3, Name = "a \"b\" \\ c" };
        var tags = new ObservableList<string>();
        // Every tag holds a backslash. When wide, each hundredth one, 60 in all, starts with the
        // non-ASCII text instead of the quoted word: t = 99 gives é🎮99\1.
        for (int t = 0; t < 6000; t++) tags.Add((wide && t % 100 == 99 ? "é🎮" : "tag \"") + t + "\\" + (t % 7));
        player.Tags = tags;
        return player;
    }

    /// <summary>
    /// Both ways of building the envelope take their time from the same clock; the text comparison
    /// needs that.
    /// </summary>
    private SaveInfo Envelope() => new() { Clock = _world.Clock };

    // Printable ASCII with a quote or backslash every few bytes, as a saved list has.
    private static byte[] Ascii(int length)
    {
        var bytes = new byte[length];
        // The quote is tested first, so it wins where both rules match, as at i = 38. The other
        // bytes run from 0x20 to 0x7E, which keeps the content printable.
        for (int i = 0; i < length; i++) bytes[i] = i % 7 == 3 ? (byte)'"' : i % 11 == 5 ? (byte)'\\' : (byte)(0x20 + i % 95);
        return bytes;
    }

    // As a serializer does: room asked for at uneven sizes, each filled and handed over.
    private static void HandOver(byte[] content, IBufferWriter<byte> writer)
    {
        // The steps repeat until the content is used up, and the last is cut to what remains: a
        // length of 17 is handed over as 1 and then 16. The 20,000 step asks for more than one
        // Piece at once.
        int[] steps = [1, 300, 4096, 20_000, 7, Piece];
        for (int at = 0, step = 0; at < content.Length; step++)
        {
            int size = Math.Min(steps[step % steps.Length], content.Length - at);
            content.AsSpan(at, size).CopyTo(writer.GetSpan(size));
            writer.Advance(size);
            at += size;
        }
    }
}
