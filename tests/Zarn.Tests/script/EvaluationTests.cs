/*
 * Checks what script expressions evaluate to, in value and in .NET type, and what short programs
 * leave in their variables. Expressions go through Script.Eval or QuorScriptExpression, while
 * programs go through Script.Run, which takes the name of the variable whose final value is
 * wanted.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class EvaluationTests
{
    /// <summary>
    /// Several rows fix grouping: "10 - 4 - 3" is 3 because it groups from the left, where the
    /// right would give 9, and "(float)7 / 2" is 3.5 because the cast applies before the division.
    /// "0xffffffff" fills all 32 bits of an int and so reads as -1.
    /// </summary>
    public static TheoryData<string, object?> Values => new()
    {
        { "1 + 2.5f", 3.5f },
        { "1 + 2.5", 3.5 },
        { "1 + 2l", 3L },
        { "7 / 2", 3 },
        { "-7 % 3", -1 },
        { "7.0 / 0.0", double.PositiveInfinity },
        { "'a' + 'b'", "ab" },
        { "1 == null", false },
        { "null == null", true },
        { "'ab' == \"ab\"", true },
        { "2 + 3 * 4", 14 },
        { "10 - 4 - 3", 3 },
        { "(2 + 3) * 4", 20 },
        { "true && false || true", true },
        { "1 < 2 == true", true },
        { "(float)7 / 2", 3.5f },
        { "(int)2.5", 2 },
        { "(int)3.5", 4 },
        { "(int)'12'", 12 },
        { "0x10", 16 },
        { "0xffffffff", -1 },
        { "10ul", 10UL },
        { "1.5", 1.5 },
        { "1.5f", 1.5f },
        { "'null'", "null" },
        { "true ? 1 : 2.5", 1 },
        { "'x' is int", true },
        { "null is int", false },
        { "6 & 3", 2 },
        { "6 | 3", 7 },
        { "6 ^ 3", 5 },
        { "-(5)", -5 },
        { "!false", true },
        { "'abc'.Length", 3 },
        { "Math.Max(3, 9)", 9 },
        { "int.MaxValue", int.MaxValue },
        { "'a' < 'b'", true },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void EvaluatesToExpectedValueAndType(string text, object? expected)
    {
        object? actual = Script.Eval(text);
        Assert.Equal(expected, actual);
        // The type is checked on its own, so that an int 3 cannot stand for a long 3. For null
        // both sides yield null.
        Assert.Equal(expected?.GetType(), actual?.GetType());
    }

    /// <summary>
    /// The static type covers both branches: "true ? 1 : 2.5" is declared double, although
    /// evaluating it yields the int 1.
    /// </summary>
    [Theory]
    [InlineData("true ? 1 : 2.5", typeof(double))]
    [InlineData("1 + 2.5f", typeof(float))]
    [InlineData("1 == 2", typeof(bool))]
    [InlineData("1 == null", typeof(bool))]
    public void StaticResultTypes(string text, Type expected) =>
        Assert.Equal(expected, new QuorScriptExpression(text).ResultType);

    [Fact]
    public void ShortCircuitSkipsRightOperand()
    {
        const string text = """
            int calls = 0;
            bool f() { calls++; return true; }
            bool a = false && f();
            bool b = true || f();
            bool c = true && f();
            """;
        // Only the third line needs its right operand; false && and true || are decided by the
        // left one, so f runs once.
        Assert.Equal(1, Script.Run(text, "calls"));
    }

    [Fact]
    public void AssignmentGroupsRightAndTernaryBindsLoosely()
    {
        Assert.Equal(5, Script.Run("int a; int b; a = b = 5;", "a"));
        Assert.Equal(1, Script.Run("int x = 3; int y; y = x > 0 ? 1 : 2;", "y"));
        // The assignment is taken before the '?', as (y = c) ? false : false, so y keeps c's true.
        // Grouping the ternary first would leave false.
        Assert.Equal(true, Script.Run("bool c = true; bool y; y = c ? false : false;", "y"));
    }

    [Fact]
    public void IncrementYieldsOldValueAndRoundsFloats()
    {
        Assert.Equal(3, Script.Run("int x = 3; int y = x++;", "y"));
        Assert.Equal(4, Script.Run("int x = 3; int y = x++;", "x"));
        // The value is rounded before one is added: 1.5 becomes 2, then 3. Plain addition would
        // give 2.5.
        Assert.Equal(3f, Script.Run("float f = 1.5f; f++;", "f"));
        // c first gets 1 + 2 with the old b, then adds the incremented b: 3 + 3 = 6.
        Assert.Equal(6, Script.Run("int a = 1; int b = 2; int c = a + b++; c = c + b;", "c"));
    }
}
