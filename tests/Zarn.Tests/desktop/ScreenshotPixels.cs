using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>A saved screenshot's pixels, with the colour checks the screenshot tests make.</summary>
internal sealed class ScreenshotPixels
{
    private readonly int _width;
    private readonly int _channels;
    private readonly byte[] _pixels;

    public ScreenshotPixels(string path) => (_width, _, _channels, _pixels) = PngPixels.Read(path);

    /// <summary>Runs the game on scene for frames window frames (60 unless given) in a virtual display, its data
    /// under folder, and reads the last frame.</summary>
    public static ScreenshotPixels Shoot(string folder, string scene, int frames = 60) =>
        Run(folder, scene, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot",
            Path.Combine(folder, scene + ".png"));

    /// <summary>As <see cref="Shoot"/>, but frame counts from the scene's first frame (a moment over the main menu:
    /// from the menu's opening), not the window's: for a picture of a moment after the scene started, which a loaded
    /// machine's longer start-up must not move.</summary>
    public static ScreenshotPixels ShootSceneFrame(string folder, string scene, int frame) =>
        Run(folder, scene, "--frames", (frame + 600).ToString(CultureInfo.InvariantCulture), "--screenshot",
            Path.Combine(folder, scene + ".png") + "@" + frame.ToString(CultureInfo.InvariantCulture));

    /// <summary>As <see cref="ShootSceneFrame"/> for several frames of one run, in the order given.</summary>
    public static List<ScreenshotPixels> ShootSceneFrames(string folder, string scene, params int[] frames)
    {
        string Shot(int frame) =>
            Path.Combine(folder, scene + "-" + frame.ToString(CultureInfo.InvariantCulture) + ".png");
        var switches = new List<string> { "--frames", (frames.Max() + 600).ToString(CultureInfo.InvariantCulture) };
        foreach (int frame in frames)
        {
            switches.Add("--screenshot");
            switches.Add(Shot(frame) + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            [.. switches, "--data", Path.Combine(folder, scene), "--scene", scene]);
        Assert.True(exitCode == 0 && frames.All(f => File.Exists(Shot(f))),
            $"The game exited with {exitCode}:\n{output}");
        return frames.Select(f => new ScreenshotPixels(Shot(f))).ToList();
    }

    private static ScreenshotPixels Run(string folder, string scene, params string[] switches)
    {
        string shot = Path.Combine(folder, scene + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            [.. switches, "--data", Path.Combine(folder, scene), "--scene", scene]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return new ScreenshotPixels(shot);
    }

    public (int R, int G, int B) Pixel(int x, int y)
    {
        int at = (y * _width + x) * _channels;
        return (_pixels[at], _pixels[at + 1], _pixels[at + 2]);
    }

    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (match(Pixel(x, y))) count++;
            }
        }
        return count;
    }

    public void AssertNear(int x, int y, (int R, int G, int B) expected) => AssertNear(Pixel(x, y), expected, (x, y));

    /// <summary>Each channel within 6 of the expected colour.</summary>
    public static void AssertNear((int R, int G, int B) actual, (int R, int G, int B) expected,
        (int X, int Y)? at = null)
    {
        bool near = Math.Abs(actual.R - expected.R) <= 6 && Math.Abs(actual.G - expected.G) <= 6
            && Math.Abs(actual.B - expected.B) <= 6;
        Assert.True(near, $"{(at is { } p ? $"At ({p.X}, {p.Y}) e" : "E")}xpected about {expected}, found {actual}.");
    }
}
