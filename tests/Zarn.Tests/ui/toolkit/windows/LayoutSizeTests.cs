/*
 * Checks how the window manager turns the screen size into a layout size and what follows from it:
 * aspect adapter, safe area, window resizing and touch rectangles. Tests set the backend's screen
 * size first and then assign ProjectLayoutSize, after which the new LayoutSize can be read. The
 * layout keeps the project height and takes its width from the screen's aspect. Later size changes
 * are noticed as frames run, so that test advances frames before it looks.
 */
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Tests.ui.toolkit.windows;

/// <summary>The layout size, the aspect adapter, the safe area, the resize check and touch rectangles.</summary>
public sealed class LayoutSizeTests : WindowTestBase
{
    /// <summary>
    /// The layout width is the screen's aspect times 750: 2436 / 1125 × 750 = 1624, and 1024 / 768
    /// × 750 = 1000. After the refresh the adapter is the smaller aspect divided by the larger,
    /// whichever side is wider. Registering a window sets it again, and then a screen wider than
    /// the project gives 1.
    /// </summary>
    [Theory]
    [InlineData(2436, 1125, 1624f, 1.7786666f / 2.1653333f, 1f)]
    [InlineData(1024, 768, 1000f, 1.3333333f / 1.7786666f, 1.3333333f / 1.7786666f)]
    public void TheLayoutKeepsTheProjectHeightAndFollowsTheScreensAspect(int width, int height, float layoutWidth,
        float refreshAdapter, float registrationAdapter)
    {
        Backend.SetSize(width, height, false);

        Windows.ProjectLayoutSize = new Vector2(1334f, 750f);

        Assert.Equal(new Vector2(layoutWidth, 750f), Windows.LayoutSize);
        Assert.Equal(refreshAdapter, Windows.LayoutAspectAdapter, 4);
        Register("A");
        Assert.Equal(registrationAdapter, Windows.LayoutAspectAdapter, 4);
        Assert.Equal((layoutWidth, 750f), (Windows.GetModel("A")!.Width, Windows.GetModel("A")!.Height));
    }

    /// <summary>
    /// The project height of 1 on a screen 2 high makes the layout width half the screen width.
    /// 1332.5 goes down to 1332 and 1333.5 up to 1334; rounding halves up would fail the first
    /// case, cutting them off the second.
    /// </summary>
    [Theory]
    [InlineData(2665, 1332f)]
    [InlineData(2667, 1334f)]
    public void AHalfwayWidthRoundsToEven(int screenWidth, float layoutWidth)
    {
        Backend.SetSize(screenWidth, 2, false);

        Windows.ProjectLayoutSize = new Vector2(1334f, 1f);

        Assert.Equal(layoutWidth, Windows.LayoutSize.x);
    }

    [Fact]
    public void TheNotchedPhoneSettingCutsTheSafeAreaAndTurnsBackToTheWholeScreen()
    {
        Backend.SetSize(2436, 1125, false);
        Windows.ProjectLayoutSize = new Vector2(1334f, 750f);
        Assert.Equal(Windows.GetWorkingArea(), Windows.GetSafeArea());
        Assert.Equal(Vector2.zero, Windows.LayoutRootSafeAreaPos);

        Windows.ApplyIPhoneXSafeArea(true);
        Windows.UpdateSafeArea();

        Rect safe = Windows.SafeArea;
        // The cut takes 132 pixels from each side, 2436 - 2 × 132 = 2172, and 63 from the height,
        // 1125 - 63 = 1062.
        Assert.Equal((132f, 0f, 2172f, 1062f), (MathF.Round(safe.x), safe.y, MathF.Round(safe.width),
            MathF.Round(safe.height)));
        Assert.True(Windows.IsSafeAreaActive());
        Windows.ApplyIPhoneXSafeArea(false);
        Windows.UpdateSafeArea();
        // Turning the setting off must restore the full screen rectangle, not keep the last cut.
        Assert.Equal(new Rect(0f, 0f, 2436f, 1125f), Windows.SafeArea);
        Assert.False(Windows.IsSafeAreaActive());
    }

    [Fact]
    public void AScreenSizeChangeResizesOpenWindowsAndTellsTheWatchersObjectOnce()
    {
        QRWContainer window = Windows.OpenWindow(RegisterAndName("A"));
        var watcher = new GameObject("Watcher");
        // The listener subscribes to nothing; sharing an object with UIProcess is enough for it to
        // be told.
        watcher.AddComponent<UIProcess>();
        SizeListener listener = watcher.AddComponent<SizeListener>();
        Frame(2);
        // The size found at the start must not be reported as a change.
        Assert.Equal(0, listener.Calls);

        Backend.SetSize(1280, 960, false);
        Frame(3);

        Assert.Equal(1, listener.Calls);
        // The 4:3 screen gives 720 × 4 / 3 = 960 for the width, and the open window takes the same
        // size.
        Assert.Equal(new Vector2(960f, 720f), Windows.LayoutSize);
        Assert.Equal((960f, 720f), (window.Width, window.Height));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATouchRectangleCoversTheElementWhateverTheLayoutHeight(bool throughTheCamera)
    {
        // A layout 750 high on a 1500-pixel screen: two pixels per layout unit on both axes.
        Backend.SetSize(1000, 1500, false);
        Windows.ProjectLayoutSize = new Vector2(1000f, 750f);
        // The second case sets a camera before the window opens; both ways must give the same
        // rectangle.
        if (throughTheCamera) Windows.Camera = Root.GetComponentInChildren<Camera>();
        Windows.RegisterWindow([Window("A", Model<Framework.QuorWin.QRWImageModel>("Box", 100f, 50f, 40f, 50f))],
            "test");
        QRWContainer window = Windows.OpenWindow("A");
        Frame();

        Rect rect = window.FindChild("Box", false)!.CalculateScreenRect();

        Assert.Equal((500f, 750f), (window.Width, window.Height));
        // The layout is 500 × 750 and Box is centred at (100, 50) from the window's centre. Its
        // left edge is 250 + 100 - 20 = 330 units, or 660 pixels; vertically 375 + 50 - 25 = 400
        // gives 800, and 40 × 50 units become 80 × 100 pixels.
        Assert.Equal((660f, 800f, 80f, 100f), (MathF.Round(rect.x), MathF.Round(rect.y), MathF.Round(rect.width),
            MathF.Round(rect.height)));
    }

    /// <summary>
    /// Returns the id, so registering and opening fit in one expression.
    /// </summary>
    private string RegisterAndName(string id)
    {
        Register(id);
        return id;
    }

    private sealed class SizeListener : Behaviour
    {
        public int Calls { get; private set; }

        /// <summary>
        /// No code here calls this and it overrides nothing, so it is found by its name; renaming
        /// it would leave the count at 0.
        /// </summary>
        public void OnScreenSizeUpdated() => Calls++;
    }
}
