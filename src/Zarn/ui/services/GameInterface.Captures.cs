using System.Collections;
using Framework.Core;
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
    public void TakeScreenshot(QRWElement? element) => HostCapture(SaveScreenShotAndShare(element));

    /// <summary>Captures the cinematic's thumbnail into the rig; then calls "ScreenshotWasTaken" on element.</summary>
    public void TakeCinematicThumbNail(QRWElement? element) => HostCapture(SaveThumbnail(element));

    /// <summary>The routine behind <see cref="TakeScreenshot"/>.</summary>
    public IEnumerator SaveScreenShotAndShare(QRWElement? element)
    {
        IScreenReadback? reader = ScreenReader;
        reader?.KeepNextFrame();
        yield return new WaitForEndOfFrame();
        if (KeptFrame(reader) is { } frame)
        {
            string path = Application.persistentDataPath + ScreenshotFile;
            if (WritePng(path, frame))
            {
                Log.Trace("Took screenshot to: {0}", path);
                ShareSheet.Share(new ShareRequest(Localize("MainMenu.DownloadTovinFree"), path,
                    Links.CaptureShareLink, "Subject", "text/html", false, "Select sharing app"));
            }
        }
        yield return new WaitForEndOfFrame();
        element?.TryCallFunction("ScreenshotWasTaken", []);
    }

    /// <summary>The routine behind <see cref="TakeCinematicThumbNail"/>: the centred strip of the thumbnail's
    /// shape, scaled to 444 × 257, stored as PNG in the rig when photo mode is on.</summary>
    public IEnumerator SaveThumbnail(QRWElement? element)
    {
        IScreenReadback? reader = ScreenReader;
        reader?.KeepNextFrame();
        yield return new WaitForEndOfFrame();
        if (KeptFrame(reader) is { } frame)
        {
            byte[] png = PngEncoder.Encode(ScaleTexture(ThumbnailStrip(frame), ThumbnailWidth, ThumbnailHeight));
            if (photoRig is { } rig) rig.screenshot = png;
        }
        yield return new WaitForEndOfFrame();
        element?.TryCallFunction("ScreenshotWasTaken", []);
    }

    /// <summary>A new picture of targetWidth × targetHeight sampled bilinearly from source, which keeps its size.
    /// </summary>
    public RgbImage ScaleTexture(RgbImage source, int targetWidth, int targetHeight) =>
        source.Scale(targetWidth, targetHeight);

    /// <summary>The centred strip as wide as the screen's height over the thumbnail's shape.</summary>
    public static RgbImage ThumbnailStrip(RgbImage frame)
    {
        int width = (int)(frame.Height / ThumbnailAspect);
        // A screen narrower than the thumbnail's shape gives its whole width rather than a strip outside it.
        width = Math.Min(width, frame.Width);
        return frame.Crop((frame.Width - width) / 2, 0, width, frame.Height);
    }

    private static RgbImage? KeptFrame(IScreenReadback? reader)
    {
        if (reader?.KeptFrame is { } frame) return frame;
        Log.ErrorCategory("GameInterface", "The screen cannot be read back here; nothing was captured");
        return null;
    }

    private static bool WritePng(string path, RgbImage picture)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, PngEncoder.Encode(picture));
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.ErrorCategory("GameInterface", "Capture not written to {0}: {1}", path, error.Message);
            return false;
        }
    }

    private static void HostCapture(IEnumerator routine)
    {
        if (SystemUpdaterComponent.Instance is { } updater) updater.StartCoroutine(routine);
        else Log.ErrorCategory("GameInterface", "No frame updater runs; the capture is not taken");
    }
}
