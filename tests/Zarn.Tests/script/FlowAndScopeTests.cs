/*
 * Covers how control leaves loops and functions, which scope a name belongs to, and how variables
 * accept values. Some tests run source text through Script or QuorScriptProgram; others build
 * nodes, variables and contexts by hand to drive a single step directly.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class FlowAndScopeTests
{
    /// <summary>
    /// The continue in the for loop must still run i++: the odd numbers 1, 3, 5, 7 and 9 add up to
    /// 25. A do loop runs its body once before testing, hence 11. In the nested loops break leaves
    /// only the inner one, so n grows once per outer turn, to 3.
    /// </summary>
    [Theory]
    [InlineData("int n = 0; for (;;) { n++; if (n == 4) break; }", 4)]
    [InlineData("int n = 0; for (int i = 0; i < 10; i++) { if (i % 2 == 0) continue; n += i; }", 25)]
    [InlineData("int n = 0; while (n < 7) n++;", 7)]
    [InlineData("int n = 10; do { n++; } while (n < 5);", 11)]
    [InlineData("int n = 0; do { n++; if (n < 3) continue; break; } while (true);", 3)]
    [InlineData("int n = 0; int[] a = new int[3]; a[1] = 5; foreach (int v in a) n += v;", 5)]
    [InlineData("int n = 0; for (int i = 0; i < 3; i++) { for (int j = 0; j < 3; j++) { if (j == 1) break; n++; } }",
        3)]
    public void LoopsFollowFlowControl(string text, int expected) => Assert.Equal(expected, Script.Run(text, "n"));

    [Fact]
    public void ReturnLeavesNestedLoops()
    {
        const string text = """
            int find(int target) {
                for (int i = 0; i < 10; i++) {
                    for (int j = 0; j < 10; j++) { if (i * j == target) return i * 10 + j; }
                }
                return -1;
            }
            int r = find(12);
            """;
        // The first pair with product 12 is i = 2, j = 6, giving 2 * 10 + 6. A return that left
        // only the inner loop would go on to later pairs.
        Assert.Equal(26, Script.Run(text, "r"));
    }

    [Fact]
    public void StatementListEnteredWithBreakRunsNothing()
    {
        var variable = new VariableDefinition(typeof(int), "x");
        // Gives the variable its default of 0, which the final check uses to show that the
        // assignment of 5 did not run.
        variable.Initialize(null);
        var assign = new Affectation(new Token("=", TokenType.Operator, 1), new ScriptVariableReference(variable),
            new TerminalExpression(5));
        var list = new StatementList([assign]);
        // The flow state is passed by reference. The list has to look at it before its first
        // statement and hand it back unchanged, so that an enclosing loop can still see the break.
        FlowControl flow = FlowControl.Break;
        list.Execute(ref flow);
        Assert.Equal(0, variable.GetValue());
        Assert.Equal(FlowControl.Break, flow);
    }

    [Fact]
    public void InnerBlockHidesOuterVariable()
    {
        // The inner x has another type, which would be refused within one scope, so this compiles
        // only because the block opens a scope of its own.
        const string text = "int x = 1; int seen; { string x = \"in\"; seen = x.Length; } int after = x;";
        Assert.Equal(2, Script.Run(text, "seen"));
        Assert.Equal(1, Script.Run(text, "after"));
    }

    [Fact]
    public void FunctionWithoutReturnYieldsPreviousResult()
    {
        var program = new QuorScriptProgram("int f(bool give) { if (give) return 7; }", "t", new VariablesContext());
        Assert.Equal(7, program.Exec<int>("f", true));
        // The order of the calls matters: this one reaches no return and yields the 7 left by the
        // call before.
        Assert.Equal(7, program.Exec<int>("f", false));
    }

    [Fact]
    public void VariableStoresCheckTypes()
    {
        var number = new VariableDefinition(typeof(int), "n");
        // SetValue checks the type and does not convert; null passes only where the type can hold
        // it, as for the string below. SetValueAutoCast converts instead.
        Assert.Equal("Can't convert from null to System.Int32",
            Assert.Throws<RunTimeException>(() => number.SetValue(null)).Message);
        Assert.Equal("Can't convert from System.String to System.Int32",
            Assert.Throws<RunTimeException>(() => number.SetValue("a")).Message);
        var text = new VariableDefinition(typeof(string), "s");
        text.SetValue(null);
        Assert.Null(text.GetValue());
        number.SetValueAutoCast(2.5);
        Assert.Equal(2, number.GetValue());
    }

    [Fact]
    public void SymbolsListVariablesAndFunctions()
    {
        var scope = new VariablesContext();
        scope.DeclareVariable("x", typeof(int), new Token("x", TokenType.Litteral, 1));
        scope.DeclareFunction("f", null, [new VariableDefinition(typeof(int), "a")], new NopExpression());
        scope.DeclareFunction("g", null, [], new NopExpression());
        var symbols = new HashSet<string>();
        scope.GetSymbols(symbols);
        // A function with parameters is listed with an open parenthesis, one without as a closed
        // pair. A set has no fixed order, so the symbols are sorted by length first.
        Assert.Equal(["x", "f(", "g()"], symbols.OrderBy(s => s.Length).ThenBy(s => s));
    }

    [Fact]
    public void DebugInfoRecordsScopeDepth()
    {
        var context = new ParsingContext(new VariablesContext(), false);
        context.PushStack();
        context.PushStack();
        var node = new NullExpression();
        node.SetDebugInfo(4, context);
        // Two pushes on a new context give 3, so the starting scope counts as one. The node refers
        // to the very same top scope, not to a copy.
        Assert.Equal(3, node.contextStackDepth);
        Assert.Same(context.TopStack, node.variablesContext);
        Assert.Equal(typeof(object), node.GetEvalType());
        Assert.Null(node.Eval());
    }
}
