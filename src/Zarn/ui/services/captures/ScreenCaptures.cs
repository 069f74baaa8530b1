/*
 * Captures the screen through coroutines and copies image resources into the persistent data
 * folder. Both capture routines ask the screen reader to keep a frame, wait for the frame's end,
 * use the kept picture, wait once more and then call ScreenshotWasTaken on the element. One writes
 * a PNG and opens the share sheet; the other stores a cropped, scaled PNG on the photo rig.
 * EnsureImageExists stands apart and returns the path of a copied image.
 */
using System.Collections;
using Framework.Core;
using QuorWin;
using Vexel;
using static Zarn.UI.GameInterface;

namespace Zarn.UI;

/// <summary>
/// Screen captures (the shared screenshot and the cinematic's thumbnail, each over three frames) and image resources
/// copied out for apps that share files.
/// </summary>
internal sealed class ScreenCaptures
{
    private readonly GameInterface _ui;

    public ScreenCaptures(GameInterface ui) => _ui = ui;

    public void TakeScreenshot(QRWElement? element) => HostCapture(SaveScreenShotAndShare(element));

    public void TakeCinematicThumbNail(QRWElement? element) => HostCapture(SaveThumbnail(element));

    public IEnumerator SaveScreenShotAndShare(QRWElement? element)
    {
        IScreenReadback? reader = _ui.ScreenReader;
        // Has to be asked before the wait: the frame is kept as it is drawn and read only after it
        // ends.
        reader?.KeepNextFrame();
        yield return new WaitForEndOfFrame();
        if (KeptFrame(reader) is { } frame)
        {
            // Joined without a separator, so ScreenshotFile has to bring its own.
            string path = Application.persistentDataPath + ScreenshotFile;
            if (WritePng(path, frame))
            {
                Log.Trace("Took screenshot to: {0}", path);
                _ui.ShareSheet.Share(new ShareRequest(_ui.Localize("MainMenu.DownloadTovinFree"), path,
                    _ui.Links.CaptureShareLink, "Subject", "text/html", false, "Select sharing app"));
            }
        }
        yield return new WaitForEndOfFrame();
        // Called even when no frame was kept or the file could not be written, so it signals the
        // end of the attempt, not its success.
        element?.TryCallFunction("ScreenshotWasTaken", []);
    }

    public IEnumerator SaveThumbnail(QRWElement? element)
    {
        IScreenReadback? reader = _ui.ScreenReader;
        reader?.KeepNextFrame();
        yield return new WaitForEndOfFrame();
        if (KeptFrame(reader) is { } frame)
        {
            // Cropped before scaling, so the whole screen is not squeezed into the thumbnail's
            // shape.
            byte[] png = PngEncoder.Encode(ScaleTexture(ThumbnailStrip(frame), ThumbnailWidth, ThumbnailHeight));
            if (_ui.photoRig is { } rig) rig.screenshot = png;
        }
        yield return new WaitForEndOfFrame();
        element?.TryCallFunction("ScreenshotWasTaken", []);
    }

    public RgbImage ScaleTexture(RgbImage source, int targetWidth, int targetHeight) =>
        source.Scale(targetWidth, targetHeight);

    /// <summary>
    /// Cuts a full-height strip from the middle; ThumbnailAspect is height over width. If it were
    /// 1.5, a 1920 by 1080 frame would give a strip 720 wide starting at x = 600.
    /// </summary>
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

    /// <summary>
    /// File and access errors are logged and become false, which skips the sharing; other
    /// exceptions pass through.
    /// </summary>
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

    /// <summary>
    /// Without an updater the routine's body never starts, so the element gets no
    /// ScreenshotWasTaken call either.
    /// </summary>
    private static void HostCapture(IEnumerator routine)
    {
        if (SystemUpdaterComponent.Instance is { } updater) updater.StartCoroutine(routine);
        else Log.ErrorCategory("GameInterface", "No frame updater runs; the capture is not taken");
    }

    /// <summary>
    /// The resource path is flattened into one file name: "UI/icons/star.png" is copied to
    /// "UI_icons_star.png". The given extension is dropped, and a PNG is looked for.
    /// </summary>
    public string EnsureImageExists(string imageResourcePath)
    {
        string directory = Path.GetDirectoryName(imageResourcePath)?.Replace('\\', '/') ?? string.Empty;
        string name = Path.GetFileNameWithoutExtension(imageResourcePath);
        string resource = directory.Length == 0 ? name : directory + "/" + name;
        string copy = Application.persistentDataPath + "/" + resource.Replace("/", "_") + ".png";
        // An existing copy is returned without comparing it with its source, so a changed resource
        // does not replace it.
        if (File.Exists(copy)) return copy;
        string? source = Engine.Current is { } engine
            ? ContainedPath.Resolve(ResourceStore.For(engine).RootFolder, resource + ".png")
            : null;
        // Having no running engine ends here too, as the source is then null.
        if (source is null || !File.Exists(source)) throw new FileNotFoundException("File not found: " + resource);
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(source, copy, overwrite: true);
        return copy;
    }
}
