/*
 * Checks the source text written back from parsed expressions, statements and whole programs. The
 * expression and statement cases are parsed against the variables in _globals and written through
 * the Export helper, which resets the export state and counts those variables as declared, so the
 * output holds only the node's own text. The program case uses an empty context and calls
 * program.Export directly, so its declarations do appear.
 */
using System.Text;
using Framework.QuorScript;

namespace Zarn.Tests.script.export;

public sealed class ExportTests : IDisposable
{
    // This test's own engine, so the export state it writes is its world's own.
    private readonly EngineHost _host = new();
    /// <summary>
    /// Each name used in the inline data needs a variable here with a fitting type, such as bool
    /// for p and q or float for f.
    /// </summary>
    private readonly VariablesContext _globals = new();

    public ExportTests()
    {
        _globals.SetVariable("a", 1);
        _globals.SetVariable("b", 2);
        _globals.SetVariable("c", 3);
        _globals.SetVariable("x", 4);
        _globals.SetVariable("p", true);
        _globals.SetVariable("q", false);
        // The cast makes the argument's compile-time type object instead of string.
        _globals.SetVariable("o", (object)"text");
        _globals.SetVariable("f", 1.5f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Binary operators bring their own parentheses, so precedence shows in the text: a + b * c
    /// becomes (a + (b * c)). The conditional adds none around itself. A cast to int turns into a
    /// Convert call, while a cast to string stays a cast.
    /// </summary>
    [Theory]
    [InlineData("a + b * c", "(a + (b * c))")]
    [InlineData("-(a + b)", "-(a + b)")]
    [InlineData("!p", "!p")]
    [InlineData("p && q || p", "((p && q) || p)")]
    [InlineData("a == b ? c : x", "(a == b) ? c : x")]
    [InlineData("(int)f", "System.Convert.ToInt32(f)")]
    [InlineData("(string)o", "((string)(o))")]
    [InlineData("o as string", "(o as string)")]
    [InlineData("\"a\\\"b\"", "\"a\\\"b\"")]
    [InlineData("2.5f", "2.5f")]
    [InlineData("new int[5]", "new int[5]")]
    public void ExpressionsAreWrittenFromTheTree(string text, string expected)
    {
        var expression = new QuorScriptExpression(text, _globals);
        Assert.Equal(expected, Export(expression.Root!));
    }

    [Fact]
    public void LongLiteralLosesItsValue()
    {
        var expression = new QuorScriptExpression("5l", _globals);
        Assert.Equal("new long()", Export(expression.Root!));
    }

    /// <summary>
    /// A statement's own text carries no final semicolon, as "x += 1" shows; the enclosing block
    /// adds it. That is why the while nested in an if is followed by a line with a lone semicolon.
    /// </summary>
    [Theory]
    [InlineData("x++;", "x += 1")]
    [InlineData("x--;", "x += -1")]
    [InlineData("if (p) b = 1; else if (q) b = 2;",
        "if (p)\n{\nb = 1;\n}\nelse if (q)\n{\nb = 2;\n}\n")]
    [InlineData("if (p) b = 1; else b = 2;", "if (p)\n{\nb = 1;\n}\nelse\n{\nb = 2;\n}\n")]
    [InlineData("for (;;) { break; }", "for (; ; )\n{\nbreak;\n}\n")]
    [InlineData("do { x = 1; } while (p);", "do\n{\nx = 1;\n}\nwhile (p)\n")]
    [InlineData("if (p) while (q) x = 1;", "if (p)\n{\nwhile (q)\n{\nx = 1;\n}\n;\n}\n")]
    public void StatementsKeepTheirLayout(string text, string expected)
    {
        var program = new QuorScriptProgram(text, "export", _globals);
        // Takes the single statement out of the root list, so that nothing the list adds around
        // its items gets into the text.
        Assert.Equal(expected, Export(((StatementList)program.Root).Statements[0]));
    }

    [Fact]
    public void ProgramExportDeclaresVariablesAndFunctionsWithTheirCurrentValues()
    {
        var program = new QuorScriptProgram("""
            int total = 5;
            int add(int v) { int k = 3; return v + k + total; }
            """, "export", new VariablesContext());
        program.Exec();
        // The result, 1 + 3 + 5 = 9, is not needed; the call gives the local k its value 3, which
        // the export then writes into the declaration.
        program.Exec<int>("add", 1);
        var builder = new StringBuilder();
        program.Export(builder);
        // The local is declared with the value it holds now; its initializer is written as an assignment.
        Assert.Equal("static int total = 5;\n\npublic static int add(int v)\n{\nint k = 3;\n\n" +
            "k = 3;\nreturn ((v + k) + total);\n}\n\n", builder.ToString());
    }

    // Marks the shared globals as already declared, as a surrounding export would have.
    private string Export(Expression node)
    {
        // This state is reached through the type and not the node, so entries from an earlier
        // export would change this one. It has to be cleared before the globals are added, or the
        // marks would be lost.
        QuorScriptBaseProgram.exportedVariables.Clear();
        QuorScriptBaseProgram.exportContext = null;
        foreach (VariableDefinition variable in _globals.Variables)
            QuorScriptBaseProgram.exportedVariables.Add(variable);
        var builder = new StringBuilder();
        node.Export(builder);
        return builder.ToString();
    }
}
