using Zarn.Desktop;

namespace Zarn.Tests.desktop;

/// <summary>Start-up frames skip the frame-rate wait while the start-up moves; a stall or the menu paces them.
/// </summary>
public sealed class StartUpPacingTests
{
    // One token per frame: "-" no queue yet, "menu" the menu open (no queue), else "progress:task".
    [Theory]
    [InlineData("", true)]
    [InlineData("- - - 0:QRDs 0:QRDs 0.1:QRDs 0.1:Saves 0.2:Saves 0.2:Core 0.3:Core 1: 1: 1:", true)]
    [InlineData("- - - - - - - - -", false)]
    [InlineData("0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch", false)]
    [InlineData("0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch", true)]
    [InlineData("- - - - - - - - - 0:QRDs", true)]
    [InlineData("0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.5:Patch 0.6:Patch",
        true)]
    [InlineData("0:QRDs 0.5:Saves menu", false)]
    [InlineData("0:QRDs menu 0:QRDs 0.5:Saves", false)]
    public void TheWaitIsSkippedWhileStartUpMoves(string frames, bool skipsWait)
    {
        var pacing = new StartUpPacing();

        foreach (string frame in frames.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Observe(pacing, frame);

        Assert.Equal(skipsWait, pacing.SkipsWait);
    }

    private static void Observe(StartUpPacing pacing, string frame)
    {
        if (frame is "-" or "menu")
        {
            pacing.Observe(frame == "menu", null, null);
            return;
        }
        string[] parts = frame.Split(':');
        pacing.Observe(false, float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture),
            parts[1].Length == 0 ? null : parts[1]);
    }
}
