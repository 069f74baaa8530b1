/*
 * Tests the emblem editor, which changes the club draft directly and redraws its preview from it.
 * The constructor creates the draft, gives it a recognisable emblem and only then opens the
 * editor; the tests keep that draft object and compare its indices and colours with the sprites
 * and tints drawn. An index maps to a sprite by name, "clan" plus the logo number or "clanBG" plus
 * the shape number. The last test follows the draft back to the creation form.
 */
using QuorWin;
using Zarn.Social.Clubs;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.club;

/// <summary>The emblem editor on the club page: its preview, its choices, random and the colour buttons.</summary>
public sealed class ClubEditIconTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ClubRig _rig;
    private readonly ClubModel _draft;

    /// <summary>
    /// The order matters: the editor is opened without a club and works on the draft, so the draft
    /// has to exist and hold its emblem before the category is shown.
    /// </summary>
    public ClubEditIconTests(ShippedContent content)
    {
        _rig = new ClubRig(content);
        _rig.OpenClubPage();
        ClubRig.Clubs.InitClubInCreation();
        _draft = ClubRig.Clubs.clubInCreation!;
        // An emblem no random draw gives: a logo above the random ones, shape 0 and colours off the palette.
        (_draft.animalIndex, _draft.bg1Index, _draft.bg2Index) = (50, 1, 0);
        (_draft.bg1Color, _draft.bg2Color) = ("123456", "654321");
        ClubRig.Hub.CallFunction("DisplayCategory", ["editIcon", null]);
        _rig.Frames(1);
    }

    public void Dispose() => _rig.Dispose();

    private static QRWElement Editor => ClubRig.Holder[0]!;

    private static QRWElement Preview(string part) => ClubRig.Find(Editor, "IconHolder/" + part);

    /// <summary>
    /// Choices carry their index as an int in DataContext. Filtering on that type skips the other
    /// elements nested in the area and keeps the order in which the choices are found.
    /// </summary>
    private static List<int> Choices(string area) =>
        ClubRig.Descendants(ClubRig.Find(Editor, area)).Select(e => e.DataContext).OfType<int>().ToList();

    private static string? Sprite(QRWElement element) => ((QRWSprite)element).spriteName;

    [Fact]
    public void ThePreviewDrawsTheDraftAndTheChoicesListTheLogosAndEverySecondShape()
    {
        // The draft's logo 50, first shape 1 and second shape 0 give these three sprite names.
        Assert.Equal(("clan50", "clanBG1", "clanBG0"),
            (Sprite(Preview("Logo")), Sprite(Preview("Background1")), Sprite(Preview("Background2"))));
        Assert.Equal(("123456", "654321"),
            (ClubRig.Drawn(Preview("Background1")), ClubRig.Drawn(Preview("Background2"))));
        // The logo list makes the rows in view only: the first ones, from logo 1.
        Assert.Equal([1, 2, 3], Choices("ScrollArea").Take(3));
        Assert.Equal("clan2", Sprite(ClubRig.Descendants(ClubRig.Find(Editor, "ScrollArea"))
            .First(e => e.DataContext is 2).FindChild("Logo", true)!));
        // Range takes a start and a count, so the expected shapes are 2 to 8.
        Assert.Equal(Enumerable.Range(2, 7), Choices("Bg2Area"));
    }

    [Fact]
    public void RandomChangesEveryLayerOfTheDraftAndThePreviewFollows()
    {
        _rig.Tap(ClubRig.Find(Editor, "RandomButton"));

        // InRange includes both ends, hence the minus one on the logo count. The starting logo 50
        // and the two starting colours lie outside what is accepted here, so a layer left alone
        // would fail.
        Assert.InRange(_draft.animalIndex, 0, ClubModel.RandomLogoCount - 1);
        Assert.InRange(_draft.bg2Index, 1, ClubModel.RandomBg2Max);
        Assert.Contains(_draft.bg1Color, ClubModel.GetPossibleColor());
        Assert.Contains(_draft.bg2Color, ClubModel.GetPossibleColor());
        Assert.Equal(("clan" + _draft.animalIndex, "clanBG" + _draft.bg2Index),
            (Sprite(Preview("Logo")), Sprite(Preview("Background2"))));
        // Drawn colours are read back in upper case, so the palette's text is raised to match.
        Assert.Equal(_draft.bg2Color!.ToUpperInvariant(), ClubRig.Drawn(Preview("Background2")));
    }

    /// <summary>
    /// The starting colours are not in the palette, so the first tap lands on its first entry and
    /// the second tap on the next. The button is tinted with the colour it has just chosen.
    /// </summary>
    [Theory]
    [InlineData("Container4/Container6", "Background2")]
    [InlineData("Container5/Bg1ColorPalette1", "Background1")]
    public void AColourButtonStepsThroughThePaletteAndShowsTheNewColour(string button, string layer)
    {
        string first = ClubModel.GetPossibleColor()[0], second = ClubModel.GetPossibleColor()[1];

        _rig.Tap(ClubRig.Find(Editor, button));
        Assert.Equal(first.ToUpperInvariant(), ClubRig.Drawn(Preview(layer)));
        _rig.Tap(ClubRig.Find(Editor, button));

        Assert.Equal(second, layer == "Background1" ? _draft.bg1Color : _draft.bg2Color);
        Assert.Equal(second.ToUpperInvariant(), ClubRig.Drawn(Preview(layer)));
        Assert.Equal(second.ToUpperInvariant(), ClubRig.Drawn(ClubRig.Find(Editor, button)));
    }

    [Fact]
    public void TheSecondShapeChoicesTakeTheNewColourAndAChoiceSetsTheShape()
    {
        // Gives the second shape the palette's first colour, which the choices below must then
        // show on their own Background1 layer.
        _rig.Tap(ClubRig.Find(Editor, "Container4/Container6"));
        QRWElement choice = ClubRig.Find(Editor, "Bg2Area/Bg2Icon5");
        Assert.Equal(ClubModel.GetPossibleColor()[0].ToUpperInvariant(),
            ClubRig.Drawn(ClubRig.Find(choice, "Background1")));

        _rig.Tap(choice);

        Assert.Equal((5, "clanBG5"), (_draft.bg2Index, Sprite(Preview("Background2"))));
    }

    [Fact]
    public void ValidatingBringsBackTheFormWithTheNewEmblem()
    {
        // Randomising first moves the logo away from the starting 50, so the form can match only
        // if it draws the edited draft.
        _rig.Tap(ClubRig.Find(Editor, "RandomButton"));
        int logo = _draft.animalIndex;

        _rig.Tap(ClubRig.Find(Editor, "ValidateButton"));

        Assert.Equal(["ClubCreate"], ClubRig.Shown(ClubRig.Holder));
        Assert.Equal("clan" + logo, Sprite(ClubRig.Find(ClubRig.Holder, "ClanIconHolder1/Logo")));
    }
}
