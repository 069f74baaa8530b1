/*
 * Tests the immediate-mode layer, where drawing code runs again in each pass and a button call
 * itself returns whether it was clicked. A test assigns its drawing code to the shared drawer and
 * runs a frame so that the controls exist. It then finds them by their label text, either to check
 * their rectangles or to aim scripted pointer input at them. State such as a scroll position lives
 * in the test's own variables, which the drawing code reads and writes.
 */
using Vexel.UI;
using Vexel.UI.Immediate;

namespace Vexel.Tests.UI.Immediate;

/// <summary>The immediate-mode layer on a 1280 × 720 headless engine, one layout unit per pixel.</summary>
public sealed class ImmediateGuiTests : UITestBase
{
    private readonly ImmediateGui _gui;
    private readonly Drawer _drawer = new();

    public ImmediateGuiTests()
    {
        _gui = ImmediateGui.Create();
        _gui.Add(_drawer);
    }

    /// <summary>
    /// Registered once in the constructor and forwards each call to a delegate, so a test can
    /// change what is drawn without registering again. The default draws nothing.
    /// </summary>
    private sealed class Drawer : IImmediateDrawer
    {
        public Action<ImmediateGui> Draw { get; set; } = static _ => { };

        public void OnImmediateGui(ImmediateGui gui) => Draw(gui);
    }

    // The screen pixel at the middle of a layout rectangle (root centre at 640, 360).
    private static Vector2 Middle(Rect rect) => At(rect.x + rect.width / 2f, rect.y + rect.height / 2f);

    /// <summary>
    /// Finds the single active label with this text and returns the box of the widget above it,
    /// turning its centre and size into a lower-left corner and size. Inactive labels are skipped,
    /// since hidden controls remain in the tree. No match or two matches throw, and a parent
    /// without a widget gives an empty rectangle.
    /// </summary>
    private Rect RectOfLabel(string text) =>
        _gui.GetComponentsInChildren<UILabel>(true).Single(l => l.text == text && l.gameObject.activeInHierarchy)
            .transform.parent!.GetComponent<UIWidget>() is { } background
            ? new Rect(background.transform.localPosition.x - background.width / 2f,
                background.transform.localPosition.y - background.height / 2f, background.width, background.height)
            : default;

    private bool IsShown(string text) =>
        _gui.GetComponentsInChildren<UILabel>(true).Any(l => l.text == text && l.gameObject.activeInHierarchy);

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void APressAndReleaseOnAButtonClicksOnceAndOnlyWhileEnabled(bool enabled, int clicks)
    {
        var seen = new List<int>();
        _drawer.Draw = gui =>
        {
            gui.controlsEnabled = enabled;
            if (gui.Button("Press me")) seen.Add(Time.frameCount);
            // Switched on again so that the disabled state covers the button alone and not the
            // label after it.
            gui.controlsEnabled = true;
            gui.Label("after");
        };
        // The button must have been drawn once before its rectangle can be looked up.
        Frame();
        Vector2 at = Middle(RectOfLabel("Press me"));

        Script.Press(at).Wait(5).Release().Wait(3);
        PlayScript();

        // The drawing code runs in each frame of the script, so a count of 1 also shows that the
        // click is reported in one pass only.
        Assert.Equal(clicks, seen.Count);
        Assert.Equal(enabled ? Color.white : Color.gray,
            _gui.GetComponentsInChildren<UILabel>(true).Single(l => l.text == "Press me").color);
    }

    [Fact]
    public void APressThatEndsOffTheButtonOrACallOutsideThePassReportsNothing()
    {
        int clicks = 0;
        _drawer.Draw = gui =>
        {
            if (gui.Button("Target")) clicks++;
        };
        Frame();
        Vector2 at = Middle(RectOfLabel("Target"));
        Script.Press(at).MoveTo(At(500f, -300f)).Release();
        PlayScript();
        int pooled = _gui.pooledControls;

        // Outside a pass the button returns false, and the unchanged pool count shows that neither
        // call took a new control.
        Assert.False(_gui.Button("Outside"));
        _gui.Label("Outside");

        Assert.Equal((0, pooled), (clicks, _gui.pooledControls));
    }

