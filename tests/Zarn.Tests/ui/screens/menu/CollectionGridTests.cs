using QuorData;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The shipped collection grid of the deck page: its blocks, bars and counts, the sort cycle, reuse of cards,
/// the selection and the help buttons. The shipped units: Rifle, IceMan, BritishSilencer, RPG, Jetpack (the
/// starting deck), Medic and Sniper (arena 1), Tank (2), Hacker and Scout (3), Engineer and Surgeon (4).
/// </summary>
public sealed class CollectionGridTests(ShippedContent content) : DeckPageRig(content)
{
    private static readonly string[] AllButFive = ["Medic", "Sniper", "Tank", "Hacker", "Scout", "Engineer", "Surgeon"];

    private static QRWElement GridBox => Part(DeckPage.AllUnitsContainer);

    private static string Text(string id) => ((QRWLabel)Part(id)).Text ?? "";

    private static List<QRWElement> Owned => ShownGridCards.Where(static c => !IsLocked(c)).ToList();

    private static List<QRWElement> Locked => ShownGridCards.Where(IsLocked).ToList();

    private static bool IsLocked(QRWElement card) =>
        card.Get(UI_Main_UnitToSelect_Container1.IsLockedKey) is true;

    private static (int Row, int Column) Place(QRWElement card) =>
        ((int)card.Get(UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.RowYKey)!,
            (int)card.Get(UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.ColumnKey)!);

    private static float StartY(QRWElement card) =>
        (float)card.Get(UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.StartYKey)!;

    private static int ElementCount(QRWElement element) =>
        1 + (element is QRWContainer box ? box.Children.Sum(ElementCount) : 0);

    [Fact]
    public void TwelveOwnedWithAFiveUnitDeckCountTwelveLaySevenInRowsOfFiveAndTwoAndLockFromRowTwo()
    {
        Unlock(AllButFive);
        // Two units beyond the shipped twelve, still to find.
        UnitDataManager.Instance!.UpdateData(new List<UnitData>
        {
            new() { ID = "Extra1", available = true, arenaLevel = 5, name = "Extra1" },
            new() { ID = "Extra2", available = true, arenaLevel = 6, name = "Extra2" },
        });
        Player.RefreshAllUnits();

        OpenPage();

        Assert.Equal("12", Text("OwnedLabel"));
        Assert.Equal(AllButFive, Owned.Select(UnitOf));
        Assert.Equal([(0, 0), (0, 1), (0, 2), (0, 3), (0, 4), (1, 0), (1, 1)], Owned.Select(Place));
        Assert.Equal([(2, 0), (2, 1)], Locked.Select(Place));
        Assert.Equal("2", Text("UnitToFoundCount"));
        Assert.True(Part("AllUnitsTopBar").Visible);
    }

    [Fact]
    public void WithSevenOwnedTheLockedBlockStartsBelowTheOwnedRowsAndTheBarSitsUnderTheLastOwnedCard()
    {
        Unlock("Medic", "Sniper");

        OpenPage();

        // Two owned cards outside the deck on row 0; the five locked ones from row 1, their startY at −80.
        Assert.Equal(2, Owned.Count);
        Assert.Equal([(1, 0), (1, 1), (1, 2), (1, 3), (1, 4)], Locked.Select(Place));
        Assert.All(Locked, static c => Assert.Equal(-80f, StartY(c)));
        QRWElement last = Owned[^1];
        Assert.Equal(last.Y - 0.5f * last.Height - 80f, Part("UnitsToFoundBar").Y, 3);
    }

    // The grid is drawn at three quarters: laid out at its unscaled box, the arena line drew wider than its card and
    // ran into the next card's line.
    [Fact]
    public void EachLockedCardsArenaLineStaysInsideItsCardWithAMargin()
    {
        OpenPage();

        Assert.NotEmpty(Locked);
        foreach (QRWElement card in Locked)
        {
            var line = (QRWLabel)card.FindChild("UnitName", true)!;
            Assert.StartsWith("[FFFFFF]unlock", line.Text);
            Rect text = DrawnRect.Text(line), frame = DrawnRect.Of(card);
            float margin = 0.04f * frame.width;
            Assert.True(text.xMin >= frame.xMin + margin && text.xMax <= frame.xMax - margin,
                $"{UnitOf(card)}'s line at {text} against its card at {frame}");
        }
    }

