/*
 * Checks value tweens and per-frame updates that call into a script program or an element, by
 * advancing frames and reading what the callee recorded. The program records into its own
 * variables, read back through GetVariable, while RecordingElement keeps the arguments of its
 * calls in Calls.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script.bridge;

public sealed class TweenCallTests : BridgeFrameHost
{
    private readonly QuorScriptProgram _program = new("""
        List<float> values = new List<float>();
        string tag = "";
        int updates = 0;
        void step(float v, string a) { values.Add(v); tag = a; }
        void tick(string a) { updates = updates + 1; tag = a; }
        """);

    // Top-level initializers run only when the program's statements are executed.
    public TweenCallTests() => _program.Exec();

    private List<float> Values => (List<float>)_program.GetVariable("values")!.GetValue()!;

    [Fact]
    public void ProgramTweenPassesTheValueFirstFromStartToEnd()
    {
        Assert.NotNull(ScriptUtils.CallTween(_program, "step", 0f, 1f, 2f, ["a"]));
        Frames(10);
        Assert.Equal("a", _program.GetVariable("tag")!.GetValue());
        Assert.Equal(1f, Values[^1]);
        Assert.True(Values.Count >= 8);
        // Equal to its own sorted copy means that the values never decrease.
        Assert.Equal(Values.OrderBy(v => v), Values);
        Assert.Null(ScriptUtils.CallTween(_program, "missing", 0f, 1f, 2f, []));
    }

    [Fact]
    public void ElementTweenPutsTheElementThenTheValueAndStopsOnceDestroyed()
    {
        var elt = new RecordingElement();
        ScriptUtils.CallTween(elt, "OnFade", 0f, 1f, 2f, ["a"]);
        Frames(2);
        // Four entries: the element, the function name, the tweened value and the one extra
        // argument.
        Assert.All(elt.Calls, call => Assert.Equal(4, call.Length));
        Assert.All(elt.Calls, call => Assert.Equal((elt, "OnFade", "a"), (call[0], call[1], call[3])));
        Assert.IsType<float>(elt.Calls[^1][2]);
        int seen = elt.Calls.Count;
        // The same 2f duration yields at least 8 values in the test above, so after 2 + 4 frames
        // only the destroyed flag can explain a stopped count.
        elt.IsDestroyed = true;
        Frames(4);
        Assert.Equal(seen, elt.Calls.Count);
    }

    [Fact]
    public void UpdateCallsRunEachFrameForTheDurationAndCanBeKilled()
    {
        var elt = new RecordingElement();
        ScriptUtils.CallUpdate(elt, "OnTick", 1f, ["a"]);
        Vexel.Tweening.Tweener<float> programTween = ScriptUtils.CallUpdate(_program, "tick", 1f, ["b"])!;
        Frames(2);
        programTween.Kill();
        Frames(4);
        // Killed after two frames, so the four later frames add nothing.
        Assert.Equal(2, _program.GetVariable("updates")!.GetValue());
        // Nobody kills this one: six frames pass, but the 1f duration ends it after 4 or 5 calls.
        Assert.InRange(elt.Calls.Count, 4, 5);
        Assert.All(elt.Calls, call => Assert.Equal([elt, "OnTick", "a"], call));
    }
}
