namespace Zarn.Tests.desktop;

/// <summary>
/// The chest line and the opening window under Xvfb (--scene ChestLineCheck, ChestReadyCheck, ChestOpenCheck). At
/// 0.947 pixels per layout unit the line's slots are centred on x 320, 533, 747 and 960, row 568; a slot's bar
/// (150 × 16) spans x 249–391 on row 650 and its ready tick is centred on row 625. The opening window (1024 wide)
/// leaves the screen's sides to whatever lies behind it; its loot card (220 × 220) is centred on (640, 322) in
/// front of the rays (440 × 440, pulsing to 1.08 times).
/// </summary>
public sealed class ChestScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Fill = (232, 194, 42);
    private static readonly (int R, int G, int B) SlotPanel = (30, 40, 58);
    private static readonly (int R, int G, int B) Tick = (113, 195, 120);
    private static readonly (int R, int G, int B) Rays = (255, 213, 74);
    private static readonly (int R, int G, int B) Camera = (26, 31, 46);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-chests-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheChestLineShowsAnOpeningChestsCountdownAndBarBesideAReadyOne()
    {
        // Well after the scene's start, past the light wall's opening show behind the menu.
        _shot = ScreenshotPixels.ShootSceneFrame(_folder, "ChestLineCheck", 150);

        // Half of the three hours are gone: the bar's left half is filled, its right half is not.
        _shot.AssertNear(265, 650, Fill);
        Assert.True(_shot.Count(340, 645, 390, 655, IsFill) == 0, "the bar's right half is filled");
        Assert.True(_shot.Count(250, 606, 390, 632, IsLight) > 60, "time left text");
        _shot.AssertNear(292, 625, SlotPanel);
        _shot.AssertNear(505, 625, Tick);
        // The empty slots carry no chest icon.
        Assert.True(_shot.Count(700, 490, 790, 560, IsIconBlue) == 0, "an empty slot shows a chest");
        Assert.True(_shot.Count(280, 490, 360, 560, IsIconBlue) > 1000, "the chest icon");
    }

    [XvfbFact]
    public void OnceGameTimePassesItsEndTheOpeningSlotShowsReady()
    {
        // The slot's timer looks at game time once a second and the scene runs at 30 frames a second, so 60 frames,
        // start-up included, can end before its first look: four seconds leave it room.
        _shot = ScreenshotPixels.Shoot(_folder, "ChestReadyCheck", frames: 120);

        _shot.AssertNear(292, 625, Tick);
        _shot.AssertNear(505, 625, Tick);
        Assert.True(_shot.Count(249, 645, 391, 655, IsFill) == 0, "the bar still shows");
    }

    [XvfbFact]
    public void TheOpeningWindowRevealsTheFirstLootOverTheRaysWithTheMenuHidden()
    {
        Shoot("ChestOpenCheck");

        // The rays pulse, so their edge moves from frame to frame: they are counted, not edged. Even at their
        // smallest they show more than 90,000 pixels around the card in front of them.
        Assert.True(_shot.Count(300, 100, 980, 560, IsRays) > 60_000, "the rays behind the loot");
        _shot.AssertNear(460, 322, Rays);
        Assert.True(_shot.Count(550, 232, 730, 410, IsRays) == 0, "the loot's card is in front of the rays");
        Assert.True(_shot.Count(590, 350, 690, 385, IsLight) > 60, "the loot's quantity");
        // The menu's backdrop is hidden: beside the window the camera's clear colour shows, not the menu's blue.
        _shot.AssertNear(60, 360, Camera);
        _shot.AssertNear(1220, 600, Camera);
    }

    private static bool IsRays((int R, int G, int B) p) =>
        Math.Abs(p.R - Rays.R) <= 6 && Math.Abs(p.G - Rays.G) <= 6 && Math.Abs(p.B - Rays.B) <= 6;

    private static bool IsFill((int R, int G, int B) p) => p.R > 200 && p.G > 160 && p.B < 80;

    private static bool IsLight((int R, int G, int B) p) => p.R > 200 && p.G > 200 && p.B > 200;

    private static bool IsIconBlue((int R, int G, int B) p) => p.R < 70 && p.G > 100 && p.B > 190;

    private void Shoot(string scene) => _shot = ScreenshotPixels.Shoot(_folder, scene);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
