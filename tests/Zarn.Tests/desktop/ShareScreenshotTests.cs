namespace Zarn.Tests.desktop;

/// <summary>
/// The sharing windows under Xvfb (1280 × 720 shows the 760-high layout at 0.947 pixels a unit, centred): each
/// check scene ends itself once its window has settled, and the run's last frame is read.
/// </summary>
public sealed class ShareScreenshotTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-share-shot-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ShareScreenshotTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static Func<(int R, int G, int B), bool> Near(int r, int g, int b) =>
        p => Math.Abs(p.R - r) <= 8 && Math.Abs(p.G - g) <= 8 && Math.Abs(p.B - b) <= 8;

    private static bool White((int R, int G, int B) p) => p.R > 235 && p.G > 235 && p.B > 235;

    // The frame count only bounds a start-up that never ends.
    private ScreenshotPixels Shoot(string scene, string backend)
    {
        string shot = Path.Combine(_folder, scene + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            ["--scene", scene, "--frames", "3000", "--screenshot", shot, "--backend", backend,
                "--data", _saves.CopyOf(PreparedSaves.FivePractices, _folder)]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return new ScreenshotPixels(shot);
    }

    [XvfbFact]
    public void ThePhotoShareWindowShowsTheThumbnailAndBothTextsOverTheFrozenView()
    {
        ScreenshotPixels shot = Shoot("PhotoModeShareCheck", "offline");

        // The thumbnail (444 × 257 units at y 120): the arena's ground and the character, without the controls
        // (no record button at its foot).
        Assert.True(shot.Count(440, 300, 840, 365, Near(89, 107, 82)) > 15_000, "the thumbnail's ground");
        // Its white head and torso; its limbs and gear are shaded.
        int character = shot.Count(600, 210, 680, 300, White);
        Assert.True(character > 300, "the character: " + character);
        Assert.True(shot.Count(600, 290, 680, 340, Near(217, 58, 43)) < 50, "a control in the thumbnail");
        // Both fields hold their text, white on the fields' grey.
        Assert.True(shot.Count(384, 405, 896, 447, White) > 400, "the title");
        Assert.True(shot.Count(384, 462, 896, 522, White) > 400, "the message");
        shot.AssertNear(400, 425, (41, 41, 46));
        // The panel; the news-feed and video buttons can act, the club buttons cannot without a club.
        shot.AssertNear(350, 300, (27, 47, 77));
        shot.AssertNear(427, 600, (47, 123, 216));
        shot.AssertNear(711, 600, (138, 143, 153));
        shot.AssertNear(853, 600, (138, 143, 153));
        // Behind it, the blurred still of the arena, its ground in the strip beside the layout, with no edge in
        // it; the photo-mode controls are gone from the screen.
        Assert.True(shot.Count(0, 400, 150, 720, p => p.G > p.R && p.G > p.B && p.G > 60) > 30_000, "the ground");
        Assert.True(SharpestStep(shot, 0, 150) <= 8, "the still beside the layout is not blurred");
        Assert.True(shot.Count(0, 0, 1280, 720, Near(217, 58, 43)) < 50, "the record button behind");
    }

    // The largest channel step between neighbours of a row across the columns x0 to x1.
    private static int SharpestStep(ScreenshotPixels shot, int x0, int x1)
    {
        int sharpest = 0;
        for (int y = 0; y < 720; y++)
        {
            for (int x = x0; x < x1 - 1; x++)
            {
                ((int R, int G, int B) a, (int R, int G, int B) b) = (shot.Pixel(x, y), shot.Pixel(x + 1, y));
                sharpest = Math.Max(sharpest, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G),
                    Math.Abs(a.B - b.B))));
            }
        }
        return sharpest;
    }

    [XvfbFact]
    public void TheVideoShareWindowShowsTheLinksCoverAndAnEnabledButton()
    {
        ScreenshotPixels shot = Shoot("ShareVideoCheck", "offline");

        // The cover (320 × 180 units at y 100) in its own orange and light stripes, untinted.
        Assert.True(shot.Count(488, 181, 792, 350, Near(0xE8, 0x83, 0x3A)) > 25_000, "the cover");
        Assert.True(shot.Count(488, 181, 792, 350, Near(0xF6, 0xC1, 0x8E)) > 4_000, "its stripes");
        // The link in the field, and the confirm button yellow.
        Assert.True(shot.Count(384, 375, 896, 418, White) > 400, "the link");
        Assert.True(shot.Count(540, 550, 740, 605, p => p.R > 240 && p.G > 200 && p.B < 40) > 6_000,
            "the yellow confirm button");
    }
}
