namespace Zarn.Tests.desktop;

/// <summary>
/// Photo mode over the arena under Xvfb (--scene PhotoModeCheck): the rig's camera looks at the character placed
/// in its first slot on the arena's ground, under the photo-mode window's controls (1280 × 720 shows the 760-high
/// layout at 0.947 pixels a unit: the record button, 96 units at y −230, covers x 595–685, y 532–622). The
/// captures it takes land in its data folder: the whole screen and the cinematic's 444 × 257 thumbnail. The
/// editor's check scenes end themselves a second after photo mode opened, at 1/60 s a frame.
/// </summary>
public sealed class PhotoModeScreenshotTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-photo-" + Guid.NewGuid().ToString("N"));
    private readonly PreparedSaveFolders _saves;

    public PhotoModeScreenshotTests(PreparedSaveFolders saves) => _saves = saves;

    [XvfbFact]
    public void PhotoModeFilmsThePlacedCharacterOnTheArenaUnderItsControlsAndCapturesBoth()
    {
        // The scene ends itself 20 frames after the game has started; the frame count only bounds a start-up that
        // never ends, which the backend's first seeding makes longer on a fresh data folder.
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "PhotoModeCheck", 900);

        // The record button ("D93A2B") and the direction stick (white) of the window.
        shot.AssertNear(640, 577, (217, 58, 43));
        shot.AssertNear(280, 530, (255, 255, 255));
        // The arena's ground around them, and the character standing on it in front of the camera: its white head
        // and torso (its limbs and gear are shaded).
        shot.AssertNear(200, 650, (89, 107, 82));
        Assert.True(shot.Count(600, 290, 680, 420, p => p.R > 240 && p.G > 240 && p.B > 240) > 3000, "character");

        string data = Path.Combine(_folder, "PhotoModeCheck");
        AssertPicture(Path.Combine(data, "screenshot.png"), 1280, 720);
        AssertPicture(Path.Combine(data, "thumbnail-check.png"), 444, 257);
    }

    [XvfbFact]
    public void TheEditorShowsThreeBarsTheirMarkersAndTheCursorsOptions()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "PhotoModeEditCheck", 900);

        // The timeline (900 × 60 units at y −330) holds bars of 2, 1 and 1 s: 450, 225 and 225 units wide.
        shot.AssertNear(300, 660, (255, 255, 0));
        shot.AssertNear(800, 690, (255, 185, 0));
        shot.AssertNear(1000, 690, (255, 255, 0));
        // The effect's marker on the second bar's centre line, 0.5 s into its 1 s; the subtitle's and title's low
        // on the first bar, 0.3 s into its 2 s.
        shot.AssertNear(746, 672, (0, 128, 255));
        shot.AssertNear(278, 683, (104, 104, 104));
        // The options over the cursor at 0.3 of the timeline: "Cut" on top, "Close" at the bottom, over the erase
        // button.
        shot.AssertNear(405, 412, (58, 58, 58));
        shot.AssertNear(469, 600, (96, 32, 32));
    }

    [XvfbFact]
    public void TheEffectPickerSlidesInWithItsSixEffects()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "PhotoModePickerCheck", 900);

        // Six purple icons of about 114 × 104 pixels in the bar's row, the roll pad hidden under the open bar.
        int purple = shot.Count(214, 100, 1066, 240, p => Math.Abs(p.R - 90) < 8 && Math.Abs(p.G - 58) < 8
            && Math.Abs(p.B - 138) < 8);
        Assert.True(purple > 6 * 9000, $"{purple} pixels of effect icons");
        shot.AssertNear(640, 240, (28, 33, 53));
        shot.AssertNear(260, 300, (89, 107, 82));
    }

    [XvfbFact]
    public void PlayingTheCinematicShowsItsSubtitleOverThePlayersShadingWithoutTheEditor()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "PhotoModePlayCheck", 900);

        // "Into the arena" in white at y −250 on the darkened band; the timeline's bars are gone.
        int text = shot.Count(520, 575, 760, 615, p => p.R > 230 && p.G > 230 && p.B > 230);
        Assert.True(text > 600, $"{text} pixels of subtitle");
        shot.AssertNear(560, 595, (44, 53, 41));
        shot.AssertNear(300, 672, (44, 53, 41));
    }

    [XvfbFact]
    public void ThePhotoSwitchOpensTheEditorOverTheArenaOnceTheMenuIsUp()
    {
        string shotPath = Path.Combine(_folder, "photo.png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            // A player past the practices: a new player's menu holds the tutorial's veil, over photo mode too.
            ["--photo", "--screenshot", shotPath + "@30",
                "--data", _saves.CopyOf(PreparedSaves.FivePractices, _folder)]);
        Assert.True(exitCode == 0 && File.Exists(shotPath), $"The game exited with {exitCode}:\n{output}");
        var shot = new ScreenshotPixels(shotPath);

        // The record and close buttons and the empty timeline, over the arena's ground.
        shot.AssertNear(640, 577, (217, 58, 43));
        shot.AssertNear(1065, 25, (160, 32, 32));
        shot.AssertNear(200, 650, (89, 107, 82));
        Assert.True(shot.Count(600, 290, 680, 420, p => p.R > 240 && p.G > 240 && p.B > 240) > 3000, "character");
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
