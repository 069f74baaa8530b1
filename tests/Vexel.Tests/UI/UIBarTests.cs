/*
 * Tests how progress bars and scroll bars turn a value into the drawn part of their foreground.
 * Each test sets up a bar with a foreground sprite, draws a frame and compares the recorded quad
 * in pixels, where y counts down from the top.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class UIBarTests : UITestBase
{
    // The foreground is 100 × 40 centred on the screen: pixels x 590–690, y 340–380.
    [Theory]
    [InlineData(UIFillDirection.LeftToRight, 590f, 340f, 25f, 40f)]
    [InlineData(UIFillDirection.RightToLeft, 665f, 340f, 25f, 40f)]
    [InlineData(UIFillDirection.BottomToTop, 590f, 370f, 100f, 10f)]
    [InlineData(UIFillDirection.TopToBottom, 590f, 340f, 100f, 10f)]
    public void ProgressBarDrawsItsShareFromTheStartEdge(UIFillDirection direction, float x, float y, float w, float h)
    {
        UISprite foreground = Box(Panel.transform, "fill", Color.green, 0);
        (foreground.width, foreground.height) = (100, 40);
        var bar = foreground.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = foreground;
        bar.fillDirection = direction;
        // A quarter of 100 is 25 wide, and a quarter of 40 is 10 high. Filling from the right
        // starts at 690 - 25 = 665, and from the bottom at 380 - 10 = 370.
        bar.value = 0.25f;

        Frame();

        QuadDraw quad = Quads.Single();
        Assert.Equal(new Rect(x, y, w, h), quad.Destination);
        // The picture is cut like the rectangle, so it is not squeezed.
        Assert.Equal(new Rect((x - 590f) / 100f, (y - 340f) / 40f, w / 100f, h / 40f), quad.Uv);
    }

    [Fact]
    public void EmptyBarDrawsNothingAndValuesAreClamped()
    {
        UISprite foreground = Box(Panel.transform, "fill", Color.green, 0);
        var bar = foreground.gameObject.AddComponent<UIProgressBar>();
        bar.foregroundWidget = foreground;
        // Below the range the value counts as 0, and the bar then gives no quad at all, not one of
        // zero width.
        bar.value = -3f;
        Frame();
        Assert.Empty(Quads);
        bar.value = 7f;
        Assert.Equal(1f, bar.value);
    }

    [Theory]
    [InlineData(UIFillDirection.LeftToRight, 640f, 340f, 50f, 40f)]
    [InlineData(UIFillDirection.TopToBottom, 590f, 360f, 100f, 20f)]
    public void ScrollBarPlacesItsForegroundChildByValue(UIFillDirection direction, float x, float y, float w, float h)
    {
        var barObject = new GameObject("Scroll");
        barObject.transform.SetParent(Panel.transform, false);
        // The child is in place before the bar is added and is never assigned to it, so the bar
        // has to find it by itself.
        UISprite thumb = Box(barObject.transform, "Foreground", Color.white, 0);
        (thumb.width, thumb.height) = (100, 40);
        var scroll = barObject.AddComponent<UIScrollBar>();
        scroll.fillDirection = direction;
        scroll.barSize = 0.5f;
        // The thumb is barSize of the track, and a value of 1 puts it at the far end. Across, half
        // of 100 covers pixels 640 to 690, and down, half of 40 covers 360 to 380.
        scroll.value = 1f;

        Frame();

        Assert.Same(thumb, scroll.foregroundWidget);
        Assert.Equal(new Rect(x, y, w, h), Quads.Single().Destination);
    }
}
