namespace Zarn.Tests.desktop;

/// <summary>
/// The menu's progression under Xvfb, each scene one step further (--scene TutorialCheck, MissionsCheck,
/// ArenaUpCheck). At 0.947 pixels per layout unit the tutorial dialog (900 × 300) covers x 214–1066, y 218–502;
/// the mission rows (700 × 140, 150 apart from y 220) are centred on rows 152, 295, 436 and 578 with the menu's
/// background between them on rows 223, 365 and 507, each card's title 28 above its centre and its progress
/// 28 below; the arena pop-up (800 × 500) covers x 261–1019, y 123–597. The home page's four chest slots cover
/// y 465–672 with the background between them (x 405–449 between the first two), so the background is looked
/// for at x 427; its arena picture covers x 233–420, y 260–383, so the dialog's left edge is looked at below it,
/// on row 445, and the mission rows at x 440, clear of it. Each picture is taken well after the scene's start,
/// past the menu's slides and fades.
/// </summary>
public sealed class ProgressionScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Background = (42, 77, 122);
    private static readonly (int R, int G, int B) Band = (27, 47, 77);
    private static readonly (int R, int G, int B) Panel = (30, 40, 58);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-progress-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void TheWelcomeTutorialOpensItsFirstDialogOverTheMenu()
    {
        Shoot("TutorialCheck");

        _shot.AssertNear(250, 445, Panel);
        _shot.AssertNear(1030, 300, Panel);
        // The menu's title band shows above the dialog and the background below it.
        _shot.AssertNear(640, 160, Band);
        _shot.AssertNear(427, 578, Background);
        Assert.True(_shot.Count(560, 420, 720, 470, p => p.R > 200 && p.G > 200) > 30, "OK text");
        // The text and tip labels are empty in the layout: light pixels there are the first dialog's own.
        Assert.True(_shot.Count(260, 260, 1020, 330, p => p.R > 200 && p.G > 200 && p.B > 200) > 400, "text");
        Assert.True(_shot.Count(560, 385, 720, 410, p => p.R > 200 && p.G > 200 && p.B > 200) > 30, "tip");
    }

    [XvfbFact]
    public void TappedThroughTheTutorialShowsTheDailyChestAndThreeMissionCards()
    {
        Shoot("MissionsCheck");

        // The dialog closed with the tutorial: its left edge shows the background again.
        _shot.AssertNear(250, 445, Background);
        foreach (int row in new[] { 152, 295, 436, 578 }) _shot.AssertNear(440, row, Panel);
        foreach (int gap in new[] { 223, 365, 507 }) _shot.AssertNear(427, gap, Background);
        _shot.AssertNear(427, 660, Background);
        // The card labels are empty in the layout: light pixels are each mission's title and its progress.
        Assert.True(Light(152 - 20, 152 + 20) > 100, "daily chest row title");
        foreach (int card in new[] { 295, 436, 578 })
        {
            Assert.True(Light(card - 45, card - 12) > 100, $"mission title on row {card}");
            Assert.True(Light(card + 12, card + 45) > 40, $"mission progress on row {card}");
        }
    }

    [XvfbFact]
    public void AnArenaRiseShowsItsPopUpFromTheQueueOverTheMissions()
    {
        Shoot("ArenaUpCheck");

        // In front of the rows, the pop-up covers the gaps between them.
        foreach (int gap in new[] { 223, 365, 507 }) _shot.AssertNear(427, gap, Panel);
        _shot.AssertNear(250, 445, Background);
        _shot.AssertNear(427, 660, Background);
        Assert.True(_shot.Count(440, 185, 840, 230, p => p.R > 200 && p.G > 200) > 100, "title text");
    }

    private int Light(int y0, int y1) => _shot.Count(420, y0, 860, y1, p => p.R > 200 && p.G > 200 && p.B > 200);

    private void Shoot(string scene) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, 200);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