    [Fact]
    public void AFlexibleSpacePushesTheRestOfTheRowToItsRightEnd()
    {
        _drawer.Draw = gui =>
        {
            gui.BeginHorizontal();
            gui.Label("left");
            gui.FlexibleSpace();
            gui.Button("right");
            gui.EndHorizontal();
            gui.Label("below");
        };
        Frame();

        Rect left = RectOfLabel("left"), right = RectOfLabel("right"), below = RectOfLabel("below");
        // Layout units start at the root's centre, so the right end is half the width less the
        // margin, and the left end is its negative.
        float rightEnd = Root.layoutSize.x / 2f - ImmediateGui.Margin;
        Assert.Equal(rightEnd, right.xMax, 0);
        Assert.Equal(-Root.layoutSize.x / 2f + ImmediateGui.Margin, left.xMin, 0);
        Assert.Equal(left.yMax, right.yMax, 0);
        Assert.True(below.yMax < left.yMin, "the next control goes below the row");
    }

    [Fact]
    public void ScreenFractionSizesArePixelsOfTheScreen()
    {
        _drawer.Draw = gui =>
        {
            (ImmediateOption w, ImmediateOption h) = ImmediateOption.ScreenFraction(0.2f, 0.1f);
            gui.Button("Sized", w, h);
        };
        Frame();

        Rect sized = RectOfLabel("Sized");
        // 0.2 of 1280 is 256, and 0.1 of 720 is 72.
        Assert.Equal((256f, 72f), (sized.width, sized.height));
    }

    [Fact]
    public void AScrollViewKeepsItsPositionMovesWithTheWheelAndStopsAtItsContentsEnd()
    {
        Vector2 scroll = Vector2.zero;
        var rows = Enumerable.Range(0, 30).Select(i => "row " + i).ToArray();
        _drawer.Draw = gui =>
        {
            // The view takes the current position and returns the new one. Dropping the result
            // would lose each wheel movement.
            scroll = gui.BeginScrollView(scroll, ImmediateOption.Width(400f), ImmediateOption.Height(300f));
            foreach (string row in rows) gui.Label(row);
            gui.EndScrollView();
        };
        Frame();
        Rect first = RectOfLabel("row 0");
        Assert.False(IsShown("row 29"), "rows below the view are hidden");

        Script.Frame(f => f.MoveTo(Middle(first)).Scroll(new Vector2(0f, -2f)));
        PlayScript();
        // Frames without wheel input must neither add to the position nor reset it before it is
        // checked.
        Frame();
        Frame();

        Assert.Equal(2f * ImmediateGui.WheelStep, scroll.y, 3);
        Assert.False(IsShown("row 0"), "rows scrolled above the view are hidden");
        Assert.True(IsShown("row 3"));

        // Far more than the content can scroll, so the position must stop at the end, and the next
        // frame must leave it there.
        Script.Frame(f => f.MoveTo(Middle(first)).Scroll(new Vector2(0f, -100f)));
        PlayScript();
        float end = scroll.y;
        Frame();
        Assert.Equal(end, scroll.y);
        Assert.True(end < 30 * 40f, "the view stops where its content ends");
        Assert.True(IsShown("row 29"));
    }

    [Fact]
    public void ASteadyFrameAllocatesNothing()
    {
        Vector2 scroll = Vector2.zero;
        // The names are built beforehand, so the drawing code makes no strings of its own while it
        // is measured.
        string[] names = Enumerable.Range(0, 40).Select(i => "item " + i).ToArray();
        int clicks = 0;
        _drawer.Draw = gui =>
        {
            gui.BeginHorizontal();
            gui.FlexibleSpace();
            if (gui.Button("Close")) clicks++;
            gui.EndHorizontal();
            scroll = gui.BeginScrollView(scroll, ImmediateOption.Width(600f), ImmediateOption.Height(400f));
            for (int i = 0; i < names.Length; i++)
            {
                if (gui.Button(names[i])) clicks++;
            }
            gui.EndScrollView();
        };
        // Lets the layer make the controls that later passes use again, so that their creation is
        // not measured.
        for (int i = 0; i < 5; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Runs the pass alone, so allocations from the rest of a frame stay out of the count.
        _gui.RunPass();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.Equal(0, clicks);
    }
}
