/*
 * Checks UIManager's stack of screens: what opening, switching, adding and closing do to the
 * screens on a layer, and what its queries answer. The constructor registers three windows and
 * records each OnWindowChanged id in _changed, while the window scripts write their events to
 * Trace. Opening replaces what the layer holds, switching hides the old top, and adding leaves it
 * visible. Windows opened directly through Windows are not part of this stack, and several tests
 * rely on that difference.
 */
using Framework.UI;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>Screens on layers: replacement, switching, adding, closing, reordering and the stack's queries.</summary>
public sealed class ScreenManagerTests : WindowTestBase
{
    private readonly List<string> _changed = new();

    public ScreenManagerTests()
    {
        Register("A", "B", "C");
        UIManager.OnWindowChanged += window => _changed.Add(window.Id!);
    }

    [Fact]
    public void OpeningOnALayerDeactivatesAndDestroysItsScreenBeforeBuildingTheNewOne()
    {
        QRWContainer a = UIManager.OpenScreen("A", 0)!;
        QRWContainer b = UIManager.OpenScreen("B", 0)!;

        // The old screen is fully gone before the new one is initialised, so the two never run
        // side by side.
        Assert.Equal(["OnInit:A", "OnActivated:A", "OnDeactivated:A", "OnDestroy:A", "OnInit:B", "OnActivated:B"],
            Trace);
        Assert.True(a.IsDestroyed);
        Assert.Equal([b], UIManager.AllScreens);
        Assert.Equal(["A", "B"], _changed);
    }

    [Fact]
    public void ASwitchedScreenHidesTheOldTopWhichComesBackWhenTheNewOneCloses()
    {
        QRWContainer a = UIManager.OpenScreen("A", 0)!;
        QRWContainer b = UIManager.SwitchScreen("B", 0)!;
        Assert.False(a.Visible);
        Assert.Equal([a, b], UIManager.AllScreens);
        Trace.Clear();

        // Closing B uncovers A, which gets OnActivated without a second OnInit because it was
        // hidden, not destroyed. Its return is also announced as a window change.
        UIManager.CloseScreen(b);

        Assert.Equal(["OnDeactivated:B", "OnDestroy:B", "OnActivated:A"], Trace);
        Assert.True(a.Visible);
        Assert.Equal(["A", "B", "A"], _changed);
        // A failed switch leaves the current top visible, unlike OpenScreen, which empties the
        // layer even for an unknown name.
        Assert.Null(UIManager.SwitchScreen("Nope", 0));
        Assert.True(a.Visible);
    }

    [Fact]
    public void ClosingAnOlderScreenOfTheLayerReactivatesNothing()
    {
        QRWContainer a = UIManager.OpenScreen("A", 0)!;
        QRWContainer b = UIManager.AddScreen("B", 0)!;
        Assert.True(a.Visible && b.Visible);
        Trace.Clear();

        // A lies under B, so the top of the layer does not change: no activation follows and no
        // window change is raised.
        UIManager.CloseScreen(a);

        Assert.Equal(["OnDeactivated:A", "OnDestroy:A"], Trace);
        Assert.Equal(["A", "B"], _changed);
        Assert.Equal([b], UIManager.AllScreens);
    }

    [Fact]
    public void HigherLayersLieAboveLowerOnesWhateverTheOrderTheyCameIn()
    {
        QRWContainer over = UIManager.AddScreen("A", 3)!;
        QRWContainer under = UIManager.AddScreen("B", 0)!;
        QRWContainer back = UIManager.AddScreen("C", -2)!;

        Assert.Equal([back, under, over], Windows.WindowsStack);
        // Depth follows the place in the stack, 1000 apart, and not the layer number: layers -2, 0
        // and 3 give 0, 1000 and 2000.
        Assert.Equal((0, 1000, 2000), (PanelDepth(back), PanelDepth(under), PanelDepth(over)));
        Assert.Equal([-2, 0, 3], UIManager.GetLayers());
        Assert.Equal("A", UIManager.GetTopScreenName(3));
        Assert.Null(UIManager.GetTopScreenName(1));
    }

