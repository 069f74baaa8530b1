namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the local human's third-person view over the controlled unit's shoulder in a virtual display: the red
/// unit in plain sight (right) carries the enemy outline, the one whose line to the human's head a post cuts
/// (nearer the centre) does not.
/// </summary>
public sealed class AimScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Outline = (255, 217, 0);
    private static readonly (int R, int G, int B) Enemy = (255, 26, 26);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-aim-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static bool Near((int R, int G, int B) pixel, (int R, int G, int B) colour) =>
        Math.Abs(pixel.R - colour.R) < 30 && Math.Abs(pixel.G - colour.G) < 30 && Math.Abs(pixel.B - colour.B) < 30;

    [XvfbFact]
    public void OnlyTheEnemyInSightIsOutlined()
    {
        var picture = ScreenshotPixels.Shoot(_folder, "AimCheck");

        int seenOutline = picture.Count(860, 300, 1000, 480, p => Near(p, Outline));
        int hiddenOutline = picture.Count(720, 300, 830, 480, p => Near(p, Outline));
        int hiddenBody = picture.Count(720, 300, 830, 480, p => Near(p, Enemy));

        Assert.True(seenOutline > 40, $"outline on the enemy in sight: {seenOutline} pixels");
        Assert.True(hiddenBody > 500, $"the enemy behind the post is drawn: {hiddenBody} pixels");
        Assert.True(hiddenOutline < 5, $"no outline on the enemy behind the post: {hiddenOutline} pixels");
    }
}
