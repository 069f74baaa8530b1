namespace Zarn.Tests.desktop;

/// <summary>
/// The art components' check scene in a virtual display: the first arena from above at 8.57 pixels a unit, the
/// origin at the picture's centre and +z up; the scatter's square from (−16, −22) to (0, −6) is pixels 503–640 by
/// 411–549, and the weapon's targets stand beside the arena at x 40 − r − 1 for the cone's half-width r at their
/// depth.
/// </summary>
public sealed class ArtComponentsCheckScreenshotTests : IDisposable
{
    private const float PixelsPerUnit = 720f / 84f;

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-art-check-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool Copy((int R, int G, int B) p) =>
        (Math.Abs(p.R - 191) <= 25 && Math.Abs(p.G - 199) <= 25 && Math.Abs(p.B - 217) <= 25)
        || (p.G > 180 && p.R < 110 && p.B < 110);

    private static bool Magenta((int R, int G, int B) p) => p.R > 200 && p.G < 80 && p.B > 200;

    [XvfbFact]
    public void TheScatterGrowsACopyAFrameOnTheArenaAndTheTargetsLineUpAlongTheCone()
    {
        List<ScreenshotPixels> shots = ScreenshotPixels.ShootSceneFrames(_folder, "ArtComponentsCheck", 2, 60);

        // A copy covers about 150 to 190 pixels; one is placed in each frame from the scene's first.
        int early = shots[0].Count(495, 400, 650, 560, Copy), late = shots[1].Count(495, 400, 650, 560, Copy);
        Assert.InRange(early, 100, 4 * 200);
        Assert.True(late > 1500, $"the scatter's copies cover {late} pixels");
        // Nothing in the red half, across the arena from the patch.
        Assert.True(shots[1].Count(470, 130, 810, 340, Copy) < 20, "copies outside their patch");
        foreach (float z in new[] { 5f, 15f, 25f, 35f })
        {
            float r = 0.4f + z / 100f * 29.6f;
            int x = (int)MathF.Round(640f + (40f - r - 1f) * PixelsPerUnit);
            int y = (int)MathF.Round(360f - z * PixelsPerUnit);
            Assert.True(shots[1].Count(x - 6, y - 6, x + 6, y + 6, Magenta) > 120, $"the target at depth {z}");
        }
        Assert.True(shots[1].Count(840, 0, 1280, 720, Magenta) < 4 * 20 * 20, "more than the four targets");
    }
}
