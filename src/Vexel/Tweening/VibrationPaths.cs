namespace Vexel.Tweening;

/// <summary>The offsets a punch or a shake passes through; the last offset is always zero.</summary>
internal static class VibrationPaths
{
    /// <summary>
    /// One swing per vibration (vibrato per second, at least two in all), each weaker than the last by an equal
    /// step; the swings alternate, the backward ones scaled by elasticity (0: none, 1: as far as forward).
    /// </summary>
    public static Vector3[] Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var offsets = new Vector3[PunchLength(duration, vibrato)];
        Punch(offsets, punch, elasticity);
        return offsets;
    }

    /// <summary>How many offsets a punch of that duration and vibrato passes through.</summary>
    public static int PunchLength(float duration, int vibrato) => SwingCount(duration, vibrato) + 1;

    /// <summary>Writes a punch's offsets over the whole of offsets (one swing fewer than its length).</summary>
    public static void Punch(Span<Vector3> offsets, Vector3 punch, float elasticity)
    {
        int swings = offsets.Length - 1;
        elasticity = Math.Clamp(elasticity, 0f, 1f);
        for (int i = 0; i < swings; i++)
        {
            float strength = (swings - i) / (float)swings;
            offsets[i] = (i & 1) == 0 ? punch * strength : punch * (-strength * elasticity);
        }
        offsets[swings] = Vector3.zero;
    }

    /// <summary>
    /// One jolt per vibration in the XY plane: each turns about half a circle from the last, give or take up to
    /// randomness degrees, drawn from random; with fadeOut the strength falls to nothing over the shake.
    /// </summary>
    public static Vector3[] Shake(
        float strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut,
        RandomSource random)
    {
        int swings = SwingCount(duration, vibrato);
        var offsets = new Vector3[swings + 1];
        float angle = random.Range(0f, 360f);
        for (int i = 0; i < swings; i++)
        {
            float size = fadeOut ? strength * (swings - i) / swings : strength;
            float radians = angle * MathF.PI / 180f;
            offsets[i] = new Vector3(MathF.Cos(radians) * size, MathF.Sin(radians) * size, 0f);
            angle += 180f + random.Range(-randomness, randomness);
        }
        return offsets;
    }

    private static int SwingCount(float duration, int vibrato)
        => Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * Math.Max(0f, duration)));
}
