/*
 * Checks how script functions receive their arguments and what a call costs. The constant scripts
 * run repeatedly under an allocation measurement, and their totals are then checked against values
 * worked out by hand. The other tests cover nested calls to the same function, the types that
 * values keep when bound to int parameters, and the error for an argument that cannot be
 * converted.
 */
using Vexel.Tests.Support;
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class ScriptCallTests
{
    /// <summary>
    /// The squares of i % 7 sum to 142 * 91 + 55 = 12977 and those of i % 5 to 200 * 30 = 6000, so
    /// total is 18977.
    /// </summary>
    private const string CallChain = """
        int square(int x) { return x * x; }
        int addSquares(int a, int b) { return square(a) + square(b); }
        int total = 0;
        for (int i = 0; i < 1000; i++) { total = total + addSquares(i % 7, i % 5); }
        """;

    // More parameters than a frame holds inline: the arguments go to a pooled array.
    private const string WideCall = """
        int wide(int a, int b, int c, int d, int e, int f, int g, int h, int k, int m) {
            return a + b * c - d + e - f + g * h - k + -m;
        }
        int total = 0;
        for (int i = 0; i < 200; i++) { total += wide(i, 1, 2, 3, 4, 5, 6, 7, 8, i % 3); }
        """;

    // Calls inside a call's arguments, and a function whose result is a condition.
    private const string NestedCalls = """
        int sub(int a, int b) { return a - b; }
        bool even(int n) { return n % 2 == 0; }
        int total = 0;
        for (int i = 0; i < 300; i++) { if (even(i)) total += sub(sub(i, 1), sub(2, i % 4)); else total--; }
        """;

    /// <summary>
    /// Each wide call gives i + 32 - i % 3, so 200 of them make 19900 + 6400 - 199 = 26101. In
    /// NestedCalls an even i adds i - 3 + i % 4, 22050 in all, and the 150 odd ones take 1 each,
    /// leaving 21900.
    /// </summary>
    public static TheoryData<string, int> CallChains => new()
    {
        { CallChain, 18977 },
        { WideCall, 26101 },
        { NestedCalls, 21900 },
    };

    [Theory]
    [MemberData(nameof(CallChains))]
    public void SteadyStateCallChainAllocatesNothing(string text, int expected)
    {
        var program = new QuorScriptProgram(text, "calls", new VariablesContext());
        // The first runs compile the tree's delegates and fill the pools.
        for (int i = 0; i < 3; i++) program.Exec();

        Assert.Equal(0, Allocations.Least(() => { for (int i = 0; i < 5; i++) program.Exec(); }));
        // The script sets total to 0 at its start, so repeated runs still end with the sum of a
        // single run.
        Assert.Equal(expected, program.GetVariable("total")!.GetValue());
    }

    /// <summary>
    /// Each script calls a function inside its own argument list, so binding a parameter too early
    /// would spoil an outer value. In the first, 9 - 2 = 7 and 4 - 1 = 3 must both be ready before
    /// the outer call gives 4.
    /// </summary>
    [Theory]
    [InlineData("int sub(int a, int b) { return a - b; } int r = sub(sub(9, 2), sub(4, 1));", 4)]
    [InlineData("""
        int nine(int a, int b, int c, int d, int e, int f, int g, int h, int k) { return a - k; }
        int r = nine(nine(9, 0, 0, 0, 0, 0, 0, 0, 1), 0, 0, 0, 0, 0, 0, 0, nine(5, 0, 0, 0, 0, 0, 0, 0, 2));
        """, 5)]
    [InlineData("int twice(int x) { return x + x; } int r = twice(twice(3)) + twice(1);", 14)]
    public void EveryArgumentIsEvaluatedBeforeAnyIsBound(string text, int expected) =>
        Assert.Equal(expected, Script.Run(text, "r"));

    // A value an int variable accepts without being an int is stored as it came; operators widen it.
    [Fact]
    public void IntVariablesKeepAValueOfAnotherTypeUnchanged()
    {
        var program = new QuorScriptProgram("""
            int pass(int x) { int y = x; return y; }
            int twice(int x) { return x + x; }
            int bump(int x) { x++; return x; }
            """, "calls", new VariablesContext());

        // CallFunction is given a boxed short, so the type of the result shows whether the value
        // was merely passed along or went through an operator.
        object? passed = program.GetFunction("pass")!.CallFunction([(short)3]);
        object? doubled = program.GetFunction("twice")!.CallFunction([(short)3]);
        object? bumped = program.GetFunction("bump")!.CallFunction([(short)3]);

        Assert.Equal((short)3, Assert.IsType<short>(passed));
        Assert.Equal(6, Assert.IsType<int>(doubled));
        Assert.Equal(4, Assert.IsType<int>(bumped));
    }

    [Fact]
    public void BindingFailureNamesFunctionAndPosition()
    {
        var program = new QuorScriptProgram("int f(int a, string b) { return a; }", "calls", new VariablesContext());
        var error = Assert.Throws<RunTimeException>(() => program.GetFunction("f")!.CallFunction([1, 2]));
        // Positions count from zero: 1 is parameter b, which was given the int 2.
        Assert.StartsWith("Error in f at parameters 1: Can't convert from System.Int32 to System.String",
            error.Message);
    }
}
