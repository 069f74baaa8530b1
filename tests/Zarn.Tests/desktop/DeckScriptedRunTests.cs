using System.Globalization;

namespace Zarn.Tests.desktop;

/// <summary>
/// Scripted runs through the deck page under Xvfb, from prepared saves. On 1280 × 720 (0.947 pixels per layout
/// unit) the deck tabs stand on row 289 (the first on x 425–567, the second on x 577–719), the five deck cards
/// are centred on x 330, 488, 647, 806 and 965 over rows 310–495, and the grid's first row lies below them, from
/// row 565 on the deck page's save and from row 500 for a player whose owned units are all in the deck.
/// </summary>
public sealed class DeckScriptedRunTests : IClassFixture<PreparedSaveFolders>, IDisposable
{
    private static readonly (int R, int G, int B) SelectedTab = (0xB0, 0xEF, 0xFF);
    private static readonly (int R, int G, int B) RestingTab = (0x53, 0x82, 0xA9);
    private static readonly (int R, int G, int B) CardInside = (0x1B, 0x22, 0x33);
    private static readonly int[] Slots = [359, 503, 647, 791, 935];

    private readonly string _folder = Directory.CreateTempSubdirectory("zarn-deck-run-").FullName;
    private readonly PreparedSaveFolders _saves;

    public DeckScriptedRunTests(PreparedSaveFolders saves) => _saves = saves;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private Dictionary<string, ScreenshotPixels> Run(string input, string save, params (string Name, int Frame)[] shots)
    {
        var args = new List<string>
        {
            "--input", Path.Combine(AppContext.BaseDirectory, "desktop", "scripts", input),
            "--data", _saves.CopyOf(save, _folder),
        };
        foreach ((string name, int frame) in shots)
        {
            args.AddRange(["--screenshot", Shot(name) + "@" + frame.ToString(CultureInfo.InvariantCulture)]);
        }
        (int exitCode, string output) = XvfbRun.Run(
            XvfbRun.BuiltProgram(Path.Combine("src", "Zarn.Desktop"), "Zarn.Desktop"), [.. args]);
        Assert.True(exitCode == 0, $"The game exited with {exitCode}:\n{output}");
        Assert.DoesNotContain(output.Split('\n'), l => l.Contains("Error", StringComparison.Ordinal)
            || l.Contains("Exception", StringComparison.Ordinal));
        return shots.ToDictionary(s => s.Name, s => new ScreenshotPixels(Shot(s.Name)));
    }

    private string Shot(string name) => Path.Combine(_folder, name + ".png");

    private static Func<(int R, int G, int B), bool> Near((int R, int G, int B) colour, int within = 20) => p =>
        Math.Abs(p.R - colour.R) < within && Math.Abs(p.G - colour.G) < within && Math.Abs(p.B - colour.B) < within;

    // The sponsor wall's border, under the wall's tint.
    private static readonly (int R, int G, int B) Frame = (208, 186, 28);

