/*
 * Covers a club's emblem from palette and random draw to its drawing in a window and the choices
 * of the edit screen. Binding a club record to the icon container may first draw an emblem into
 * that record, whereas a plain definition is only shown and null shows the empty slot. ClubManager
 * keeps the registered slots and hands them the current club on a refresh. Random draws are seeded
 * through Vexel.Random, so each run sees the same emblems.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.Screens;
using Zarn.Social.Clubs;
using Zarn.Tests.ui.services;

namespace Zarn.Tests.social.clubs;

/// <summary>The club emblem: its palette, its random draw on the world's random source, and its drawing.</summary>
public sealed class ClubEmblemTests : ServicesTestBase
{
    [Fact]
    public void RandomEmblemsStayInTheirRangesWithTheFirstShapeAlways1()
    {
        var logos = new HashSet<int>();
        var shapes = new HashSet<int>();
        var tints = new HashSet<string>();
        var palette = ClubModel.GetPossibleColor();
        // The seeds must be many enough for each logo, shape and colour to turn up, as the checks
        // after the loop ask for full coverage and not just for the bounds.
        for (int seed = 0; seed < 400; seed++)
        {
            Vexel.Random.InitState(seed);
            var club = new ClubModel();
            club.RandomizeIcon();
            logos.Add(club.animalIndex);
            shapes.Add(club.bg2Index);
            Assert.Equal(1, club.bg1Index);
            Assert.Contains(club.bg1Color, palette);
            Assert.Contains(club.bg2Color, palette);
            tints.Add(club.bg1Color!);
        }

        // Range takes a start and a count: logos run from 0 to 23 here, and the shapes below from
        // 1 to 8.
        Assert.Equal(Enumerable.Range(0, 24), logos.Order());
        Assert.Equal(Enumerable.Range(1, 8), shapes.Order());
        Assert.Equal(19, tints.Count);
    }

    /// <summary>
    /// The last colour, 6c15ee, wraps to the first, and a colour outside the palette or null also
    /// gives the first.
    /// </summary>
    [Theory]
    [InlineData("ff9600", "ff25ba")]
    [InlineData("351064", "6c15ee")]
    [InlineData("6c15ee", "ff9600")]
    [InlineData("123456", "ff9600")]
    [InlineData(null, "ff9600")]
    public void TheNextColourFollowsThePaletteAndWrapsToTheFirst(string? color, string next)
    {
        Assert.Equal(next, ClubModel.GetNextColor(color));
    }

    [Fact]
    public void ThePaletteIsNineteenColoursInOrderAndEachListIsNew()
    {
        List<string> palette = ClubModel.GetPossibleColor();
        // Emptying the returned list must leave the next call's list whole, so callers may change
        // what they get.
        palette.Clear();

        Assert.Equal(19, ClubModel.GetPossibleColor().Count);
        Assert.Equal(["ff9600", "ff25ba", "14f749"], ClubModel.GetPossibleColor().Take(3));
        Assert.Equal("6c15ee", ClubModel.GetPossibleColor()[^1]);
    }

    [Fact]
    public void ARecordWithoutAnEmblemIsGivenOneWhenDrawnAndADefinitionNever()
    {
        QRWContainer window = Window(Model<QRWSpriteModel>(UI_Main_ClubIcon_Container1.Background1),
            Model<QRWSpriteModel>(UI_Main_ClubIcon_Container1.Background2));
        var club = new ClubModel { name = "Owls" };
        var icon = new ClubIconDefinition { bg1Color = "ff9600", bg2Color = "000000" };

        UI_Main_ClubIcon_Container1.OnDataBind(window, window, icon);
        // The definition keeps index 0 after drawing, the very value that makes a club record draw
        // an emblem.
        Assert.Equal(0, icon.animalIndex);
        Assert.Equal("ff9600", window.FindChild(UI_Main_ClubIcon_Container1.Background1, true)!.Color);

        // Index 0 means no emblem yet, but 0 is also a logo the draw can give. So the record is
        // bound again until another logo comes; seeding inside the loop would repeat the same
        // draw.
        Vexel.Random.InitState(3);
        while (club.animalIndex == 0)
        {
            club.animalIndex = 0;
            UI_Main_ClubIcon_Container1.OnDataBind(window, window, club);
        }

        Assert.Equal(1, club.bg1Index);
        Assert.NotNull(club.bg1Color);
        Assert.Equal(club.bg1Color, window.FindChild(UI_Main_ClubIcon_Container1.Background1, true)!.Color);
        // The record remembers the element it was last drawn in.
        Assert.Same(window, club.activeIcon);
    }

    // An opponent without a club, or a tab before the club loads, drew the first shape of an emblem dimmed: a
    // flat square. The empty slot shows its own shape, also after an emblem was drawn in it.
    [Fact]
    public void AnEmptySlotDrawsItsOwnShapeAfterAnEmblem()
    {
        QRWContainer window = Window(Model<QRWSpriteModel>(UI_Main_ClubIcon_Container1.Background1),
            Model<QRWSpriteModel>(UI_Main_ClubIcon_Container1.Background2));
        var back1 = (QRWSprite)window.FindChild(UI_Main_ClubIcon_Container1.Background1, true)!;

        // An emblem is drawn first so that any sprite, colour or visibility left over from it
        // would show in the empty slot.
        UI_Main_ClubIcon_Container1.OnDataBind(window, window,
            new ClubIconDefinition { animalIndex = 3, bg1Index = 1, bg2Index = 2, bg1Color = "ff9600" });
        Assert.Equal("clanBG1", back1.spriteName);

        UI_Main_ClubIcon_Container1.OnDataBind(window, window, null);

        Assert.Equal((UI_Main_ClubIcon_Container1.Atlas, "clanEmpty"), (back1.AtlasName, back1.spriteName));
        Assert.Equal(("000000", 0.2f), (back1.Color, back1.Opacity));
        Assert.False(window.FindChild(UI_Main_ClubIcon_Container1.Background2, true)!.Visible);
    }

    [Fact]
    public void AnEmblemSlotIsKeptOnceAndADestroyedOneLeaves()
    {
        QRWContainer window = Window(Model<QRWSpriteModel>("A"), Model<QRWSpriteModel>("B"));
        QRWElement a = window.FindChild("A", false)!, b = window.FindChild("B", false)!;
        var clubs = ClubManager.Instance;

        clubs.RegisterClubIconSlot(a);
        clubs.RegisterClubIconSlot(a);
        clubs.RegisterClubIconSlot(b);
        // Destroyed after registering and before the refresh, so the refresh must cope with a slot
        // that has gone.
        b.Destroy();
        clubs.clubModel = new ClubModel();
        clubs.RefreshClubIconSlots();

        Assert.Equal([a], clubs.allClubIconSlots);
        // The refresh passes the club on as the slot's data context, the same object and not a
        // copy.
        Assert.Same(clubs.clubModel, a.DataContext);
    }

    [Fact]
    public void TheEditScreenOffersLogos1To67AndSecondShapes2To8()
    {
        // The choice windows are registered before drawing, as the areas are filled with pieces
        // made from them.
        Register(PieceWindows.Piece(ClubManager.LogoChoiceWindow, 30f, 30f),
            PieceWindows.Piece(ClubManager.Bg2ChoiceWindow, 30f, 30f));
        var logos = (QRWScrollArea)Window(Model<QRWScrollAreaModel>("Logos", width: 600f, height: 300f)).FindChild(0);
        var shapes = (QRWScrollArea)Window(Model<QRWScrollAreaModel>("Shapes", width: 600f, height: 60f)).FindChild(0);

        ClubManager.Instance.DrawAllLogoIcon(logos);
        ClubManager.Instance.DrawAllBg2Icon(shapes);
        ClubManager.Instance.DrawAllBg2Icon(shapes);

        // The logos are checked through the area's data, a list of numbers, and the shapes below
        // through the children actually made. The offer differs from the random draw: logos go up
        // to 67, and shape 1 is left out.
        Assert.Equal(Enumerable.Range(1, 67), ((IEnumerable<int>)logos.DataContext!));
        // Drawn twice, the shapes are there once: the area is cleared first.
        Assert.Equal(Enumerable.Range(2, 7), shapes.Children.Select(static c => c.DataContext).OfType<int>());
        Assert.Equal("Bg2Icon2", shapes.Children[0].Id);
    }
}
