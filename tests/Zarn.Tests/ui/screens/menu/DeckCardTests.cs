/*
 * Checks deck and grid cards by setting up the player's units, opening the deck page, stepping a
 * driven clock and reading the resulting elements. Player state is changed before `OpenPage`,
 * because the refocus is what rebinds the cards to their units. Time moves only through `Frames`
 * and `Seconds`, at 0.02 s a frame, so each wait picks an exact point of an animation. xUnit
 * creates the class anew for each test case, so each boots its own game through the rig, while the
 * shipped content is shared by the class.
 */
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.shared;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// The deck card, the grid card and the unit selector of the shipped deck page: the intro, the selected and drop
/// target looks, the locked look and its arena label, the slides of a re-sort and the held quick definition.
/// </summary>
public sealed class DeckCardTests(ShippedContent content) : DeckPageRig(content)
{
    private static QRWElement Deck(int slot) => DeckCards[slot];

    /// <summary>
    /// The resting place stored on the card itself, which animations are measured against. The cast
    /// throws if the page has not stored it yet.
    /// </summary>
    private static Vector3 Origin(QRWElement card) => (Vector3)card.Get(DeckPage.OriginPosKey)!;

    /// <summary>
    /// Reads the transform, which intros and slides move, whereas the element's X and Y hold its
    /// place in the layout.
    /// </summary>
    private static Vector3 LocalPosition(QRWElement card) => card.UIGameObject!.transform.localPosition;

    private static float Scale(QRWElement card) => card.UIGameObject!.transform.localScale.x;

    // The label keeps its text inside its own colour's mark-up.
    private static string Unwrapped(string? text) =>
        System.Text.RegularExpressions.Regex.Replace(text ?? "", @"^\[[0-9A-F]{6}\](.*)\[-\]$", "$1");

    /// <summary>
    /// Turns "0x0056FF" into "0056FF", so colours compare the same with or without the prefix; null
    /// becomes an empty string.
    /// </summary>
    private static string Hex(string? color) => color?.Replace("0x", "", StringComparison.Ordinal) ?? "";

    /// <summary>
    /// Allows just under half a unit of distance, as an animated position need not land exactly on
    /// its target.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, found {actual}");

    [Fact]
    public void CardTwoWaitsHiddenUntilItsDelayThenFadesShrinksAndComesBackInFourTenths()
    {
        OpenPage();
        QRWElement card = Deck(2);
        Vector3 origin = Origin(card);

        // The refocus was one frame ago; the card's delay is 0.24 s.
        Frames(10);
        // `OpenPage` has already passed one frame, so this is frame 11, or 0.22 s, still short of
        // the delay.
        Assert.Equal(0f, card.Opacity);
        Frames(2);
        // Frame 13, or 0.26 s: the intro has only just begun, so opacity is low and the scale is
        // still above 1.
        Assert.InRange(card.Opacity, 0.01f, 0.2f);
        Assert.InRange(Scale(card), 1.05f, 1.25f);
        Assert.True(LocalPosition(card).x < origin.x - 20f && LocalPosition(card).y > origin.y + 20f,
            "the card comes from up-left of its place");
        Seconds(0.4f);

        Assert.Equal(1f, card.Opacity, 3);
        Assert.Equal(1f, Scale(card), 2);
        Near(origin, LocalPosition(card));
    }

    /// <summary>
    /// Both cases run the same steps; only the collected count differs, and reaching `GetNextXp` is
    /// what swaps the info button for the upgrade button.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASelectedDeckCardShowsTheUpgradeWithItsPriceOrTheInfoAndABlueBorderThatStays(bool ready)
    {
        UnitModel rifle = Player.allUnits["Rifle"];
        if (ready) rifle.collected = rifle.GetNextXp();
        OpenPage();
        // Outlasts the whole intro: the last card starts after 5 × 0.08 = 0.4 s and takes 0.4 s
        // more. Otherwise the position checks below would read a card still moving.
        Seconds(1f);
        QRWElement card = Deck(0);

        UIUtils.SimulateClick(card.FindChild("DisplayButton", true));
        Seconds(0.3f);

        Assert.Equal(ready, card.FindChild("UpgradeButton", true)!.Visible);
        Assert.Equal(!ready, card.FindChild("infoButton", true)!.Visible);
        Assert.True(card.Get(UI_Main_UnitInDeck_Container1.IsSelectedKey) is true);
        // A selected card rests 25 units above its origin.
        Assert.Equal(Origin(card).y + 25f, LocalPosition(card).y, 1);
        string price = string.Join(",", Labels(card.FindChild(UnitInDeckLook.CostContainer, true)!));
        Assert.Equal(ready ? rifle.GetCostToUpgrade().value.ToString() : "", price);
        // The price's coin stood past the upgrade button, over the one beside it.
        if (ready) DrawnRect.AssertInside(card.FindChild(UnitInDeckLook.CostContainer, true)!.FindChild("Icon", true)!,
            card.FindChild("UpgradeButton", true)!);
        QRWElement border = card.FindChild("SelectBorder", true)!;
        string first = Hex(border.Color);
        // The plain blue 0056FF belongs to a card that is not ready; a ready one gets another
        // colour.
        Assert.Equal(ready, first != "0056FF");
        // Unselected and selected again: the border keeps what the first selection gave it.
        UIUtils.SimulateClick(card.FindChild("DisplayButton", true));
        Seconds(0.3f);
        Near(Origin(card), LocalPosition(card));
        UIUtils.SimulateClick(card.FindChild("DisplayButton", true));
        Assert.Equal(first, Hex(border.Color));
    }

