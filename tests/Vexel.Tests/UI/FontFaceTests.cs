/*
 * Tests reading font files and the ways the interface finds a face. Parsing is checked on the
 * shipped font and on broken bytes, where it must throw. The interface's LoadFont and FaceOf are
 * checked to fall back to the built-in face instead, and to return the same face when asked again.
 * The shipped font is read from the repository's content folder, so the tests must run from
 * somewhere below the solution file.
 */
using Vexel.Tests.Support;
using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class FontFaceTests
{
    /// <summary>
    /// Found once for the class. If the search throws, the type fails to initialise and all the
    /// tests in it fail.
    /// </summary>
    private static readonly string ContentFolder = FindContent();

    [Fact]
    public void ReadsTheShippedLabelFontsOwnMetrics()
    {
        string path = Path.Combine(ContentFolder, UISystem.DefaultFontPath);
        FontFace face = FontFace.Parse(File.ReadAllBytes(path), UISystem.DefaultFontPath);

        Assert.True(face.HasGlyph('A') && face.HasGlyph('é'));
        Assert.False(face.HasGlyph(0x4E00));
        Assert.True(face.Advance('W', 32) > face.Advance('i', 32));
        Assert.True(face.Advance('M', 64) >= 2 * face.Advance('M', 32));
        float hello = face.Measure("Hello", 32, 3f);
        // Spacing goes between letters only, so five letters have four gaps of 3 units.
        Assert.Equal("Hello".Sum(c => face.Advance(c, 32)) + 4 * 3f, hello);
    }

    /// <summary>
    /// The arrays get further one by one: the first fails on its signature, the second on its
    /// length, and the third on the search for a table.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 }, "not a TrueType")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9, 0, 0 }, "cut short")]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, "no 'head' table")]
    public void BrokenFontFilesAreRefusedClearly(byte[] bytes, string message)
    {
        var error = Assert.Throws<InvalidDataException>(() => FontFace.Parse(bytes, "broken.ttf"));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void DefaultFontComesFromTheContentTreeAndAMissingOneFallsBackToTheBuiltIn()
    {
        using var engine = new Engine(new EngineSettings
        {
            Application = new ApplicationSettings { StreamingAssetsPath = ContentFolder },
        });
        Assert.Equal(UISystem.DefaultFontPath, engine.Interface.defaultFont.Name);
        Assert.Same(engine.Interface.defaultFont, engine.Interface.LoadFont(UISystem.DefaultFontPath));

        var sink = new RecordingConsoleSink();
        // The sink is static and outlives the test, so it is reset in a finally block. Otherwise a
        // failed assertion would leave later tests writing to this recorder.
        EngineConsole.Sink = sink;
        try
        {
            Assert.Same(FontFace.BuiltIn, engine.Interface.LoadFont("UI/Fonts/Missing.otf"));
            // A path that climbs out of the content folder gets the built-in face too, without an
            // exception.
            Assert.Same(FontFace.BuiltIn, engine.Interface.LoadFont("../../etc/passwd"));
        }
        finally
        {
            EngineConsole.Sink = null!;
        }
        Assert.Contains(sink.Lines, l => l.Message.Contains("Missing.otf"));
    }

    [Fact]
    public void FontAssetsGiveTheirFaceOnce()
    {
        using var engine = new Engine();
        byte[] bytes = File.ReadAllBytes(Path.Combine(ContentFolder, UISystem.DefaultFontPath));
        var font = new Font("Spartan", bytes);
        FontFace face = engine.Interface.FaceOf(font);
        Assert.Equal("Spartan", face.Name);
        // The second request must give the same object, not an equal one parsed again.
        Assert.Same(face, engine.Interface.FaceOf(font));
        var sink = new RecordingConsoleSink();
        EngineConsole.Sink = sink;
        try
        {
            Assert.Same(FontFace.BuiltIn, engine.Interface.FaceOf(new Font("Broken", new byte[16])));
        }
        finally
        {
            EngineConsole.Sink = null!;
        }
    }

    /// <summary>
    /// Climbs from the test's output folder until a folder holds the solution file. Past the
    /// drive's root the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindContent()
    {
        DirectoryInfo? dir = new(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zarn.sln"))) dir = dir.Parent;
        return Path.Combine(dir?.FullName ?? throw new InvalidOperationException("Zarn.sln not found."), "content");
    }
}
