using System.Globalization;
using Zarn.Tests.content_build;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the main menu under Xvfb: an input script touches the side bar's tabs by their paths and
/// stamped shots catch each page at rest. On 1280 × 720 the layout (760 high) shows 0.947 pixels per unit; the tabs
/// stand at rows 171, 265, 360, 455 and 549 (profile, club, battle, deck, shop), their left ends at x 27.
/// </summary>
public sealed class MenuScriptedRunTests : IDisposable, IClassFixture<ShippedContent>
{
    private static readonly (int R, int G, int B) Selected = (250, 214, 5);
    private static readonly (int R, int G, int B) Plain = (45, 107, 150);
    private static readonly (string Tab, int Row)[] Tabs =
        [("ProfileButton", 171), ("SocialButton", 265), ("BattleButton", 360), ("DeckButton", 455), ("ShopButton", 549)];

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-menu-run-").FullName;
    private readonly ShippedContent _content;

    public MenuScriptedRunTests(ShippedContent content) => _content = content;

    private string Run(string script, params (string Name, int Frame)[] shots)
    {
        string input = Path.Combine(_folder, "input.txt");
        File.WriteAllText(input, script);
        // The tab bar takes touches from the third practice on.
        string data = PlayedSave.Write(_content, Path.Combine(_folder, "data"), 3);
        var args = new List<string> { "--input", input, "--data", data };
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
        return output;
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    // The selected look on that tab alone.
    private void AssertSelected(string shot, string tab)
    {
        var pixels = new ScreenshotPixels(Shot(shot));
        foreach ((string id, int row) in Tabs) pixels.AssertNear(40, row, id == tab ? Selected : Plain);
    }

    [XvfbFact]
    public void TappingEachTabInTurnSlidesItsPageIntoViewWithItsTabSelected()
    {
        Run("""
            # frames from the menu's opening; each page rests 0.4 s after its tap
            40 tap MainMenu/SiderBar/DeckButton
            80 tap MainMenu/SiderBar/ShopButton
            120 tap MainMenu/SiderBar/SocialButton
            160 tap MainMenu/SiderBar/ProfileButton
            200 tap MainMenu/SiderBar/BattleButton
            """, ("home", 35), ("deck", 75), ("shop", 115), ("social", 155), ("profile", 195), ("back", 235));

        AssertSelected("home", "BattleButton");
        AssertSelected("deck", "DeckButton");
        AssertSelected("shop", "ShopButton");
        AssertSelected("social", "SocialButton");
        AssertSelected("profile", "ProfileButton");
        AssertSelected("back", "BattleButton");
        // The home page's green Battle button is in view on it alone; each other page shows its own content.
        new ScreenshotPixels(Shot("home")).AssertNear(560, 300, (63, 174, 73));
        new ScreenshotPixels(Shot("back")).AssertNear(560, 300, (63, 174, 73));
        foreach (string page in new[] { "deck", "social", "profile" })
        {
            var pixels = new ScreenshotPixels(Shot(page));
            pixels.AssertNear(560, 300, (42, 77, 122));
            Assert.True(pixels.Count(440, 360, 840, 440, p => p.R > 230 && p.G > 230 && p.B > 230) > 200, page);
        }
        new ScreenshotPixels(Shot("shop")).AssertNear(640, 600, (30, 40, 58));
    }

    [XvfbFact]
    public void ADragAlongTheSideBarFromTheShopToTheProfileEndsOnTheProfilePage()
    {
        Run("""
            40 tap MainMenu/SiderBar/ShopButton
            80 drag MainMenu/SiderBar/ShopButton MainMenu/SiderBar/ProfileButton 60
            """, ("shop", 75), ("profile", 180));

        AssertSelected("shop", "ShopButton");
        AssertSelected("profile", "ProfileButton");
        var profile = new ScreenshotPixels(Shot("profile"));
        profile.AssertNear(560, 300, (42, 77, 122));
        Assert.True(profile.Count(440, 360, 840, 440, p => p.R > 230 && p.G > 230 && p.B > 230) > 200, "title");
    }

    [XvfbFact]
    public void APathNotFoundWhenItsLinePlaysEndsTheRunNamingIt()
    {
        string input = Path.Combine(_folder, "input.txt");
        File.WriteAllText(input, "10 tap MainMenu/SiderBar/NoSuchTab\n");

        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"),
            "--input", input, "--data", Path.Combine(_folder, "data"));

        Assert.Equal(1, exitCode);
        Assert.Contains("--input line 1: no element at 'MainMenu/SiderBar/NoSuchTab'", output);
    }

    [LinuxTheory]
    [InlineData("shot.png@soon", null, "--screenshot needs PATH@FRAME")]
    [InlineData(null, "5 press MainMenu", "--input line 1: unknown action 'press'")]
    [InlineData(null, "5 hold MainMenu 0", "--input line 1: bad frame count '0'")]
    [InlineData(null, "soon tap MainMenu", "--input line 1: bad frame stamp 'soon'")]
    public void ABadStampVerbOrFrameCountIsRefusedBeforeTheWindowOpens(string? shot, string? line, string message)
    {
        string input = Path.Combine(_folder, "input.txt");
        File.WriteAllText(input, line ?? "");
        string[] args = shot != null ? ["--screenshot", shot] : ["--input", input];

        (int exitCode, string output) = GameProcess.RunGame(null, [.. args, "--data", Path.Combine(_folder, "d")]);

        Assert.Equal(2, exitCode);
        Assert.Contains(message, output);
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
