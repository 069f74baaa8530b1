using System.Collections;
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.UI;

// Screen captures: the shared screenshot and the cinematic's thumbnail, each over three frames.
public sealed partial class GameInterface
{
    public const string ScreenshotFile = "/screenshot.png";

    public const int ThumbnailWidth = 444, ThumbnailHeight = 257;

    /// <summary>The thumbnail's height over its width, as single precision holds 257 / 444.</summary>
    public const float ThumbnailAspect = 0.57882881f;

    private IScreenReadback? _screenReader;

    /// <summary>Where captures read the finished screen: the render back end's own when it can.</summary>
    [ScriptHidden]
    public IScreenReadback? ScreenReader
    {
        get => _screenReader ?? Engine.Current?.RenderBackend as IScreenReadback;
        set => _screenReader = value;
    }

    /// <summary>The platform's share sheet; on the desktop it logs.</summary>
    [ScriptHidden]
    public IShareSheet ShareSheet { get; set; } = new LoggedShareSheet();

    /// <summary>Captures the screen, saves it and shares it; then calls "ScreenshotWasTaken" on element.</summary>
    public void TakeScreenshot(QRWElement? element) => _captures.TakeScreenshot(element);

    /// <summary>Captures the cinematic's thumbnail into the rig; then calls "ScreenshotWasTaken" on element.</summary>
    public void TakeCinematicThumbNail(QRWElement? element) => _captures.TakeCinematicThumbNail(element);

    /// <summary>The routine behind <see cref="TakeScreenshot"/>.</summary>
    public IEnumerator SaveScreenShotAndShare(QRWElement? element) => _captures.SaveScreenShotAndShare(element);

    /// <summary>The routine behind <see cref="TakeCinematicThumbNail"/>: the centred strip of the thumbnail's
    /// shape, scaled to 444 × 257, stored as PNG in the rig when photo mode is on.</summary>
    public IEnumerator SaveThumbnail(QRWElement? element) => _captures.SaveThumbnail(element);

    /// <summary>A new picture of targetWidth × targetHeight sampled bilinearly from source, which keeps its size.
    /// </summary>
    public RgbImage ScaleTexture(RgbImage source, int targetWidth, int targetHeight) =>
        _captures.ScaleTexture(source, targetWidth, targetHeight);

    /// <summary>The centred strip as wide as the screen's height over the thumbnail's shape.</summary>
    public static RgbImage ThumbnailStrip(RgbImage frame) => ScreenCaptures.ThumbnailStrip(frame);
}
