using System.Buffers.Binary;

namespace Vexel;

/// <summary>
/// A sound loaded from a file. A 16-bit PCM WAVE file is decoded into samples the audio back end plays; other
/// formats (".ogg", ".mp3") are kept encoded, with no samples, until a decoder is added. Main thread only.
/// </summary>
public sealed class AudioClip : AssetObject
{
    private readonly byte[] _encoded;

    private AudioClip(string name, byte[] encoded, float[] samples, int channels, int frequency)
        : base(Engine.Require(), name)
    {
        _encoded = encoded;
        Samples = samples;
        this.channels = channels;
        this.frequency = frequency;
    }

    /// <summary>Interleaved samples in [-1, 1]; empty when the file's format is not decoded.</summary>
    public float[] Samples { get; }

    /// <summary>1 or 2; 0 when not decoded.</summary>
    public int channels { get; }

    /// <summary>Sample rate in hertz; 0 when not decoded.</summary>
    public int frequency { get; }

    /// <summary>Samples per channel.</summary>
    public int samples => channels == 0 ? 0 : Samples.Length / channels;

    /// <summary>Duration in seconds; 0 when not decoded.</summary>
    public float length => frequency == 0 ? 0f : samples / (float)frequency;

    /// <summary>The file's bytes as loaded.</summary>
    public ReadOnlyMemory<byte> EncodedData => _encoded;

    /// <summary>A clip in the current engine from a sound file's bytes (kept, not copied).</summary>
    public static AudioClip Decode(string name, byte[] encoded)
    {
        if (TryReadWave(encoded, out float[] samples, out int channels, out int frequency))
        {
            return new AudioClip(name, encoded, samples, channels, frequency);
        }
        return new AudioClip(name, encoded, Array.Empty<float>(), 0, 0);
    }

    private static bool TryReadWave(ReadOnlySpan<byte> data, out float[] samples, out int channels, out int frequency)
    {
        samples = Array.Empty<float>();
        channels = frequency = 0;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data.Slice(8, 4).SequenceEqual("WAVE"u8))
        {
            return false;
        }
        int bits = 0;
        for (int at = 12; at + 8 <= data.Length;)
        {
            ReadOnlySpan<byte> id = data.Slice(at, 4);
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.Slice(at + 4, 4));
            if (size < 0 || at + 8 + size > data.Length) return false;
            ReadOnlySpan<byte> body = data.Slice(at + 8, size);
            if (id.SequenceEqual("fmt "u8) && size >= 16)
            {
                if (BinaryPrimitives.ReadUInt16LittleEndian(body) != 1) return false;
                channels = BinaryPrimitives.ReadUInt16LittleEndian(body[2..]);
                frequency = BinaryPrimitives.ReadInt32LittleEndian(body[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(body[14..]);
            }
            else if (id.SequenceEqual("data"u8) && bits == 16 && channels is 1 or 2)
            {
                samples = new float[size / 2];
                for (int i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(body.Slice(i * 2, 2)) / 32768f;
                }
                return true;
            }
            // Chunks are padded to an even size.
            at += 8 + size + (size & 1);
        }
        return false;
    }
}
