/*
 * Feeds AudioClip.Decode a WAVE file built in memory and a few bytes of another format, then
 * compares the clip's figures. Wave writes a 44-byte header followed by the 16-bit samples,
 * little-endian throughout.
 */
using System.Buffers.Binary;

namespace Vexel.Tests.Resources;

/// <summary>Clips from sound files: 16-bit PCM WAVE decoded, other formats kept encoded.</summary>
public sealed class AudioClipTests : Support.EngineTestBase
{
    [Fact]
    public void A16BitWaveBecomesSamplesAndOtherBytesStayEncoded()
    {
        AudioClip wave = AudioClip.Decode("beep", Wave(channels: 2, rate: 8000, 16384, -32768, 0, 32767));
        // Samples are counted per channel: four values over two channels make 2, lasting 2 / 8000
        // of a second.
        Assert.Equal((2, 8000, 2, 2f / 8000), (wave.channels, wave.frequency, wave.samples, wave.length));
        // Values are divided by 32768, so the lowest reaches exactly -1 and the highest stays just
        // under 1.
        Assert.Equal(new[] { 0.5f, -1f, 0f, 32767 / 32768f }, wave.Samples);

        AudioClip ogg = AudioClip.Decode("music", [0x4F, 0x67, 0x67, 0x53, 1]);
        // An encoded clip reports zeros for its figures and keeps all five bytes.
        Assert.Equal((0, 0, 0f, 5), (ogg.channels, ogg.samples, ogg.length, ogg.EncodedData.Length));
    }

    private static byte[] Wave(int channels, int rate, params short[] samples)
    {
        var data = new byte[44 + samples.Length * 2];
        "RIFF"u8.CopyTo(data);
        // The RIFF size leaves out its own first eight bytes: four samples make 52 bytes, written
        // as 44.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(4), data.Length - 8);
        "WAVEfmt "u8.CopyTo(data.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(24), rate);
        // Bytes per second: 8000 × 2 channels × 2 bytes = 32000.
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(28), rate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(32), (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(34), 16);
        "data"u8.CopyTo(data.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(data.AsSpan(40), samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(44 + i * 2), samples[i]);
        }
        return data;
    }
}
