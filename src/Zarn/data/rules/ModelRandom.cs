namespace QuorData;

/// <summary>The rules' random choices, all on the engine's seeded generator.</summary>
internal static class ModelRandom
{
    /// <summary>A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>.</summary>
    public static int Range(int min, int max) => Vexel.Random.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => Vexel.Random.Range(min, max);

    /// <summary>A uniform pick; the type's default for an empty list.</summary>
    public static T? Pick<T>(IList<T> list) => list.Count == 0 ? default : list[Range(0, list.Count)];
}
