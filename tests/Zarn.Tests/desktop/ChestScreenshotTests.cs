namespace Zarn.Tests.desktop;

/// <summary>
/// The chest line and the opening window under Xvfb (--scene ChestLineCheck, ChestReadyCheck, ChestOpenCheck). At
/// 0.947 pixels per layout unit the line's slots (170 × 208) are centred on x 320, 533, 747 and 960, row 568; a
/// slot's chest lid spans rows 488–520 and its body rows 520–596, its bar (142 × 15) spans x 249–391 on row 627
/// with the time left below it on row 651, and an unlocked chest's open-now text sits on row 620. The opening window
/// (1024 wide) leaves the screen's sides to whatever lies behind it; once its first loot has flipped, the loot card
/// (360 × 480) stands on x 470–810, rows 95–548, its unit's card in the middle.
/// </summary>
public sealed class ChestScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Fill = (232, 194, 42);
    private static readonly (int R, int G, int B) Camera = (26, 31, 46);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-chests-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheChestLineShowsAnUnlockingChestsBarAndTimeLeftBesideAnUnlockedOne()
    {
        // Well after the scene's start, past the light wall's opening show behind the menu.
        _shot = ScreenshotPixels.ShootSceneFrame(_folder, "ChestLineCheck", 260);

        // Half of the three hours are gone: the bar's left half is filled, its right half is not.
        _shot.AssertNear(265, 627, Fill);
        Assert.True(_shot.Count(340, 622, 390, 632, IsFill) == 0, "the bar's right half is filled");
        Assert.True(_shot.Count(250, 640, 390, 662, IsLight) > 60, "time left text");
        // Both chests take the green look; the unlocked one says it can be opened now.
        foreach (int x in new[] { 320, 533 })
        {
            Assert.True(_shot.Count(x - 84, 470, x + 84, 670, IsGreen) > 4000, $"the green look at x {x}");
            Assert.True(_shot.Count(x - 70, 483, x + 70, 521, IsLid) > 2000, $"the chest's lid at x {x}");
        }
        Assert.True(_shot.Count(463, 610, 603, 632, IsLightGreen) > 60, "the open-now text");
        // The empty slots carry no chest.
        Assert.True(_shot.Count(700, 483, 790, 601, IsLid) == 0, "an empty slot shows a chest");
    }

    [XvfbFact]
    public void OnceGameTimePassesItsEndTheUnlockingSlotShowsItsChestUnlocked()
    {
        // The slot's timer looks at game time once a second and the scene runs at 30 frames a second, so 60 frames,
        // start-up included, can end before its first look: four seconds leave it room.
        _shot = ScreenshotPixels.ShootSceneFrame(_folder, "ChestReadyCheck", 200);

        Assert.True(_shot.Count(249, 620, 391, 634, IsFill) == 0, "the bar still shows");
        Assert.True(_shot.Count(250, 610, 390, 632, IsLightGreen) > 60, "the open-now text of the first slot");
        Assert.True(_shot.Count(463, 610, 603, 632, IsLightGreen) > 60, "the open-now text of the second slot");
    }

    [XvfbFact]
    public void TheOpeningWindowRevealsTheFirstLootOverTheRaysWithTheMenuHidden()
    {
        // Ten seconds after the menu opened: well after the chest burst open and its first card flipped.
        Shoot("ChestOpenCheck", 600);

        Assert.True(_shot.Count(480, 110, 800, 540, IsCardPanel) > 50_000, "the loot card's panel");
        // The unit's card, at the loot card's 1.4 scale, on x 535–745, y 185–448: its dark frame and name panel.
        Assert.True(_shot.Count(535, 185, 745, 448, p => p.R < 60 && p.G < 60 && p.B < 80) > 15_000,
            "the unit's card on the loot card");
        // The rays glow around the card, brighter than the window's dark background.
        Assert.True(_shot.Count(380, 100, 470, 560, p => p.R > 90 && p.G > 80) > 3_000, "the rays beside the card");
        // The menu's backdrop is hidden: beside the window the camera's clear colour shows, not the menu's blue.
        _shot.AssertNear(60, 360, Camera);
        _shot.AssertNear(1220, 600, Camera);
    }

    private static bool IsCardPanel((int R, int G, int B) p) =>
        p.R > 150 && Math.Abs(p.R - p.G) <= 4 && Math.Abs(p.G - p.B) <= 4;

    private static bool IsFill((int R, int G, int B) p) => p.R > 200 && p.G > 160 && p.B < 80;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    private static bool IsGreen((int R, int G, int B) p) => Math.Abs(p.R - 63) <= 8 && Math.Abs(p.G - 174) <= 8
        && Math.Abs(p.B - 73) <= 8;

    // White text at 0.7 over the green look.
    private static bool IsLightGreen((int R, int G, int B) p) => p.R > 160 && p.G > 210 && p.B > 160;

    private static bool IsLid((int R, int G, int B) p) => Math.Abs(p.R - 122) <= 8 && Math.Abs(p.G - 74) <= 8
        && Math.Abs(p.B - 30) <= 8;

    private void Shoot(string scene) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, 80);

    private void Shoot(string scene, int frame) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, frame);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
