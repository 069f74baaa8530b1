using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the offline battle with every unit under AI in a virtual display, with and without <c>debugAI</c>: with
/// it, each AI unit's mode, target and destination float as text over it.
/// </summary>
public sealed class AIDebugScreenshotTests : IDisposable
{
    private static readonly (byte R, byte G, byte B) Text = (255, 242, 51);
    private static readonly (byte R, byte G, byte B) Blue = (38, 166, 255);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-aidebug-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheDebugTextFloatsOverTheAiUnitsOnlyUnderDebugAI()
    {
        var debug = Shoot("BattleArenaAIDebug");
        var plain = Shoot("BattleArenaAI");

        var text = debug.Where(Text).ToList();
        var units = debug.Where(Blue).Where(p => p.Y > debug.Height / 2).ToList();
        Assert.True(units.Count > 100, "blue units in the lower half");
        var overUnits = text.Where(p => p.Y > debug.Height / 2 && p.Y < units.Min(u => u.Y)).ToList();
        Assert.True(overUnits.Count > 200, $"debug text over the blue units: {overUnits.Count} pixels");
        Assert.True(text.Count(p => p.Y < debug.Height / 2) > 200, "debug text over the red units");
        Assert.True(plain.Where(Text).Count() < 5, "no debug text without debugAI");
    }

    private Pixels Shoot(string scene)
    {
        string screenshot = Path.Combine(_folder, scene + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            // The scene's 30th frame, counted from its start, so that a start-up slowed by a loaded machine never
            // takes the picture before the scene; the window's count is only a cap past it.
            "--frames", 640.ToString(CultureInfo.InvariantCulture), "--screenshot", screenshot + "@30",
            "--data", Path.Combine(_folder, scene + "-data"), "--scene", scene);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        return new Pixels(screenshot);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private sealed class Pixels
    {
        private readonly int _width;
        private readonly int _channels;
        private readonly byte[] _pixels;

        public Pixels(string path) => (_width, Height, _channels, _pixels) = PngPixels.Read(path);

        public int Height { get; }

        /// <summary>Every pixel within 20 of the colour on each channel.</summary>
        public IEnumerable<(int X, int Y)> Where((byte R, byte G, byte B) colour)
        {
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < _width; x++)
                {
                    int i = (y * _width + x) * _channels;
                    if (Math.Abs(_pixels[i] - colour.R) < 20 && Math.Abs(_pixels[i + 1] - colour.G) < 20
                        && Math.Abs(_pixels[i + 2] - colour.B) < 20) yield return (x, y);
                }
            }
        }
    }
}
