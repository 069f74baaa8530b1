/*
 * Tests how a stretch component sizes its widget, from a container object or, without one, from
 * the screen. Both tests set the component up, step a frame and read the widget's whole-number
 * size; the second then resizes the surface and steps again.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class UIStretchTests : UITestBase
{
    /// <summary>
    /// Padding comes off both sides: 400 − 2 × 10 = 380 and 200 − 2 × 20 = 160. The widget's ratio
    /// is 2:1, so filling takes width 380 and height 190, while fitting takes height 160 and width
    /// 320.
    /// </summary>
    [Theory]
    [InlineData(UIStretchStyle.None, 100, 50)]
    [InlineData(UIStretchStyle.Horizontal, 380, 50)]
    [InlineData(UIStretchStyle.Vertical, 100, 160)]
    [InlineData(UIStretchStyle.Both, 380, 160)]
    [InlineData(UIStretchStyle.BasedOnHeight, 320, 160)]
    [InlineData(UIStretchStyle.FillKeepingRatio, 380, 190)]
    [InlineData(UIStretchStyle.FitInternalKeepingRatio, 320, 160)]
    public void EachStyleSizesFromTheContainerLessItsPadding(UIStretchStyle style, int width, int height)
    {
        UISprite frame = Box(Panel.transform, "Frame", Color.white, 0);
        (frame.width, frame.height) = (400, 200);
        UISprite inner = Box(frame.transform, "Inner", Color.white, 1);
        (inner.width, inner.height) = (100, 50);
        UIStretch stretch = inner.gameObject.AddComponent<UIStretch>();
        (stretch.container, stretch.style, stretch.borderPadding) = (frame.gameObject, style, new Vector2(10f, 20f));

        Frame();

        Assert.Equal((width, height), (inner.width, inner.height));
        // Running once is the default, and the component switches itself off when done.
        Assert.False(stretch.enabled);
    }

    [Fact]
    public void WithoutAContainerItFollowsTheScreenEveryFrameUnlessRunOnce()
    {
        UISprite inner = Box(Panel.transform, "Inner", Color.white, 0);
        UIStretch stretch = inner.gameObject.AddComponent<UIStretch>();
        (stretch.style, stretch.runOnlyOnce) = (UIStretchStyle.Both, false);
        Frame();
        Assert.Equal((1280, 720), (inner.width, inner.height));

        // The height stays 720, so one layout unit is still one pixel and only the width changes.
        Backend.SetSize(1000, 720, false);
        Frame();

        Assert.Equal((1000, 720), (inner.width, inner.height));
    }
}
