/*
 * Checks the Parse methods of the value-or-expression types: text that starts with "=" is
 * evaluated as a script expression, other text is read as a plain value.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script.programs;

public sealed class ValueOrExpressionTests
{
    [Theory]
    [InlineData(" true ", true)]
    [InlineData("FALSE", false)]
    [InlineData("=1 < 2", true)]
    public void BooleansParsePlainValuesAndExpressions(string text, bool expected)
    {
        Assert.Equal(expected, (bool)BoolExpression.Parse(text));
    }

    [Fact]
    public void NumbersAndTextsReadTheirExpressionOnEachRead()
    {
        Assert.Equal(2.5f, FloatExpression.Parse("2.5").Value);
        Assert.Equal(1.5f, FloatExpression.Parse("=3.0f / 2.0f").Value);
        Assert.Equal(7, IntExpression.Parse("=3 + 4").Value);
        Assert.Equal("7", IntExpression.Parse("7").ToString());
        Assert.Equal("ab", (string?)StringExpression.Parse("=\"a\" + \"b\""));
        Assert.Equal("plain", StringExpression.Parse("plain").ToString());
        // 3 + 4 gives an Int32, and reading it as a float casts without converting, so 7 does not
        // become 7f. The float operands in the "=3.0f / 2.0f" case avoid this.
        Assert.Throws<InvalidCastException>(() => FloatExpression.Parse("=3 + 4").Value);
    }
}
