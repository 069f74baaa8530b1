namespace Zarn.Tests.desktop;

/// <summary>
/// Photo mode over the arena under Xvfb (--scene PhotoModeCheck): the rig's camera looks at the character placed
/// in its first slot on the arena's ground, under the photo-mode window's controls (1280 × 720 shows the 760-high
/// layout at 0.947 pixels a unit: the record button, 96 units at y −230, covers x 595–685, y 532–622). The
/// captures it takes land in its data folder: the whole screen and the cinematic's 444 × 257 thumbnail.
/// </summary>
public sealed class PhotoModeScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-photo-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void PhotoModeFilmsThePlacedCharacterOnTheArenaUnderItsControlsAndCapturesBoth()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "PhotoModeCheck");

        // The record button ("D93A2B") and the direction stick (white) of the window.
        shot.AssertNear(640, 577, (217, 58, 43));
        shot.AssertNear(280, 530, (255, 255, 255));
        // The arena's ground around them, and the character standing on it in front of the camera.
        shot.AssertNear(200, 650, (89, 107, 82));
        Assert.True(shot.Count(600, 380, 680, 470, p => p.R > 240 && p.G > 240 && p.B > 240) > 3000, "character");

        string data = Path.Combine(_folder, "PhotoModeCheck");
        AssertPicture(Path.Combine(data, "screenshot.png"), 1280, 720);
        AssertPicture(Path.Combine(data, "thumbnail-check.png"), 444, 257);
    }

    private static void AssertPicture(string path, int width, int height)
    {
        (int w, int h, int channels, byte[] pixels) = PngPixels.Read(path);
        Assert.Equal((width, height), (w, h));
        int distinct = Enumerable.Range(0, w * h).Select(i => (pixels[i * channels], pixels[i * channels + 1],
            pixels[i * channels + 2])).Distinct().Take(4).Count();
        Assert.True(distinct > 3, $"{Path.GetFileName(path)} is nearly one flat colour");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
