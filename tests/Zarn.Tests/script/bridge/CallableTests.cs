/*
 * Tests the delegates that ScriptUtils builds from script functions, for elements and for
 * programs. The element tests use a RecordingElement whose script is the precompiled
 * ElementFixtureScript, which notes its calls in Seen; the program tests use a compiled
 * QuorScriptProgram. The constructor installs a static event registry before registering the
 * program, and Dispose undoes both in reverse order.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script.bridge;

public sealed class CallableTests : BridgeTestBase
{
    private sealed class Panel;

    private sealed class PanelEvents : IElementEventRegistry
    {
        /// <summary>
        /// The stub declares no events for any type, so registration in these tests never involves
        /// event handlers.
        /// </summary>
        public IReadOnlyDictionary<string, Type[]>? GetEvents(Type elementType) => new Dictionary<string, Type[]>();

        public bool TryGetEvent(Type modelType, string name, out Type[] parameterTypes, out string description)
        {
            parameterTypes = [];
            description = string.Empty;
            return false;
        }
    }

    private readonly QuorScriptProgram _program;

    public CallableTests()
    {
        // Seen belongs to the thread, and the same thread may have run an earlier test, so old
        // entries have to go first.
        ElementFixtureScript.Seen.Clear();
        QuorScriptBaseProgram.EventRegistry = new PanelEvents();
        _program = new QuorScriptProgram("""
            bool less(object p, int a, int b) { return a < b; }
            int sum(object p, int a, int b) { return a + b; }
            """);
        _program.RegisterScript(typeof(Panel));
    }

    public override void Dispose()
    {
        _program.UnregisterScript();
        // The registry is static and would otherwise stay set for tests that run later.
        QuorScriptBaseProgram.EventRegistry = null;
        base.Dispose();
    }

    [Fact]
    public void ElementActionCallsItsScriptEachTimeUntilTheElementIsDestroyed()
    {
        var elt = new RecordingElement(new QuorScriptNativeProgram("@ElementFixtureScript"));
        Action action = ScriptUtils.CreateAction(elt, "OnTap", ["a"]);
        action();
        action();
        Assert.Equal(2, ElementFixtureScript.Seen.Count);
        // The script receives the element first, followed by the argument fixed when the action
        // was created.
        Assert.All(ElementFixtureScript.Seen, seen => Assert.Equal([elt, "a"], seen));
        elt.IsDestroyed = true;
        action();
        Assert.Equal(2, ElementFixtureScript.Seen.Count);
    }

    [Fact]
    public void ElementFuncGivesTheDefaultOnceDestroyedOrWithoutScript()
    {
        var elt = new RecordingElement(new QuorScriptNativeProgram("@ElementFixtureScript"));
        Func<bool> isOpen = ScriptUtils.CreateFunc<bool>(elt, "IsOpen", []);
        Assert.True(isOpen());
        elt.IsDestroyed = true;
        // IsOpen returns true whenever it runs, so false can only be the default of bool, given
        // here for a destroyed element and below for one without a script.
        Assert.False(isOpen());
        Assert.False(ScriptUtils.CreateFunc<bool>(new RecordingElement(), "IsOpen", [])());
        var label = ScriptUtils.CreateGenericFunc<string, string, string>(
            new RecordingElement(new QuorScriptNativeProgram("@ElementFixtureScript")), "Label");
        Assert.Equal("xy", label("x", "y"));
    }

    [Fact]
    public void ProgramFuncRunsAtOnceWithTheProgramFirstAndCastsStrictly()
    {
        Func<int, int, bool> less = ScriptUtils.CreateGenericFunc<int, int, bool>(_program, "less");
        Assert.True(less(3, 4));
        Assert.False(less(4, 3));
        Func<int, int, bool> notBool = ScriptUtils.CreateGenericFunc<int, int, bool>(_program, "sum");
        // Creating the delegate for sum succeeds; the failure comes at the call, when the int 7 is
        // cast to bool.
        Assert.Throws<InvalidCastException>(() => notBool(3, 4));
        // Here the arguments are bound at creation, and asking for object lets the int result
        // through.
        Assert.Equal(7, ScriptUtils.CreateFunc<object>(_program, "sum", [3, 4])());
    }

    [Fact]
    public void ProgramActionCallsOnlyARegisteredProgram()
    {
        var unregistered = new QuorScriptProgram("int n = 0; void bump(object p) { n = n + 1; }");
        // Before registration the action does nothing and raises no error, so n stays 0. After
        // RegisterScript the same call runs bump once.
        ScriptUtils.CreateAction(unregistered, "bump", [])();
        Assert.Equal(0, unregistered.GetVariable("n")!.GetValue());
        unregistered.RegisterScript(typeof(Panel));
        ScriptUtils.CreateAction(unregistered, "bump", [])();
        Assert.Equal(1, unregistered.GetVariable("n")!.GetValue());
        unregistered.UnregisterScript();
    }
}
