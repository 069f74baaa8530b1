using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the shop under Xvfb, from the prepared save folders. At 0.947 pixels per layout unit the
/// shop's top shows the coin row on rows 70–225 and the diamond row from row 560, the cards' left ends at x 277,
/// 463, 649 and 834 (170 wide); dragged to its bottom, the deals stand on rows 395–680 with the gift leftmost and
/// the countdown's text on x 750–890, rows 349–366. The pop-ups are centred on the screen.
/// </summary>
public sealed class ShopScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) Purple = (142, 79, 209);
    private static readonly (int R, int G, int B) Yellow = (250, 214, 5);
    private static readonly (int R, int G, int B) BuyGreen = (63, 174, 73);
    private static readonly (int R, int G, int B) CommonGrey = (182, 182, 182);
    private static readonly (int R, int G, int B) CoinsCheckout = (168, 111, 0);
    private static readonly (int R, int G, int B) GemsCheckout = (47, 123, 216);
    private static readonly (int R, int G, int B) CardTop = (27, 47, 77);
    private static readonly (int R, int G, int B) ConfirmPanel = (29, 36, 51);

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-shop-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ShopScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", name);

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private string Run(string script, string save, bool log, params (string Name, int Frame)[] shots) =>
        RunScene(null, script, save, log, shots);

    private string RunScene(string? scene, string script, string save, bool log,
        params (string Name, int Frame)[] shots)
    {
        var args = new List<string> { "--input", Script(script), "--data", _saves.CopyOf(save, _folder) };
        if (scene is not null) args.AddRange(["--scene", scene]);
        if (log) args.Add("--log");
        foreach ((string name, int frame) in shots)
        {
            args.Add("--screenshot");
            args.Add(Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture));
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        if (!log)
        {
            Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
                || l.Contains("Exception", StringComparison.Ordinal));
        }
        return output;
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c, int within = 12) =>
        p => Math.Abs(p.R - c.R) <= within && Math.Abs(p.G - c.G) <= within && Math.Abs(p.B - c.B) <= within;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    // The gift's blue sprite under a green tint: its blue and red go, its green stays (0, 123, 0 at the peak).
    private static bool IsGreen((int R, int G, int B) p) => p.G > 90 && p.R < 40 && p.B < 70;

    [XvfbFact]
    public void TheShopsTopShowsTheCoinCardsOnTheirYellowLookAndTheDiamondCardsOnTheirPurpleOne()
    {
        Run("shop-top.input", PreparedSaves.Rich, false, ("top", 120));
        var shot = new ScreenshotPixels(Shot("top"));

        foreach (int left in (int[])[277, 463, 649, 834])
        {
            Assert.True(shot.Count(left + 5, 115, left + 165, 225, Near(Yellow)) > 4000, "a coin card at " + left);
            Assert.True(shot.Count(left + 5, 610, left + 165, 715, Near(Purple)) > 4000, "a diamond card at " + left);
        }
        // The real-money pack shows its store price where the others show theirs.
        Assert.True(shot.Count(860, 670, 980, 705, IsLight) > 150, "the price text of the real-money pack");
    }

    [XvfbFact]
    public void TheDealsShowTheGiftPulsingGreenAndTheCountdown()
    {
        // From frame 210 the drag's glide has ended: before, the countdown is still on its way up to its row.
        (string, int)[] frames = [.. Enumerable.Range(0, 10).Select(i => ("deals" + i, 212 + 6 * i))];
        Run("shop-deals.input", PreparedSaves.ShopDay, false, frames);
        var shots = frames.Select(f => new ScreenshotPixels(Shot(f.Item1))).ToList();

        // The gift's body, under its title, between its reward and its caption.
        int[] green = [.. shots.Select(s => s.Count(290, 440, 435, 490, IsGreen))];
        Assert.True(green.Max() > 4000, "green at its strongest: " + string.Join(",", green));
        Assert.True(green.Min() < green.Max() / 2, "the green comes and goes: " + string.Join(",", green));
        // The countdown reads the time left to the play day's end on the wall clock, so its glyphs change from run
        // to run: the floor is what its narrowest text, one digit and a unit, still lights ("13h 56m 29s" ~430).
        Assert.All(shots, s => Assert.True(s.Count(745, 346, 895, 372, IsLight) > 50, "the countdown's text"));
        // Nothing light just above or below: the text stands in its row, not on its way to it.
        Assert.All(shots, s => Assert.Equal(0,
            s.Count(745, 330, 895, 346, IsLight) + s.Count(745, 372, 895, 390, IsLight)));
    }

    [XvfbFact]
    public void ATappedUnitDealOpensItsConfirmationOverTheShop()
    {
        Run("shop-confirm.input", PreparedSaves.ShopDay, false, ("confirm", 300));
        var shot = new ScreenshotPixels(Shot("confirm"));

        Assert.True(shot.Count(690, 440, 875, 490, Near(BuyGreen)) > 5000, "its buy button");
        // The first deal is a common card: its card sprite takes the common colour of the preview's mode label.
        Assert.True(shot.Count(400, 235, 600, 505, Near(CommonGrey)) > 8000, "the card in the common colour");
        Assert.True(shot.Count(560, 170, 720, 205, IsLight) > 300, "the unit's name");
        // Its panel hides the shop: neither a diamond pack's amount nor the deals' countdown, behind its empty
        // stretches, shows through (the few pixels allowed are the shop's drifting sparks, drawn over it).
        Assert.True(shot.Count(640, 232, 740, 258, p => !Near(ConfirmPanel, 7)(p)) < 150, "the pack through it");
        Assert.True(shot.Count(780, 348, 840, 370, p => !Near(ConfirmPanel, 7)(p)) < 150, "the countdown through it");
    }

    [XvfbFact]
    public void ADiamondPackTheCoinsCannotPayOpensTheMissingCoinsOfferWithItsDiamondPrice()
    {
        Run("shop-short-coins.input", PreparedSaves.ShopDay, false, ("short", 200));
        var shot = new ScreenshotPixels(Shot("short"));

        Assert.True(shot.Count(665, 250, 935, 480, Near(CoinsCheckout)) > 30000, "the coins checkout");
        Assert.True(shot.Count(750, 432, 805, 462, IsLight) > 80, "its price in diamonds");
        Assert.True(shot.Count(405, 168, 875, 206, IsLight) > 1500, "the title with the amount");
        Assert.True(shot.Count(340, 250, 615, 480, Near(GemsCheckout)) < 500, "no gems offer for coins");
    }

    [XvfbFact]
    public void ACoinPackTheDiamondsCannotPayOpensTheGemsOfferWithItsCard()
    {
        Run("shop-short-diamonds.input", PreparedSaves.ShopDay, false, ("short", 200));
        var shot = new ScreenshotPixels(Shot("short"));

        Assert.True(shot.Count(340, 250, 615, 480, Near(GemsCheckout)) > 20000, "the gems checkout");
        Assert.True(shot.Count(415, 276, 545, 305, Near(CardTop)) > 1500, "the diamond card inside it");
        Assert.True(shot.Count(665, 250, 935, 480, Near(CoinsCheckout)) < 500, "no coins offer for diamonds");
    }

    [XvfbFact]
    public void ATapOnTheRealMoneyPackLeavesTheMenuAsItWasAndSaysNoStoreIsThere()
    {
        string output = Run("shop-real-money.input", PreparedSaves.ShopDay, true, ("before", 110), ("after", 200));
        var before = new ScreenshotPixels(Shot("before"));
        var after = new ScreenshotPixels(Shot("after"));

        Assert.Single(output.Split('\n'), l => l.Contains("No store is available", StringComparison.Ordinal));
        // The diamond bar and the pack's card look the same as before the tap; no pop-up covers the page.
        Assert.Equal(before.Count(1070, 300, 1215, 340, IsLight), after.Count(1070, 300, 1215, 340, IsLight));
        Assert.True(after.Count(840, 610, 1000, 715, Near(Purple)) > 4000, "the pack's card, uncovered");
    }

    [XvfbFact]
    public void TheInterfacesWaitCoversTheShopAndSwallowsATapOnAPack()
    {
        // The scene opens the wait 1.5 s (frame 90) after the menu; the script taps a pack at frame 120.
        RunScene("ShopWaitCheck", "shop-wait.input", PreparedSaves.ShopDay, false, ("shop", 80), ("wait", 200));
        var shop = new ScreenshotPixels(Shot("shop"));
        var wait = new ScreenshotPixels(Shot("wait"));

        Assert.True(shop.Count(282, 610, 442, 715, Near(Purple)) > 4000, "the diamond pack before the wait");
        Assert.True(wait.Count(400, 262, 880, 305, IsLight) > 1500, "the wait's title");
        Assert.True(wait.Count(540, 425, 740, 462, IsLight) > 150, "its Please Wait... under the spinner");
        Assert.True(wait.Count(282, 610, 442, 690, Near(Purple)) < 200, "the pack under the veil");
        // A tap that reached the pack would have opened the missing coins offer in the wait's place.
        Assert.True(wait.Count(665, 250, 935, 480, Near(CoinsCheckout)) < 500, "no coins checkout");
    }
}