    private static bool IsWhite((int R, int G, int B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    private static bool IsPink((int R, int G, int B) p) => p.R > 200 && p.G is > 90 and < 170 && p.B > 150;

    [XvfbFact]
    public void BrowsingShowsTheFirstTabRaisedFiveDeckCardsAndTheOwnedAndLockedGridCards()
    {
        ScreenshotPixels page = Run("deck-browse.input", PreparedSaves.DeckPage, ("page", 130))["page"];
        ScreenshotPixels locked = Run("deck-browse.input", PreparedSaves.FivePractices, ("locked", 130))["locked"];

        Assert.True(page.Count(430, 280, 560, 300, Near(SelectedTab)) > 1500, "the first tab's light look");
        Assert.True(page.Count(590, 280, 710, 300, Near(RestingTab)) > 1500, "the second tab's dark look");
        foreach (int x in Slots)
        {
            Assert.True(page.Count(x - 60, 330, x + 60, 480, Near(CardInside, 8)) > 6000, $"the deck card at x {x}");
        }
        // The row stands clear of the side bar's raised tab.
        Assert.Equal(0, page.Count(250, 330, 290, 480, Near(CardInside, 8)));
        // The medic, owned and outside the deck, leads the grid with its white face.
        Assert.True(page.Count(300, 570, 425, 640, IsWhite) > 400, "the owned medic's card");
        // A player whose owned units are all in the deck sees the locked block at once: greyed cards named by the
        // arena that unlocks them.
        Assert.True(locked.Count(290, 500, 1010, 720, Near((0x56, 0x56, 0x56), 12)) > 2000, "the locked grey");
        Assert.True(locked.Count(290, 500, 1010, 720, Near((0xEC, 0x83, 0xF8), 30)) > 2000, "the arena's pink");
        // The grid stays inside the page's frame (its foot at row 675), and each arena line inside its card: the
        // gaps between the cards of the locked row carry no text.
        Assert.Equal(0, locked.Count(290, 677, 1010, 719, p => !Near(Frame)(p)));
        foreach (int gap in new[] { 428, 571, 714, 857 })
        {
            Assert.Equal(0, locked.Count(gap, 655, gap + 12, 674, p => IsWhite(p) || IsPink(p)));
        }
    }

    [XvfbFact]
    public void ASelectionPutsTheSelectorWithItsBorderAndTheUpgradePriceOverTheGridCard()
    {
        ScreenshotPixels shot = Run("deck-select.input", PreparedSaves.DeckPage, ("selected", 170))["selected"];

        // The page scrolled to centre the card; the selector's yellow border and green upgrade button stand on it,
        // with the coin price in white and no info button.
        Assert.True(shot.Count(290, 320, 440, 560, Near((0xFA, 0xD6, 0x05), 30)) > 500, "the selector's border");
        Assert.True(shot.Count(295, 500, 365, 535, Near((0x3F, 0xAE, 0x49))) > 1200, "the upgrade button");
        Assert.True(shot.Count(295, 500, 365, 535, IsWhite) > 60, "the upgrade price");
        Assert.Equal(0, shot.Count(295, 500, 365, 535, Near((0x2D, 0x6B, 0x96))));
    }

    [XvfbFact]
    public void ASelectedDeckCardShowsItsButtonOverTheLockedGridsFirstRow()
    {
        // Every owned unit is in the deck, so the locked row starts just below the raised card's info button.
        ScreenshotPixels shot = Run("deck-select-in-deck.input", PreparedSaves.FivePractices, ("selected", 170))
            ["selected"];

        Assert.True(shot.Count(460, 480, 546, 512, Near((0x2D, 0x6B, 0x96))) > 1500, "the info button");
        Assert.True(shot.Count(460, 480, 546, 512, IsWhite) > 60, "the info button's caption");
    }

    [XvfbFact]
    public void EditModeDragAndHoldShowTheWaitingCardThePulseTheLiftedCardAndTheQuickDefinition()
    {
        Dictionary<string, ScreenshotPixels> shots = Run("deck-edit.input", PreparedSaves.DeckPage,
            ("edit", 190), ("drag", 255), ("held", 340));

        ScreenshotPixels edit = shots["edit"];
        Assert.True(edit.Count(250, 310, 1045, 490, IsPink) > 60000, "the deck cards' pink pulse");
        Assert.True(edit.Count(580, 520, 660, 600, IsWhite) > 800, "the medic waiting in the edit zone");
        // Mid-drag: the medic's card is drawn over the deck row, and the middle deck card, scaled to 1.2, reaches
        // above the row where its neighbours do not, their wobble's raised corners (to about y 318) included.
        ScreenshotPixels drag = shots["drag"];
        Assert.True(drag.Count(585, 345, 655, 405, IsWhite) > 800, "the lifted card over the deck row");
        Assert.True(drag.Count(560, 300, 730, 314, IsPink) > 150, "the scaled middle card");
        Assert.Equal(0, drag.Count(290, 300, 430, 314, IsPink));
        // Held on the second deck card: its quick definition, with the unit's hit points in green.
        Assert.True(shots["held"].Count(400, 340, 580, 395, Near((0x7C, 0xFF, 0x6B), 30)) > 100,
            "the quick definition");
    }
}
