namespace Zarn.Tests.desktop;

/// <summary>
/// The menu's progression under Xvfb, each scene one step further (--scene TutorialCheck, MissionsCheck,
/// ArenaUpCheck). At 0.947 pixels per layout unit the tutorial dialog (900 × 300) covers x 214–1066, y 218–502;
/// the missions window (640 × 720) covers x 338–942 with its two chest bars on rows 89–203, its free chests' row
/// on rows 208–348 (its title at x 380–525) and its three mission cards centred on rows 407, 517 and 627, each
/// card's title about 25 above its centre and its progress 20 below; the arena promotion shades the whole layout,
/// its arena's picture about x 200–370, y 330–440, its name on rows 440–475 and its continue button around
/// (640, 635). The home page's four
/// chest slots cover
/// y 465–672 with the background between them (x 405–449 between the first two), so the background is looked
/// for at x 427; its arena picture covers x 233–420, y 260–383, so the dialog's left edge is looked at below it,
/// on row 445. Each picture is taken well after the scene's start,
/// past the menu's slides and fades.
/// </summary>
public sealed class ProgressionScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Background = (42, 77, 122);
    private static readonly (int R, int G, int B) Band = (27, 47, 77);
    private static readonly (int R, int G, int B) Panel = (30, 40, 58);
    private static readonly (int R, int G, int B) Window = (29, 36, 51);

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

        // The dialog closed with the tutorial: its left edge shows the background again, beside the window.
        _shot.AssertNear(250, 445, Background);
        _shot.AssertNear(300, 400, Background);
        _shot.AssertNear(350, 400, Window);
        // The two chest bars wait in orange above the list.
        Assert.True(_shot.Count(361, 89, 919, 203, IsOrange) > 5000, "the chest bars");
        Assert.True(Light(380, 525, 255, 300) > 100, "daily chest row title");
        foreach (int card in new[] { 407, 517, 627 })
        {
            Assert.True(Light(460, 720, card - 35, card - 15) > 100, $"mission title on row {card}");
            Assert.True(Light(460, 720, card + 10, card + 30) > 40, $"mission progress on row {card}");
        }
    }

    [XvfbFact]
    public void AnArenaRiseShowsItsPromotionFromTheQueueOverTheMissions()
    {
        // Past the promotion's light show: the continue button shows from 4.0 s.
        _shot = ScreenshotPixels.ShootSceneFrame(_folder, "ArenaUpCheck", 380);

        // The promotion's shade covers the missions window; over it the new arena's picture, name and units.
        _shot.AssertNear(300, 660, (13, 23, 39));
        Assert.True(Light(460, 820, 90, 140) > 3000, "title text");
        Assert.True(Light(228, 345, 440, 475) > 200, "arena name");
        Assert.False(IsShade(_shot.Pixel(250, 380)), "the arena's picture");
        // Of the arena's two new units the second is rare: its portrait's frame is orange.
        _shot.AssertNear(988, 420, (255, 136, 0));
        _shot.AssertNear(540, 640, (63, 174, 73));
    }

    private static bool IsShade((int R, int G, int B) p) => p.R < 40 && p.G < 50 && p.B < 70;

    private int Light(int y0, int y1) => Light(420, 860, y0, y1);

    private int Light(int x0, int x1, int y0, int y1) =>
        _shot.Count(x0, y0, x1, y1, p => p.R > 200 && p.G > 200 && p.B > 200);

    private static bool IsOrange((int R, int G, int B) p) => p.R > 220 && p.G is > 120 and < 160 && p.B < 60;

    private void Shoot(string scene) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, 160);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
