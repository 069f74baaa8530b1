/*
 * Plays the swap on the shipped page from start to finish. Wait brings the page into edit mode
 * with the medic as the card to move; a test then taps a deck card, drags through the card's own
 * handlers, or cancels. The outcome is read from three places that must agree: the player's stored
 * deck, the units on the deck cards, and the grid card that gave up its unit. Frames have to be
 * stepped between an action and its check, since flights and highlights take time.
 */
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Screens;
using Zarn.Tests.content_build;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>
/// Edit mode of the shipped deck page: a grid card waits in the edit zone, then goes into the deck by a tap on a
/// deck card or a drag onto one; a drop elsewhere or a tap on the zone cancels.
/// </summary>
public sealed class DeckSwapTests(ShippedContent content) : DeckPageRig(content)
{
    /// <summary>
    /// The deck the player starts with, in slot order; a cancelled swap must leave exactly this.
    /// </summary>
    private static readonly string[] Deck = ["Rifle", "IceMan", "BritishSilencer", "RPG", "Jetpack"];

    private static QRWElement ToMove => Part(DeckPage.UnitToMove);

    // The medic waits in the edit zone.
    private QRWElement Wait()
    {
        // Unlocked before the page opens, as the medic must be among the shown grid cards for the
        // search below to find it.
        Unlock("Medic", "Sniper");
        OpenPage();
        Seconds(1f);
        QRWElement medic = ShownGridCards.First(static c => UnitOf(c) == "Medic");
        UIUtils.SimulateClick(medic.FindChild("DisplayButton", true));
        UIUtils.SimulateClick(Part(DeckPage.UnitSelector).FindChild("UseButton", true));
        Assert.True(Part(DeckPage.EditZone).Visible);
        Assert.Equal("Medic", UnitOf(ToMove));
        // The grid card is returned, not the card to move: after a swap into slot 2 it should hold
        // BritishSilencer, the unit pushed out.
        return medic;
    }

    // The screen point at which the drop test catches the deck card.
    private static Vector2 Over(QRWElement deckCard) =>
        UIUtils.ConvertUIToScreen(new Vector2(deckCard.X, deckCard.Y + deckCard.Height));

    /// <summary>
    /// Runs a whole drag by calling the three handlers in the order of a real gesture. The 12
    /// frames before the release let the card under the point be picked, the same wait the
    /// highlight test uses.
    /// </summary>
    private void Drag(Vector2 to)
    {
        Call(ToMove, "OnDragStart", Vector2.zero, null);
        Call(ToMove, "OnDragMove", to, Vector2.zero);
        Frames(12);
        Call(ToMove, "OnDragEnd", to, null);
    }

    /// <summary>
    /// Two seconds cover a flight of up to 3 world units at 1.5 units a second.
    /// </summary>
    private void Settle() => Seconds(2f);

    /// <summary>
    /// The first, middle and last of the five slots.
    /// </summary>
    public static TheoryData<int> Slots => new() { 0, 2, 4 };

    [Theory]
    [MemberData(nameof(Slots))]
    public void TheTapAndTheDragCommitTheSameSlotOrderAndTheSlotKeepsTheIncomingUnit(int slot)
    {
        QRWElement medic = Wait();
        UIUtils.SimulateClick(DeckCards[slot].FindChild("DisplayButton", true));
        Settle();
        // Copied into a list of its own, so resetting the deck and swapping again cannot alter the
        // result of the tap.
        List<string> tapped = Player.battleDecks![Player.currentDeckID!].ToList();
        Assert.Equal(Deck[slot], UnitOf(medic));

        // Back to the starting deck, then the same swap by a drag.
        Player.UpdateDeck(Deck);
        // Edit mode ended with the first swap, so it is entered afresh, and the grid card is
        // looked up again.
        medic = Wait();
        Drag(Over(DeckCards[slot]));
        Settle();
        List<string> dragged = Player.battleDecks![Player.currentDeckID!].ToList();

        // The spread makes a new array, so the shared Deck stays as it is. Slot 2 gives Rifle,
        // IceMan, Medic, RPG, Jetpack.
        string[] expected = [.. Deck];
        expected[slot] = "Medic";
        Assert.Equal(expected, tapped);
        Assert.Equal(expected, dragged);
        Assert.Equal(expected, DeckCards.Select(UnitOf));
        Assert.Equal(Deck[slot], UnitOf(medic));
        Assert.False(Part(DeckPage.EditZone).Visible);
        Assert.True(Part(DeckPage.AllUnitsContainer).Visible);
        Assert.Null(UIManager.Get(UI_Main_DragAndDropContainer_Container1.Window));
        AtRest();
    }

    // Whichever way the swap went, the card to move waits at its rest place under its own parent.
    private static void AtRest()
    {
        QRWElement card = ToMove;
        // A drag moves only the game object to another parent, never the element, so the two
        // parents are compared to prove that the object came back.
        Assert.Same(card.Parent!.UIGameObject!.transform, card.UIGameObject!.transform.parent);
        Assert.Equal(Vector3.zero, card.UIGameObject.transform.localPosition);
        Assert.Equal((0f, 0f), (card.X, card.Y));
    }