    // On the grid card's selector, a narrower button, the coin stood over the use button beside it.
    [Fact]
    public void TheSelectorsUpgradePriceStaysOnItsButton()
    {
        Unlock("Medic");
        UnitModel medic = Player.allUnits["Medic"];
        medic.collected = medic.GetNextXp();
        OpenPage();
        Seconds(1f);

        UIUtils.SimulateClick(ShownGridCards.First(static c => UnitOf(c) == "Medic").FindChild("DisplayButton", true));
        Seconds(0.5f);

        QRWElement selector = Part(DeckPage.UnitSelector);
        Assert.True(selector.FindChild("UpgradeButton", true)!.Visible);
        QRWElement cost = selector.FindChild(UnitInDeckLook.CostContainer, true)!;
        Assert.Equal([medic.GetCostToUpgrade().value.ToString()], Labels(cost));
        DrawnRect.AssertInside(cost.FindChild("Icon", true)!, selector.FindChild("UpgradeButton", true)!);
    }

    /// <summary>
    /// Collects non-empty texts depth first, skipping hidden children and whatever they hold. The
    /// element passed in is not itself tested for visibility, so an empty result means that no text
    /// is showing among its children.
    /// </summary>
    private static IEnumerable<string> Labels(QRWElement element) => element is QRWLabel { Text: { Length: > 0 } t }
        ? [t]
        : element is QRWContainer box ? box.Children.Where(static c => c.Visible).SelectMany(Labels) : [];

    [Fact]
    public void HighlightSwitchesOncePerChangeOfState()
    {
        OpenPage();
        Seconds(1f);
        QRWElement card = Deck(1);

        Call(card, nameof(UI_Main_UnitInDeck_Container1.Highlight), false);
        Assert.Equal(1f, Scale(card), 3);
        Call(card, nameof(UI_Main_UnitInDeck_Container1.Highlight), true);
        Seconds(0.1f);
        // A second true neither restarts the scale nor flashes again.
        Call(card, nameof(UI_Main_UnitInDeck_Container1.Highlight), true);
        Seconds(0.1f);
        // 0.2 s after the first true call the scale has reached its full 1.2, so the repeated call
        // halfway did not set it back.
        Assert.Equal(1.2f, Scale(card), 2);
        Assert.True(card.Get(UI_Main_UnitInDeck_Container1.SelectedKey) is true);
        Call(card, nameof(UI_Main_UnitInDeck_Container1.Highlight), false);
        Seconds(0.25f);

        Assert.Equal(1f, Scale(card), 2);
        Assert.False(card.Get(UI_Main_UnitInDeck_Container1.SelectedKey) is true);
    }

    /// <summary>
    /// The label needs the unit's arena to be above the player's: Tank is named at arena 0 but not
    /// at 2 or 3. Medic, locked at arena 1, gets an empty text too.
    /// </summary>
    [Theory]
    [InlineData(0, "Tank", "unlock [EC83F8]arena 2")]
    [InlineData(1, "Hacker", "unlock [EC83F8]arena 3")]
    [InlineData(2, "Tank", "")]
    [InlineData(3, "Tank", "")]
    [InlineData(1, "Medic", "")]
    public void ALockedCardNamesTheArenaThatUnlocksItOnlyWhileThatArenaIsAhead(int playerArena, string unit,
        string label)
    {
        Player.arenaLevel = playerArena;

        OpenPage();

        QRWElement card = GridCards.First(c => UnitOf(c) == unit);
        QRWLabel name = (QRWLabel)card.FindChild("UnitName", true)!;
        // The name element stays visible even when its text is empty; the locked look below
        // applies in every case.
        Assert.True(name.Visible);
        Assert.Equal(label, Unwrapped(name.Text));
        Assert.Equal(-130f, name.Y);
        Assert.Equal("565656", Hex(card.Color));
        Assert.Equal("444444", Hex(card.FindChild("UnitBorder2", true)!.Color));
        Assert.Equal(0f, card.FindChild("xpLabel", true)!.Opacity);
    }

