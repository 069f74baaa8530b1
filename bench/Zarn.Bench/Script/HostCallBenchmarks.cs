using BenchmarkDotNet.Attributes;
using Framework.QuorScript;
using Vexel;

namespace Zarn.Bench.Script;

/// <summary>
/// A script loop of calls into .NET members with float, double, long and value-type arguments and results,
/// beside the same loop written in C#: the cost of crossing into the host, and what the crossing allocates.
/// </summary>
[MemoryDiagnoser]
public class HostCallBenchmarks
{
    private const int Turns = 1000;

    private const string Loop = """
        float f = 0.0f; double d = 0.5; long l = 3l; float far = 0.0f;
        Vector3 a = new Vector3(1.0f, 2.0f, 2.0f); Vector3 b = new Vector3(0.0f, 0.0f, 0.0f);
        void run(int n) {
            for (int i = 0; i < n; i++) {
                f = Mathf.Max(f, i);
                d = Math.Max(d, Math.Sqrt(i));
                l = Math.Max(l, Math.BigMul(i, i));
                far = Mathf.Max(far, Vector3.Distance(a, b));
            }
        }
        """;

    private readonly object?[] _turns = [Turns];
    private FunctionDefinition _run = null!;

    [GlobalSetup]
    public void Setup()
    {
        var program = new QuorScriptProgram(Loop, "bench", new VariablesContext());
        program.Exec();
        _run = program.GetFunction("run")!;
    }

    [Benchmark(Baseline = true)]
    public double DirectLoop()
    {
        float f = 0f, far = 0f;
        double d = 0.5;
        long l = 3;
        Vector3 a = new(1f, 2f, 2f), b = new(0f, 0f, 0f);
        for (int i = 0; i < Turns; i++)
        {
            f = Mathf.Max(f, i);
            d = Math.Max(d, Math.Sqrt(i));
            l = Math.Max(l, Math.BigMul(i, i));
            far = Mathf.Max(far, Vector3.Distance(a, b));
        }
        return f + d + l + far;
    }

    [Benchmark]
    public object? ScriptLoop() => _run.CallFunction(_turns);
}
