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
    /// The lanes the one-at-a-time classes share out: each lane runs its classes one after the other, the lanes side
    /// by side. Each class starts at most a few games, which take about a core each: on a machine of eight cores
    /// two such classes still leave their processes the time they wait on, and the lanes halve the run's tail.
    /// </summary>
    public static int AloneLanes => Environment.ProcessorCount >= 8 ? 2 : 1;

    /// <summary>
    /// The one-at-a-time collections split class by class over <see cref="AloneLanes"/> lanes, longest class first
    /// to the lane expected to end soonest; in a lane the classes keep their collection's order.
    /// </summary>
    public static Queue<Queue<Tuple<ITestCollection, List<IXunitTestCase>>>> Lanes(
        IEnumerable<Tuple<ITestCollection, List<IXunitTestCase>>> collections)
    {
        var classes = new List<(int Order, double Weight, Tuple<ITestCollection, List<IXunitTestCase>> Cases)>();
        foreach (Tuple<ITestCollection, List<IXunitTestCase>> collection in collections)
        {
            foreach (IGrouping<string, IXunitTestCase> byClass in collection.Item2
                         .GroupBy(c => c.TestMethod.TestClass.Class.Name))
            {
                List<IXunitTestCase> cases = [.. byClass];
                classes.Add((classes.Count, Weight(cases), Tuple.Create(collection.Item1, cases)));
            }
        }
        var lanes = new List<(double Load, List<(int Order, Tuple<ITestCollection, List<IXunitTestCase>> Cases)> Classes)>();
        for (int i = 0; i < Math.Min(AloneLanes, classes.Count); i++) lanes.Add((0, []));
        foreach (var entry in classes.OrderByDescending(c => c.Weight)) // stable: ties keep the collection's order
        {
            int lightest = 0;
            for (int i = 1; i < lanes.Count; i++)
                if (lanes[i].Load < lanes[lightest].Load) lightest = i;
            lanes[lightest].Classes.Add((entry.Order, entry.Cases));
            lanes[lightest] = (lanes[lightest].Load + entry.Weight, lanes[lightest].Classes);
        }
        return new Queue<Queue<Tuple<ITestCollection, List<IXunitTestCase>>>>(lanes.Select(lane =>
            new Queue<Tuple<ITestCollection, List<IXunitTestCase>>>(lane.Classes.OrderBy(c => c.Order)
                .Select(c => c.Cases))));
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
