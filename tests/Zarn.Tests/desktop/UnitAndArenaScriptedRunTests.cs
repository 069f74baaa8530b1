using System.Globalization;
using Zarn.Game;
using Zarn.Tests.app;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the unit info window and the arena screens under Xvfb, from prepared saves. On
/// 1280 × 720 (0.947 pixels per layout unit) the unit info's title sits on row 68 with its level text on x
/// 495–615, its rarity badge at (990, 60), its tabs on rows 75–140 and its info rows every 66 rows from row 180
/// at x 660–1055. The arena list rests with its second bar on row 658 (x 356–924); the rewards panel covers
/// x 299–981, y 171–644, with the chest cards' counts on rows 400 and 571.
/// </summary>
public sealed class UnitAndArenaScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-unit-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public UnitAndArenaScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private Dictionary<string, ScreenshotPixels> Run(string input, string save, params (string Name, int Frame)[] shots) =>
        RunIn(_saves.CopyOf(save, _folder), input, shots);

    private Dictionary<string, ScreenshotPixels> RunIn(string data, string input, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", input),
            "--data", data,
        };
        foreach ((string name, int frame) in shots)
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        return shots.ToDictionary(s => s.Name, s => new ScreenshotPixels(Shot(s.Name)));
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static bool IsRareOrange((int R, int G, int B) p) => p.R > 220 && p.G is > 110 and < 155 && p.B < 40;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    // The mean difference between horizontal neighbours: a blurred still has next to none.
    private static double Contrast(ScreenshotPixels shot, int x0, int y0, int x1, int y1)
    {
        double sum = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1 - 1; x++)
            {
                (int R, int G, int B) a = shot.Pixel(x, y), b = shot.Pixel(x + 1, y);
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
            }
        }
        return sum / ((x1 - x0) * (y1 - y0));
    }

    [XvfbFact]
    public void ARareUnitsInfoShowsItsOrangeLevelAndBadgeTheRaisedTabAndAlternatingRows()
    {
        ScreenshotPixels shot = Run("unit-infos.input", PreparedSaves.DeckPage, ("infos", 260))["infos"];

        Assert.True(shot.Count(495, 50, 615, 85, IsRareOrange) > 300, "the title's level in the rare colour");
        shot.AssertNear(990, 60, (243, 133, 10));
        // The "Unit" tab stands 20 higher than the others: its colour reaches a row where theirs does not.
        shot.AssertNear(715, 80, (45, 107, 150));
        shot.AssertNear(858, 80, (27, 47, 77));
        // The rows' tints alternate, the first the darker.
        (int R, int G, int B)[] rows = [shot.Pixel(1000, 180), shot.Pixel(1000, 246), shot.Pixel(1000, 312)];
        Assert.True(rows[0].R < rows[1].R && rows[2].R < rows[1].R, string.Join(" ", rows));
        Assert.True(shot.Count(680, 170, 1040, 190, IsLight) > 100, "the first row's text");
    }

    [XvfbFact]
    public void AWordTooWideForItsRowShrinksOntoOneLineRatherThanBreaking()
    {
        // The ice unit's last row, "Strong against", holds a word wider than the value's box at its own size.
        ScreenshotPixels shot = Run("unit-infos-deck-card.input", PreparedSaves.FivePractices, ("infos", 240))
            ["infos"];

        Assert.True(shot.Count(850, 560, 965, 600, IsLight) > 200, "the row's value");
        // Broken, its tail stood on a second line under the first.
        Assert.Equal(0, shot.Count(850, 586, 965, 600, IsLight));
    }

    [XvfbFact]
    public void AnUpgradeTappedInTheUnitInfoOfTheSelectedCardPaysAndShowsTheLevelUp()
    {
        string data = _saves.CopyOf(PreparedSaves.DeckPage, _folder);
        Dictionary<string, ScreenshotPixels> shots = RunIn(data, "unit-upgrade.input", ("infos", 230), ("levelup", 560));

        // The info window is the medic's (the first tutorial runs on it rather than opening a blank copy over it):
        // its name and level in the title, its rows, the paid upgrade button in green.
        ScreenshotPixels infos = shots["infos"];
        Assert.True(infos.Count(390, 50, 610, 85, IsLight) > 400, "the title");
        Assert.True(infos.Count(680, 160, 1040, 200, IsLight) > 100, "the first row's text");
        Assert.True(infos.Count(360, 600, 560, 660, IsUpgradeGreen) > 8000, "the upgrade button");

        ScreenshotPixels levelUp = shots["levelup"];
        Assert.True(levelUp.Count(565, 95, 715, 130, IsLevelYellow) > 600, "LEVEL 2 under the name");
        Assert.True(levelUp.Count(500, 600, 780, 665, IsUpgradeGreen) > 8000, "the continue button");

        (int Coins, int Level) before = Medic(_saves.CopyOf(PreparedSaves.DeckPage,
            Directory.CreateDirectory(Path.Combine(_folder, "before")).FullName), out int cost);
        (int Coins, int Level) after = Medic(data, out _);
        Assert.True(cost > 0);
        Assert.Equal((before.Coins - cost, before.Level + 1), after);
    }

    // The coins and the medic's level a boot of the folder reads, with the price of its next level.
    private static (int Coins, int Level) Medic(string data, out int cost)
    {
        using var game = new BootedGame(DesktopContent(), data);
        game.Boot(traces: false);
        UnitModel medic = User.Instance!.allUnits[PreparedSaves.DeckPageExtraUnits[0]];
        cost = medic.GetCostToUpgrade().value;
        return (User.Instance.coins, medic.level);
    }

    private static bool IsUpgradeGreen((int R, int G, int B) p) => p.R < 90 && p.G > 150 && p.B < 100;

    private static bool IsLevelYellow((int R, int G, int B) p) => p.R > 190 && p.G > 160 && p.B < 40;

    [XvfbFact]
    public void TheArenaListShowsAPartFilledBarWithItsGlareAndTheRewardsOpenOverAFrozenStill()
    {
        Dictionary<string, ScreenshotPixels> shots = Run("arena-list.input", PreparedSaves.ArenaProgress,
            ("list", 250), ("rewards", 340));

        // Two fifths of the way to arena 2: the fill pulses light blue up to the tip, the rest is dark, and the
        // glare on the tip sends its blue sparks round it.
        ScreenshotPixels list = shots["list"];
        Assert.True(list.Pixel(450, 658).B > 200, "the filled part");
        list.AssertNear(700, 658, (41, 41, 46));
        // Compared with the fill's middle, right of the info button's blue (x 350-389).
        int sparks = list.Count(540, 600, 680, 710, static p => p.B > 200 && p.R < 80);
        Assert.True(sparks > Math.Max(200, 3 * list.Count(400, 600, 520, 710, static p => p.B > 200 && p.R < 80)),
            $"sparks at the fill's tip: {sparks} blue pixels");

        ScreenshotPixels rewards = shots["rewards"];
        Assert.True(Contrast(rewards, 170, 220, 290, 500) < Contrast(list, 170, 220, 290, 500) / 4,
            "the frozen still behind the pop-up is smoother than the list was");
        Assert.True(rewards.Count(450, 50, 830, 95, IsLight) > 1500, "the title");
        foreach ((int x, int y) in new[] { (412, 400), (564, 400), (715, 400), (867, 400), (488, 571), (640, 571),
                     (791, 571) })
        {
            Assert.True(rewards.Count(x - 40, y - 12, x + 50, y + 12, IsLight) > 40, $"the chest card at ({x}, {y})");
        }
    }

    private static string DesktopContent() => Path.Combine(
        Path.GetDirectoryName(XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"))!, "content");
}
