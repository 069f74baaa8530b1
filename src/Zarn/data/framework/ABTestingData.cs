using ProtoBuf;
using QuorData;

namespace Framework.Data;

/// <summary>A text chosen at random by weight; the first candidate is also the fallback.</summary>
[ProtoContract]
public sealed class ABTestingData : GameData
{
    private const int UnitSteps = 1 << 24;

    [ProtoMember(1)]
    public List<ABTestingValue>? Values { get; set; }

    /// <summary>
    /// The candidate at <paramref name="seed"/> times the total weight; a negative seed draws one from 0 to 1.
    /// None without candidates.
    /// </summary>
    public string? GetValue(float seed) => GetValue(seed, DrawUnit);

    /// <summary>As <see cref="GetValue(float)"/>, a negative seed replaced by <paramref name="unitRandom"/>.</summary>
    internal string? GetValue(float seed, Func<float> unitRandom)
    {
        if (Values is not { Count: > 0 }) return null;
        if (seed < 0f) seed = unitRandom();
        float total = 0f;
        foreach (ABTestingValue candidate in Values) total += candidate.Weight;
        float running = seed * total;
        foreach (ABTestingValue candidate in Values)
        {
            running -= candidate.Weight;
            if (running <= 0f) return candidate.Value;
        }
        return Values[0].Value;
    }

    // Each device draws its own group from the engine's generator, which the desktop seeds per run;
    // 0 and 1 are both reachable.
    private static float DrawUnit() => Vexel.Random.Range(0, UnitSteps + 1) / (float)UnitSteps;
}
