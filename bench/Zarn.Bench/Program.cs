using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Zarn.Bench;

public static class Program
{
    // Every benchmark class in this assembly is found by the switcher; pick with --filter. The generated project
    // builds the integration tests' rig too, which takes longer than the default two minutes on a busy machine.
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly)
        .Run(args, ManualConfig.Create(DefaultConfig.Instance).WithBuildTimeout(TimeSpan.FromMinutes(10)));
}
