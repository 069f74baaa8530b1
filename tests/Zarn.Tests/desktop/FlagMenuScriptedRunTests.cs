using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// The flag picker under Xvfb, opened from the own profile of the prepared player of France. On 1280 × 720 the
/// picker's flags stand in rows centred on y 195 and 263, 91 pixels apart from x 354; the profile's own flag spans
/// x 318–374 on rows 341–377.
/// </summary>
public sealed class FlagMenuScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-flag-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public FlagMenuScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static (int R, int G, int B) Rgb(string hex) => (int.Parse(hex[..2], NumberStyles.HexNumber,
        CultureInfo.InvariantCulture), int.Parse(hex[2..4], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
        int.Parse(hex[4..], NumberStyles.HexNumber, CultureInfo.InvariantCulture));

    private static Func<(int R, int G, int B), bool> Near(string hex)
    {
        var (r, g, b) = Rgb(hex);
        return p => Math.Abs(p.R - r) < 12 && Math.Abs(p.G - g) < 12 && Math.Abs(p.B - b) < 12;
    }

    // The pixels of the fill colour in the band left of a flag's caption.
    private static int Fill(ScreenshotPixels shot, int x, int y, string hex) =>
        shot.Count(x - 30, y - 15, x - 22, y + 15, Near(hex));

    [XvfbFact]
    public void TheNineFirstFlagsLeadThePickerAndATappedFlagBecomesTheProfilesFlag()
    {
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", "flag-menu.input"),
            "--data", _saves.CopyOf(PreparedSaves.Social, _folder),
        };
        foreach ((string name, int frame) in new[] { ("profile", 125), ("flags", 150), ("changed", 200) })
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        var (profile, flags, changed) =
            (new ScreenshotPixels(Shot("profile")), new ScreenshotPixels(Shot("flags")), new ScreenshotPixels(Shot("changed")));

        // us, ca, gb, fr, br, de, ru on the first row, cn and jp first on the second, each in its own colour.
        string[] colours = ["3c3b6e", "ff0000", "c8102e", "2b4fa8", "009c3b", "ffce00", "0039a6", "de2910", "ffffff"];
        for (int i = 0; i < colours.Length; i++)
        {
            (int x, int y) = (354 + 91 * (i % 7), i < 7 ? 195 : 263);
            Assert.True(Fill(flags, x, y, colours[i]) > 150, $"flag {i} at ({x}, {y}) in {colours[i]}");
        }
        Assert.True(Fill(profile, 352, 359, "2b4fa8") > 150, "the French flag before");
        Assert.True(Fill(changed, 352, 359, "3c3b6e") > 150, "the first flag, the United States', after");
        Assert.True(Fill(changed, 354, 195, "3c3b6e") < 20, "the picker closed");
    }
}
