namespace Zarn.Tests.desktop;

/// <summary>A saved screenshot's pixels, with the colour checks the screenshot tests make.</summary>
internal sealed class ScreenshotPixels
{
    private readonly int _width;
    private readonly int _channels;
    private readonly byte[] _pixels;

    public ScreenshotPixels(string path) => (_width, _, _channels, _pixels) = PngPixels.Read(path);

    public (int R, int G, int B) Pixel(int x, int y)
    {
        int at = (y * _width + x) * _channels;
        return (_pixels[at], _pixels[at + 1], _pixels[at + 2]);
    }

    public int Count(int x0, int y0, int x1, int y1, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                if (match(Pixel(x, y))) count++;
            }
        }
        return count;
    }

    public void AssertNear(int x, int y, (int R, int G, int B) expected)
    {
        (int R, int G, int B) actual = Pixel(x, y);
        bool near = Math.Abs(actual.R - expected.R) <= 6 && Math.Abs(actual.G - expected.G) <= 6
            && Math.Abs(actual.B - expected.B) <= 6;
        Assert.True(near, $"At ({x}, {y}) expected about {expected}, found {actual}.");
    }
}
