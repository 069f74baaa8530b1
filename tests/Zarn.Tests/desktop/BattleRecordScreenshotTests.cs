using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// --battle with the shipped offline record and --auto, in a virtual display: after the intro both sides fight in
/// the arena seen whole from behind the blue side, firing (trails, explosions), hit-point bars over them, and a few seconds
/// later the picture has changed where they moved.
/// </summary>
public sealed class BattleRecordScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Blue = (38, 166, 255);
    private static readonly (int R, int G, int B) Red = (255, 26, 26);
    private static readonly (int R, int G, int B) Outline = (255, 217, 0);
    private static readonly (int R, int G, int B) Trail = (255, 230, 76);
    private static readonly (int R, int G, int B) Explosion = (255, 140, 26);
    private static readonly (int R, int G, int B) HitPointBar = (26, 242, 51);

    // Below the HUD's band: the arena only.
    private const int ArenaTop = 110;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-record-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheBattleSwitchOpensTheWindowOnBothSidesFighting()
    {
        (ScreenshotPixels shot, string output) = Shoot(480);

        Assert.Contains("GameState change to BATTLE", output);
        Assert.True(Arena(shot, Blue) > 100, "blue units in the arena");
        Assert.True(Arena(shot, Red) + Arena(shot, Outline) > 100, "red, outlined units in the arena");
    }

    [XvfbFact]
    public void TwoPicturesSecondsApartShowBothSidesFireAndUnitsThatMoved()
    {
        ScreenshotPixels early = Shoot(540).Shot, late = Shoot(840).Shot;

        foreach (ScreenshotPixels shot in new[] { early, late })
        {
            Assert.True(Arena(shot, Blue) > 100, "blue units");
            Assert.True(Arena(shot, Red) + Arena(shot, Outline) > 100, "red, outlined units");
            Assert.True(Arena(shot, HitPointBar) > 100, "hit-point bars over the units");
        }
        Assert.True(Arena(early, Trail) + Arena(early, Explosion) + Arena(late, Trail) + Arena(late, Explosion) > 20,
            "bullet trails or explosions");
        int changed = 0;
        for (int y = ArenaTop; y < 720; y += 2)
        {
            for (int x = 0; x < 1280; x += 2) changed += Near(early.Pixel(x, y), late.Pixel(x, y)) ? 0 : 1;
        }
        Assert.True(changed > 200, $"only {changed} sampled pixels changed between the pictures");
    }

    private (ScreenshotPixels Shot, string Output) Shoot(int frames)
    {
        string shot = Path.Combine(_folder, frames + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--battle", "Offline_Arena", "--auto", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot",
            shot, "--data", Path.Combine(_folder, "data" + frames));
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return (new ScreenshotPixels(shot), output);
    }

    private static int Arena(ScreenshotPixels shot, (int R, int G, int B) colour) =>
        shot.Count(0, ArenaTop, 1280, 720, p => Math.Abs(p.R - colour.R) < 30 && Math.Abs(p.G - colour.G) < 30
            && Math.Abs(p.B - colour.B) < 30);

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
