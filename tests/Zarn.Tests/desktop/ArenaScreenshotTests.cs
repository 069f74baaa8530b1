/*
 * Runs the desktop program once on the arena scene and checks the saved picture at points given in
 * metres. The nested picture class turns each point into a pixel and searches a small square
 * around it for the collider's colour, so presence and absence are both judged by the same lookup.
 */
namespace Zarn.Tests.desktop;

/// <summary>
/// Draws the physics arena with collider wireframes in a virtual display and looks for each collider's colour
/// where its outline must be. The camera is orthographic, 60 pixels to the metre, centred on (0, 3).
/// </summary>
public sealed class ArenaScreenshotTests : IDisposable
{
    /// <summary>
    /// Any two of these colours differ by more than 80 in some channel, so under the tolerance of
    /// 40 no pixel matches two of them.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Static = (0, 228, 48);
    private static readonly (byte R, byte G, byte B) Body = (0, 121, 241);
    private static readonly (byte R, byte G, byte B) Mover = (255, 0, 255);
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-arena-" + Guid.NewGuid().ToString("N"));

    [XvfbFact]
    public void TheArenaShowsEveryColliderAsAWireframeInItsColour()
    {
        string screenshot = Path.Combine(_folder, "arena.png");

        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--frames", "20", "--screenshot", screenshot, "--data",
            Path.Combine(_folder, "data"), "--scene", "PhysicsArena", "--colliders");

        // Checked before the picture is read, so a failed run reports the game's output instead of
        // a missing file.
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        var picture = new Picture(screenshot);
        Assert.True(picture.Near(0f, 0f, Static), "ground top edge");
        Assert.True(picture.Near(-7f, 2f, Static), "west wall inner face");
        Assert.True(picture.Near(8f, 3f, Static), "east wall top corner");
        Assert.True(picture.Near(-3f, 2f, Body), "top of the resting ball");
        Assert.True(picture.Near(-4f, 1f, Body), "west side of the ball");
        Assert.True(picture.Near(3f, 2f, Mover), "top of the standing capsule");
        Assert.True(picture.Near(2.5f, 1f, Mover), "west side of the capsule");
        Assert.False(picture.Near(0f, 5f, Static) || picture.Near(0f, 5f, Body) || picture.Near(0f, 5f, Mover),
            "the empty sky above the arena");
        Assert.False(picture.Near(-3.85f, 1.85f, Body, radius: 2), "the ball is round, not a box");
        // The cap's centre is (3, 1.5) with radius 0.5, so this point lies about 8 pixels outside
        // the curve, where a box's top edge would run.
        Assert.False(picture.Near(2.6f, 2f, Mover, radius: 2), "the capsule's top is rounded");
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The screenshot, addressed in world units of the arena's front plane.</summary>
    private sealed class Picture
    {
        private const float PixelsPerMetre = 60f;
        private readonly int _width;
        private readonly int _height;
        private readonly int _channels;
        private readonly byte[] _pixels;

        public Picture(string path) => (_width, _height, _channels, _pixels) = PngPixels.Read(path);

        /// <summary>True when a pixel within radius of the world point (x, y) has about the colour.</summary>
        public bool Near(float x, float y, (byte R, byte G, byte B) colour, int radius = 4)
        {
            int px = (int)MathF.Round(_width / 2f + x * PixelsPerMetre);
            // Rows count downwards while world y grows upwards, hence the minus. In a 1280 × 720
            // picture, (-3, 2) lands on column 640 - 180 = 460 and row 360 + 60 = 420.
            int py = (int)MathF.Round(_height / 2f - (y - 3f) * PixelsPerMetre);
            for (int dy = -radius; dy <= radius; dy++)
            {
                for (int dx = -radius; dx <= radius; dx++)
                {
                    if (Matches(px + dx, py + dy, colour)) return true;
                }
            }
            return false;
        }

        private bool Matches(int x, int y, (byte R, byte G, byte B) colour)
        {
            // A search square may overhang the picture; without this check, a column past the edge
            // would read a pixel of the neighbouring row.
            if (x < 0 || y < 0 || x >= _width || y >= _height) return false;
            int i = (y * _width + x) * _channels;
            return Math.Abs(_pixels[i] - colour.R) < 40 && Math.Abs(_pixels[i + 1] - colour.G) < 40
                && Math.Abs(_pixels[i + 2] - colour.B) < 40;
        }
    }
}
