namespace Zarn.Tests.desktop;

/// <summary>
/// The abilities check, the lane seen from its side (its far end on the left): a blue unit on the right is pulled
/// toward a wall by its chain, one in the middle pulses an area on the ground around it, and one on the left
/// stands beside the bot it released.
/// </summary>
public sealed class AbilitiesScreenshotTests : IDisposable
{
    private const int Width = 1280;
    private const int Height = 720;
    private static readonly (int R, int G, int B) Chain = (230, 178, 51);
    private static readonly (int R, int G, int B) Pulse = (140, 217, 255);
    private static readonly (int R, int G, int B) Unit = (38, 166, 255);
    private static readonly (int R, int G, int B) Wall = (89, 76, 71);

    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-abilities-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheChainSpansFromTheWallToThePulledUnitThePulseSurroundsItsUnitAndTheBotStandsByItsOwner()
    {
        var shot = ScreenshotPixels.Shoot(_folder, "AbilitiesCheck");
        var wall = Extent(shot, Wall, 0, Width);
        var chain = Extent(shot, Chain, 0, Width);
        Assert.True(chain.Count > 150, $"chain pixels: {chain.Count}");
        var puller = Extent(shot, Unit, chain.Max - 5, Width);
        // A unit's parts are shaded and its arms and legs slim: a few hundred pixels of its plain colour.
        Assert.True(puller.Count > 150, $"pulled unit pixels: {puller.Count}");
        // The chain runs from the wall's face to the pulled unit, and only there.
        Assert.InRange(chain.Min, wall.Max - 3, wall.Max + 12);
        Assert.InRange(chain.Max, puller.Min - 6, puller.Max);

        var pulse = Extent(shot, Pulse, 0, wall.Min);
        Assert.True(pulse.Count > 2000, $"pulse pixels: {pulse.Count}");
        var pulsing = Extent(shot, Unit, pulse.Min, pulse.Max);
        Assert.True(pulsing.Count > 150, $"pulsing unit pixels: {pulsing.Count}");
        Assert.True(Math.Abs(pulse.Mean - pulsing.Mean) < 25f, $"pulse at x {pulse.Mean}, its unit at {pulsing.Mean}");

        // The owner and its bot: two units' worth of blue left of the pulse.
        var pair = Extent(shot, Unit, 0, pulse.Min);
        Assert.True(pair.Count > 1.6f * pulsing.Count,
            $"owner and bot pixels: {pair.Count} (one unit {pulsing.Count})");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The columns of the pixels of that colour (within 12 a channel) between x0 and x1.</summary>
    private static (int Count, int Min, int Max, float Mean) Extent(ScreenshotPixels shot, (int R, int G, int B) colour,
        int x0, int x1)
    {
        (int count, int min, int max, long sum) = (0, int.MaxValue, -1, 0L);
        for (int y = 0; y < Height; y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                var p = shot.Pixel(x, y);
                if (Math.Abs(p.R - colour.R) > 12 || Math.Abs(p.G - colour.G) > 12 || Math.Abs(p.B - colour.B) > 12)
                    continue;
                (count, min, max, sum) = (count + 1, Math.Min(min, x), Math.Max(max, x), sum + x);
            }
        }
        return (count, min, max, count == 0 ? -1f : (float)sum / count);
    }
}
