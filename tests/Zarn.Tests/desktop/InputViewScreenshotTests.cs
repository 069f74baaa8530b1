namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the input and view check in a virtual display: the move pad's knob pushed by a scripted mouse drag, an
/// enemy's outline seen through the wall that hides the enemy, and the view model drawn over a wall it stands behind.
/// </summary>
public sealed class InputViewScreenshotTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-input-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool White((int R, int G, int B) p) => p.R > 240 && p.G > 240 && p.B > 240;

    private static bool Yellow((int R, int G, int B) p) => p.R > 200 && p.G > 170 && p.B < 60;

    private static bool Red((int R, int G, int B) p) => p.R > 150 && p.G < 60 && p.B < 60;

    private static bool Green((int R, int G, int B) p) => p.R < 60 && p.G > 200 && p.B < 90;

    [XvfbFact]
    public void TheKnobFollowsTheDragAndTheOutlineAndViewModelShowOverTheWall()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "InputViewCheck");

        // The pad centre is at (200, 560) from the top left; the drag held 60 right, 40 up puts the knob at (260, 520).
        Assert.True(shot.Count(240, 500, 280, 540, White) > 1400, "the knob where the drag pushed it");
        Assert.Equal(0, shot.Count(185, 545, 215, 575, White));
        Assert.True(shot.Count(700, 270, 820, 450, Yellow) > 150, "the enemy's outline over the wall");
        Assert.Equal(0, shot.Count(700, 270, 820, 450, Red));
        Assert.True(shot.Count(480, 325, 550, 395, Green) > 4000, "the view model over the wall");
        shot.AssertNear(400, 250, (128, 128, 128));
    }
}
