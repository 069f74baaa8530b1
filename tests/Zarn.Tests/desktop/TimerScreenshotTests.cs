/*
 * Runs the game twice, for 5 and for 90 frames, and compares one rectangle of the two screenshots.
 * Shot starts the game and returns the decoded pixels; the test counts the yellow ones in each
 * picture and those that differ. Both runs use the same data folder.
 */
namespace Zarn.Tests.desktop;

/// <summary>
/// Shots of the countdown check (--scene TimerCheck) taken a few frames in and three seconds later: the bound
/// label's digits change between them and stay in the label's yellow.
/// </summary>
public sealed class TimerScreenshotTests : IDisposable
{
    /// <summary>
    /// Only a name so far: nothing is created here, hence the check in Dispose.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-timer-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void ABoundCountdownRedrawsItsDigitsAsTheTimerRunsDown()
    {
        (int width, int channels, byte[] early) = Shot(5);
        (_, _, byte[] later) = Shot(90);

        int changed = 0, yellowEarly = 0, yellowLater = 0;
        for (int y = 100; y < 230; y++)
        {
            for (int x = 200; x < 440; x++)
            {
                // Index of the pixel's first byte, row by row: at width 640 with 4 channels, x 200
                // and y 100 give (100 * 640 + 200) * 4 = 256800.
                int at = (y * width + x) * channels;
                if (IsYellow(early, at)) yellowEarly++;
                if (IsYellow(later, at)) yellowLater++;
                // Red and blue are compared; a sum above 60 leaves out slight shading differences.
                if (Math.Abs(early[at] - later[at]) + Math.Abs(early[at + 2] - later[at + 2]) > 60) changed++;
            }
        }

        Assert.True(yellowEarly > 500 && yellowLater > 500, $"yellow digits: {yellowEarly}, {yellowLater}");
        Assert.True(changed > 300, $"the digits' region changed in {changed} pixels");
    }

    /// <summary>
    /// The low blue limit keeps white out.
    /// </summary>
    private static bool IsYellow(byte[] p, int at) => p[at] > 200 && p[at + 1] > 200 && p[at + 2] < 60;

    private (int Width, int Channels, byte[] Pixels) Shot(int frames)
    {
        string shot = Path.Combine(_folder, $"timer{frames}.png");
        string[] args = ["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--screenshot", shot, "--data", Path.Combine(_folder, "data"), "--scene", "TimerCheck"];
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), args);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        (int width, _, int channels, byte[] pixels) = PngPixels.Read(shot);
        return (width, channels, pixels);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
