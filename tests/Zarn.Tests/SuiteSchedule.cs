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
