/*
 * Checks how the script manager formats and clears its error log and call stack, and how
 * CompilationException builds its messages. The manager is one shared instance, so each test
 * starts and ends with a cleared log and has to take back the stack entries it pushes.
 */
using Framework.QuorScript;

namespace Zarn.Tests.script;

public sealed class QuorScriptManagerTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly QuorScriptManager _manager = QuorScriptManager.Instance;

    public QuorScriptManagerTests() => _manager.ClearErrorLog();

    public void Dispose()
    {
        _manager.ClearErrorLog();
        _game.Dispose();
    }

    [Fact]
    public void DisplayWritesInnermostFirstThenClears()
    {
        var sink = _game.Console;
        _manager.AddErrorLog("collected");
        _manager.DisplayException(new InvalidOperationException("outer", new ArgumentException("inner")));
        string report = Assert.Single(sink.Lines).Message;
        string separator = QuorScriptManager.logSeparator;
        // The length is fixed as well, since the report below is compared using the separator
        // itself.
        Assert.Equal(73, separator.Length);
        Assert.StartsWith($"Script error: collected\n{separator}\nDetails:\n{separator}\ninner\n", report);
        // The cause comes before the exception that wraps it.
        Assert.True(
            report.IndexOf("inner", StringComparison.Ordinal) < report.IndexOf("outer", StringComparison.Ordinal));
        Assert.False(_manager.HasErrorLog());
    }

    [Fact]
    public void CallStackListsLatestFirst()
    {
        // This pop has no matching push here. The exact text compared below holds only if no other
        // entry lies under the two that follow.
        _manager.PopDebugStack();
        _manager.PushDebugStack("OnInit", []);
        _manager.PushDebugStack("OnClick", [1, "a"]);
        string text = _manager.GetFormatedError();
        // One pop for each push, since the stack outlives the test.
        _manager.PopDebugStack();
        _manager.PopDebugStack();
        Assert.Equal("Script error: 'OnClick' with 2 args:\n\t1\n\ta\n'OnInit' with 0 args:\n", text);
    }

    [Fact]
    public void CompilationExceptionCarriesLine()
    {
        var error = new CompilationException(3, "oops");
        Assert.Equal("Line 3 - oops", error.Message);
        Assert.Equal(3, error.line);
        // This form names the element and leaves the line to the wrapped exception.
        var wrapped = new CompilationException("button", error);
        Assert.Equal("Error compiling script on QRWElement 'button'", wrapped.Message);
        Assert.Equal("button", wrapped.element);
    }
}
