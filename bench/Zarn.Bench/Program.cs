using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

namespace Zarn.Bench;

public static class Program
{
    // The harness's own switch (read by its engine in this process and in any child it starts): the allocation
    // iteration runs with the finalizer thread held. The forced collections just before it make every shared
    // array pool the process has used trim itself on that thread, allocating about 336 B each, and the process-wide
    // counter took those as the measured code's. Nothing of ours runs on the finalizer thread (no finalizers), so
    // every byte still counted is one the measured code or a thread it uses allocated.
    private const string HoldFinalizer = "BENCHMARKDOTNET_UNITTEST_BLOCK_FINALIZER_FOR_MEMORYDIAGNOSER";

    // Every benchmark class in this assembly is found by the switcher; pick with --filter. The generated project
    // builds the integration tests' rig too, which takes longer than the default two minutes on a busy machine.
    public static void Main(string[] args)
    {
        Environment.SetEnvironmentVariable(HoldFinalizer, HoldFinalizer + "_ACTIVE");
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly)
            .Run(args, ManualConfig.Create(DefaultConfig.Instance).WithBuildTimeout(TimeSpan.FromMinutes(10)));
    }
}
