namespace Zarn.Tests.desktop;

/// <summary>
/// The effects check: through the battle camera's "Defeat" preset (a red vignette), a faint blue tint and
/// lavender fog, a hit-scan trail crosses the lower left towards a cover in the middle where impacts spark, an
/// area pulse spreads on the left and an explosion burns on the right. Effects are fogged a little by their
/// distance and tinted, hence the tolerance.
/// </summary>
public sealed class EffectsScreenshotTests : IDisposable
{
    // The sky and the fog colour under the tenth of blue the view is tinted with.
    private static readonly (int R, int G, int B) Sky = (104, 142, 209);
    private static readonly (int R, int G, int B) Fog = (184, 138, 221);
    private static readonly (int R, int G, int B) Trail = (255, 230, 77);
    private static readonly (int R, int G, int B) Impact = (191, 191, 179);
    private static readonly (int R, int G, int B) Pulse = (140, 217, 255);
    private static readonly (int R, int G, int B) Explosion = (255, 140, 26);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-effects-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void EffectsShowUnderTheFogWithTheVignetteOnlyAtTheEdges()
    {
        ScreenshotPixels shot = ScreenshotPixels.Shoot(_folder, "EffectsCheck");
        // Corners take 0.8 of the vignette's dark red over the tinted sky; the top middle keeps the tinted sky.
        shot.AssertNear(1, 1, (123, 28, 42));
        shot.AssertNear(640, 40, Sky);
        // The sea far beyond the arena lies past the fog's end.
        shot.AssertNear(640, 215, Fog);
        // Fog turns the ground from green to lavender with distance: the near ground is barely touched.
        Assert.True(shot.Count(620, 440, 660, 470, p => p.G > p.R + 5) > 1000, "the near ground stays green");
        foreach (var (what, colour, region, least) in new[]
                 {
                     ("trail", Trail, (x0: 380, y0: 390, x1: 530, y1: 460), 40),
                     ("impact", Impact, (x0: 645, y0: 330, x1: 675, y1: 360), 4),
                     ("area pulse", Pulse, (x0: 395, y0: 375, x1: 475, y1: 415), 60),
                     ("explosion", Explosion, (x0: 790, y0: 350, x1: 900, y1: 450), 1500),
                 })
        {
            int found = shot.Count(region.x0, region.y0, region.x1, region.y1, p => Near(p, Tinted(colour), 40));
            Assert.True(found >= least, $"{what}: {found} pixels near {colour}, at least {least} expected");
        }
    }

    // A tenth of pure blue laid over a colour.
    private static (int R, int G, int B) Tinted((int R, int G, int B) c) =>
        ((int)(c.R * 0.9f), (int)(c.G * 0.9f), (int)(c.B * 0.9f + 25.5f));

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int tolerance) =>
        Math.Abs(p.R - c.R) <= tolerance && Math.Abs(p.G - c.G) <= tolerance && Math.Abs(p.B - c.B) <= tolerance;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
