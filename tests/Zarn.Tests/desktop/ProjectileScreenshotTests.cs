namespace Zarn.Tests.desktop;

/// <summary>
/// The "RPG" unit fires the shipped rocket down the lane at a group of red units; the first explosion freezes
/// the battle, so the picture shows the blast at the group and the second rocket's trail between it and the
/// shooter. The camera looks across the lane: the group is on the left, the blue shooter on the right.
/// </summary>
public sealed class ProjectileScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Explosion = (255, 140, 26);
    private static readonly (int R, int G, int B) Trail = (179, 242, 255);
    private static readonly (int R, int G, int B) Red = (255, 26, 26);
    private static readonly (int R, int G, int B) Blue = (38, 166, 255);
    private readonly string _folder =
        Path.Combine(Path.GetTempPath(), "zarn-projectile-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheRocketExplodesAtTheGroupWithTheNextRocketsTrailBeforeIt()
    {
        string shot = Path.Combine(_folder, "projectile.png");
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--frames", "120", "--screenshot", shot, "--data", Path.Combine(_folder, "data"), "--scene",
            "ProjectileCheck");
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        var (width, height, channels, pixels) = PngPixels.Read(shot);
        var picture = new Columns(width, height, channels, pixels);
        var (blast, blastCount) = picture.Mean(Explosion, 30);
        var (group, _) = picture.Mean(Red, 30);
        var (trail, trailCount) = picture.Mean(Trail, 30);
        var (shooter, _) = picture.Mean(Blue, 20);
        Assert.True(blastCount > 40, $"explosion pixels: {blastCount}");
        Assert.True(Math.Abs(blast - group) < 120f, $"explosion at x {blast}, the group at x {group}");
        Assert.True(trailCount > 15, $"trail pixels: {trailCount}");
        Assert.True(blast < trail && trail < shooter, $"blast {blast}, trail {trail}, shooter {shooter}");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The mean column and the count of the pixels within a tolerance of a colour.</summary>
    private sealed class Columns(int width, int height, int channels, byte[] pixels)
    {
        public (float Mean, int Count) Mean((int R, int G, int B) colour, int tolerance)
        {
            long sum = 0;
            int count = 0;
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int at = (y * width + x) * channels;
                    if (Math.Abs(pixels[at] - colour.R) > tolerance || Math.Abs(pixels[at + 1] - colour.G) > tolerance
                        || Math.Abs(pixels[at + 2] - colour.B) > tolerance) continue;
                    sum += x;
                    count++;
                }
            }
            return (count == 0 ? -1f : (float)sum / count, count);
        }
    }
}
