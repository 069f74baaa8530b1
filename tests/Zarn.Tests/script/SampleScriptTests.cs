/*
 * Runs small scripts from compilation to result. Three tests go through Script.Run, which compiles
 * the text, executes it and reads back one top-level variable; the last calls a function of a
 * QuorScriptProgram by name through Exec.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class SampleScriptTests
{
    [Fact]
    public void LoopSumsListOfFixtureClass()
    {
        var holder = new ScriptHolder();
        for (int i = 1; i <= 10; i++) holder.Items.Add(new ScriptItem(i));
        // The values 1 to 10 add up to 55, and continue skips the item holding 5, which leaves 50.
        object? sum = Script.Run(
            "int sum = 0; foreach (ScriptItem it in holder.Items) { if (it.value == 5) continue; sum += it.value; }",
            "sum", ("holder", holder));
        Assert.Equal(50, sum);
    }

    [Fact]
    public void FunctionChainComputes()
    {
        const string text = """
            int square(int x) { return x * x; }
            int addSquares(int a, int b) { return square(a) + square(b); }
            float half(int v) { return v / 2.0f; }
            float result = half(addSquares(3, 4));
            """;
        // 3 * 3 + 4 * 4 is 25, and dividing by 2.0f keeps the fraction.
        Assert.Equal(12.5f, Script.Run(text, "result"));
    }

    [Fact]
    public void StringBuildingLoop()
    {
        const string text = """
            string s = "";
            for (int i = 0; i < 5; i++) { if (i > 0) s += ","; s = s + i; }
            """;
        // Replace changes the one s = s + i in the text, so the script that runs appends
        // i.ToString().
        Assert.Equal("0,1,2,3,4", Script.Run(text.Replace("s = s + i", "s = s + i.ToString()"), "s"));
    }

    [Fact]
    public void CallsNamedFunctionOfProgram()
    {
        var program = new QuorScriptProgram("int twice(int v) { return v * 2; }", "test", new VariablesContext());
        Assert.Equal(42, program.Exec<int>("twice", 21));
        var error = Assert.Throws<RunTimeException>(() => program.Exec<int>("twice"));
        Assert.Equal("CallFunction: invalid arguments count, 0 used, 1 expected", error.Message);
    }
}
