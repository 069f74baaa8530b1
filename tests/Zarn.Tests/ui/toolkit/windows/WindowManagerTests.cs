/*
 * Drives the window manager through openings, closings and reorderings and reads the outcome back
 * from panel depths, the window stack, the current window and the logged errors. The constructor
 * registers four empty windows that the tests open by name. The base class supplies the manager
 * and attaches a script to those windows that opens another window when it is bound to a string.
 * Ready callbacks add their lines to Trace, a list shared by script and test, so a test that needs
 * a fresh reading clears it first.
 */
using Framework.QuorWin;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>Opening, depths, the current window, closing and failed openings of the window manager.</summary>
public sealed class WindowManagerTests : WindowTestBase
{
    /// <summary>
    /// "Nested" is registered exactly like the others; what makes it open a second window is the
    /// string given as its DataContext, which the script's OnDataBind takes as a window name.
    /// </summary>
    public WindowManagerTests() => Register("A", "B", "C", "Nested");

    [Fact]
    public void AlwaysOnTopWindowsTakeTheLastDepthsAndPushingToFrontReorders()
    {
        QRWContainer a = Windows.OpenWindow("A");
        QRWContainer b = Windows.OpenWindow(new OpenWindowParameters("B", alwaysOnTop: true, canBeCurrent: true));
        QRWContainer c = Windows.OpenWindow("C");

        // Depths run in steps of 1000. C opens after B yet gets 1000, because B is always on top
        // and is moved up to 2000.
        Assert.Equal((0, 2000, 1000), (PanelDepth(a), PanelDepth(b), PanelDepth(c)));

        Windows.PushWindowToFront(a, true);

        // A becomes the highest ordinary window: C drops to 0, A rises to 1000 and B keeps 2000.
        Assert.Equal((1000, 2000, 0), (PanelDepth(a), PanelDepth(b), PanelDepth(c)));
        // Stack order is not depth order: B has the highest depth but stands first, while the
        // ordinary windows follow with the frontmost last.
        Assert.Equal([b, c, a], Windows.WindowsStack);
    }

    [Fact]
    public void ANestedPanelTakesTheNextDepthAndTheNextWindowFollowsIt()
    {
        QRWContainer a = Windows.OpenWindow("A");
        // The inner panel is attached straight to A's game object with no call to the manager, so
        // the numbering has to find it in the hierarchy. It takes 1000, which pushes B to 2000.
        var inner = new Vexel.GameObject("Inner");
        inner.transform.SetParent(a.UIGameObject.transform, false);
        Vexel.UI.UIPanel innerPanel = inner.AddComponent<Vexel.UI.UIPanel>();

        QRWContainer b = Windows.OpenWindow("B");

        Assert.Equal((0, 1000, 2000), (PanelDepth(a), innerPanel.depth, PanelDepth(b)));
    }

    [Fact]
    public void AWindowOpenedWhileBindingShowsFirstAndDepthsRefreshOnceAtTheEnd()
    {
        // Starts at a value no panel is expected to have, so the later check for 0 also proves
        // that the callback ran.
        int depthOfBWhenShown = -1;
        var parameters = new OpenWindowParameters("Nested", false, true)
        {
            DataContext = "B",
            ReadyCallback = opened =>
            {
                Trace.Add("Ready:" + opened.Id);
                depthOfBWhenShown = PanelDepth(Windows.GetOpenWindow("B")!);
            },
        };

        // Binding "B" happens inside this call, so the whole opening of B is nested in the opening
        // of "Nested".
        QRWContainer outer = Windows.OpenWindow(parameters);

        Assert.Equal(["Ready:B", "Ready:Nested"], Trace);
        // B still had depth 0 when the outer callback ran, since depths are assigned only once the
        // outermost opening finishes; afterwards it has 1000.
        Assert.Equal(0, depthOfBWhenShown);
        Assert.Equal((0, 1000), (PanelDepth(outer), PanelDepth(Windows.GetOpenWindow("B")!)));
        Assert.Same(Windows.GetOpenWindow("B"), Windows.CurrentWindow);
        Trace.Clear();
        // A further plain opening shows that the nested one left nothing pending: the callback
        // runs within the call, and just once.
        Windows.OpenWindow(new OpenWindowParameters("C", false, true) { ReadyCallback = w => Trace.Add("C") });
        Assert.Equal(["C"], Trace);
    }

