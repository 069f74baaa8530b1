using System.Globalization;
using System.Text.RegularExpressions;

namespace Zarn.Tests.desktop;

/// <summary>
/// A rewarded video over the main menu under Xvfb (--scene AdsCheck, 1/60 s of game time a frame). The network is
/// ready 2 s after the request: one second in, the progress window (600 × 300, centred) with its wait text on row
/// 443 stands over a dark veil; after the video the menu's blue shows again where the veil was.
/// </summary>
public sealed partial class AdsScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) MenuBackground = (42, 77, 122);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-ads-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheProgressWindowShowsUntilTheVideoPlaysTwoSecondsAfterItWasAsked()
    {
        (string output, ScreenshotPixels after) = Run("after", 300);
        Match asked = AskedLine().Match(output);
        Match ended = EndedLine().Match(output);
        Assert.True(asked.Success && ended.Success, output);
        Assert.Equal("2.00", ended.Groups["seconds"].Value);
        Assert.Equal("True", ended.Groups["success"].Value);
        ScreenshotPixels.AssertNear(after.Pixel(200, 600), MenuBackground);
        Assert.True(Light(after) == 0, "the wait text after the video");

        int oneSecondIn = int.Parse(asked.Groups["frame"].Value, CultureInfo.InvariantCulture) + 60;
        (_, ScreenshotPixels waiting) = Run("waiting", oneSecondIn);

        Assert.True(Light(waiting) > 150, "Please Wait... under the spinner");
        var veil = waiting.Pixel(200, 600);
        Assert.True(veil.R < 20 && veil.G < 30 && veil.B < 45, $"the veil over the menu, found {veil}");
    }

    private static int Light(ScreenshotPixels shot) =>
        shot.Count(540, 425, 740, 462, p => p.R > 200 && p.G > 200 && p.B > 200);

    private (string Output, ScreenshotPixels Shot) Run(string name, int frames)
    {
        string shot = Path.Combine(_folder, name + ".png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot,
            "--data", Path.Combine(_folder, name), "--scene", "AdsCheck");
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return (output, new ScreenshotPixels(shot));
    }

    [GeneratedRegex(@"Rewarded video asked in frame (?<frame>\d+)")]
    private static partial Regex AskedLine();

    [GeneratedRegex(@"Rewarded video ended in frame \d+, (?<seconds>[\d.]+) s after asking, success (?<success>\w+)")]
    private static partial Regex EndedLine();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
