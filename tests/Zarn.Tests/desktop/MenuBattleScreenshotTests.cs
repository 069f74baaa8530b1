using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The README's command, --battle Normal --auto, in a virtual display: the home page's battle button, the search
/// that falls back to the computer, the intro, and mid-battle a picture through the battle's own camera of the
/// arena, both sides' units and the HUD's markers over them, and its points bars and clock.
/// </summary>
[Collection(SecondProcessesCollection.Name)]
public sealed class MenuBattleScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Blue = (38, 166, 255);
    private static readonly (int R, int G, int B) Red = (255, 0, 0);
    private static readonly (int R, int G, int B) PaleRed = (255, 217, 217);
    private static readonly (int R, int G, int B) PaleBlue = (217, 237, 255);
    // The arena's own ground as the battle's light shows it.
    private static readonly (int R, int G, int B) Ground = (89, 107, 82);
    private static readonly (int R, int G, int B) White = (255, 255, 255);
    private static readonly (int R, int G, int B) Track = (41, 27, 27);
    private const int HudBottom = 100;
    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-menu-battle-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void MidBattleThePictureShowsTheArenaBothSidesAndTheHud()
    {
        string shot = Path.Combine(_folder, "battle.png"), input = Path.Combine(_folder, "input");
        Directory.CreateDirectory(_folder);
        // Counted from the battle's start in steps of 1/60 s: the search and the load take what they take.
        File.WriteAllText(input, "1 wait-log GameState change to BATTLE\n");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--battle", "Normal", "--auto", "--log", "--seed", "68", "--input", input, "--screenshot",
            shot + "@" + 400.ToString(CultureInfo.InvariantCulture), "--data", Path.Combine(_folder, "data"));
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        Assert.Contains("GameState change to BATTLE", output);
        Assert.DoesNotContain("GameState change to GAME_OVER", output);
        var pixels = new ScreenshotPixels(shot);

        AssertBar(pixels, 200, "the blue side's points bar", Blue, PaleBlue);
        AssertBar(pixels, 700, "the red side's points bar", Red, PaleRed);
        Assert.True(Count(pixels, 590, 12, 690, 52, White) > 100, "the clock");
        // Seen from the computer's unit: the ground in front of it (less when it faces cover), the enemy it faces;
        // its own side shows by the points bar above.
        Assert.True(Count(pixels, 0, HudBottom, 1280, 720, Ground) > 2_000, "the arena's ground");
        Assert.True(Count(pixels, 0, HudBottom, 1280, 720, Red) > 100, "the red side's units and markers");
    }

    // Either side's bar is its fill and the empty rest of its track, the points written over it in white; the fill
    // flashes toward its pale shade as the points change, so any blend of the two counts as fill.
    private static void AssertBar(ScreenshotPixels shot, int x0, string what, (int R, int G, int B) steady,
        (int R, int G, int B) pale)
    {
        int filled = shot.Count(x0, 28, x0 + 380, 42, p => IsBlend(p.R, p.G, p.B, steady, pale));
        int track = Count(shot, x0, 28, x0 + 380, 42, Track), text = Count(shot, x0, 28, x0 + 380, 42, White);
        Assert.True(filled + track + text > 380 * 14 / 2, $"{what}: {filled} filled, {track} empty, {text} written");
    }

    // Whether the colour lies within 30 per channel of some mix of a and b.
    private static bool IsBlend(int r, int g, int b, (int R, int G, int B) a, (int R, int G, int B) z)
    {
        (int dr, int dg, int db) = (z.R - a.R, z.G - a.G, z.B - a.B);
        float along = (r - a.R) * dr + (g - a.G) * dg + (b - a.B) * db;
        float t = Math.Clamp(along / (dr * dr + dg * dg + db * db), 0f, 1f);
        return Math.Abs(r - (a.R + t * dr)) < 30 && Math.Abs(g - (a.G + t * dg)) < 30
            && Math.Abs(b - (a.B + t * db)) < 30;
    }

    private static int Count(ScreenshotPixels shot, int x0, int y0, int x1, int y1, (int R, int G, int B) c) =>
        shot.Count(x0, y0, x1, y1, p => Math.Abs(p.R - c.R) < 30 && Math.Abs(p.G - c.G) < 30
            && Math.Abs(p.B - c.B) < 30);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
