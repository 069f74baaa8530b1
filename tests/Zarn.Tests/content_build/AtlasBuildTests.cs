/*
 * Builds small atlas sources in a scratch folder and checks the picture and the descriptor that
 * come out, or the error that stops the build. The drawing tests decode the PNG and sample single
 * pixels, finding each sprite through the rectangle in its descriptor line, so they do not depend
 * on where the packer puts it. The tests of bad input nest: a mark or slice is wrapped into a
 * sprite, the sprite into an atlas source, and the last method builds it and looks for the
 * message.
 */
using Zarn.ContentBuilder;
using Zarn.ContentBuilder.Atlas;
using Zarn.Tests.desktop;

namespace Zarn.Tests.content_build;

/// <summary>The atlas step: placeholder art drawn, packed without overlap, described; bad sources refused.
/// </summary>
public sealed class AtlasBuildTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "zarn-atlas-" + Guid.NewGuid().ToString("N"));

    public AtlasBuildTests() => Directory.CreateDirectory(Path.Combine(_root, "src", "UI"));

    public void Dispose() => Directory.Delete(_root, true);

    [Fact]
    public void BuildPacksEachAtlasSourceIntoAPictureAndDescriptor()
    {
        File.WriteAllText(Path.Combine(_root, "src", "UI", "Icons.atlas.json"), """
            { "sprites": [
              { "name": "Red", "width": 40, "height": 20, "shape": "rect", "color": "ff0000",
                "border": "0000ff", "borderWidth": 2 },
              { "name": "Disc", "width": 30, "height": 30, "shape": "circle", "color": "00ff00" },
              { "name": "Wide", "width": 100, "height": 10, "shape": "rect", "color": "ffffff80",
                "slice": [4, 1, 6, 2] } ] }
            """);
        string output = Path.Combine(_root, "out");

        BuildResult result = ContentBuild.Build(_root, output);

        Assert.True(result.Succeeded, string.Join("\n", result.Errors));
        string[] lines = File.ReadAllLines(Path.Combine(output, "UI", "Icons.atlas"));
        Assert.Contains("texture Icons.png", lines);
        // A sprite line reads "sprite", name, x, y, width, height, and then four slice borders if
        // it has them. ToDictionary throws on a repeated name, so a sprite listed twice fails
        // here.
        var sprites = lines.Where(l => l.StartsWith("sprite ")).Select(l => l.Split(' '))
            .ToDictionary(p => p[1], p => (X: int.Parse(p[2]), Y: int.Parse(p[3]), W: int.Parse(p[4]),
                H: int.Parse(p[5])));
        Assert.Equal(3, sprites.Count);
        // Slice borders follow the rectangle, in the order the atlas reads them; a sprite without stays at six.
        Assert.Equal(["4", "1", "6", "2"], lines.Single(l => l.StartsWith("sprite Wide ")).Split(' ')[6..]);
        Assert.Equal(6, lines.Single(l => l.StartsWith("sprite Red ")).Split(' ').Length);
        (int width, int height, int channels, byte[] pixels) = PngPixels.Read(Path.Combine(output, "UI", "Icons.png"));
        // The sprite that is 100 wide rules out a picture of 64.
        Assert.Equal((128, 128, 4), (width, height, channels));
        // Rows follow each other at four bytes a pixel: in a picture 128 wide, (1, 2) starts at
        // byte (2 × 128 + 1) × 4 = 1028.
        byte[] Pixel(int x, int y) => pixels.AsSpan((y * width + x) * 4, 4).ToArray();
        var red = sprites["Red"];
        // The middle of the 40 × 20 sprite shows the fill, while column 1 lies within the border,
        // which is two pixels wide.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, Pixel(red.X + 20, red.Y + 10));
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, Pixel(red.X + 1, red.Y + 10));
        var disc = sprites["Disc"];
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, Pixel(disc.X + 15, disc.Y + 15));
        // The corner of the disc's box is about 21 pixels from its centre, beyond the radius of
        // 15, so it stays clear.
        Assert.Equal(0, Pixel(disc.X, disc.Y)[3]);
        // Eight digits give the opacity last, and hexadecimal 80 is 128; colours of six digits
        // come out at 255, as above.
        Assert.Equal(128, Pixel(sprites["Wide"].X + 50, sprites["Wide"].Y + 5)[3]);
        foreach (var a in sprites.Values)
        {
            Assert.True(a.X + a.W <= width && a.Y + a.H <= height);
            // Two rectangles overlap only if they overlap on both axes. The strict comparisons let
            // sprites share an edge.
            Assert.DoesNotContain(sprites.Values, b => !b.Equals(a) && a.X < b.X + b.W && b.X < a.X + a.W
                && a.Y < b.Y + b.H && b.Y < a.Y + a.H);
        }
    }

    [Fact]
    public void AFadedRingIsClearInItsHoleAndAtItsRimAndDarkestJustInsideTheFade()
    {
        // A vignette: a clear hole of radius 10, a half-dark band out to 50, fading over its outer 20 pixels.
        File.WriteAllText(Path.Combine(_root, "src", "UI", "Veils.atlas.json"), """
            { "sprites": [ { "name": "Veil", "width": 100, "height": 100, "shape": "circle", "color": "00000000",
                "border": "00000080", "borderWidth": 40, "fade": 20 } ] }
            """);
        string output = Path.Combine(_root, "out");

        Assert.True(ContentBuild.Build(_root, output).Succeeded);
        Func<int, int, byte[]> pixel = OnlySprite(output, "Veils");
        // Opacity along the row through the centre, by distance from the centre.
        int Alpha(int distance) => pixel(50 + distance, 50)[3];

        // Distances 0 and 8 lie in the hole, which ends at 50 − 40 = 10. Distances 15 and 29 lie
        // in the full band, which ends where the fade starts, at 50 − 20 = 30.
        Assert.Equal(0, Alpha(0));
        Assert.Equal(0, Alpha(8));
        Assert.Equal(128, Alpha(15));
        Assert.Equal(128, Alpha(29));
        // Halfway through the fade half of 128 is left, about 64. The range leaves room for
        // measuring from the pixel's centre: (50 − 40.5) / 20 × 128 is about 61.
        Assert.InRange(Alpha(40), 60, 68);
        Assert.InRange(Alpha(49), 0, 4);
    }

    [Fact]
    public void ACaptionIsDrawnCentredInItsColourOverTheFill()
    {
        // "L" at scale 2 in a 24 × 28 tile: an 10 × 14 glyph from (7, 7); its stem is the first two columns.
        File.WriteAllText(Path.Combine(_root, "src", "UI", "Codes.atlas.json"), """
            { "sprites": [ { "name": "l", "width": 24, "height": 28, "shape": "rect", "color": "ff0000",
                "caption": "l", "captionColor": "ffffff" } ] }
            """);
        string output = Path.Combine(_root, "out");

        Assert.True(ContentBuild.Build(_root, output).Succeeded);
        Func<int, int, byte[]> pixel = OnlySprite(output, "Codes");
        byte[] white = [255, 255, 255, 255], red = [255, 0, 0, 255];

        // The glyph covers columns 7 to 16 and rows 7 to 20. These three points are the top of the
        // stem, its foot and the far end of the bottom bar, which fills rows 19 and 20. The
        // caption is a small "l", yet it is drawn as a capital.
        Assert.Equal(white, pixel(7, 7));
        Assert.Equal(white, pixel(8, 20));
        Assert.Equal(white, pixel(16, 20));
        // Just right of the stem, just left of the glyph and just above the bar the fill must show
        // through.
        Assert.Equal(red, pixel(9, 7));
        Assert.Equal(red, pixel(6, 20));
        Assert.Equal(red, pixel(16, 18));
    }

    [Fact]
    public void MarksAreDrawnOverTheFillInTheirOrderAsBoxesEllipsesAndPolygons()
    {
        // A red 40 × 40 tile: a white box, a clear disc punched into it, then a blue triangle pointing right.
        File.WriteAllText(Path.Combine(_root, "src", "UI", "Signs.atlas.json"), """
            { "sprites": [ { "name": "s", "width": 40, "height": 40, "shape": "rect", "color": "ff0000",
                "marks": [
                  { "shape": "rect", "color": "ffffff", "box": [0, 0, 20, 20] },
                  { "shape": "circle", "color": "00000000", "box": [4, 4, 12, 12] },
                  { "shape": "polygon", "color": "0000ff", "points": [20, 20, 20, 40, 40, 30] } ] } ] }
            """);
        string output = Path.Combine(_root, "out");

        Assert.True(ContentBuild.Build(_root, output).Succeeded);
        Func<int, int, byte[]> pixel = OnlySprite(output, "Signs");
        byte[] white = [255, 255, 255, 255], red = [255, 0, 0, 255], blue = [0, 0, 255, 255], clear = [0, 0, 0, 0];

        Assert.Equal(white, pixel(1, 1));
        Assert.Equal(white, pixel(19, 19));
        // A mark replaces what lies under it: blending a fully clear colour would have left the
        // white box visible here.
        Assert.Equal(clear, pixel(10, 10));
        // The disc's box corner lies outside the ellipse.
        Assert.Equal(white, pixel(4, 4));
        Assert.Equal(red, pixel(25, 5));
        // The triangle narrows towards its tip at (40, 30). At column 37 it is only about two and
        // a half pixels high around row 30, so (37, 30) is blue while rows 22 and 38 are not.
        Assert.Equal(blue, pixel(21, 30));
        Assert.Equal(blue, pixel(37, 30));
        // Beside the triangle's slanted edges.
        Assert.Equal(red, pixel(37, 22));
        Assert.Equal(red, pixel(37, 38));
    }

    /// <summary>
    /// Each case breaks one rule. In the 8 × 4 sprite half the smaller side is 2, so a fade of 3 is
    /// too wide. A name with a space would shift the fields of its descriptor line, which is split
    /// at spaces.
    /// </summary>
    [Theory]
    [InlineData("""{ "name": "A", "width": 0, "height": 4, "shape": "rect", "color": "ffffff" }""", "1–1024")]
    [InlineData("""{ "name": "A", "width": 8, "height": 4, "shape": "rect", "color": "ffffff", "fade": 3 }""",
        "fade must be 0 to half the smaller side")]
    [InlineData("""{ "name": "A", "width": 4, "height": 4, "shape": "star", "color": "ffffff" }""", "rect or circle")]
    [InlineData("""{ "name": "A", "width": 4, "height": 4, "shape": "rect", "color": "fff" }""", "rrggbb")]
    [InlineData("""{ "name": "A B", "width": 4, "height": 4, "shape": "rect", "color": "ffffff" }""", "without spaces")]
    [InlineData("""{ "name": "A", "width": 4, "height": 4, "shape": "rect", "color": "ffffff", "caption": "a-b" }""",
        "letters and digits")]
    public void BadSpritesStopTheBuild(string sprite, string message)
        => BadAtlasSourcesStopTheBuild("""{ "sprites": [ """ + sprite + " ] }", message);

    /// <summary>
    /// The cases are an unknown shape, a box of three numbers, a circle given points in place of a
    /// box, a polygon of two points and a colour that is not hexadecimal. The sprite around the
    /// mark is valid, so the error can only come from the mark.
    /// </summary>
    [Theory]
    [InlineData("""{ "shape": "star", "color": "ffffff", "box": [0, 0, 2, 2] }""", "a mark is a rect or circle")]
    [InlineData("""{ "shape": "rect", "color": "ffffff", "box": [0, 0, 2] }""", "a mark is a rect or circle")]
    [InlineData("""{ "shape": "circle", "color": "ffffff", "points": [0, 0, 2, 0, 2, 2] }""", "with a box")]
    [InlineData("""{ "shape": "polygon", "color": "ffffff", "points": [0, 0, 2, 2] }""", "three points or more")]
    [InlineData("""{ "shape": "rect", "color": "red", "box": [0, 0, 2, 2] }""", "a mark's color")]
    public void BadMarksStopTheBuild(string mark, string message)
        => BadSpritesStopTheBuild(
            """{ "name": "A", "width": 4, "height": 4, "shape": "rect", "color": "ffffff", "marks": [ """ + mark + "]}",
            message);

    /// <summary>
    /// The sprite is 4 × 8. The first and third borders share its width, and 3 + 2 = 5 exceeds 4;
    /// the second and fourth share its height, and 5 + 4 = 9 exceeds 8. The other cases have too
    /// few numbers and a negative one. The expected message repeats the slice, so the spacing
    /// written here matters.
    /// </summary>
    [Theory]
    [InlineData("[3, 0, 2, 0]")]
    [InlineData("[0, 5, 0, 4]")]
    [InlineData("[1, 1, 1]")]
    [InlineData("[-1, 0, 0, 0]")]
    public void SlicesThatDoNotFitTheirSpriteStopTheBuild(string slice)
        => BadSpritesStopTheBuild(
            """{ "name": "A", "width": 4, "height": 8, "shape": "rect", "color": "ffffff", "slice": """ + slice + "}",
            "sprite 'A': slice " + slice + " does not fit in 4×8");

    /// <summary>
    /// The first source is valid JSON without a sprite, the second breaks off in the middle of its
    /// array.
    /// </summary>
    [Theory]
    [InlineData("""{ "sprites": [] }""", "non-empty")]
    [InlineData("""{ "sprites": [ """, "invalid atlas source")]
    public void BadAtlasSourcesStopTheBuild(string json, string message)
    {
        File.WriteAllText(Path.Combine(_root, "src", "UI", "Bad.atlas.json"), json);
        BuildResult result = ContentBuild.Build(_root, Path.Combine(_root, "out"));
        Assert.Contains(result.Errors, e => e.Message.Contains(message));
        // An error must also leave no picture behind in the output.
        Assert.False(File.Exists(Path.Combine(_root, "out", "UI", "Bad.png")));
    }

    // The pixels of the one sprite of a built atlas, by its own coordinates from its top left: RGBA.
    private static Func<int, int, byte[]> OnlySprite(string output, string atlas)
    {
        (int width, _, _, byte[] pixels) = PngPixels.Read(Path.Combine(output, "UI", atlas + ".png"));
        // Single throws unless the atlas has exactly one sprite, so this helper does not suit
        // larger atlases.
        string line = File.ReadAllLines(Path.Combine(output, "UI", atlas + ".atlas")).Single(l => l.StartsWith("sprite "));
        (int left, int top) = (int.Parse(line.Split(' ')[2]), int.Parse(line.Split(' ')[3]));
        // Shifts the sprite's own coordinates by its place in the picture: in a picture 64 wide
        // with the sprite at (2, 3), its pixel (1, 1) starts at byte ((3 + 1) × 64 + 2 + 1) × 4 =
        // 1036.
        return (x, y) => pixels.AsSpan(((top + y) * width + left + x) * 4, 4).ToArray();
    }
}
