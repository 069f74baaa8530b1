namespace Zarn.Tests.desktop;

/// <summary>
/// The weapon check from the side: a blue unit on the left fires a hit-scan fan at a red unit on the right whose
/// lower half is behind a cover. Trails cross the gap; grey sparks mark the pellets the cover stopped and orange
/// ones those that struck the red unit above it.
/// </summary>
public sealed class WeaponScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Blue = (51, 77, 204);
    private static readonly (int R, int G, int B) Red = (204, 38, 38);
    private static readonly (int R, int G, int B) Trail = (255, 230, 77);
    private static readonly (int R, int G, int B) EnvSpark = (191, 191, 179);
    private static readonly (int R, int G, int B) BodySpark = (255, 128, 0);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-weapon-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TrailsCrossTheGapAndSparksSplitBetweenTheCoverAndTheTarget()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "WeaponCheck");
        shot.AssertNear(190, 400, Blue);
        shot.AssertNear(1075, 420, Red);
        foreach (var (what, colour, region, least) in new[]
                 {
                     ("trail", Trail, (x0: 300, y0: 330, x1: 560, y1: 390), 1500),
                     ("cover spark", EnvSpark, (x0: 890, y0: 360, x1: 955, y1: 450), 300),
                     ("body spark", BodySpark, (x0: 960, y0: 300, x1: 1035, y1: 370), 300),
                 })
        {
            int found = shot.Count(region.x0, region.y0, region.x1, region.y1, p => Near(p, colour, 40));
            Assert.True(found >= least, $"{what}: {found} pixels near {colour}, at least {least} expected");
        }
        // The cover stops its pellets: no body spark shows below its top.
        Assert.Equal(0, shot.Count(890, 400, 955, 450, p => Near(p, BodySpark, 40)));
    }

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int tolerance) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
