/*
 * Drives ScriptUtils' entry points with source text and with "@" names of compiled classes, then
 * checks the results, the cached programs and the reported errors. Most cases run the Counter
 * script, whose top-level variable shows whether two calls reached the same program. Errors and
 * CachedProgramCount are state left behind by the calls, so the exact counts hold only when a test
 * starts with neither an error nor a cached program.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script.bridge;

public sealed class ScriptRunTests : BridgeTestBase
{
    /// <summary>
    /// runs adds up only while the same program is kept: steps 2 and 3 give 5 in one program. Ratio
    /// returns a float, which the cast test requests as an int.
    /// </summary>
    private const string Counter = """
        int runs = 0;
        int runScript(int step) { runs = runs + step; return runs; }
        float Ratio() { return 0.5f; }
        string Name(string who) { return "n:" + who; }
        """;

    [Fact]
    public void RunsScriptFromSourceAndFromAPrecompiledClassWithTypedResults()
    {
        Assert.Equal(3, ScriptUtils.ExecuteWithResult<int>(Counter, 3));
        Assert.Equal("n:a", ScriptUtils.ExecuteFunctionWithResult<string>(Counter, "Name", "a"));
        Assert.Equal(0.5f, ScriptUtils.ExecuteFunctionWithResult(Counter, "Ratio"));
        Assert.Equal(7, ScriptUtils.ExecuteWithResult<int>("@BridgeFixtureClass", 3, 4));
        Assert.Equal(7, ScriptUtils.ExecuteContextWithResult("offer_1", "@BridgeFixtureClass", 3, 4));
        // "d" is the default and "x" the function's argument, so "hello x" shows that Greet ran
        // and the default was not used.
        Assert.Equal("hello x", ScriptUtils.ExecuteFunctionWithDefaultResult("@BridgeFixtureClass", "Greet", "d", "x"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void EachDistinctTextCompilesOnceAndKeepsItsVariables()
    {
        ScriptUtils.Execute(Counter, 2);
        QuorScriptBaseProgram first = ScriptUtils.GetProgramForScript(Counter);
        // The first run left runs at 2, so 2 + 3 = 5; had the initializer run again, this would be
        // 3.
        Assert.Equal(5, ScriptUtils.ExecuteWithResult<int>(Counter, 3));
        Assert.Same(first, ScriptUtils.GetProgramForScript(Counter));
        Assert.Equal(1, ScriptUtils.CachedProgramCount);
        // A different text, however alike, has its own program and variables.
        Assert.Equal(1, ScriptUtils.ExecuteWithResult<int>(Counter + " ", 1));
        Assert.NotSame(first, ScriptUtils.GetProgramForScript(Counter + " "));
        Assert.Equal(2, ScriptUtils.CachedProgramCount);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    public void EmptyTextDoesNothingAndGivesTheTypesDefault(string? text)
    {
        ScriptUtils.Execute(text, 1);
        Assert.False(ScriptUtils.ExecuteWithResult<bool>(text));
        // Empty text yields null even though a default is given; the default applies when a
        // compiled script lacks the entry function, as in the next test.
        Assert.Null(ScriptUtils.ExecuteWithDefaultResult(text, "given"));
        Assert.Null(ScriptUtils.ExecuteWithResult(text));
        Assert.Equal(0, ScriptUtils.CachedProgramCount);
        Assert.Empty(Errors);
    }

    [Fact]
    public void MissingEntryFunctionIsNoError()
    {
        const string text = "int a = 1;";
        ScriptUtils.Execute(text);
        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>(text));
        Assert.Equal("given", ScriptUtils.ExecuteWithDefaultResult(text, "given"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void RunTimeAndCastErrorsWriteOneReportAndGiveTheDefault()
    {
        // The boxed float is cast, not converted, so this 0 is int's default and not 0.5
        // truncated. Only the report below tells the two apart.
        Assert.Equal(0, ScriptUtils.ExecuteFunctionWithResult<int>(Counter, "Ratio"));
        string report = Assert.Single(Errors);
        Assert.StartsWith("Script error: ", report);
        Assert.Contains("Unable to cast object of type 'System.Single' to type 'System.Int32'", report,
            StringComparison.Ordinal);
        // Drops the cast report, so that the next Assert.Single sees only the one for the division
        // by zero.
        Console.Clear();
        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>("int runScript() { int z = 0; return 4 / z; }"));
        Assert.StartsWith("Script error: ", Assert.Single(Errors));
    }

    [Fact]
    public void SyntaxErrorIsReportedOnEveryCallAndNeverCached()
    {
        const string broken = "int runScript( { return 1; }";
        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>(broken));
        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>(broken));
        // A failed compile leaves nothing in the cache, so the second call compiles the same text
        // again and reports again.
        Assert.Equal(2, Errors.Length);
        // [\s\S]* also crosses line breaks, which a plain dot would not, so the "Line n - " part
        // may stand on a later line of the report.
        Assert.All(Errors, e => Assert.Matches(@"^Script error: [\s\S]*Line \d+ - ", e));
        Assert.Equal(0, ScriptUtils.CachedProgramCount);
    }

    [Fact]
    public void ContextRunsNameTheirScriptFirstInTheReport()
    {
        ScriptUtils.ExecuteContextFunction("offer_7", "void runScript() { int z = 0; int r = 1 / z; }", "runScript");
        Assert.StartsWith("Script error: From script 'offer_7'\n", Assert.Single(Errors));
    }

    [Fact]
    public void ExecuteWithProgramPassesTheProgramFirst()
    {
        const string text =
            "object seen; int total; void runScript(object p, int a, int b) { seen = p; total = a + b; }";
        // Two arguments meet three parameters because the program itself is put in front: p is the
        // program, a = 2, b = 5, and total = 7.
        ScriptUtils.ExecuteWithProgram(text, 2, 5);
        QuorScriptBaseProgram program = ScriptUtils.GetProgramForScript(text);
        Assert.Same(program, program.GetVariable("seen")!.GetValue());
        Assert.Equal(7, program.GetVariable("total")!.GetValue());
    }

    [Fact]
    public void MissingNativeClassIsLoggedOnceAndRunsNothing()
    {
        ScriptUtils.Execute("@NoSuchScriptClass");
        ScriptUtils.Execute("@NoSuchScriptClass");
        Assert.Equal(0, ScriptUtils.ExecuteWithResult<int>("@NoSuchScriptClass"));
        // Three calls leave one entry, so a repeated miss is silent and the int call still falls
        // back to 0.
        Assert.Equal(["Could not find native class NoSuchScriptClass"], Errors);
    }
}