    [Fact]
    public void ACardThatHeldALockedUnitTakesItsOwnLookBackWhenItsNextUnitIsOwned()
    {
        OpenPage();
        QRWElement first = GridCards[0];
        // The starting five are all in the deck, so with nothing else unlocked the first grid card
        // holds a locked unit.
        Assert.Equal("565656", Hex(first.Color));
        Unlock("Medic");

        OpenPage();

        // `first` was taken before the second opening, so this also shows that the grid reuses its
        // card elements and must undo the locked look on them.
        Assert.Equal("Medic", UnitOf(first));
        Assert.NotEqual("565656", Hex(first.Color));
        Assert.False(first.FindChild("UnitName", true)!.Visible);
        Assert.Equal(1f, first.FindChild("xpLabel", true)!.Opacity);
    }

    [Fact]
    public void ReSortingSlidesEveryCardFromItsLastPlaceInATwoTenthsSecond()
    {
        Unlock("Medic", "Sniper", "Tank", "Hacker");
        Player.allUnits["Medic"].level = 0;
        Player.allUnits["Hacker"].level = 3;
        OpenPage();
        Seconds(0.5f);
        // Keyed by unit rather than by card, since the re-sort hands units to other cards.
        Dictionary<string, Vector3> before = GridCards.Where(static c => c.Visible)
            .ToDictionary(UnitOf, LocalPosition);

        Call(Part(DeckPage.AllUnitsContainer), "ChangeFilter", "level");

        // Each card starts from where its new unit was shown, and the hacker's card is now another one.
        Assert.All(ShownGridCards, c => Near(before[UnitOf(c)], LocalPosition(c)));
        // Guards the check above, which would also pass if the sort had moved nothing.
        Assert.Contains(ShownGridCards, c => Vector3.Distance(LocalPosition(c), new Vector3(c.X, c.Y, 0f)) > 50f);
        Seconds(0.1f);
        Assert.Contains(ShownGridCards, c => Vector3.Distance(LocalPosition(c), new Vector3(c.X, c.Y, 0f)) > 1f);
        // Brings the total to 11 frames, 0.22 s, just past the slide's 0.2 s.
        Seconds(0.12f);
        Assert.All(ShownGridCards, c => Near(new Vector3(c.X, c.Y, 0f), LocalPosition(c)));
        // The unit model also carries its card's resting place, and must agree with the new layout
        // after the slide.
        Assert.All(ShownGridCards, static c =>
            Assert.Equal((c.X, c.Y), (((UnitModel)c.DataContext!).cardX, ((UnitModel)c.DataContext!).cardY)));
    }

    [Fact]
    public void TheQuickDefinitionShowsAfterAThreeTenthsHoldAndGoesOnRelease()
    {
        OpenPage();
        Seconds(1f);
        QRWElement button = Deck(3).FindChild("DisplayButton", true)!;

        Call(button, "OnDragStart", Vector2.zero, null);
        // 13 frames, then 3 more below: 0.26 s is short of the 0.3 s hold and 0.32 s is past it.
        Seconds(0.26f);
        Assert.Null(button.FindChild("UnitQuickDefinition", true));
        Seconds(0.06f);
        QRWElement definition = button.FindChild("UnitQuickDefinition", true)!;
        Assert.Same(Deck(3).DataContext, definition.DataContext);
        Assert.Equal(definition.Height * 0.5f, definition.Y);
        Call(button, "OnDragEnd", Vector2.zero, null);
        Frames();

        // Uses the reference taken before the release, so it proves the element was destroyed and
        // not merely detached or hidden.
        Assert.True(definition.IsDestroyed);
        Assert.DoesNotContain(Shell.Cues, static c => c.StartsWith("UI_GenHelper", StringComparison.Ordinal));
    }

    [Fact]
    public void AQuickPressOnADeckCardShowsNoDefinition()
    {
        OpenPage();
        Seconds(1f);
        QRWElement button = Deck(0).FindChild("DisplayButton", true)!;

        Call(button, "OnDragStart", Vector2.zero, null);
        Seconds(0.2f);
        Call(button, "OnDragEnd", Vector2.zero, null);
        // Runs to 0.5 s after the press, well past the hold time, so a countdown that outlived the
        // release would show here.
        Seconds(0.3f);

        Assert.Null(button.FindChild("UnitQuickDefinition", true));
    }
}
