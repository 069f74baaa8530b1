/*
 * Checks the scaled render texture, its change notice, the density cap and the coordinate
 * conversions against a fake backend whose screen starts at 1920 by 1080. Make builds a camera
 * with the scaler, applies the settings and runs one frame; the tests then step further frames and
 * read the scaler or the backend's texture count. The conversions are static and work from the
 * current scaler, so their result depends on whether one exists and how it is set.
 */
using Vexel;
using Zarn.App.Rendering;

namespace Zarn.Tests.app.rendering;

public sealed class DownscalerTests : IDisposable
{
    private readonly RenderingHost _host = new();

    /// <summary>
    /// Without the cap, 1920 x 0.6 = 1152 and 1080 x 0.6 = 648. With it, the limit of 300 over a
    /// density of 400 gives a further 0.75, hence 864 by 486.
    /// </summary>
    [Theory]
    [InlineData(0.6f, false, 1152, 648)]
    [InlineData(0.6f, true, 864, 486)]
    public void TheTextureIsTheScreenTimesScaleAndDensityFactor(float scale, bool capDensity, int width, int height)
    {
        Downscaler scaler = Make(scale, capDensity, dpi: 400f);
        _host.Step(frames: 5);
        Assert.Equal(new Resolution(width, height, 60), scaler.effectiveResolution);
        Assert.Same(scaler.targetRT, scaler.targetCam!.targetTexture);
        Assert.Equal(width, scaler.targetRT!.width);
    }

    [Fact]
    public void TheTextureIsMadeAgainOnlyOnAChangeWithOneNoticePerFrame()
    {
        Downscaler scaler = Make(0.6f, false, dpi: 96f);
        int notices = 0;
        Downscaler.onSizeOrScaleChanged += () => notices++;
        _host.Step(frames: 20);
        Assert.Equal(1, _host.Backend.RenderTexturesMade);
        Assert.Equal("1152 x 648 @ 60Hz", scaler.resolutionString);
        // Scale and screen size change between the same two frames, so they must lead to one
        // notice and one new texture: 1280 x 0.5 = 640.
        scaler.scale = 0.5f;
        _host.Backend.SetSize(1280, 720, false);
        _host.Step(frames: 20);
        Assert.Equal(1, notices);
        Assert.Equal(2, _host.Backend.RenderTexturesMade);
        Assert.Equal(new Resolution(640, 360, 60), scaler.effectiveResolution);
        Assert.Equal("640 x 360 @ 60Hz", scaler.resolutionString);
    }

    [Fact]
    public void ADensityOfZeroKeepsTheLastDpi()
    {
        _host.Backend.Dpi = 0f;
        Downscaler scaler = Make(0.6f, true, dpi: 0f);
        _host.Step(frames: 3);
        Assert.Equal(300f, scaler.dpi);
        // With no density reported, dpi stands at 300, and the cap of 300 over 300 leaves the
        // scale as it is.
        Assert.Equal(1f, scaler.dpiScale);
        _host.Backend.Dpi = 400f;
        _host.Step();
        // A reported zero must not replace the 400 read a frame earlier, so the factor stays at
        // 300 / 400 = 0.75.
        _host.Backend.Dpi = 0f;
        _host.Step();
        Assert.Equal(400f, scaler.dpi);
        Assert.Equal(0.75f, scaler.dpiScale);
    }

    [Fact]
    public void ConversionsLeavePointsAloneWithoutScalingOrAScale()
    {
        var point = new Vector2(100f, 50f);
        // No scaler exists yet at this point, so the conversion has nothing to apply.
        Assert.Equal(point, Downscaler.ConvertScreenCoordinates(point));
        Downscaler scaler = Make(0.5f, false, 96f);
        Assert.Equal(new Vector2(50f, 25f), Downscaler.ConvertScreenCoordinates(point));
        Assert.Equal(new Vector2(200f, 100f), point.Downscaled());
        // Downscaled divides by the scale (100 / 0.5 = 200), so a scale of zero has to return the
        // point unchanged.
        scaler.scale = 0f;
        Assert.Equal(point, point.Downscaled());
        scaler.use = false;
        Assert.Equal(point, Downscaler.ConvertScreenCoordinates(point));
    }

    [Fact]
    public void WithScalingOffTheUpdateTakesNoTextureAndTheDebugStepsWrap()
    {
        Downscaler scaler = Make(0.6f, false, 96f);
        // Make has already run one frame with scaling on, and the count of 0 below shows that this
        // frame makes no texture yet.
        scaler.use = false;
        _host.Step(frames: 5);
        Assert.Equal(new Resolution(1920, 1080, 60), scaler.effectiveResolution);
        Assert.Null(scaler.targetRT);
        Assert.Equal(0, _host.Backend.RenderTexturesMade);
        (scaler.filterModeIndex, scaler.depthIndex) = (2, 2);
        // Both indices start at 2, the last value, so one step brings each back to 0.
        scaler.ChangeFilter();
        scaler.ChangeDepthIndex();
        Assert.Equal((0, 0), (scaler.filterModeIndex, scaler.depthIndex));
    }

    private Downscaler Make(float scale, bool capDensity, float dpi)
    {
        // Set before the component exists, so its first frame already reads this density.
        _host.Backend.Dpi = dpi;
        var holder = new GameObject("Scaler");
        holder.AddComponent<Camera>();
        Downscaler scaler = holder.AddComponent<Downscaler>();
        (scaler.scale, scaler.useMaxDPI, scaler.maxDPI) = (scale, capDensity, 300f);
        _host.Step();
        return scaler;
    }

    public void Dispose() => _host.Dispose();
}