    // The page behind the deck is the sponsor wall, its sprite stretched over the screen, its border the page's
    // frame. The scroll area clips the grid: as tall as the screen, the last row drew over the frame's foot.
    [Fact]
    public void TheScrollAreaClipsTheGridInsideTheWallsFrame()
    {
        OpenPage();

        string atlas = Path.Combine(ShippedContent.FindRepositoryRoot(), "content", "src", "UI", "Atlases",
            "MainMenu.atlas.json");
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(atlas),
            new System.Text.Json.JsonDocumentOptions { CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
        System.Text.Json.JsonElement wall = json.RootElement.GetProperty("sprites").EnumerateArray()
            .Single(static e => e.GetProperty("name").GetString() == MenuPager.SponsorWall);
        float border = wall.GetProperty("borderWidth").GetSingle() / wall.GetProperty("height").GetSingle();
        float inside = Menu.Height * (1f - (2f * border));

        // The clip region is centred on the area, which the page centres: its height tells it all.
        QRWElement area = Part("ScrollArea");
        Rect clip = ((QRWScrollArea)area).Panel!.baseClipRegion;
        Assert.Equal((0f, 0f), (clip.x, clip.y));
        float height = clip.height * area.RealYScale;
        Assert.True(height <= inside + 0.01f, $"the scroll area clips {height} of {Menu.Height}, the frame {inside}");
        // The area still reaches the frame: the grid keeps the page's whole inside to scroll in.
        Assert.Equal(inside, height, 1);
    }

    [Fact]
    public void WithEveryOwnedUnitInTheDeckTheTopBarHidesAndTheLockedBlockStartsAtRowOne()
    {
        OpenPage();

        Assert.Equal("5", Text("OwnedLabel"));
        Assert.False(Part("AllUnitsTopBar").Visible);
        Assert.Equal(7, Locked.Count);
        Assert.All(Locked, static c => Assert.Equal(370f, StartY(c)));
        Assert.Equal(1, Place(Locked[0]).Row);
        // No owned card was ever laid out in this world: the bar takes the top bar's place.
        Assert.Equal(Part("AllUnitsTopBar").Y, Part("UnitsToFoundBar").Y);
    }

    [Fact]
    public void TheBarOfUnitsToFindKeepsTheLastOwnedPlaceAfterTheOwnedCardsLeave()
    {
        // Kept as the game has it: the place of the last owned card is not forgotten between rebuilds.
        Unlock("Medic");
        OpenPage();
        float barY = Part("UnitsToFoundBar").Y;
        Player.UpdateDeck(["Medic", "Rifle", "IceMan", "BritishSilencer", "RPG"]);
        Player.allUnits["Jetpack"].unlocked = false;

        OpenPage();

        Assert.False(Part("AllUnitsTopBar").Visible);
        Assert.Equal(barY, Part("UnitsToFoundBar").Y);
        Assert.NotEqual(Part("AllUnitsTopBar").Y, Part("UnitsToFoundBar").Y);
    }

    // The sort button names its mode through the text table: the mode's id never shows as the label.
    private static readonly Dictionary<string, string> SortNames = new()
    {
        ["arena"] = "By arena", ["rarity"] = "By rarity", ["level"] = "By level", ["ia"] = "By role",
    };

    [Fact]
    public void CyclingTheSortFourTimesReturnsToArenaRebuildingOnceEachStepWithNothingSelected()
    {
        Unlock(AllButFive);
        OpenPage();
        QRWElement button = Part("FilterButton");
        Assert.Equal(SortNames["arena"], ((QRWLabel)Part("FilterLabel")).ShownText);
        var modes = new List<string>();
        var orders = new List<string>();

        for (int step = 0; step < 4; step++)
        {
            Call(GridBox, DeckPage.SelectButtonCall, Owned[0]);
            UIUtils.SimulateClick(button);
            modes.Add(UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer.FilterMode!);
            orders.Add(string.Join(",", Owned.Select(UnitOf)));
            Assert.False(Part(DeckPage.UnitSelector).Visible);
            Assert.Equal(SortNames[modes[^1]], ((QRWLabel)Part("FilterLabel")).ShownText);
        }

        Assert.Equal(["rarity", "level", "ia", "arena"], modes);
        string Expected(string mode) => string.Join(",", Player.GetAllUnits(true, mode).Select(static u => u.refID)
            .Where(static id => !User.NewPlayerUnits.Contains(id)));
        Assert.Equal(modes.Select(Expected), orders);
    }

    [Fact]
    public void TheCurrentSortModeAgainDoesNothing()
    {
        Unlock("Medic");
        OpenPage();
        QRWElement first = Owned[0];
        Call(GridBox, DeckPage.SelectButtonCall, first);

        Call(GridBox, "ChangeFilter", "arena");

        Assert.True(Part(DeckPage.UnitSelector).Visible);
        Assert.Same(first, Page.Get(DeckPage.SelectedCardKey));
    }

    [Fact]
    public void RebuildsRebindTheCardsAndNeverMakeNewOnes()
    {
        Unlock("Medic", "Sniper");
        OpenPage();
        int elements = ElementCount(GridBox);
        List<QRWElement> cards = GridCards.ToList();

        for (int i = 0; i < 3; i++)
        {
            Player.ActivateDeck(i % 2 == 0 ? 1 : 0);
            OpenPage();
        }
        Call(GridBox, "ChangeFilter", "rarity");

        Assert.Equal(elements, ElementCount(GridBox));
        Assert.Equal(cards, GridCards);
    }

    [Fact]
    public void CardsAUnitNoLongerNeedsHideBoundToNothingAndComeBackWhenNeeded()
    {
        Unlock("Medic");
        OpenPage();
        int made = GridCards.Count;
        int elements = ElementCount(GridBox);
        // A content update took two units away.
        Player.allUnits.Remove("Surgeon");
        Player.allUnits.Remove("Engineer");

        OpenPage();

        Assert.Equal(made, GridCards.Count);
        Assert.Equal(made - 2, ShownGridCards.Count);
        Assert.All(GridCards.Skip(made - 2), static c => Assert.Null(c.DataContext));
        Assert.Equal(elements, ElementCount(GridBox));
        Player.allUnits["Surgeon"] = new UnitModel("Surgeon");

        OpenPage();

        Assert.Equal(made - 1, ShownGridCards.Count);
        Assert.Equal(elements, ElementCount(GridBox));
    }

    [Fact]
    public void ANewSelectionMovesTheSelectorAndTheOldCardShowsItsOwnPreviewAgain()
    {
        Unlock("Medic", "Sniper");
        OpenPage();
        QRWElement first = Owned[0], second = Owned[1];
        QRWElement selector = Part(DeckPage.UnitSelector);

        UIUtils.SimulateClick(first.FindChild("DisplayButton", true));
        Assert.Same(first.UIGameObject!.transform, selector.UIGameObject!.transform.parent);
        Assert.False(first.FindChild(DeckPage.UnitPreview, true)!.Visible);
        UIUtils.SimulateClick(second.FindChild("DisplayButton", true));

        Assert.Same(second.UIGameObject!.transform, selector.UIGameObject!.transform.parent);
        Assert.Equal(second.UIGameObject.transform.position, selector.UIGameObject.transform.position);
        Assert.Same(second.DataContext, selector.DataContext);
        Assert.Same(second.DataContext, selector.FindChild(DeckPage.UnitPreview, true)!.DataContext);
        Assert.True(selector.Visible);
        Assert.True(first.FindChild(DeckPage.UnitPreview, true)!.Visible);
        Assert.False(second.FindChild(DeckPage.UnitPreview, true)!.Visible);
        Assert.Same(second, Page.Get(DeckPage.SelectedCardKey));
        Assert.Equal(2, Shell.Cues.Count(static c => c == "UI_CardSelect@0"));
    }

    [Fact]
    public void ALockedCardIgnoresTaps()
    {
        OpenPage();

        UIUtils.SimulateClick(Locked[0].FindChild("DisplayButton", true));

        Assert.False(Part(DeckPage.UnitSelector).Visible);
        Assert.Null(Page.Get(DeckPage.SelectedCardKey));
        Assert.DoesNotContain("UI_CardSelect@0", Shell.Cues);
    }

    public static TheoryData<string, string, float, bool, string[]> HelpPresses => new()
    {
        // Button, help window, hold seconds, shown while held, cues of press and release.
        { "UnitRoleButton", "UnitRoleInfos", 0.06f, false, ["UI_GenHelperOpen@0", "UI_GenHelperBack@0"] },
        { "UnitRoleButton", "UnitRoleInfos", 0.3f, true, ["UI_GenHelperOpen@0", "UI_GenHelperBack@0"] },
        // Its back cue sounds when the delayed display runs, even after an early release, and the release is silent.
        { "UnitsToFindButton", "FindNewUnitsInfos", 0.06f, false, ["UI_GenHelperOpen@0", "UI_GenHelperBack@0"] },
        { "UnitsToFindButton", "FindNewUnitsInfos", 0.3f, true, ["UI_GenHelperOpen@0", "UI_GenHelperBack@0"] },
    };

    [Theory]
    [MemberData(nameof(HelpPresses))]
    public void AHelpButtonShowsItsHelpOnlyWhileHeldPastTheDelayAndOnlyOneCopy(string button, string window,
        float hold, bool shown, string[] cues)
    {
        OpenPage();
        QRWElement opener = Part(button);
        Shell.Cues.Clear();

        Call(opener, "OnDragStart", Vexel.Vector2.zero, null);
        Seconds(hold);
        int whileHeld = Helps(window);
        Call(opener, "OnDragEnd", Vexel.Vector2.zero, null);
        Seconds(0.3f);

        Assert.Equal(shown ? 1 : 0, whileHeld);
        Assert.Equal(0, Helps(window));
        Assert.Equal(cues, Shell.Cues);
    }

    // The help windows anywhere in the menu (the fault this guards made a second copy four levels up).
    private static int Helps(string window)
    {
        int count = 0;
        void Walk(QRWElement e)
        {
            if (e.Id == window && !e.IsDestroyed) count++;
            if (e is QRWContainer box) foreach (QRWElement child in box.Children) Walk(child);
        }
        Walk(Framework.UI.UIManager.Get("MainMenu")!);
        return count;
    }
}
