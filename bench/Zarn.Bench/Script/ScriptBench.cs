/*
 * Runs equivalent script texts in two engines and groups the timings by category, with a
 * QuorScript run as the baseline of each group. Setup compiles the QuorScript programs and
 * prepares the Jint scripts once, and the run-only benchmarks execute those stored forms. The
 * "All" group also holds two benchmarks that start from the source text on every call. Each
 * QuorScript program has its own variables context, while the prepared Jint scripts share one
 * engine and its globals. Benchmarks return a script variable, so the result is read back from the
 * engine and the work can't be dropped as unused.
 */
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Framework.QuorScript;
using Jint;

namespace Zarn.Bench.Script;

// On the script surface: the benchmark scripts read its value.
[ScriptVisible]
public sealed class BenchItem(int value)
{
    /// <summary>
    /// Both sum scripts read this member by name from inside a string, so renaming it breaks them
    /// only when they are compiled or run.
    /// </summary>
    public int value = value;
}

/// <summary>
/// Three algorithms in QuorScript and in JavaScript under Jint: compile-and-run, run only, and each shape on its
/// own (a loop over host objects, a chain of 3,000 script function calls, building a text) so each is visible.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class ScriptBench
{
    /// <summary>
    /// With items valued 0 to 999 the sum comes to 499,500 in either language.
    /// </summary>
    private const string QuorSum =
        "int sum = 0; foreach (BenchItem it in items) { sum += it.value; }";
    private const string JsSum =
        "var sum = 0; for (var i = 0; i < items.length; i++) { sum += items[i].value; }";
    /// <summary>
    /// Each turn makes three calls, one to addSquares and two to square. The squares of i % 7 add
    /// up to 12,977 and those of i % 5 to 6,000, so total ends at 18,977.
    /// </summary>
    private const string QuorChain = """
        int square(int x) { return x * x; }
        int addSquares(int a, int b) { return square(a) + square(b); }
        int total = 0;
        for (int i = 0; i < 1000; i++) { total = total + addSquares(i % 7, i % 5); }
        """;
    /// <summary>
    /// The globals are declared with var because the shared engine runs this text repeatedly; a
    /// top-level let would throw on the second run. Setting total to 0 again keeps every run equal.
    /// </summary>
    private const string JsChain = """
        function square(x) { return x * x; }
        function addSquares(a, b) { return square(a) + square(b); }
        var total = 0;
        for (var i = 0; i < 1000; i++) { total = total + addSquares(i % 7, i % 5); }
        """;
    /// <summary>
    /// The text ends at 690 characters: 490 digits for 0 to 199 and 200 commas.
    /// </summary>
    private const string QuorText = "string s = \"\"; for (int i = 0; i < 200; i++) { s += i.ToString(); s += \",\"; }";
    private const string JsText = "var s = ''; for (var i = 0; i < 200; i++) { s += i.toString(); s += ','; }";

    private readonly List<BenchItem> _items = Enumerable.Range(0, 1000).Select(i => new BenchItem(i)).ToList();
    private QuorScriptProgram _quorSum = null!;
    private QuorScriptProgram _quorChain = null!;
    private QuorScriptProgram _quorText = null!;
    private Jint.Engine _jint = null!;
    private Jint.Prepared<Acornima.Ast.Script> _jsSum;
    private Jint.Prepared<Acornima.Ast.Script> _jsChain;
    private Jint.Prepared<Acornima.Ast.Script> _jsText;

    [GlobalSetup]
    public void Setup()
    {
        _quorSum = Compile(QuorSum);
        _quorChain = Compile(QuorChain);
        _quorText = Compile(QuorText);
        _jint = NewEngine();
        _jsSum = Jint.Engine.PrepareScript(JsSum);
        _jsChain = Jint.Engine.PrepareScript(JsChain);
        _jsText = Jint.Engine.PrepareScript(JsText);
    }

    [Benchmark, BenchmarkCategory("All")]
    public object? QuorCompileAndRunAll()
    {
        Compile(QuorSum).Exec();
        Compile(QuorChain).Exec();
        QuorScriptProgram text = Compile(QuorText);
        text.Exec();
        return text.GetVariable("s")!.GetValue();
    }

    [Benchmark, BenchmarkCategory("All")]
    public object? JintCompileAndRunAll()
    {
        // A new engine per call puts its construction, and the copying of the items in NewEngine,
        // inside the measured time along with parsing.
        Jint.Engine engine = NewEngine();
        engine.Execute(JsSum).Execute(JsChain).Execute(JsText);
        return engine.GetValue("s").AsString();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("All")]
    public object? QuorRunAll()
    {
        _quorSum.Exec();
        _quorChain.Exec();
        _quorText.Exec();
        return _quorSum.GetVariable("sum")!.GetValue();
    }

    [Benchmark, BenchmarkCategory("All")]
    public object? JintRunAll()
    {
        _jint.Execute(_jsSum).Execute(_jsChain).Execute(_jsText);
        return _jint.GetValue("sum").AsNumber();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Loop")]
    public object? QuorLoop()
    {
        _quorSum.Exec();
        return _quorSum.GetVariable("sum")!.GetValue();
    }

    [Benchmark, BenchmarkCategory("Loop")]
    public object? JintLoop() => _jint.Execute(_jsSum).GetValue("sum").AsNumber();

    [Benchmark(Baseline = true), BenchmarkCategory("CallChain")]
    public object? QuorCallChain()
    {
        _quorChain.Exec();
        return _quorChain.GetVariable("total")!.GetValue();
    }

    [Benchmark, BenchmarkCategory("CallChain")]
    public object? JintCallChain() => _jint.Execute(_jsChain).GetValue("total").AsNumber();

    [Benchmark(Baseline = true), BenchmarkCategory("StringBuild")]
    public object? QuorStringBuild()
    {
        _quorText.Exec();
        return _quorText.GetVariable("s")!.GetValue();
    }

    [Benchmark, BenchmarkCategory("StringBuild")]
    public object? JintStringBuild() => _jint.Execute(_jsText).GetValue("s").AsString();

    private QuorScriptProgram Compile(string text)
    {
        // A context per program keeps the variables of the three scripts apart; items is set in
        // all of them, though only the sum script reads it.
        var globals = new VariablesContext();
        globals.SetVariable("items", _items);
        return new QuorScriptProgram(text, "bench", globals);
    }

    private Jint.Engine NewEngine()
    {
        var engine = new Jint.Engine();
        // Jint gets an array of anonymous objects, which keep the name value that the script
        // reads, whereas QuorScript gets the list of BenchItem itself.
        engine.SetValue("items", _items.Select(i => new { i.value }).ToArray());
        return engine;
    }
}