    [Fact]
    public void ClosingTheCurrentWindowChoosesTheTopmostThatMayBeCurrent()
    {
        QRWContainer a = Windows.OpenWindow("A");
        QRWContainer b = Windows.OpenWindow("B");
        QRWContainer sub = Windows.OpenSubWindow("C");
        // The sub-window was opened last, but it does not take over as the current window.
        Assert.Same(b, Windows.CurrentWindow);

        Windows.CloseWindow("B");

        Assert.Same(a, Windows.CurrentWindow);
        Assert.True(b.IsDestroyed);
        // With A gone, only the sub-window remains. The current window becomes null instead of
        // falling back to it, although it stays in the stack.
        Windows.CloseWindow(a, null, true);
        Assert.Null(Windows.CurrentWindow);
        Assert.Equal([sub], Windows.WindowsStack);
        // Depths are packed again after a close, so the one remaining window returns to 0.
        Assert.Equal(0, PanelDepth(sub));
    }

    [Fact]
    public void AWindowHeldInsideAnotherClosesWithIt()
    {
        QRWContainer a = Windows.OpenWindow("A");
        QRWContainer b = Windows.OpenWindow("B");
        // B now has two ties, its own record in the manager and its place under A. Closing A must
        // clear the record too, or lookups would return a destroyed window.
        a.AddChild(b);

        Windows.CloseWindow("A");

        Assert.True(b.IsDestroyed);
        Assert.False(Windows.IsOpen("B"));
        Assert.Null(Windows.GetOpenWindowInfo(b));
        Assert.Empty(Windows.WindowsStack);
        Assert.Null(Windows.CurrentWindow);
    }

    [Fact]
    public void AHideOnCloseWindowIsHiddenKeptAndNeverReused()
    {
        QRWContainer first = Windows.OpenWindow(new OpenWindowParameters("A", false, true) { HideOnClose = true });

        Windows.CloseWindow("A");

        Assert.False(first.IsDestroyed);
        Assert.False(first.Visible);
        // The record outlives the close, so a non-null info does not mean that the window is open;
        // IsOpen takes the hidden flag into account.
        Assert.True(Windows.GetOpenWindowInfo("A")!.IsHiddenFromClose);
        Assert.False(Windows.IsOpen("A"));
        Assert.Empty(Windows.WindowsStack);
        QRWContainer again = Windows.OpenWindow("A");
        Assert.NotSame(first, again);
        // The hidden record has the same name and is older, yet the lookup by name passes over it
        // and returns the new window.
        Assert.Same(again, Windows.GetOpenWindow("A"));
    }

    [Fact]
    public void ClosingWithoutDestroyingOnlyForgetsTheWindow()
    {
        QRWContainer a = Windows.OpenWindow("A");

        // With false as the last argument the manager drops its record and stack entry but leaves
        // the object alive and visible, so the caller is left holding it.
        Windows.CloseWindow(a, null, false);

        Assert.False(a.IsDestroyed);
        Assert.True(a.Visible);
        Assert.Null(Windows.GetOpenWindowInfo(a));
        Assert.Empty(Windows.WindowsStack);
    }

    [Fact]
    public void OpeningTheSameNameTwiceGivesTwoWindowsAndTheFirstAnswersAndClosesFirst()
    {
        QRWContainer first = Windows.OpenWindow("A");
        QRWContainer second = Windows.OpenWindow("A");

        // Lookup and closing by name both pick the older of two equal names; the second window
        // answers only after the first has gone.
        Assert.Same(first, Windows.GetOpenWindow("A"));
        Windows.CloseWindow("A");
        Assert.True(first.IsDestroyed);
        Assert.Same(second, Windows.GetOpenWindow("A"));
    }

    /// <summary>
    /// Each row pairs a label with an opening that throws at a different stage. The label is shown
    /// if the IsOpen check fails, to tell which row it was.
    /// </summary>
    public static TheoryData<string, Action<QRWWindowManager>> FailingOpenings => new()
    {
        // The factory has no element for a skeleton model: the tree fails before anything is recorded.
        { "factory", w => w.OpenWindow("Broken") },
        // The ready callback fails after the record and the opening stack were set up.
        { "ready", w => w.OpenWindow(new OpenWindowParameters("A", false, true) { ReadyCallback = Throw }) },
    };