    [Fact]
    public void AnUnknownNameStillEmptiesTheLayer()
    {
        QRWContainer a = UIManager.AddScreen("A", 1)!;
        QRWContainer b = UIManager.AddScreen("B", 1)!;
        QRWContainer c = UIManager.AddScreen("C", 0)!;

        // The layer is cleared before the name proves unknown, so both screens on layer 1 are
        // destroyed while layer 0 is untouched. AddScreen clears nothing, so its failure changes
        // nothing.
        Assert.Null(UIManager.OpenScreen("Nope", 1));

        Assert.True(a.IsDestroyed && b.IsDestroyed);
        Assert.Equal([c], UIManager.AllScreens);
        Assert.Null(UIManager.AddScreen("Nope", 0));
        Assert.Equal([c], UIManager.AllScreens);
    }

    [Fact]
    public void QueriesAnswerForScreensThatAreNotStacked()
    {
        UIManager.AddScreen("A", 2);
        UIManager.AddScreen("B", 0);
        UIManager.AddScreen("C", 2);
        // Opened past UIManager, so a second window with the id A exists outside the stack.
        QRWContainer loose = Windows.OpenWindow("A");

        Assert.Equal([0, 2], UIManager.GetLayers());
        // A window outside the stack reports layer 0, the same as a real layer, so the index of -1
        // is what tells them apart.
        Assert.Equal((0, -1), (UIManager.GetScreenLayer(loose), UIManager.IndexOf(loose)));
        Assert.Equal(2, UIManager.GetScreenLayer("C"));
        Assert.NotSame(loose, UIManager.Get("A"));
        Assert.False(UIManager.IsOpened("Nope"));
    }

    /// <summary>
    /// CloseVisibleScreen destroys B but leaves its stack entry, so GetTopScreen still returns the
    /// destroyed window. Reordering reports the entry as an error and keeps it; passing B to
    /// CloseScreen is what removes it.
    /// </summary>
    [Fact]
    public void ScreensClosedPastTheManagerStayAsStaleEntriesUntilClosedThroughIt()
    {
        QRWContainer a = UIManager.AddScreen("A", 0)!;
        QRWContainer b = UIManager.AddScreen("B", 0)!;

        UIManager.CloseVisibleScreen();

        Assert.True(b.IsDestroyed);
        Assert.False(a.IsDestroyed);
        Assert.Same(b, UIManager.GetTopScreen(0));
        UIManager.ReorderWindowsDisplay();
        Assert.Equal(["Window isn't opened but is still referenced in Screen stack: B"], Errors);
        UIManager.CloseScreen(b);
        Assert.Equal([a], UIManager.AllScreens);
    }

    [Fact]
    public void ClosingEverythingKeepsOnlyTheExceptionsAndNonRootScreensAreRefused()
    {
        QRWContainer a = UIManager.AddScreen("A", 0)!;
        UIManager.AddScreen("B", 1);
        QRWContainer loose = Windows.OpenWindow("C");
        var child = new QRWContainer { Id = "Inner" };
        a.AddChild(child);

        // A container inside another window is no screen, so the call logs an error with its path
        // and closes nothing.
        UIManager.CloseScreen(child);
        // CloseAll also reaches windows opened outside the stack: the loose C goes along with B,
        // while the named A stays.
        UIManager.CloseAll(["A"]);

        Assert.Equal(["Could not close invalid screen A.Inner"], Errors);
        Assert.Equal([a], UIManager.AllScreens);
        Assert.True(loose.IsDestroyed);
        UIManager.CloseAll();
        Assert.Empty(UIManager.AllScreens);
        Assert.Empty(Windows.WindowsStack);
    }
}
