using System.Globalization;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the main menu under Xvfb, from the prepared save folders: an input script (beside these
/// tests, in scripts/) touches the side bar's tabs by their paths and stamped shots catch each page at rest. On
/// 1280 × 720 the layout (760 high) shows 0.947 pixels per unit; the tabs stand at rows 171, 265, 360, 455 and 549
/// (profile, club, battle, deck, shop), their left ends at x 27; the home page's chest slots are centred on x 320,
/// 533, 747 and 960.
/// </summary>
public sealed class MenuScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) Selected = (250, 214, 5);
    private static readonly (int R, int G, int B) Plain = (45, 107, 150);
    private static readonly (string Tab, int Row)[] Tabs =
        [("ProfileButton", 171), ("SocialButton", 265), ("BattleButton", 360), ("DeckButton", 455), ("ShopButton", 549)];

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-menu-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public MenuScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", name);

    private string Run(string script, string save, params (string Name, int Frame)[] shots)
    {
        var args = new List<string> { "--input", Script(script), "--data", _saves.CopyOf(save, _folder) };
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

    private static readonly (int R, int G, int B) DeckTab = (0xB0, 0xEF, 0xFF);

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
        Run("menu-tabs.input", PreparedSaves.FivePractices, ("home", 35), ("deck", 75), ("shop", 115), ("social", 155), ("profile", 195), ("back", 235));

        AssertSelected("home", "BattleButton");
        AssertSelected("deck", "DeckButton");
        AssertSelected("shop", "ShopButton");
        AssertSelected("social", "SocialButton");
        AssertSelected("profile", "ProfileButton");
        AssertSelected("back", "BattleButton");
        // The home page's green Battle button is in view on it alone; each other page shows its own content.
        new ScreenshotPixels(Shot("home")).AssertNear(560, 300, (63, 174, 73));
        new ScreenshotPixels(Shot("back")).AssertNear(560, 300, (63, 174, 73));
        // The club page of a player without a club: its join bar, "Join" chosen (white) and "Create" not.
        var club = new ScreenshotPixels(Shot("social"));
        club.AssertNear(720, 225, (255, 255, 255));
        club.AssertNear(400, 225, (154, 168, 186));
        // The profile page keeps the background look the deck and club pages set, the sponsor wall, and shows its
        // "PROFILE" tab selected (white).
        var profile = new ScreenshotPixels(Shot("profile"));
        profile.AssertNear(1045, 450, (30, 53, 86));
        Assert.True(profile.Count(360, 212, 630, 258, p => p.R > 230 && p.G > 230 && p.B > 230) > 5000, "profile");
        // The deck page: its first deck tab, raised and light, where the other pages show the background.
        new ScreenshotPixels(Shot("deck")).AssertNear(560, 300, DeckTab);
        // The shop's top: the first diamond card on its purple look.
        new ScreenshotPixels(Shot("shop")).AssertNear(300, 650, (142, 79, 209));
    }

    [XvfbFact]
    public void TheOptionsScreenShowsItsSwitchesAndTheDraggedKnobAndNoDebugRowWithoutCheats()
    {
        Run(OptionsScreenPicture.Input, PreparedSaves.FivePractices, ("options", OptionsScreenPicture.Frame));

        var shot = new ScreenshotPixels(Shot("options"));
        OptionsScreenPicture.AssertSwitchesAndKnob(shot);
        Assert.Equal(0, OptionsScreenPicture.DebugRowPixels(shot));
    }

    [XvfbFact]
    public void ADragAlongTheSideBarFromTheShopToTheProfileEndsOnTheProfilePage()
    {
        Run("menu-drag.input", PreparedSaves.FivePractices, ("shop", 75), ("profile", 180));

        AssertSelected("shop", "ShopButton");
        AssertSelected("profile", "ProfileButton");
        var profile = new ScreenshotPixels(Shot("profile"));
        // The profile page sets no background of its own: it keeps the club page's, the last page the drag crossed.
        profile.AssertNear(1045, 450, (30, 53, 86));
        Assert.True(profile.Count(360, 212, 630, 258, p => p.R > 230 && p.G > 230 && p.B > 230) > 5000,
            "the profile tab is not shown selected");
    }

    [XvfbFact]
    public void TheChestsSaveShowsItsThreeChestsInTheirSlotsOnTheHomePage()
    {
        Run("menu-chests.input", PreparedSaves.Chests, ("chests", 150));

        var pixels = new ScreenshotPixels(Shot("chests"));
        AssertSelected("chests", "BattleButton");
        // Silver, Gold and Giant bodies, each under its arena and its unlock time.
        (int X, (int R, int G, int B) Body)[] slots = [(320, (192, 200, 208)), (533, (255, 194, 0)), (747, (106, 63, 181))];
        foreach ((int x, (int R, int G, int B) body) in slots)
        {
            Assert.True(pixels.Count(x - 70, 525, x + 70, 598, p => Near(p, body, 8)) > 5000, $"no chest in the slot at x {x}");
            Assert.True(pixels.Count(x - 70, 610, x + 70, 632, IsLight) > 60, $"no arena in the slot at x {x}");
            Assert.True(pixels.Count(x - 70, 640, x + 70, 662, p => p.B > 180 && p.G > 150) > 30, $"no unlock time at x {x}");
        }
        Assert.True(pixels.Count(890, 483, 1030, 601, p => Near(p, (122, 74, 30), 8)) == 0, "the fourth slot shows a chest");
    }

    private static bool Near((int R, int G, int B) p, (int R, int G, int B) c, int within) =>
        Math.Abs(p.R - c.R) <= within && Math.Abs(p.G - c.G) <= within && Math.Abs(p.B - c.B) <= within;

    [XvfbFact]
    public void ANewPlayersTapOnTheDimmedTabBarLeavesTheHomePageAndThePracticeButtonStartsTheFirstPractice()
    {
        Run("home-new-player.input", PreparedSaves.NewPlayer, ("home", 80), ("battle", 250));

        // The tab bar, dimmed to 0.2, took no touch: its battle tab stays selected over the practice button.
        var home = new ScreenshotPixels(Shot("home"));
        home.AssertNear(40, 360, (84, 105, 99));
        home.AssertNear(40, 455, (43, 83, 128));
        // The practice button, pulsing lighter and darker green under the hand.
        Assert.True(home.Count(475, 280, 530, 365, p => p.G > p.R + 50 && p.G > p.B + 50) > 3000, "the button");
        // The practice battle opens on its intro's logo (which shrinks away once the view turns to the enemy
        // objectives); the menu is gone.
        var battle = new ScreenshotPixels(Shot("battle"));
        Assert.True(battle.Count(560, 20, 720, 80, p => p.R > 230 && p.G is > 180 and < 235 && p.B < 110) > 300,
            "the battle intro's logo");
        Assert.True(battle.Count(470, 275, 810, 369, p => p.R == 63 && p.G == 174 && p.B == 73) < 50, "the menu");
    }

    [XvfbFact]
    public void AfterThreePracticesTheLitTabBarPagesToTheDeckAndBack()
    {
        Run("home-three-practices.input", PreparedSaves.ThreePractices, ("home", 20), ("deck", 65), ("back", 110));

        AssertSelected("home", "BattleButton");
        AssertSelected("deck", "DeckButton");
        AssertSelected("back", "BattleButton");
        new ScreenshotPixels(Shot("deck")).AssertNear(560, 300, DeckTab);
        new ScreenshotPixels(Shot("back")).AssertNear(490, 300, (63, 174, 73));
    }

    [Fact]
    public void ThePreparedFoldersHoldThePlayersTheirNamesSay()
    {
        string content = Path.Combine(
            Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!,
            "content");
        foreach ((string save, int practices) in new[]
        {
            (PreparedSaves.FivePractices, 5), (PreparedSaves.Chests, 5), (PreparedSaves.NewPlayer, 0),
            (PreparedSaves.ThreePractices, 3),
        })
        {
            using var game = new BootedGame(content, _saves.CopyOf(save, _folder));
            game.Boot(traces: false, untilMenu: true);
            User player = User.Instance!;
            Assert.Equal((practices, false, 0), (player.numberOfPratice, player.pendingChest, player.pendingTrophies));
            if (save != PreparedSaves.Chests) continue;
            var slots = Enumerable.Range(0, ChestManager.SlotCount)
                .Select(i => ChestManager.Instance!.allChests!["Slot" + i]?.chestID);
            Assert.Equal([.. PreparedSaves.SlotChests, null], slots);
        }
    }

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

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
