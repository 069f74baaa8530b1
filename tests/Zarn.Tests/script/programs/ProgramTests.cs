/*
 * Covers the program classes beneath ScriptUtils: script programs compiled from text, native
 * programs bound to a marked class by an "@" name, and single expressions. Calls through
 * CallMethod and TryCallMethod on a script program depend on RegisterScript, which looks up the
 * element type's events in the static EventRegistry, filled here with FakeEvents. Failures in
 * those calls are logged, whereas Exec and Eval let their exceptions reach the caller.
 */
using Framework.QuorScript;
using Zarn.Tests.script.bridge;

namespace Zarn.Tests.script.programs;

public sealed class ProgramTests : BridgeTestBase
{
    private sealed class FakeElement;

    private sealed class FakeEvents : IElementEventRegistry
    {
        /// <summary>
        /// The type alone decides. Null for other types is what makes RegisterScript(typeof(int))
        /// throw, and OnInit is an event for which the Handlers script has no function.
        /// </summary>
        public IReadOnlyDictionary<string, Type[]>? GetEvents(Type elementType) =>
            elementType == typeof(FakeElement)
                ? new Dictionary<string, Type[]> { ["OnInit"] = [typeof(FakeElement)], ["OnClick"] = [] }
                : null;

        public bool TryGetEvent(Type modelType, string name, out Type[] parameterTypes, out string description)
        {
            parameterTypes = [];
            description = string.Empty;
            return false;
        }
    }

    /// <summary>
    /// Only OnClick is also an event in FakeEvents; Other, Broken and Ratio are ordinary top-level
    /// functions.
    /// </summary>
    private const string Handlers = """
        int clicks = 0;
        void OnClick() { clicks = clicks + 1; }
        int Other(int x) { return x * 10; }
        int Broken() { int z = 0; return 1 / z; }
        float Ratio() { return 0.5f; }
        """;

    public ProgramTests() => QuorScriptBaseProgram.EventRegistry = new FakeEvents();

    public override void Dispose()
    {
        // The registry is static, so it is taken back before the base class cleans up.
        QuorScriptBaseProgram.EventRegistry = null;
        base.Dispose();
    }

    [Fact]
    public void CompileNewScriptPicksTheKindFromTheText()
    {
        Assert.Null(QuorScriptBaseProgram.CompileNewScript("", null, null));
        Assert.Null(QuorScriptBaseProgram.CompileNewScript(null, null, null));
        Assert.IsType<QuorScriptProgram>(QuorScriptBaseProgram.CompileNewScript("int a = 1;", null, "ctx"));
        var native = Assert.IsType<QuorScriptNativeProgram>(
            QuorScriptBaseProgram.CompileNewScript("@BridgeFixtureClass", null, null));
        Assert.Equal(typeof(BridgeFixtureClass), native.NativeType);
        Assert.Equal(typeof(BridgeFixtureClass).FullName, native.ToString());
    }

    /// <summary>
    /// Three ways to miss: no such class, a class that exists without the script marker, and a
    /// framework type given by its full name.
    /// </summary>
    [Theory]
    [InlineData("@NoSuchClassAnywhere", "NoSuchClassAnywhere")]
    [InlineData("@UnmarkedFixtureClass", "UnmarkedFixtureClass")]
    [InlineData("@System.IO.File", "System.IO.File")]
    public void AtNamesBindOnlyToMarkedScriptClasses(string text, string name)
    {
        var program = (QuorScriptNativeProgram)QuorScriptBaseProgram.CompileNewScript(text, null, null)!;
        // A program is still created for an unresolved name; its null NativeType makes the calls
        // below return null or false without throwing.
        Assert.Null(program.NativeType);
        Assert.Contains("Could not find native class " + name, Errors);
        Assert.False(program.IsMethodDefined("runScript"));
        Assert.Null(program.CallMethod("runScript", []));
        Assert.False(program.TryCallMethod(out object? result, "runScript", []));
        Assert.Null(result);
    }

    [Fact]
    public void RegisteredProgramCallsHandlersAndOtherTopLevelFunctions()
    {
        var program = new QuorScriptProgram(Handlers);
        // The function exists, but before registration a call does nothing and returns null.
        Assert.Null(program.CallMethod("Other", [2]));
        Assert.False(program.IsMethodDefined("OnClick"));

        program.RegisterScript(typeof(FakeElement));
        // Three outcomes after registration: true for an event with a handler, false for an event
        // without one, and an exception for a name that is not an event, even if the script has
        // such a function.
        Assert.True(program.IsMethodDefined("OnClick"));
        Assert.False(program.IsMethodDefined("OnInit"));
        Assert.Throws<KeyNotFoundException>(() => program.IsMethodDefined("Other"));
        Assert.Null(program.CallMethod("OnInit", [new FakeElement()]));
        program.CallMethod("OnClick", []);
        Assert.Equal(1, program.GetVariable("clicks")!.GetValue());
        // Not being an event does not stop a call: 2 * 10 = 20. After UnregisterScript the same
        // call gives null again.
        Assert.Equal(20, program.CallMethod("Other", [2]));

        program.UnregisterScript();
        Assert.Null(program.CallMethod("Other", [2]));
    }

    [Fact]
    public void RegisteringForATypeWithoutEventsFails()
    {
        var error = Assert.Throws<ArgumentException>(() => new QuorScriptProgram(Handlers).RegisterScript(typeof(int)));
        Assert.Equal("elementType", error.ParamName);
        Assert.StartsWith("Failed to find events descriptions for type System.Int32", error.Message);
    }

