using Framework.QuorScript;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.surface;

/// <summary>Scripts that would freeze or kill the game end as script errors, and the next script still runs.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ScriptLimitTests : BridgeTestBase
{
    public static TheoryData<string, string, string> Runaways => new()
    {
        { "endless loop", "int runScript(string self) { while (true) {} return 1; }", "limit of 10000000 steps" },
        { "endless for", "int runScript(string self) { for (;;) { } return 1; }", "limit of 10000000 steps" },
        { "nested brackets", "int runScript(string self) { return " + new string('(', 100_000) + "1" + new string(')', 100_000) +
            "; }", "Line 1 - Nesting deeper than 256 levels" },
        { "nested blocks", "void runScript(string self) " + new string('{', 100_000) + new string('}', 100_000),
            "Line 1 - Nesting deeper than 256 levels" },
        { "nested unary", "int runScript(string self) { return " + string.Concat(Enumerable.Repeat("- ", 100_000)) + "1; }",
            "Line 1 - Nesting deeper than 256 levels" },
        { "nested ternary", "int runScript(string self) { return " + string.Concat(Enumerable.Repeat("true ? 1 : ", 50_000)) +
            "1; }", "Line 1 - Nesting deeper than 256 levels" },
        { "long member chain", "int runScript(string self) { string s = \"x\"; return s" +
            string.Concat(Enumerable.Repeat(".Length.ToString()", 20_000)) + ".Length; }", "Nesting deeper than" },
        { "huge array", "int runScript(string self) { int[] a = new int[2000000000]; return 1; }", "above the limit of" },
        { "huge matrix", "int runScript(string self) { int[,] a = new int[100000, 100000]; return 1; }", "above the limit of" },
        { "huge list", "int runScript(string self) { List<int> l = new List<int>(2000000000); return 1; }", "above the limit of" },
    };

    [Theory]
    [MemberData(nameof(Runaways))]
    public void RunawayScriptEndsWithAScriptErrorNamingTheLimit(string name, string script, string expected)
    {
        object? result = ScriptUtils.ExecuteWithResult(script, script);

        Assert.Null(result);
        Assert.NotEmpty(Errors);
        Assert.All(Errors, e => Assert.StartsWith("Script error: ", e));
        Assert.Contains(Errors, e => e.Contains(expected));
        Assert.True(3 == ScriptUtils.ExecuteWithResult<int>("int runScript() { return 3; }"), name);
    }

    [Fact]
    public void LongSumEvaluatesWithoutOverflowingTheStack()
    {
        string sum = string.Join(" + ", Enumerable.Repeat("1", 40_000));
        Assert.Equal(40_000, ScriptUtils.ExecuteWithResult<int>("int runScript() { return " + sum + "; }"));
        string both = string.Join(" && ", Enumerable.Repeat("true", 40_000));
        Assert.True(ScriptUtils.ExecuteWithResult<bool>("bool runScript() { return " + both + "; }"));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(100)]
    public void FailureInAChainReportsEveryNodeOnceHoweverLong(int terms)
    {
        // Short chains recurse and long ones are walked; both name each operator once, then the assignment.
        string sum = "a / z" + string.Concat(Enumerable.Repeat(" + a", terms - 1));
        var program = new QuorScriptProgram("int a = 1; int z = 0;\nint r = " + sum + ";", "calc",
            new VariablesContext());
        Assert.Throws<System.Reflection.TargetInvocationException>(program.Exec);
        string log = QuorScriptManager.Instance.GetFormatedError();
        Assert.Equal(terms + 1, log.Split("From 'calc', line 2").Length - 1);
        QuorScriptManager.Instance.ClearErrorLog();
    }

    [Fact]
    public void StepBudgetIsPerOutermostCallAndRefills()
    {
        const string loop = "int runScript(int n) { int s = 0; for (int i = 0; i < n; i++) { s += 1; } return s; }";
        Assert.Equal(6_000_000, ScriptUtils.ExecuteWithResult<int>(loop, 6_000_000));
        Assert.Equal(6_000_000, ScriptUtils.ExecuteWithResult<int>(loop, 6_000_000));
        Assert.Empty(Errors);
    }
}
