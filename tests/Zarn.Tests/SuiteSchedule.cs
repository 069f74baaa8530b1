using System.Globalization;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Zarn.Tests;

/// <summary>How <see cref="SuiteFramework"/> orders and spaces the test collections.</summary>
internal static class SuiteSchedule
{
    /// <summary>
    /// How many parallel collections may still be running when the one-at-a-time collections begin: the longest
    /// ones start first, so the last left running is one long run, beside which the one-at-a-time tests lose far
    /// less than they would wait for it.
    /// </summary>
    public const int QuietNeighbours = 1;

    /// <summary>
    /// The lanes the one-at-a-time collections share out: each lane runs its collections one after the other, the
    /// lanes side by side. A collection of them runs two or three games at a time, which draw with a few cores each:
    /// on a machine of a dozen cores or more two such collections at once still leave their games the clock's pace.
    /// Their pictures are counted from what they show (a battle's start, an answered command), not from the launch.
    /// </summary>
    public static int AloneLanes => Environment.ProcessorCount >= 12 ? 2 : 1;

    /// <summary>
    /// The one-at-a-time collections over <see cref="AloneLanes"/> lanes, longest first to the lane expected to end
    /// soonest; in a lane they keep the order they came in. A collection is never split: the runner reports each
    /// collection's start once.
    /// </summary>
    public static Queue<Queue<Tuple<ITestCollection, List<IXunitTestCase>>>> Lanes(
        IReadOnlyList<Tuple<ITestCollection, List<IXunitTestCase>>> collections)
    {
        var lanes = new List<(double Load, List<int> Members)>();
        for (int i = 0; i < Math.Min(AloneLanes, collections.Count); i++) lanes.Add((0, []));
        foreach (int index in Enumerable.Range(0, collections.Count)
                     .OrderByDescending(i => Weight(collections[i].Item2))) // stable: ties keep their order
        {
            int lightest = 0;
            for (int i = 1; i < lanes.Count; i++)
                if (lanes[i].Load < lanes[lightest].Load) lightest = i;
            lanes[lightest].Members.Add(index);
            lanes[lightest] = (lanes[lightest].Load + Weight(collections[index].Item2), lanes[lightest].Members);
        }
        return new Queue<Queue<Tuple<ITestCollection, List<IXunitTestCase>>>>(lanes.Select(lane =>
            new Queue<Tuple<ITestCollection, List<IXunitTestCase>>>(lane.Members.Order().Select(i => collections[i]))));
    }

    /// <summary>The weight of a class that suite-weights.txt does not list: a middling class.</summary>
    public const double DefaultWeight = 10;

    private static readonly Lazy<Dictionary<string, double>> _weights = new(Read);

    /// <summary>The seconds a collection is expected to take: the sum over its classes.</summary>
    public static double Weight(IEnumerable<IXunitTestCase> testCases) =>
        testCases.Select(c => c.TestMethod.TestClass.Class.Name).Distinct()
            .Sum(name => _weights.Value.GetValueOrDefault(name, DefaultWeight));

    private static Dictionary<string, double> Read()
    {
        var weights = new Dictionary<string, double>(StringComparer.Ordinal);
        string file = Path.Combine(AppContext.BaseDirectory, "suite-weights.txt");
        if (!File.Exists(file)) return weights;
        foreach (string line in File.ReadLines(file))
        {
            if (line.Length == 0 || line[0] == '#') continue;
            string[] parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 2
                && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out double seconds))
            {
                weights[parts[0]] = seconds;
            }
        }
        return weights;
    }
}
