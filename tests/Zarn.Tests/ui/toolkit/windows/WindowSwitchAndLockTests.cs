/*
 * Checks three parts of the window manager that depend on earlier calls: switching from one window
 * to another, the view lock while a touch is down, and the list of back buttons. Each test
 * performs a short sequence and checks the state between steps, so the order of the calls is part
 * of what is tested. The windows come from the constructor, and touches are passed in as screen
 * positions.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>Switching windows, the view lock under touches, and the back-button registry.</summary>
public sealed class WindowSwitchAndLockTests : WindowTestBase
{
    /// <summary>
    /// A needs a child because the touch test depends on the window's first child.
    /// </summary>
    public WindowSwitchAndLockTests() =>
        Windows.RegisterWindow([Window("A", Model<QRWImageModel>("Box")), Window("B"), Window("C")], "test");

    [Fact]
    public void ASwitchedWindowHidesTheOtherWhichClosingNeverBringsBack()
    {
        QRWContainer a = Windows.OpenWindow("A");
        QRWContainer c = Windows.OpenWindow("C");
        // Turns the stack from A, C into C, A, so that B is then added after A.
        Windows.PushWindowToFront(a, true);

        QRWContainer b = Windows.SwitchWindow("B", a, false);

        Assert.False(a.Visible);
        Assert.Equal([c, a, b], Windows.WindowsStack);
        Assert.Same(b, Windows.CurrentWindow);
        Windows.CloseWindow(b, null, true);
        // The switch-back looks windows up in a map that is always empty: the hidden window stays hidden.
        Assert.False(a.Visible);
        Assert.Same(a, Windows.CurrentWindow);
        // Switching a window to itself returns the same instance and opens no second one.
        Assert.Same(a, Windows.SwitchWindow("A", a, false));
    }

    [Theory]
    [InlineData(640f, 360f, true)]
    [InlineData(100f, 100f, false)]
    public void ALockedViewUnlocksForATouchThatBeginsOutsideTheWindowsFirstChild(float x, float y, bool stays)
    {
        Windows.OpenWindow("A", lockView: true);
        Frame();
        Assert.True(Windows.IsViewInputLocked);

        Windows.OnTouchBegan(null, new Vector3(x, y, 0f), Vector3.zero);

        Assert.Equal(stays, Windows.IsViewInputLocked);
        // The unlock lasts only as long as the touch; its end restores the lock until the window's
        // own lock is released by name.
        Windows.OnTouchEnded(null, new Vector3(x, y, 0f), Vector3.zero);
        Assert.True(Windows.IsViewInputLocked);
        Windows.LockViewInput("A", false);
        Assert.False(Windows.IsViewInputLocked || Windows.IsViewLocked("A"));
    }

    [Fact]
    public void TheBackButtonIsTheLastRegisteredOnce()
    {
        Assert.Null(Windows.GetBackButton());
        var first = new QRWElement { Id = "First" };
        var second = new QRWElement { Id = "Second" };

        Windows.RegisterBackButton(first);
        Windows.RegisterBackButton(second);
        // Registering First again neither duplicates it nor moves it to the end, so Second is
        // still the last.
        Windows.RegisterBackButton(first);

        Assert.Same(second, Windows.GetBackButton());
        Windows.UnregisterBackButton(second);
        Assert.Same(first, Windows.GetBackButton());
    }
}