    [Fact]
    public void FailingEventCallIsDisplayedWithItsCallAndLeavesTheStackAsItWas()
    {
        var program = new QuorScriptProgram(Handlers);
        program.RegisterScript(typeof(FakeElement));
        Assert.False(program.TryCallMethod(out object? result, "Broken", []));
        Assert.Null(result);
        string report = Assert.Single(Errors);
        Assert.StartsWith("Script error: ", report);
        Assert.Contains("'Broken' with 0 args:", report);
        // The failed call must be taken off the call stack; otherwise later error texts would
        // still name 'Broken'.
        Assert.DoesNotContain("'Broken'", QuorScriptManager.Instance.GetFormatedError());
        Assert.True(program.TryCallMethod(out result, "Other", [3]));
        Assert.Equal(30, result);
    }

    [Fact]
    public void TypedExecCastsStrictly()
    {
        var program = new QuorScriptProgram(Handlers);
        // Unlike the ScriptUtils wrappers, which report a bad cast and return the default, Exec
        // throws it to the caller.
        Assert.Throws<InvalidCastException>(() => program.Exec<int>("Ratio"));
        Assert.Equal(0.5f, program.Exec<float>("Ratio"));
        // A missing function is no error here and gives int's default, while Other called without
        // its argument throws below.
        Assert.Equal(0, program.Exec<int>("Missing"));
        Assert.Equal("fallback", program.ExecWithDefaultResult("Missing", "fallback"));
        Assert.Throws<RunTimeException>(() => program.Exec("Other"));
    }

    [Fact]
    public void GetFunctionMatchesParameterCountAndTypes()
    {
        var program = new QuorScriptProgram("int f(object o, int n) { return n; }");
        FunctionDefinition f = program.GetFunction("f")!;
        // Parameter types match by assignability, not identity: a string fits the object
        // parameter. The count, the second type or the return type rules out the next three.
        Assert.Same(f, program.GetFunction("f", [typeof(string), typeof(int)]));
        Assert.Null(program.GetFunction("f", [typeof(string)]));
        Assert.Null(program.GetFunction("f", [typeof(string), typeof(string)]));
        Assert.Null(program.GetFunction("f", [typeof(object), typeof(int)], null, typeof(float)));
        // The last flag makes parameter names count as well. An int fits object, and the names
        // must come in declared order, so the swapped pair below finds nothing.
        Assert.Same(f, program.GetFunction("f", [typeof(int), typeof(int)], ["o", "n"], typeof(int), true));
        Assert.Null(program.GetFunction("f", [typeof(int), typeof(int)], ["n", "o"], null, true));
        // With names required, a null list or one shorter than the types is a caller's mistake and
        // throws, instead of counting as no match.
        Assert.Throws<ArgumentException>(() => program.GetFunction("f", [typeof(int), typeof(int)], null, null, true));
        Assert.Throws<ArgumentException>(() => program.GetFunction("f", [typeof(int), typeof(int)], ["o"], null, true));
    }

    [Fact]
    public void ProgramsDropTheirTextOnceCompiled()
    {
        // The second argument delays compilation, so the text is still held here; Exec compiles
        // it, after which ToString no longer has it.
        var lazy = new QuorScriptProgram("int a = 4;", true);
        Assert.Equal("int a = 4;", lazy.ToString());
        lazy.Exec();
        Assert.Equal(4, lazy.GetVariable("a")!.GetValue());
        Assert.Equal("Released script", lazy.ToString());
    }

    [Fact]
    public void TypedExpressionsCheckTheirTypeAtCompileAndCastAtEvaluation()
    {
        var error = Assert.ThrowsAny<Exception>(() => new QuorScriptExpression<int>("\"text\""));
        Assert.Equal("Expression does not convert from type String to Int32", error.Message);
        Assert.Equal(3, new QuorScriptExpression<int>("1 + 2").Eval());
        // An int expression passes the compile check for float because it converts, but Eval casts
        // the boxed Int32 3 directly to float, which throws.
        Assert.Throws<InvalidCastException>(() => new QuorScriptExpression<float>("1 + 2").Eval());
        Assert.Equal(7, new QuorScriptExpression("3 + 4", true).Eval());
    }

    [Fact]
    public void NativeCallsLogFailuresAndNeverThrowThem()
    {
        var program = new QuorScriptNativeProgram("@BridgeFixtureClass");
        Assert.Equal("hello you", program.CallMethod("Greet", ["you"]));
        // On a bound class a method that does not exist counts as a successful call with a null
        // result; false is kept for calls that fail, such as Greet with two arguments below.
        Assert.True(program.TryCallMethod(out object? missing, "NoSuchMethod", []));
        Assert.Null(missing);
        Assert.Null(program.CallMethod("Fail", null));
        Assert.Contains(Errors,
            e => e.StartsWith("Calling BridgeFixtureClass.Fail with 0 parameters: ()", StringComparison.Ordinal));
        Assert.False(program.TryCallMethod(out _, "Greet", [1, 2]));
        const string greetFailure = "Calling BridgeFixtureClass.Greet with 2 parameters: (1(System.Int32), 2(";
        Assert.Contains(Errors, e => e.StartsWith(greetFailure, StringComparison.Ordinal));
        // Twice is overloaded, so the lookup by name alone is ambiguous; the error is logged and
        // the call gives null.
        Assert.Null(program.CallMethod("Twice", [1]));
        Assert.Contains(Errors, e => e.Contains("Ambiguous match", StringComparison.Ordinal));
        Assert.Throws<InvalidCastException>(() => program.Exec<int>("Half", 3));
        // A missing method throws here, whereas a script program's Exec<int> returns 0 for a
        // missing function.
        Assert.Throws<InvalidCastException>(() => program.Exec<int>("NoSuchMethod"));
        // Fail throws inside the class, and the given default takes the place of its result.
        Assert.Equal("x", program.ExecWithDefaultResult<string>("Fail", "x"));
    }
}
