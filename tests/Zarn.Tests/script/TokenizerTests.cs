/*
 * Pins down how QuorScriptTokenizer cuts text into tokens. The Tokens helper flattens the result
 * into one string of type:value@line entries, so each row checks kinds, text and line numbers
 * together.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class TokenizerTests
{
    private static string Tokens(string text) =>
        string.Join(" ",
            new QuorScriptTokenizer().TokenizeExpression(text).Select(t => $"{t.type}:{t.value}@{t.line}"));

    /// <summary>
    /// The rows fix the limits of the grammar: += is one operator, but =&gt; and %= split in two. A
    /// doubled quote ends one string and starts another, number text is lowercased, and 2.5e-3
    /// breaks at the minus sign. Newlines inside block comments still advance the line.
    /// </summary>
    [Theory]
    [InlineData("a // c\nb", "Litteral:a@1 Litteral:b@2")]
    [InlineData("a /* x\ny */ b", "Litteral:a@1 Litteral:b@2")]
    [InlineData("a /* x **/ b", "Litteral:a@1 Litteral:b@1")]
    [InlineData("x+=1", "Litteral:x@1 Operator:+=@1 Number:1@1")]
    [InlineData("x=>1", "Litteral:x@1 Operator:=@1 Operator:>@1 Number:1@1")]
    [InlineData("a%=2", "Litteral:a@1 Operator:%@1 Operator:=@1 Number:2@1")]
    [InlineData("'it''s'", "String:it@1 String:s@1")]
    [InlineData("#x", "Unknown:#@1 Litteral:x@1")]
    [InlineData("true as null", "Boolean:true@1 Operator:as@1 Litteral:null@1")]
    [InlineData("0x1F 1.5F 2.5e-3 12g",
        "Number:0x1f@1 Number:1.5f@1 Number:2.5e@1 Operator:-@1 Number:3@1 Number:12@1 Litteral:g@1")]
    [InlineData("!a", "Operator:!@1 Litteral:a@1")]
    [InlineData("a\r\nb", "Litteral:a@1 Litteral:b@2")]
    [InlineData("List<List<int>>",
        "Litteral:List@1 Operator:<@1 Litteral:List@1 Operator:<@1 Litteral:int@1 Operator:>@1 Operator:>@1")]
    [InlineData("", "")]
    [InlineData("// only\n/* comments */", "")]
    public void CutsTextIntoTokens(string text, string expected) => Assert.Equal(expected, Tokens(text));

    [Fact]
    public void StringEscapesAndLineOfStart()
    {
        List<Token> tokens = new QuorScriptTokenizer().TokenizeExpression("\n\"a\\tb\\q\nc\" d");
        Assert.Equal("a\tbq\nc", tokens[0].value);
        Assert.Equal(2, tokens[0].line);
        Assert.Equal(2, tokens[1].line);
        Assert.Equal("[Token Litteral  d  2]", tokens[1].ToString());
    }
}
