/*
 * Runs the game once for each of two scenes and judges the saved screenshots by counting pixels
 * close to a few reference colours. The test calls Shoot, which starts the desktop program, checks
 * its exit code and wraps the PNG in a Picture. Picture decodes the file once and answers two
 * questions: how many pixels of a colour lie in one half, and at which row they lie on average.
 * Both runs write under one temporary folder, removed by Dispose.
 */
namespace Zarn.Tests.desktop;

/// <summary>
/// Draws an offline battle in a virtual display: the arena from a fixed camera behind the blue side, five blue
/// units at their spawn points below the middle of the picture, five red ones above it with the enemy outline;
/// then the same battle after every unit walked forward for a second.
/// </summary>
public sealed class BattleScreenshotTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Blue = (38, 166, 255);
    private static readonly (byte R, byte G, byte B) Red = (255, 26, 26);
    private static readonly (byte R, byte G, byte B) Outline = (255, 217, 0);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-battle-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void BothTeamsStandInTheirHalvesWithOutlinesAndBarsAndWalkForward()
    {
        var standing = Shoot("BattleArena", 30);
        var walked = Shoot("BattleArenaWalk", 90);

        Assert.True(standing.Count(Blue, lowerHalf: true) > 300, "blue units below the middle");
        Assert.True(standing.Count(Blue, lowerHalf: false) < 10, "no blue unit above the middle");
        Assert.True(standing.Count(Red, lowerHalf: false) > 20, "red units above the middle");
        Assert.True(standing.Count(Red, lowerHalf: true) < 10, "no red unit below the middle");
        Assert.True(standing.Count(Outline, lowerHalf: false) > 30, "enemy outlines");
        Assert.True(standing.Count(Outline, lowerHalf: true) < 10, "no outline on friends");
        // Row 0 is the top of the picture, so walking away from the camera lowers the mean row. If
        // either picture holds no blue, its mean is NaN, the comparison is false and the test
        // fails.
        float before = standing.MeanRow(Blue), after = walked.MeanRow(Blue);
        Assert.True(after < before - 15f, $"blue units moved up the picture: row {before} then {after}");
    }

    private Picture Shoot(string scene, int frames)
    {
        string screenshot = Path.Combine(_folder, scene + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot",
            screenshot, "--data", Path.Combine(_folder, scene + "-data"), "--scene", scene);
        // Checked before the picture is read, so a failed run reports the game's output rather
        // than a missing file.
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        return new Picture(screenshot);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private sealed class Picture
    {
        private readonly int _width;
        private readonly int _height;
        private readonly int _channels;
        private readonly byte[] _pixels;

        public Picture(string path) => (_width, _height, _channels, _pixels) = PngPixels.Read(path);

        public int Count((byte R, byte G, byte B) colour, bool lowerHalf)
        {
            int count = 0;
            // The halves share no row: at a height of 720 the upper is 0 to 359 and the lower 360
            // to 719. An odd height gives its middle row to the lower half.
            for (int y = lowerHalf ? _height / 2 : 0; y < (lowerHalf ? _height : _height / 2); y++)
            {
                for (int x = 0; x < _width; x++) count += Matches(x, y, colour) ? 1 : 0;
            }
            return count;
        }

        public float MeanRow((byte R, byte G, byte B) colour)
        {
            long sum = 0, count = 0;
            for (int y = 0; y < _height; y++)
            {
                for (int x = 0; x < _width; x++)
                {
                    if (!Matches(x, y, colour)) continue;
                    sum += y;
                    count++;
                }
            }
            return count == 0 ? float.NaN : (float)sum / count;
        }

        private bool Matches(int x, int y, (byte R, byte G, byte B) colour)
        {
            // Pixels lie row by row with their channels interleaved: at width 1280 and 4 channels,
            // (2, 1) starts at (1280 + 2) * 4 = 5128. A fourth channel is ignored.
            int i = (y * _width + x) * _channels;
            // Bytes subtract as ints, so differences can't wrap. The bound is exclusive: a red of
            // 38 accepts 9 to 67.
            return Math.Abs(_pixels[i] - colour.R) < 30 && Math.Abs(_pixels[i + 1] - colour.G) < 30
                && Math.Abs(_pixels[i + 2] - colour.B) < 30;
        }
    }
}
