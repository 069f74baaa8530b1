/*
 * Pins the text of the script language's compile errors, along with a smaller set of sources that
 * must compile. A case usually goes in as a source string and comes out as one message, through
 * the Script helper, QuorScriptProgram or QuorScriptExpression. Event handlers go through
 * QuorScriptCompiler instead, with a ParsingContext built by hand from the nested Model and
 * Registry. Messages are compared whole, so the wording and the line number are both part of the
 * contract, and a change of either in the compiler has to be matched here.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class CompilerErrorTests
{
    [Theory]
    [InlineData("if (1) x = 2;", "Line 1 - ")]
    [InlineData("int a; float a;", "Line 1 - Variable (System.Int32) a cannot be redefined with type System.Single")]
    [InlineData("int a, b;", "Line 1 - Unexpected token ',', expected ';'")]
    [InlineData("void f() { f(); }", "Line 1 - Unexpected token 'f', expected '}'")]
    [InlineData("void f() { int x = f(); }", "Line 1 - Unrecognized identifier 'f'")]
    [InlineData("\nreturn 1;", "Line 2 - Return outside of a function definition")]
    [InlineData("global int x;", "Line 1 - Cannot declare global variable x outside of a master script")]
    [InlineData("int[] a = new int[];", "Line 1 - Invalid dimentions provided for System.Int32[] array allocation")]
    [InlineData("int x; 5 = x;", "Line 1 - Value cannot be modified")]
    [InlineData("int f(int a, int b) { return a; } int x = f(1,);", "Line 1 - Unrecognized identifier ')'")]
    [InlineData("foo bar;", "Line 1 - Unexpected token [foo], expected EOF")]
    [InlineData("foreach (1 in x) {}", "Line 1 - Expected type in foreach statement")]
    [InlineData("int i = null;", "Line 1 - System.Int32 left value is not nullable in affectation")]
    [InlineData("int i = 1.5;",
        "Line 1 - Cast is necessary to convert from System.Double to System.Int32 in affectation")]
    [InlineData("int i = \"a\";", "Line 1 - Cannot convert from System.String to System.Int32 in affectation")]
    [InlineData("bool b = true ? 'a' : 1;",
        "Line 1 - Cannot resolve return type from System.String and System.Int32 for operator '?'")]
    [InlineData("string s = 'a' + 1;",
        "Line 1 - No valid parameter conversion for operator + found with System.String and System.Int32 as input")]
    [InlineData("bool b = 1 && true;", "Line 1 - Operator '&&' need boolean expression")]
    [InlineData("int f(int a) { return a; } int x = f();",
        "Line 1 - Incorrect argument number for function f, 1 required, 0 given")]
    [InlineData("int f(int a) { return a; } int x = f(\"s\");",
        "Line 1 - Incorrect argument type for function f: can't convert parameter 0 from 'System.String' to "
        + "'System.Int32'")]
    [InlineData("int f(int a) { return a; } int x = f(2.5);",
        "Line 1 - Cast is necessary in function f: can't convert parameter 0 from 'System.Double' to 'System.Int32'")]
    [InlineData("int x = new ScriptItem().nothing;",
        "Line 1 - Cannot resolve property 'nothing' on type 'Zarn.Tests.script.ScriptItem' (Zarn.Tests)")]
    [InlineData("int x = new ScriptItem().Nope();",
        "Line 1 - Cannot resolve function 'Nope' - Line 1 - Cannot resolve method 'Nope' from "
        + "'Zarn.Tests.script.ScriptItem'")]
    [InlineData("string s = \"a\"; s++;",
        "Line 1 - No valid conversion for operator ++ found with System.String as input")]
    [InlineData("int[] a = new int[2]; int x = a[1, 2];", "Line 1 - Incorrect array dimentions")]
    [InlineData("object o = 1 as 5;", "Line 1 - 'as' statement must refer to a type constant")]
    [InlineData("int x = 1;\n\nint y = (x + ;", "Line 3 - Unrecognized identifier ';'")]
    [InlineData("int x = 1", "Line 1 - Unexpected EOF, expected ';'")]
    [InlineData("int x = 1 ?\n 2", "Line 2 - Unexpected EOF, expected ':'")]
    [InlineData("void f(int) {}", "Line 1 - Unexpected token ')', expected identifier")]
    [InlineData("void f(int", "Line 1 - Unexpected EOF, expected idetifier")]
    [InlineData("\nobject o = new;", "Line 2 - Expected type after allocation")]
    [InlineData("string s = \"\".Substring<int>;", "Line 1 - Unhandled syntax yet")]
    [InlineData("void g() {} int x = 1 + g();", "Line 1 - Value cannot be read")]
    [InlineData("int x = -\"a\";",
        "Line 1 - No valid parameter conversion for operator - found with System.String as input")]
    public void MessagesCarryTheirLine(string text, string expected) =>
        Assert.Equal(expected, Script.CompileError(text));

    /// <summary>
    /// The quoted literal shows how far the reader got: "12abc" is taken whole, while "0xzz" stops
    /// at the first character that is no hex digit and leaves "0x". 99999999999 is well formed but
    /// lies above int.MaxValue, 2147483647. The cases without a literal break off where an
    /// expression or a closing brace must still come.
    /// </summary>
    [Theory]
    [InlineData("float x = 3f;", "Line 1 - Invalid numeric literal '3f'")]
    [InlineData("\nfloat x = 1.2.3;", "Line 2 - Invalid numeric literal '1.2.3'")]
    [InlineData("int x = 99999999999;", "Line 1 - Invalid numeric literal '99999999999'")]
    [InlineData("int x = 12abc;", "Line 1 - Invalid numeric literal '12abc'")]
    [InlineData("int x = 0xzz;", "Line 1 - Invalid numeric literal '0x'")]
    [InlineData("void f() {", "Line 1 - Unexpected EOF, expression expected")]
    [InlineData("int x = 1;\nif (", "Line 2 - Unexpected EOF, expression expected")]
    [InlineData("int x = 1; x.", "Line 1 - Unexpected EOF, expression expected")]
    [InlineData("foreach (int i in", "Line 1 - Unexpected EOF, expression expected")]
    [InlineData("{", "Line 1 - Unexpected EOF, expression expected")]
    public void MalformedTextIsACompileErrorNotARawException(string text, string expected)
    {
        // ThrowsAny also accepts derived types, so the exact exception type stays open here and
        // the checks below narrow it by exclusion.
        var error = Assert.ThrowsAny<Exception>(() => new QuorScriptProgram(text, "test", new VariablesContext()));
        Assert.Equal(expected, error.Message);
        // Number parsing and indexing past the end of the text raise these three types by
        // themselves. Comparing the message alone would not tell such an exception from a compile
        // error with the same text.
        Assert.IsNotType<FormatException>(error);
        Assert.IsNotType<OverflowException>(error);
        Assert.IsNotType<ArgumentOutOfRangeException>(error);
    }

    [Fact]
    public void ExpressionWithABadLiteralIsACompileError()
    {
        // Throws, unlike ThrowsAny, demands exactly CompilationException. The line is readable as
        // a number too, so a caller need not parse it out of the message.
        var error = Assert.Throws<CompilationException>(() => new QuorScriptExpression("1 + 2f"));
        Assert.Equal(1, error.line);
        Assert.Equal("Line 1 - Invalid numeric literal '2f'", error.Message);
    }

    // Names are single identifiers: a namespace-qualified parameter type is refused at its line, not half-parsed.
    [Fact]
    public void QualifiedTypeNamesAreNotTypes() =>
        Assert.Equal("Line 1 - Unexpected token [QuorData], expected type",
            Script.CompileError("void runScript(QuorData.CostData c) {}"));

    /// <summary>
    /// An expression must be one complete expression and nothing more, while an empty program is
    /// valid and appears among the programs that compile.
    /// </summary>
    [Fact]
    public void ExpressionEntryPointMessages()
    {
        // Blank text is refused without a line prefix, unlike the two messages below.
        Assert.Equal("Expression is empty", Assert.ThrowsAny<Exception>(() => new QuorScriptExpression("  ")).Message);
        Assert.Equal("Line 1 - Unexpected EOF, expression expected",
            Assert.ThrowsAny<Exception>(() => new QuorScriptExpression("1 +")).Message);
        // "1" is already complete, so the leftover 2 is an error instead of being dropped.
        Assert.Equal("Line 1 - Unexpected token [2], expected EOF",
            Assert.ThrowsAny<Exception>(() => new QuorScriptExpression("1 2")).Message);
    }

    /// <summary>
    /// These sources are compiled and not executed, so an endless loop such as "for (;;)" without
    /// its break would do no harm here. Declaring a variable again is accepted when the type stays
    /// the same; "int a; float a;" is refused above. A function may call one declared before it,
    /// and the semicolon may be left out just before a closing brace.
    /// </summary>
    [Theory]
    [InlineData("while (1) {}")]
    [InlineData("int a = 1; int a = 2;")]
    [InlineData("void g() {} void f() { g(); }")]
    [InlineData("void f() { return; }")]
    [InlineData("int f() { return 1 }")]
    [InlineData("for (;;) break;")]
    [InlineData("")]
    [InlineData("string s = null;")]
    public void ValidProgramsCompile(string text) =>
        Assert.NotNull(new QuorScriptProgram(text, "test", new VariablesContext()).Root);

    [Fact]
    public void GlobalsNeedAMasterScript()
    {
        // The caller keeps this context, and the value is read back from it and not from the
        // program, which proves that the global lands in the shared context.
        var globals = new VariablesContext();
        // The last argument marks the program as a master script. Without it the same kind of
        // declaration fails with "Cannot declare global variable x outside of a master script".
        var program = new QuorScriptProgram("global int x = 3;", "master", globals, true);
        program.Exec();
        Assert.Equal(3, globals.GetVariable("x")!.GetValue());
    }

    /// <summary>
    /// Empty because only its type matters: the registry compares it with the type of the context's
    /// element.
    /// </summary>
    private sealed class Model;

    /// <summary>
    /// Knows a single event, OnClick with one int, and only for Model.
    /// </summary>
    private sealed class Registry : IScriptEventRegistry
    {
        public bool TryGetEvent(Type modelType, string name, out Type[] parameterTypes, out string description)
        {
            // Both out parameters are set even when the answer is false, since C# requires them
            // assigned on every return.
            parameterTypes = [typeof(int)];
            // The mismatch message quotes this text after its colon, so the expected strings below
            // depend on it.
            description = "void OnClick(int count)";
            return modelType == typeof(Model) && name == "OnClick";
        }
    }

    /// <summary>
    /// A null expectation means that the handler compiles. The two refused cases differ from the
    /// registered signature once by parameter type and once by parameter count.
    /// </summary>
    [Theory]
    [InlineData("void OnClick(int count) {}", null)]
    [InlineData("void OnClick(float count) {}", "Line 1 - Event signature doesn't match: void OnClick(int count)")]
    [InlineData("void OnClick() {}", "Line 1 - Event signature doesn't match: void OnClick(int count)")]
    public void EventHandlersMatchTheirSignature(string text, string? expected)
    {
        // The element gives the type to look events up for and the registry answers for it; the
        // handler's name in the source is the key.
        var context = new ParsingContext(new VariablesContext(), false)
        {
            elementContext = new Model(),
            eventRegistry = new Registry(),
        };
        // Record.Exception returns null when nothing is thrown, so error?.Message is null as well
        // and one comparison serves both outcomes.
        Exception? error = Record.Exception(() => QuorScriptCompiler.ParseExecExpression(text, context));
        Assert.Equal(expected, error?.Message);
    }
}
