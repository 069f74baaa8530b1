using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs over the home page's chests under Xvfb, from the prepared save folders. At 0.947 pixels per layout
/// unit the slots (170 × 208) are centred on x 320, 533, 747 and 960, row 568; a chest's lid spans rows 488–520 and
/// its body rows 520–596, an unlocking slot's bar rows 620–634 above its time left on row 651. The chest info pop-up
/// is centred on the screen: its unlock time or "No Wait!" on x 300–510, row 392, its offer's colour line on row 430
/// (x 300–980), its unlock button on x 370–606 and its open-now button on x 670–914, rows 465–533; the odds view,
/// held open over its top right, shows its four columns' pictures on rows 156–236 centred on x 673, 777, 881 and 985.
/// </summary>
public sealed class ChestScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) Green = (63, 174, 73);
    private static readonly (int R, int G, int B) Panel = (30, 40, 58);
    private static readonly (int R, int G, int B) Lid = (122, 74, 30);
    private static readonly (int R, int G, int B) Fill = (232, 194, 42);
    private static readonly (int R, int G, int B) OpenNowBlue = (47, 123, 216);
    private static readonly int[] Slots = [320, 533, 747, 960];

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-chest-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public ChestScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", name);

    private ScreenshotPixels Run(string script, string save, int frame) => Run(script, save, [frame])[0];

    private ScreenshotPixels[] Run(string script, string save, int[] frames)
    {
        string Shot(int frame) => Path.Combine(_folder, save + "-" + frame.ToString(CultureInfo.InvariantCulture) + ".png");
        List<string> args = ["--input", Script(script), "--data", _saves.CopyOf(save, _folder)];
        foreach (int frame in frames)
        {
            args.AddRange(["--screenshot", Shot(frame) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
        return [.. frames.Select(f => new ScreenshotPixels(Shot(f)))];
    }

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) c, int within = 10) =>
        p => Math.Abs(p.R - c.R) <= within && Math.Abs(p.G - c.G) <= within && Math.Abs(p.B - c.B) <= within;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    private static int Chest(ScreenshotPixels shot, int slot) =>
        shot.Count(Slots[slot] - 70, 488, Slots[slot] + 70, 520, Near(Lid, 8));

    private static int GreenLook(ScreenshotPixels shot, int slot) =>
        shot.Count(Slots[slot] - 84, 466, Slots[slot] + 84, 670, Near(Green, 8));

    [XvfbFact]
    public void TheRowShowsTheUnlockingChestsBarThenTwoWaitingChestsAndAnEmptySlot()
    {
        ScreenshotPixels shot = Run("menu-chests.input", PreparedSaves.ChestsUnlocking, 150);

        Assert.True(GreenLook(shot, 0) > 4000, "the unlocking chest's green look");
        Assert.True(shot.Count(249, 620, 391, 634, Near(Fill, 12)) > 300, "its bar's filled half");
        Assert.True(shot.Count(250, 640, 390, 662, IsLight) > 60, "its time left");
        foreach (int slot in new[] { 1, 2 })
        {
            // Waiting: the chest and its arena on the slot's panel, no unlock time below.
            Assert.True(Chest(shot, slot) > 2000, $"the chest in slot {slot}");
            Assert.True(GreenLook(shot, slot) == 0, $"slot {slot} looks unlocking");
            Assert.True(shot.Count(Slots[slot] - 70, 610, Slots[slot] + 70, 632, IsLight) > 60, $"slot {slot}'s arena");
            Assert.True(shot.Count(Slots[slot] - 70, 642, Slots[slot] + 70, 662, p => p.B > 180 && p.G > 150) == 0,
                $"slot {slot} shows an unlock time");
        }
        Assert.Equal(0, Chest(shot, 3));
        shot.AssertNear(Slots[3], 520, Panel);
    }

    [XvfbFact]
    public void TheRowShowsTheUnlockedChestsOpenNowTextThenAWaitingChestAndTwoEmptySlots()
    {
        ScreenshotPixels shot = Run("menu-chests.input", PreparedSaves.ChestsUnlocked, 150);

        Assert.True(GreenLook(shot, 0) > 4000, "the unlocked chest's green look");
        Assert.True(shot.Count(250, 610, 390, 632, p => p.R > 160 && p.G > 210 && p.B > 160) > 60, "its open-now text");
        Assert.True(Chest(shot, 1) > 2000, "the waiting chest");
        Assert.True(GreenLook(shot, 1) == 0, "the waiting chest looks unlocked");
        Assert.Equal([0, 0], new[] { Chest(shot, 2), Chest(shot, 3) });
    }

    [XvfbFact]
    public void TheRowShowsTwoChestsFreeToStartWithTheirUnlockTimesThenTwoEmptySlots()
    {
        ScreenshotPixels shot = Run("menu-chests.input", PreparedSaves.ChestsTwoLocked, 150);

        foreach (int slot in new[] { 0, 1 })
        {
            Assert.True(Chest(shot, slot) > 2000, $"the chest in slot {slot}");
            Assert.True(shot.Count(Slots[slot] - 70, 642, Slots[slot] + 70, 662, p => p.B > 180 && p.G > 150) > 30,
                $"slot {slot}'s unlock time");
        }
        Assert.Equal([0, 0], new[] { Chest(shot, 2), Chest(shot, 3) });
    }

    [XvfbFact]
    public void AFreeChestsInfoOffersToStartItsTimer()
    {
        ScreenshotPixels shot = Run("chest-infos-first.input", PreparedSaves.ChestsTwoLocked, 120);

        Assert.True(shot.Count(300, 424, 980, 436, p => p.R < 40 && p.G > 220 && p.B > 220) > 2000, "the cyan line");
        Assert.True(shot.Count(370, 465, 606, 533, Near(Green)) > 12000, "the unlock button");
        Assert.Equal(0, shot.Count(670, 465, 914, 533, Near(OpenNowBlue, 12)));
    }

    [XvfbFact]
    public void WhileAnotherChestUnlocksAWaitingChestsInfoOffersToOpenItAtOnceForAPrice()
    {
        ScreenshotPixels shot = Run("chest-infos-second.input", PreparedSaves.ChestsUnlocking, 120);

        Assert.True(shot.Count(670, 465, 914, 533, Near(OpenNowBlue, 12)) > 12000, "the open-now button");
        Assert.Equal(0, shot.Count(370, 465, 606, 533, Near(Green)));
        Assert.True(shot.Count(300, 378, 510, 408, IsLight) > 200, "the \"No Wait!\" text");
    }

    [XvfbFact]
    public void HoldingTheOddsButtonShowsFourRarityColumnsTheLegendaryOnePink()
    {
        ScreenshotPixels shot = Run("chest-odds.input", PreparedSaves.MagicChest, 150);

        // Each column draws the card icon in its rarity's colour: its frame and figure, over a third of the box.

        Assert.True(shot.Count(643, 156, 703, 236, Near((155, 183, 212))) > 1200, "the common column");
        Assert.True(shot.Count(747, 156, 807, 236, Near((255, 136, 0))) > 1200, "the rare column");
        Assert.True(shot.Count(851, 156, 911, 236, Near((171, 31, 224))) > 1200, "the epic column");
        // The legendary picture pulses between its pink and yellow: a full red with green and blue sharing the rest.
        Assert.True(shot.Count(955, 156, 1015, 236, p => p.R > 235 && p.G + p.B is >= 215 and <= 275) > 1200,
            "the legendary column");
    }

    [XvfbFact]
    public void AChestWonInBattleFliesIntoTheFirstSlotWhichFadesInWithItsChestOnlyOnceItHasLanded()
    {
        ScreenshotPixels[] shots = Run("menu-chests.input", PreparedSaves.ChestWon, [45, 75, 330]);
        (ScreenshotPixels popped, ScreenshotPixels flying, ScreenshotPixels landed) = (shots[0], shots[1], shots[2]);

        // Popped up over the middle of the hidden page, then on its way down to the left; the slot it flies to
        // shows nothing of itself or its chest until it fades in as the chest lands.
        Assert.True(popped.Count(569, 290, 711, 340, Near(Lid, 8)) > 3000, "the chest popped up mid-screen");
        Assert.True(flying.Count(330, 300, 620, 450, Near(Lid, 8)) > 2000, "the chest on its way");
        Assert.True(flying.Count(569, 290, 711, 330, Near(Lid, 8)) < 500, "the chest still where it popped up");
        Assert.Equal(0, Chest(flying, 0));
        Assert.Equal(0, flying.Count(250, 540, 390, 590, IsLight));
        Assert.True(Chest(landed, 0) > 3000, "the chest in the first slot");
        Assert.Equal(0, landed.Count(569, 290, 711, 340, Near(Lid, 8)));
    }

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
