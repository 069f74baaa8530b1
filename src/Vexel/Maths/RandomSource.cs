namespace Vexel;

/// <summary>
/// A seedable random source. Integer ranges exclude the maximum; float ranges include both ends.
/// Not thread-safe: use it from the thread that owns it.
/// </summary>
public sealed class RandomSource
{
    private System.Random _random;

    /// <summary>A source whose sequence is fixed by seed: the same seed gives the same values.</summary>
    public RandomSource(int seed)
    {
        _random = new System.Random(seed);
    }

    /// <summary>Restarts the sequence from seed.</summary>
    public void InitState(int seed) => _random = new System.Random(seed);

    /// <summary>A value in [0, 1], both ends included.</summary>
    public float value => (float)(_random.Next() / (double)(int.MaxValue - 1));

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * value;

    /// <summary>A point inside or on the unit circle, uniformly spread.</summary>
    public Vector2 insideUnitCircle
    {
        get
        {
            float angle = Range(0f, 2f * MathF.PI);
            float radius = MathF.Sqrt(value);
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }

    /// <summary>A point on the surface of the unit sphere.</summary>
    public Vector3 onUnitSphere
    {
        get
        {
            float z = Range(-1f, 1f);
            float angle = Range(0f, 2f * MathF.PI);
            float planar = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
            return new Vector3(planar * MathF.Cos(angle), planar * MathF.Sin(angle), z);
        }
    }

    /// <summary>A point inside or on the unit sphere, uniformly spread.</summary>
    public Vector3 insideUnitSphere => onUnitSphere * MathF.Cbrt(value);

    /// <summary>A uniformly spread rotation.</summary>
    public Quaternion rotation
    {
        get
        {
            float u1 = value, u2 = Range(0f, 2f * MathF.PI), u3 = Range(0f, 2f * MathF.PI);
            float a = MathF.Sqrt(1f - u1), b = MathF.Sqrt(u1);
            return new Quaternion(a * MathF.Sin(u2), a * MathF.Cos(u2), b * MathF.Sin(u3), b * MathF.Cos(u3));
        }
    }
}
