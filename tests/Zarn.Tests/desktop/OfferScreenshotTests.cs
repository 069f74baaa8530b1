namespace Zarn.Tests.desktop;

/// <summary>
/// Offers and deals over the main menu under Xvfb (--scene OfferCheck, ShopCheck). At 0.947 pixels per layout unit
/// the offer window (800 × 520) covers x 261–1019, y 114–606, its countdown's row centred on y 256 and its
/// contents' on y 341; the shop (1200 × 700) shows four deal cards (220 × 300) centred on x 250, 510, 770 and 1030,
/// their "Collected" labels on row 263 and their prices on row 357.
/// </summary>
public sealed class OfferScreenshotTests : IDisposable
{
    private static readonly (int R, int G, int B) Panel = (30, 40, 58);
    private static readonly (int R, int G, int B) MenuBackground = (42, 77, 122);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarn-offers-" + Guid.NewGuid().ToString("N"));
    private ScreenshotPixels _shot = null!;

    [XvfbFact]
    public void APushedOfferShowsItsCountdownAndContentsOverTheMenu()
    {
        Shoot("OfferCheck");

        _shot.AssertNear(300, 400, Panel);
        _shot.AssertNear(100, 600, MenuBackground);
        // Both labels are empty in the layout: light pixels are the offer's time left and what its pack gives.
        Assert.True(Light(520, 235, 760, 278) > 150, "countdown text");
        Assert.True(Light(480, 320, 800, 362) > 150, "contents text");
    }

    [XvfbFact]
    public void TheShopShowsTheDaysDealsWithTheCollectedGiftMarked()
    {
        Shoot("ShopCheck");

        // Centred on, the deals stop at the foot of the shop's travel, as a drag to its bottom leaves them (cards on
        // rows 400-683, the gift's x 282-441): the taken-out cards of the rebuild no longer stretch the content.
        // The gift: "COLLECTED" in yellow and its green tick, a drawn stroke of about 800 pixels where a filled disc
        // of some 2,800 stood.
        Assert.True(_shot.Count(285, 600, 440, 630, IsCaption) > 300, "COLLECTED");
        // The word sits inside the card with a margin; it used to run to the card's edges.
        Assert.Equal(0, _shot.Count(276, 596, 294, 634, IsCaption) + _shot.Count(430, 596, 448, 634, IsCaption));
        Assert.InRange(_shot.Count(330, 490, 392, 552, Tick), 500, 1400);
        foreach (int x in new[] { 547, 733, 919 })
        {
            Assert.True(_shot.Count(x - 80, 620, x + 80, 665, Tick) == 0, $"a paid deal at {x} is marked collected");
            Assert.True(Light(x - 60, 635, x + 20, 660) > 60, $"the price of the deal at {x}");
        }
    }

    private static bool IsCaption((int R, int G, int B) p) => p.R > 220 && p.G > 190 && p.B < 60;

    private static bool Tick((int R, int G, int B) p) =>
        Math.Abs(p.R - 63) < 15 && Math.Abs(p.G - 174) < 15 && Math.Abs(p.B - 73) < 15;

    private int Light(int x0, int y0, int x1, int y1) =>
        _shot.Count(x0, y0, x1, y1, p => p.R > 200 && p.G > 200 && p.B > 200);

    private void Shoot(string scene) => _shot = ScreenshotPixels.ShootSceneFrame(_folder, scene, 20);

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }
}
