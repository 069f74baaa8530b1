/*
 * Runs text entry through the real engine loop: keys are queued on a scripted backend, frames are
 * stepped, and the callbacks that fired are compared. The three callbacks write differently worded
 * lines into one shared list, so comparing the whole list shows which outcome came and that no
 * other did. Keys act when the host steps, so a test queues them first and asserts after stepping.
 */
using Vexel;
using Zarn.App;

namespace Zarn.Tests.app.device;

/// <summary>Text entry over the desktop overlay: one entry at a time, exactly one callback per entry.</summary>
public sealed class MobileKeyboardHelperTests : IDisposable
{
    private readonly ScriptedInputBackend _input = new();
    private readonly EngineHost _host;
    private readonly List<string> _calls = new();

    public MobileKeyboardHelperTests() => _host = new EngineHost(new EngineSettings { Input = _input });

    public void Dispose() => _host.Dispose();

    private KeyboardInput? Open() => MobileKeyboardHelper.Open(
        text => _calls.Add($"submitted {text}"),
        () => _calls.Add("canceled"),
        text => _calls.Add($"lost {text}"));

    [Fact]
    public void EnterSubmitsTheTypedTextOnceAndTheEntryCanOpenAgain()
    {
        Open();
        // Backspace takes the k off "Rook", and "k!" then completes "Rook!", so the edit has to be
        // applied in key order.
        _input.Type("Rook").Tap(KeyCode.Backspace).Type("k!").Tap(KeyCode.Return).Wait(3);

        _host.Step(frames: 8);

        Assert.Equal(new[] { "submitted Rook!" }, _calls);
        Assert.False(MobileKeyboardHelper.isOpen);
        Assert.NotNull(Open());
        // "Roo" is part of the text at each stage from the third letter on, so this one search
        // catches typed text reaching the console.
        Assert.DoesNotContain(_host.Console.Lines, line => line.Message.Contains("Roo"));
    }

    [Fact]
    public void EscapeCancels()
    {
        Open();
        _input.Type("abc").Tap(KeyCode.Escape).Wait(2);

        _host.Step(frames: 5);

        Assert.Equal(new[] { "canceled" }, _calls);
    }

    [Fact]
    public void ASecondOpenWhileOneIsOpenIsIgnoredAndItsCallbacksNeverFire()
    {
        Open();
        Assert.Null(MobileKeyboardHelper.Open(_ => _calls.Add("second"), () => _calls.Add("second"), null));
        // Nothing was typed, so the first entry submits an empty text, which leaves "submitted "
        // with its trailing space.
        _input.Tap(KeyCode.Return).Wait(2);

        _host.Step(frames: 4);

        Assert.Equal(new[] { "submitted " }, _calls);
    }

    [Fact]
    public void AStoppedEntryCallsNothingAndFreesTheKeyboard()
    {
        KeyboardInput input = Open()!;
        _host.Step();

        input.StopInput();
        // Return would submit an entry that still listened, so the empty list shows that stopping
        // cut it off.
        _input.Tap(KeyCode.Return).Wait(2);
        _host.Step(frames: 4);

        Assert.Empty(_calls);
        Assert.False(MobileKeyboardHelper.isOpen);
    }

    [Fact]
    public void LeavingTheEntryReportsLostFocusWithTheText()
    {
        KeyboardInput input = Open()!;
        _input.Type("hi");
        _host.Step(frames: 2);

        input.keyboard.LoseFocus();
        _host.Step(frames: 2);

        Assert.Equal(new[] { "lost hi" }, _calls);
    }
}
