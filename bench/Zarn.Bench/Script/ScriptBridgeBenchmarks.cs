using BenchmarkDotNet.Attributes;
using Framework.QuorScript;

namespace Zarn.Bench.Script;

/// <summary>A precompiled script class as data records name it with "@".</summary>
[QuorScriptClass]
public static class BenchNativeScript
{
    public static int runScript(int a, int b) => a + b;
}

/// <summary>
/// The cost of running a cached script text through the bridge with thousands of programs cached, and of an "@"
/// call, beside a direct call of a delegate doing the same work.
/// </summary>
[MemoryDiagnoser]
public class ScriptBridgeBenchmarks
{
    private const string HotScript = "int runScript(int a, int b) { return a + b; }";
    private const string NativeScript = "@BenchNativeScript";

    private readonly object?[] _args = [3, 4];
    private Func<int, int, int> _direct = null!;

    [Params(5000)]
    public int CachedPrograms { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < CachedPrograms; i++)
            ScriptUtils.GetProgramForScript("int runScript(int a, int b) { return a + b + " + i + "; }");
        ScriptUtils.GetProgramForScript(HotScript);
        ScriptUtils.GetProgramForScript(NativeScript);
        _direct = BenchNativeScript.runScript;
    }

    [Benchmark(Baseline = true)]
    public int DirectDelegate() => _direct(3, 4);

    [Benchmark]
    public int CachedSourceText() => ScriptUtils.ExecuteWithResult<int>(HotScript, _args);

    [Benchmark]
    public int NativeClassCall() => ScriptUtils.ExecuteWithResult<int>(NativeScript, _args);

    [Benchmark]
    public void CachedSourceTextExecute() => ScriptUtils.Execute(HotScript, _args);
}
