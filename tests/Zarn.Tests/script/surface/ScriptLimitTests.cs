using Framework.QuorScript;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.surface;

/// <summary>Scripts that would freeze or kill the game end as script errors, and the next script still runs.</summary>
public sealed class ScriptLimitTests : BridgeTestBase
{
    private const string Steps = "limit of 10000000 steps";
    private const string Nesting = "Line 1 - Nesting deeper than 256 levels";
    private const string Size = "above the limit of";

    public static TheoryData<string, string, string> Runaways => new()
    {
        { "endless loop", Run("while (true) {} return 1;"), Steps },
        { "endless for", Run("for (;;) { } return 1;"), Steps },
        { "nested brackets", Run("return " + Repeat("(", 100_000) + "1" + Repeat(")", 100_000) + ";"), Nesting },
        { "nested blocks", Run(Repeat("{", 100_000) + Repeat("}", 100_000) + " return 1;"), Nesting },
        { "nested unary", Run("return " + Repeat("- ", 100_000) + "1;"), Nesting },
        { "nested ternary", Run("return " + Repeat("true ? 1 : ", 50_000) + "1;"), Nesting },
        { "long member chain", Run("string s = \"x\"; return s" + Repeat(".Length.ToString()", 20_000) + ".Length;"),
            "Nesting deeper than" },
        { "huge array", Run("int[] a = new int[2000000000]; return 1;"), Size },
        { "huge matrix", Run("int[,] a = new int[100000, 100000]; return 1;"), Size },
        { "huge list", Run("List<int> l = new List<int>(2000000000); return 1;"), Size },
    };

    private static string Run(string body) => "int runScript(string self) { " + body + " }";

    private static string Repeat(string text, int count) => string.Concat(Enumerable.Repeat(text, count));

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
