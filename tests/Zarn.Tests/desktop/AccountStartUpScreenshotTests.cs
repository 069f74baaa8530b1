using Vexel;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// The account at start-up under Xvfb (--until-menu): the connection pass, the country from the backend's
/// geolocation stand-in, and the profile tab's name label. On 1280 × 720 the layout shows 0.947 pixels per unit;
/// the profile tab spans x 26–235 on rows 127–213; its name label stands right of the avatar (x 44–100) and
/// above the level bar (rows 174–200), on x 106–223 and rows 142–169.
/// </summary>
public sealed class AccountStartUpScreenshotTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private const int LabelTop = 143;
    private const int LabelBottom = 169;
    private const int LabelLeft = 104;
    private const int LabelRight = 232;
    private const float LabelSizePx = 22 * 720f / 760f;
    // A seed whose generated name fits the label, which is narrower than the longest names the words make.
    private const string Seed = "2";

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-account-").FullName;
    private readonly PreparedSaveFolders _saves;

    public AccountStartUpScreenshotTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [XvfbFact]
    public void AFreshStartEndsThePassTakesTheStandInsCountryLabelsTheTabWithTheGeneratedNameAndStaysOnTheMachine()
    {
        string data = Path.Combine(_folder, "fresh");
        using var watch = new OffMachineWatch();

        // The country's answer comes in a frame of its own after the request, which may be after the menu opened.
        (string output, ScreenshotPixels shot) = RunToMenu(data, watch.Environment,
            waitFor: ["[QRUser] : Social Initialization END", "[QRUser] : Geolocalized country: FR"]);

        Assert.Empty(watch.Requests);
        Assert.Contains("[QRUser] : Social Initialization END", output);
        Assert.Contains("[QRUser] : Geolocalized country: FR", output);
        Assert.DoesNotContain("Social network initialization timeout", output);
        AssertLabelShows(shot, GeneratedName(data));
    }

    [XvfbFact]
    public void ARecordWhoseChosenNameIsAdaLabelsTheTabAda()
    {
        (_, ScreenshotPixels shot) = RunToMenu(_saves.CopyOf(PreparedSaves.NamedAda, _folder));

        AssertLabelShows(shot, "Ada");
    }

    [XvfbFact]
    public void APlayerWhoSignedInWithFacebookBeforeIsLabelledWithTheShortFacebookNameAndStaysOnTheMachine()
    {
        using var watch = new OffMachineWatch();

        (string output, ScreenshotPixels shot) = RunToMenu(_saves.CopyOf(PreparedSaves.FacebookSignedIn, _folder),
            watch.Environment);

        Assert.Empty(watch.Requests);
        Assert.Contains("[FB] : Login result: True", output);
        AssertLabelShows(shot, "Ann L.");
    }

    // With lines to wait for, the run stays on the menu until each has been logged, then shoots the next frame.
    private (string Output, ScreenshotPixels Shot) RunToMenu(string data,
        IReadOnlyDictionary<string, string>? environment = null, IReadOnlyList<string>? waitFor = null)
    {
        string shot = Path.Combine(_folder, Path.GetFileName(data) + ".png");
        List<string> arguments = ["--log", "--seed", Seed, "--data", data];
        if (waitFor is { Count: > 0 })
        {
            string script = Path.Combine(_folder, Path.GetFileName(data) + ".input");
            File.WriteAllLines(script, waitFor.Select(line => "0 wait-log " + line));
            arguments.AddRange(["--input", script, "--screenshot", shot + "@1"]);
        }
        else
        {
            arguments.AddRange(["--until-menu", "--screenshot", shot]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), null,
            environment ?? new Dictionary<string, string>(), [.. arguments]);
        Assert.True(exitCode == 0 && File.Exists(shot), $"The game exited with {exitCode}:\n{output}");
        return (output, new ScreenshotPixels(shot));
    }

    // The name the player record generated and saved in that run, read back from its folder.
    private string GeneratedName(string data)
    {
        using var game = new BootedGame(DesktopContent(), data);
        game.Boot(traces: false);
        return User.Instance!.userName!;
    }

    // The label's light text spans about as many columns as the name's glyphs advance at its size on screen.
    private static void AssertLabelShows(ScreenshotPixels shot, string name)
    {
        string path = Path.Combine(XvfbRun.RepositoryRoot(), "content", Zarn.App.Main.LabelFont);
        FontFace face = FontFace.Parse(File.ReadAllBytes(path), Zarn.App.Main.LabelFont);
        int sizePx = (int)MathF.Round(LabelSizePx);
        int expected = name.Sum(c => face.Advance(c, sizePx));
        var columns = Enumerable.Range(LabelLeft, LabelRight - LabelLeft)
            .Where(x => shot.Count(x, LabelTop, x + 1, LabelBottom, IsLight) > 0).ToArray();
        Assert.True(columns.Length > 0, $"The name label is empty; expected '{name}'.");
        int width = columns[^1] - columns[0] + 1;
        Assert.True(Math.Abs(width - expected) <= 3 + expected / 8,
            $"The name label's text is {width} px wide; '{name}' is about {expected} px.");
    }

    // White text, or the same through a new player's tab bar dimmed to 0.2: well above the dimmed tab's face
    // (43, 83, 128) and the background.
    private static bool IsLight((int R, int G, int B) p) => p.R > 65 && p.G > 100 && p.B > 140;

    private static string DesktopContent() => Path.Combine(
        Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!, "content");
}
