using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// --battle with the shipped offline record and --auto, in a virtual display, through the battle's own camera on
/// the player's unit under the computer: after the intro both sides fight in the arena, firing (trails,
/// explosions), the HUD's hit-point bars over them, and a few seconds later the picture has changed where they
/// moved.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed class BattleRecordScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Blue = (38, 166, 255);
    private static readonly (int R, int G, int B) Red = (255, 26, 26);
    private static readonly (int R, int G, int B) Trail = (255, 230, 76);
    private static readonly (int R, int G, int B) Explosion = (255, 140, 26);

    // Between the HUD's top band and its bottom row of controls: the arena and the markers over it.
    private const int ArenaTop = 110, ArenaBottom = 640;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-record-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheBattleSwitchOpensTheWindowOnBothSidesFighting()
    {
        (ScreenshotPixels shot, string output) = Shoot(180);

        Assert.Contains("GameState change to BATTLE", output);
        // The computer's unit is seen from its own eyes, which face the enemy: its own side may be behind it, so
        // the blue side shows by its points bar in the HUD's band. A change of points flashes the bar white and
        // fades it back to blue over half a second.
        Assert.True(shot.Count(200, 28, 580, 42, BlueOrFlashing) > 380 * 14 / 4, "the blue side's points bar");
        Assert.True(Arena(shot, Red) > 100, "the red side's units and markers in the arena");
    }

    [XvfbFact]
    public void PicturesOverFiveSecondsShowBothSidesFireAndUnitsThatMoved()
    {
        // Six pictures of one run, a second apart, each side has to show in.
        ScreenshotPixels[] shots = ShootEvery(from: 120, to: 420, step: 60);

        Assert.True(shots.Sum(s => Arena(s, Blue)) > 100, "the blue side's units and markers");
        Assert.True(shots.Sum(s => Arena(s, Red)) > 100, "the red side's units and markers");
        // The HUD's bars are thin runs of a side's colour; the units' bodies and the explosions are not.
        int bars = shots.Sum(s => Bars(s, Blue) + Bars(s, Red));
        Assert.True(bars > 40, $"only {bars} pixels of hit-point bars over the units");
        Assert.True(shots.Sum(s => Arena(s, Trail) + Arena(s, Explosion)) > 20, "bullet trails or explosions");
        ScreenshotPixels early = shots[0], late = shots[^1];
        int changed = 0;
        for (int y = ArenaTop; y < ArenaBottom; y += 2)
        {
            for (int x = 0; x < 1280; x += 2) changed += Near(early.Pixel(x, y), late.Pixel(x, y)) ? 0 : 1;
        }
        Assert.True(changed > 200, $"only {changed} sampled pixels changed between the first and last pictures");
    }

    private ScreenshotPixels[] ShootEvery(int from, int to, int step)
    {
        int[] frames = Enumerable.Range(0, (to - from) / step + 1).Select(i => from + i * step).ToArray();
        var args = new List<string>
        {
            "--battle", "Offline_Arena", "--auto", "--log", "--seed", "68", "--input", FromTheBattlesStart(),
            "--data", Path.Combine(_folder, "data"),
        };
        foreach (int frame in frames)
        {
            args.Add("--screenshot");
            args.Add(Path.Combine(_folder, frame + ".png") + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args.ToArray());
        string[] paths = frames.Select(f => Path.Combine(_folder, f + ".png")).ToArray();
        Assert.True(exitCode == 0 && paths.All(File.Exists), $"The game exited with {exitCode}:\n{output}");
        return paths.Select(p => new ScreenshotPixels(p)).ToArray();
    }

    private (ScreenshotPixels Shot, string Output) Shoot(int frames)
    {
        string shot = Path.Combine(_folder, frames + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--battle", "Offline_Arena", "--auto", "--log", "--seed", "68", "--input", FromTheBattlesStart(),
            "--screenshot", shot + "@" + frames.ToString(CultureInfo.InvariantCulture),
            "--data", Path.Combine(_folder, "data" + frames));
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return (new ScreenshotPixels(shot), output);
    }

    // A script that holds its count of frames until the battle is on: the pictures' frames are counted from there
    // in steps of 1/60 s, so the same seed shows the same moment of the same fight however long the load took.
    private string FromTheBattlesStart()
    {
        Directory.CreateDirectory(_folder);
        string input = Path.Combine(_folder, "battle.input");
        File.WriteAllText(input, "1 wait-log GameState change to BATTLE\n");
        return input;
    }

    private static int Arena(ScreenshotPixels shot, (int R, int G, int B) colour) =>
        shot.Count(0, ArenaTop, 1280, ArenaBottom, p => Near(p, colour, 30));

    // Pixels of the colour with the same colour 8 pixels to either side and not 6 pixels above or below.
    private static int Bars(ScreenshotPixels shot, (int R, int G, int B) colour)
    {
        int count = 0;
        for (int y = ArenaTop + 6; y < ArenaBottom; y++)
        {
            for (int x = 10; x < 1270; x += 2)
            {
                bool run = Near(shot.Pixel(x, y), colour, 40) && Near(shot.Pixel(x - 8, y), colour, 40)
                    && Near(shot.Pixel(x + 8, y), colour, 40);
                if (run && !Near(shot.Pixel(x, y - 6), colour, 40) && !Near(shot.Pixel(x, y + 6), colour, 40)) count++;
            }
        }
        return count;
    }

    // On the line from the side's blue to white, which the bar's flash fades along.
    private static bool BlueOrFlashing((int R, int G, int B) p) =>
        p.B > 225 && p.R > Blue.R - 30 && p.R < 235
        && Math.Abs(p.G - (Blue.G + (p.R - Blue.R) * (255 - Blue.G) / (255 - Blue.R))) < 30;

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int within) =>
        Math.Abs(p.R - c.R) < within && Math.Abs(p.G - c.G) < within && Math.Abs(p.B - c.B) < within;

    private static bool Near((int R, int G, int B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 24;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