    [Fact]
    public void WhileDraggedTheCardDrawsInTheDragWindowAndOneDeckCardIsHighlightedTheLeftmostInSlotOrder()
    {
        Wait();
        Call(ToMove, "OnDragStart", Vector2.zero, null);
        QRWContainer lift = UIManager.Get(UI_Main_DragAndDropContainer_Container1.Window)!;
        Assert.Equal(2, UIManager.GetScreenLayer(lift));
        Assert.Same(lift.UIGameObject!.transform, ToMove.UIGameObject!.transform.parent);
        // The element tree is unchanged: the card is still the edit zone's.
        Assert.Same(Part(DeckPage.EditZone), ToMove.Parent);

        // With slot 2 moved close to slot 1, a point between them is caught by both; slot 1 wins.
        QRWElement one = DeckCards[1], two = DeckCards[2];
        // Slot 2 now starts 40 to the right of slot 1, and the point 20 to the right lies on both.
        two.X = one.X + 40f;
        Vector2 between = UIUtils.ConvertUIToScreen(new Vector2(one.X + 20f, one.Y + one.Height));
        Call(ToMove, "OnDragMove", between, Vector2.zero);
        Frames(12);
        Assert.Equal([false, true, false, false, false], Highlighted());
        Call(ToMove, "OnDragMove", Over(DeckCards[3]), Vector2.zero);
        Frames(12);
        Assert.Equal([false, false, false, true, false], Highlighted());
        Assert.Equal(1.2f, DeckCards[3].UIGameObject!.transform.localScale.x, 2);
        // A point far below the deck row, on no deck card, must clear the highlight.
        Call(ToMove, "OnDragMove", UIUtils.ConvertUIToScreen(new Vector2(0f, -600f)), Vector2.zero);
        Frames(12);
        Assert.Equal([false, false, false, false, false], Highlighted());
    }

    /// <summary>
    /// One flag per slot; a card whose key was never set counts as not highlighted.
    /// </summary>
    private static bool[] Highlighted() =>
        DeckCards.Select(static c => c.Get(UI_Main_UnitInDeck_Container1.SelectedKey) is true).ToArray();

    [Fact]
    public void ADropOutsideEveryDeckCardCancelsAndPutsTheCardBack()
    {
        Wait();

        // The same point off the deck as in the highlight test, so the release finds no card to
        // swap with.
        Drag(UIUtils.ConvertUIToScreen(new Vector2(0f, -600f)));
        Frames();

        Assert.Equal(Deck, Player.GetActiveDeck());
        Assert.Equal(Deck, DeckCards.Select(UnitOf));
        Assert.False(Part(DeckPage.EditZone).Visible);
        Assert.Null(UIManager.Get(UI_Main_DragAndDropContainer_Container1.Window));
        AtRest();
        Assert.All(DeckCards, static c => Assert.False(c.FindChild("EditActive", true)!.Visible));
    }

    [Fact]
    public void ATapOnTheEditZoneCancels()
    {
        Wait();

        Call(Part(DeckPage.EditZone), "OnClick", (object?)null);

        Assert.Equal(Deck, Player.GetActiveDeck());
        Assert.False(Part(DeckPage.EditZone).Visible);
        Assert.True(Part(DeckPage.AllUnitsContainer).Visible);
        // Cancelling must also free the scrolling and forget the chosen grid card, or the page
        // would stay half in edit mode.
        Assert.False(DeckPage.Area(Page)!.ScrollingLock);
        Assert.Null(Page.Get(DeckPage.CardToSwapKey));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.2f)]
    [InlineData(0.6f, 0.4f)]
    [InlineData(1.2f, 0.8f)]
    public void TheFlightTakesTheWorldDistanceOverOneAndAHalfUnitsASecond(float distance, float seconds)
    {
        // The factors 0.6 and 0.8 make a slanted vector whose length is exactly the distance. For
        // 0.6 that is (0.36, 0.48), length 0.6, and 0.6 / 1.5 = 0.4 s; measuring one axis alone
        // would fail.
        Assert.Equal(seconds, UI_Main_SelectDeck_Container1_ScrollArea_EditZone_UnitToMove.FlightSeconds(
            Vector3.zero, new Vector3(distance * 0.6f, distance * 0.8f, 0f)), 4);
    }

    [Fact]
    public void TheFlightOfATapTakesItsDistanceAndTheDeckCommitsWhenItLands()
    {
        Wait();
        QRWElement target = DeckCards[4];
        // Worked out before the tap, while the card to move still rests at its starting point.
        float flight = UI_Main_SelectDeck_Container1_ScrollArea_EditZone_UnitToMove.FlightSeconds(
            ToMove.UIGameObject!.transform.position, target.UIGameObject!.transform.position);
        // The lower bound keeps the wait of flight - 0.06 s below positive.
        Assert.InRange(flight, 0.1f, 2f);

        UIUtils.SimulateClick(target.FindChild("DisplayButton", true));
        // Stops 0.06 s short of landing, where the deck must be unchanged; the 0.1 s after it ends
        // 0.04 s past landing.
        Seconds(flight - 0.06f);
        Assert.Equal(Deck, Player.GetActiveDeck());
        Seconds(0.1f);

        Assert.Equal("Medic", Player.GetActiveDeck()[4]);
    }
}
