using BenchmarkDotNet.Running;

namespace Zarn.Bench;

public static class Program
{
    // Every benchmark class in this assembly is found by the switcher; pick with --filter.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