    [Theory]
    [MemberData(nameof(FailingOpenings))]
    public void AFailedOpeningLeavesTheDepthsTheCurrentWindowAndTheOpeningStackAsBefore(string why,
        Action<QRWWindowManager> open)
    {
        Windows.RegisterWindow([Window("Broken", new QRWSkeletonModel { Id = "Bones" })], "test");
        QRWContainer b = Windows.OpenWindow("B");

        // The two rows fail in different places and need not throw the same type, so any exception
        // is accepted.
        Assert.ThrowsAny<Exception>(() => open(Windows));

        Assert.Same(b, Windows.CurrentWindow);
        Assert.Equal([b], Windows.WindowsStack);
        Assert.False(Windows.IsOpen("A") || Windows.IsOpen("Broken"), why);
        Trace.Clear();
        // If the failed opening were still on the opening stack, C would count as nested and its
        // ready callback would be held back. Depth 1000 for C also shows that the failure left no
        // gap after B.
        QRWContainer c = Windows.OpenWindow(new OpenWindowParameters("C", false, true) { ReadyCallback = Note });
        Assert.Equal(["Ready:C"], Trace);
        Assert.Equal((0, 1000), (PanelDepth(b), PanelDepth(c)));
    }

    [Fact]
    public void AChildWindowThatFailsToOpenDoesNotHoldItsParentBack()
    {
        Windows.RegisterWindow([Window("Broken", new QRWSkeletonModel { Id = "Bones" })], "test");

        // The same broken window throws when opened directly, but here the failure arises inside
        // the script's OnDataBind and is logged, so the outer call still returns its window.
        QRWContainer outer = Windows.OpenWindow(new OpenWindowParameters("Nested", false, true)
        {
            DataContext = "Broken", ReadyCallback = Note,
        });

        Assert.Equal(["Ready:Nested"], Trace);
        Assert.Contains(Errors, e => e.Contains("OnDataBind"));
        QRWContainer c = Windows.OpenWindow(new OpenWindowParameters("C", false, true) { ReadyCallback = Note });
        // Trace was not cleared in between, so this also shows that the first callback did not run
        // a second time.
        Assert.Equal(["Ready:Nested", "Ready:C"], Trace);
        Assert.Equal((0, 1000), (PanelDepth(outer), PanelDepth(c)));
    }

    [Fact]
    public void UnknownNamesFailByNameAndChangeNothing()
    {
        var open = Assert.Throws<ArgumentException>(() => Windows.OpenWindow("Nope"));
        var create = Assert.Throws<ArgumentException>(() => Windows.CreateWindow("Nope", null));

        // Both calls throw ArgumentException but with different texts; only the one from
        // OpenWindow carries the parameter name.
        Assert.Equal(("Failed to find Window 'Nope' (Parameter 'windowName')", "Failed to find a window Nope"),
            (open.Message, create.Message));
        Assert.Empty(Windows.WindowsStack);
        Assert.Null(Windows.CurrentWindow);
        // Closing an unknown name is tolerated, unlike opening one: it neither throws nor leaves a
        // record.
        Windows.CloseWindow("Nope");
        Assert.Null(Windows.GetOpenWindowInfo("Nope"));
    }

    [Fact]
    public void DynamicWindowsStayOutOfTheStackAndOrderRequestsOnThemAreLogged()
    {
        Windows.RegisterWindow([Window("DynamicUIRoot")], "test");
        QRWContainer a = Windows.OpenWindow("A");
        QRWContainer dynamic = Windows.CreateDynamicWindow("B");

        Windows.PushWindowToFront(dynamic, true);
        Windows.SetWindowInFrontOf(dynamic, a);
        Windows.SetWindowBehind(dynamic, a);

        // Three order requests give exactly two log lines, and none of them throws or brings the
        // dynamic window into the stack.
        Assert.Equal(["Panel 'B' isn't a root UIPanel", "Invalid panel order"], Errors);
        Assert.Equal("3DUI", dynamic.UIGameObject!.tag);
        Assert.Equal([a], Windows.WindowsStack);
        Windows.CloseAll3DWindows(null);
        Assert.True(dynamic.IsDestroyed);
        // Closing the 3D windows destroys those under the dynamic root but keeps the root itself.
        Assert.False(Windows.DynamicUIRoot.IsDestroyed);
    }

    [Fact]
    public void ARootWithoutItsComponentIsLoggedAndKept()
    {
        var plain = new Vexel.GameObject("Plain");

        Windows.UIRoot = plain;

        // The setter reports the missing component but still takes the object, so a logged error
        // does not mean the assignment was refused.
        Assert.Same(plain, Windows.UIRoot);
        Assert.Equal(["QRWWindowManager: UIRoot not found on Plain"], Errors);
    }

    private static void Throw(QRWContainer window) => throw new InvalidOperationException("not ready");

    /// <summary>
    /// Uses the same "Ready:" form as the script's own callback, so nested and direct openings can
    /// be compared in one list.
    /// </summary>
    private static void Note(QRWContainer window) => Trace.Add("Ready:" + window.Id);
}
