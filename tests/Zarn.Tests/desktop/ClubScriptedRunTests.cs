using System.Globalization;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the club page under Xvfb, from prepared saves. On 1280 × 720 the layout (760 high)
/// shows 0.947 pixels per unit around the centre (640, 360); the club page's holder is centred 30 units right and
/// 150 down.
/// </summary>
public sealed class ClubScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-club-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ClubScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private void Run(string script, string save, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", script),
            "--data", _saves.CopyOf(save, _folder), "--backend", "offline",
        };
        foreach ((string name, int frame) in shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
    }

    [XvfbFact]
    public void TheFormTakesThePolicyAndRequirementAndTheEditorShowsTheNewEmblemInItsColours()
    {
        Run("club-form.input", PreparedSaves.ClubFounder, ("form", 125), ("editor", 200));

        var form = new ScreenshotPixels(Shot("form"));
        // The description field on its dark box (the name's box pulses to lead the eye), the create button green.
        form.AssertNear(328, 425, (36, 54, 79));
        form.AssertNear(560, 700, (63, 174, 73));
        // The requirement raised to 1,500 in yellow, and the policy's label in white, in the form's middle rows.
        Assert.True(form.Count(600, 585, 740, 615, p => p.R > 230 && p.G > 190 && p.B < 60) > 40, "requirement");
        Assert.True(form.Count(560, 505, 780, 535, p => p.R > 230 && p.G > 230 && p.B > 230) > 100, "policy");

        var editor = new ScreenshotPixels(Shot("editor"));
        // The second colour's button and the preview's second shape carry the same colour, whichever it is.
        (int R, int G, int B) button = editor.Pixel(924, 635);
        Assert.True(editor.Count(345, 350, 425, 428, p => Near(p, button)) > 200, "the preview's second shape");
        Assert.NotEqual((255, 255, 255), button);
    }

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c) =>
        Math.Abs(p.R - c.R) <= 6 && Math.Abs(p.G - c.G) <= 6 && Math.Abs(p.B - c.B) <= 6;
}
