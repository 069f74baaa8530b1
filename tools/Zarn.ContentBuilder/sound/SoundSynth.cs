/*
 * Renders a recipe in two stages: the parts are summed into one float buffer, which is then
 * scaled, clamped and written out as a WAVE file. Parts are added in list order and share one
 * running noise state, so adding or moving a noise part changes the noise of those after it.
 * Nothing is kept between calls.
 */
using System.Buffers.Binary;

namespace Zarn.ContentBuilder.Sound;

/// <summary>
/// Turns a recipe into a 16-bit mono PCM WAVE file. Only integer-seeded noise and double-precision maths are
/// used, so the same recipe gives the same bytes on every machine.
/// </summary>
public static class SoundSynth
{
    public static byte[] Render(SoundRecipe recipe)
    {
        float[] mix = Mix(recipe);
        return Wave(mix, recipe.SampleRate);
    }

    private static float[] Mix(SoundRecipe recipe)
    {
        // The sound lasts until its latest part ends. Max throws on an empty list, so a recipe
        // needs at least one part.
        double end = recipe.Parts.Max(p => p.Start + p.Duration);
        var mix = new float[(int)Math.Ceiling(end * recipe.SampleRate)];
        // Xorshift never leaves zero, so a zero seed is replaced; seeds 0 and 1 therefore sound
        // the same.
        uint noise = recipe.Seed == 0 ? 1u : recipe.Seed;
        foreach (var part in recipe.Parts) Add(part, recipe.SampleRate, mix, ref noise);
        // Clamping waits until the parts are summed: two overlapping peaks of 0.8 make 1.6, which
        // a volume of 0.5 brings back to 0.8 uncut.
        for (int i = 0; i < mix.Length; i++) mix[i] = Math.Clamp(mix[i] * recipe.Volume, -1f, 1f);
        return mix;
    }

    private static void Add(SoundPart part, int rate, float[] mix, ref uint noise)
    {
        int first = (int)(part.Start * rate);
        // The limit keeps rounding from pushing the last sample past the buffer.
        int count = Math.Min((int)(part.Duration * rate), mix.Length - first);
        double from = part.From;
        double to = part.To ?? part.From;
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            double t = i / (double)rate;
            double frequency = from + (to - from) * (t / part.Duration);
            // Phase counts cycles and is summed step by step, so the wave stays continuous while
            // the frequency glides. At 441 Hz and a rate of 44100 each sample adds 0.01.
            phase += frequency / rate;
            double sample = part.Wave == Waveform.Noise ? NextNoise(ref noise) : Shape(part.Wave, phase % 1.0);
            mix[first + i] += (float)(sample * part.Volume * Envelope(part, t));
        }
    }

    private static double Shape(Waveform wave, double cycle) => wave switch
    {
        Waveform.Square => cycle < 0.5 ? 1.0 : -1.0,
        Waveform.Triangle => 1.0 - 4.0 * Math.Abs(cycle - 0.5),
        Waveform.Saw => 2.0 * cycle - 1.0,
        _ => Math.Sin(2.0 * Math.PI * cycle),
    };

    // Linear attack and release; the middle holds full level.
    private static double Envelope(SoundPart part, double t)
    {
        double level = 1.0;
        if (part.Attack > 0 && t < part.Attack) level = t / part.Attack;
        double left = part.Duration - t;
        // Where attack and release overlap, the lower level wins: with a duration of 1 and both at
        // 0.8, t = 0.6 gives 0.75 and 0.5, so 0.5.
        if (part.Release > 0 && left < part.Release) level = Math.Min(level, left / part.Release);
        return Math.Max(level, 0.0);
    }

    // xorshift32: a fixed generator, independent of the runtime's own random.
    private static double NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (double)uint.MaxValue * 2.0 - 1.0;
    }

    private static byte[] Wave(float[] samples, int rate)
    {
        var bytes = new byte[44 + samples.Length * 2];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the samples.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + samples.Length * 2);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], rate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], samples.Length * 2);
        for (int i = 0; i < samples.Length; i++)
        {
            // Samples are already within -1 to 1, so the result fits a short, from -32767 to
            // 32767.
            BinaryPrimitives.WriteInt16LittleEndian(span[(44 + i * 2)..], (short)Math.Round(samples[i] * 32767.0));
        }
        return bytes;
    }
}
