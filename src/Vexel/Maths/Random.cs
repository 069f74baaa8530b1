namespace Vexel;

/// <summary>
/// The current engine's random source (see <see cref="Engine.Random"/>). Seed it with <see cref="InitState"/>.
/// Main thread only.
/// </summary>
public static class Random
{
    private static RandomSource Source => Engine.Require().Random;

    /// <inheritdoc cref="RandomSource.InitState"/>
    public static void InitState(int seed) => Source.InitState(seed);

    /// <inheritdoc cref="RandomSource.value"/>
    public static float value => Source.value;

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    /// <inheritdoc cref="RandomSource.Range(float, float)"/>
    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    /// <inheritdoc cref="RandomSource.insideUnitCircle"/>
    public static Vector2 insideUnitCircle => Source.insideUnitCircle;
    /// <inheritdoc cref="RandomSource.insideUnitSphere"/>
    public static Vector3 insideUnitSphere => Source.insideUnitSphere;
    /// <inheritdoc cref="RandomSource.onUnitSphere"/>
    public static Vector3 onUnitSphere => Source.onUnitSphere;
    /// <inheritdoc cref="RandomSource.rotation"/>
    public static Quaternion rotation => Source.rotation;
}
