namespace Zarn.Tests.desktop;

/// <summary>
/// The effects check: through the battle camera's "Defeat" preset (a red vignette) with lavender fog, a hit-scan
/// trail crosses the lower left towards a cover in the middle where impacts spark, an area pulse spreads on the
/// left and an explosion burns on the right. Effects are fogged a little by their distance, hence the tolerance.
/// </summary>
public sealed class EffectsScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Sky = (115, 158, 204);
    private static readonly (int R, int G, int B) Fog = (204, 153, 217);
    private static readonly (int R, int G, int B) Trail = (255, 230, 77);
    private static readonly (int R, int G, int B) Impact = (191, 191, 179);
    private static readonly (int R, int G, int B) Pulse = (140, 217, 255);
    private static readonly (int R, int G, int B) Explosion = (255, 140, 26);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-effects-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void EffectsShowUnderTheFogWithTheVignetteOnlyAtTheEdges()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "EffectsCheck");
        // Corners take 0.8 of the vignette's dark red over the sky; the top middle keeps the sky.
        shot.AssertNear(1, 1, (125, 32, 41));
        shot.AssertNear(640, 40, Sky);
        // The sea far beyond the arena lies past the fog's end.
        shot.AssertNear(640, 215, Fog);
        Assert.True(shot.Count(620, 440, 660, 470, p => p.G > p.R && p.G > p.B) > 1000, "the near ground stays green");
        foreach (var (what, colour, region, least) in new[]
                 {
                     ("trail", Trail, (x0: 380, y0: 390, x1: 530, y1: 460), 40),
                     ("impact", Impact, (x0: 645, y0: 330, x1: 675, y1: 360), 4),
                     ("area pulse", Pulse, (x0: 395, y0: 375, x1: 475, y1: 415), 60),
                     ("explosion", Explosion, (x0: 790, y0: 350, x1: 900, y1: 450), 1500),
                 })
        {
            int found = shot.Count(region.x0, region.y0, region.x1, region.y1, p => Near(p, colour, 40));
            Assert.True(found >= least, $"{what}: {found} pixels near {colour}, at least {least} expected");
        }
    }

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int tolerance) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
