/*
 * Builds a chest with chosen loots, opens it on an OpeningRig and moves the rig's clock to given
 * moments with At and TapAt, then reads the screen, the player and the chest. xUnit makes a new
 * instance, and so a new rig, for each test case, while the ShippedContent fixture is shared by
 * the class. Jokers and the chat's readiness for shares are set before Open. Tap times are built
 * from the three constants, so a change in the screen's animation lengths has to be followed
 * there.
 */
using QuorData;
using QuorWin;
using Zarn.Game;
using Zarn.Screens;
using Zarn.Tests.content_build;
using static Zarn.Tests.ui.screens.chests.OpeningRig;

namespace Zarn.Tests.ui.screens.chests;

/// <summary>
/// The chest opening screen on the driven clock, over the shipped content: the intro, the taps that collect and
/// reveal, the joker, the end and its one report, and what a tap can and cannot do at each moment. The first loot
/// shows 3.3 s after the opening; a common card or a coin card has flipped 1.1 s after its reveal, and a coin
/// card's face has flown its coins 1.4 s after it.
/// </summary>
public sealed class ChestOpeningScreenTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// FirstReveal counts from the opening, while the next two are lengths added to the moment of a
    /// reveal: a first unit card has flipped at 3.3 + 1.1 = 4.4 s.
    /// </summary>
    private const float FirstReveal = 3.3f;
    private const float Flipped = 1.1f;
    private const float CoinsFlown = 1.4f;
    private readonly OpeningRig _rig;

    public ChestOpeningScreenTests(ShippedContent content) => _rig = new OpeningRig(content);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The counter's text, or null when the part is not a label.
    /// </summary>
    private static string? CardLeft => Text(Part("CardLeft"));

    private static string? Text(QRWElement label) => (label as QRWLabel)?.Text;

    [Fact]
    public void TapsAreIgnoredDuringTheIntroAndWhileACardReveals()
    {
        ChestModel chest = Chest(Card("Rifle", 3), Card("IceMan", 2));
        _rig.Open(chest);

        // All four taps come before 3.3 s. A revealed loot leaves allLoots, so a count of 2 shows
        // that none was drawn early.
        foreach (float at in new[] { 0.5f, 1.5f, 2.6f, 3.2f }) _rig.TapAt(at);
        Assert.Null(Shown);
        Assert.Equal(2, chest.allLoots!.Count);

        _rig.At(FirstReveal + 0.05f);
        Assert.Equal("Rifle", Shown!.rewards![0].RefID);
        // These taps land at 3.8 s and 4.35 s, both before the flip ends at 4.4 s, so the first
        // card has to stay.
        _rig.TapAt(FirstReveal + 0.5f);
        _rig.TapAt(FirstReveal + Flipped - 0.05f);
        Assert.Equal("Rifle", Shown!.rewards![0].RefID);

        // At 4.45 s one tap does two things: it collects the first card and reveals the second.
        _rig.TapAt(FirstReveal + Flipped + 0.05f);
        Assert.Equal("IceMan", Shown!.rewards![0].RefID);
    }

    [Fact]
    public void AChestOfOneUnitCardEndsOnTheTapThatCollectsIt()
    {
        // The chat takes shares here, so the hidden button at the end is due to the single loot
        // alone.
        _rig.TakeShares();
        ChestModel chest = Chest(Card("Rifle", 3));
        int opened = Player.totalChestOpen;
        _rig.Open(chest);

        // Just before the first reveal the counter still includes the coming card. It counts loots
        // left in the chest, not the card on show, so it falls to 0 while that card is displayed.
        _rig.At(3.05f);
        Assert.Equal("1", CardLeft);
        Assert.True(Part("CardLeftContainer").Visible);
        _rig.At(FirstReveal + 0.05f);
        Assert.Equal("0", CardLeft);
        Assert.NotNull(UI_Main_OpenChest_Container1_ChestHolder.ray);

        // With nothing left to reveal, the collecting tap also closes the lid, marks the screen as
        // closing and reports the opening. The report empties the slot at once, before the
        // debriefing has its items.
        _rig.TapAt(FirstReveal + Flipped + 0.1f);
        Assert.Null(UI_Main_OpenChest_Container1_ChestHolder.ray);
        Assert.False(Part("CardLeftContainer").Visible);
        Assert.Equal("Closing", Screen!.Tag);
        Assert.Equal(opened + 1, Player.totalChestOpen);
        Assert.Null(ChestScreenRig.Chests.Get("Slot0"));
        Assert.Contains("UI_ChestOpen", _rig.Chests.Shell.Stopped);

        // This is 1.1 s after the closing tap, late enough for the debriefing to hold its one
        // item.
        _rig.At(FirstReveal + Flipped + 1.2f);
        Assert.Equal(["MiniReward0"], EarnedItems.Select(c => c.Id));
        Assert.False(Part("ShareButton").Visible);
    }

    [Fact]
    public void ACoinCardLastIsCreditedAtItsRevealTheLidClosesWithoutATapAndTheNextTapEnds()
    {
        ChestModel chest = Chest(Card("Rifle", 3), Coins(40));
        int coins = Player.coins;
        _rig.Open(chest);
        _rig.TapAt(FirstReveal + Flipped + 0.1f);
        // The tap that collects the unit card reveals the coins in the same moment, so the clock
        // now reads the start of the coin card.
        float coinReveal = _rig.Now;

        // One frame is enough for the credit, since it comes with the reveal and waits for neither
        // the flight nor a tap.
        _rig.Frames(1);
        Assert.Equal(coins + 40, Player.coins);
        Assert.True(Part("CardLeftContainer").Visible);
        // At 1.5 s after the reveal the coins have flown and the lid has closed without a tap, but
        // the screen is not closing yet: that still takes the tap below.
        _rig.At(coinReveal + CoinsFlown + 0.1f);
        Assert.False(Part("CardLeftContainer").Visible);
        Assert.Null(UI_Main_OpenChest_Container1_ChestHolder.ray);
        Assert.NotEqual("Closing", Screen!.Tag);

        Screen.OnClick();
        Assert.Equal("Closing", Screen.Tag);
        Assert.Equal(coins + 40, Player.coins);
    }

    [Fact]
    public void AfterACoinCardHasFlownTheNextTapOnlyRevealsTheUnitCard()
    {
        ChestModel chest = Chest(Coins(40), Card("Rifle", 3));
        _rig.Open(chest);

        // At 4.8 s the coin card is already finished, so this tap has nothing to collect and goes
        // to the next card. That card is the last, yet the screen must not close before it has
        // been seen.
        _rig.TapAt(FirstReveal + CoinsFlown + 0.1f);

        Assert.Equal("Rifle", Shown!.rewards![0].RefID);
        Assert.NotEqual("Closing", Screen!.Tag);
        Assert.Equal("0", CardLeft);
    }

    [Fact]
    public void AJokerSwapsTheCardOnShowForAnotherOfItsRarityAndHidesWhenNoneIsLeft()
    {
        ChestModel chest = Chest(Card("Rifle", 3), Coins(10));
        // Set before the opening, so that the screen starts with one joker to offer.
        chest.data.jokers = 1;
        UnitModel rifle = Player.allUnits["Rifle"];
        int rifleBefore = rifle.collected;
        _rig.Open(chest);
        // Half a second into the reveal the card has not finished its flip, and the joker can
        // already be used.
        _rig.At(FirstReveal + 0.5f);
        Assert.True(Part("JokerContainer").Visible);
        Assert.Equal("1", Text(Part("JokerCount")));

        Part("JokerContainer").OnClick();

        LootData swapped = Shown!;
        string other = swapped.rewards![0].RefID!;
        Assert.NotEqual("Rifle", other);
        Assert.Equal(Rarity.COMMON, UnitDataManager.Instance!.Get(other)!.rarityType);
        Assert.False(Part("JokerContainer").Visible);
        // The swap replaces the card on show without drawing from the chest, so the counter keeps
        // its value.
        Assert.Equal("1", CardLeft);
        // The count was read before the opening, so the card that was swapped away leaves nothing
        // with the player.
        Assert.Equal(rifleBefore, rifle.collected);
        Assert.Equal(1, chest.usedJokers);
        // The swapped card is credited once, as any card, and the coins stay in the chest.
        int otherBefore = Player.allUnits[other].collected;
        Assert.Equal([CurrencyType.COINS], chest.allLoots!.Select(l => l.rewards![0].Type));
        // The wait runs from the swap, because the new card needs its own 1.1 s flip before a tap
        // can collect it.
        _rig.TapAt(_rig.Now + Flipped + 0.1f);
        // The count was read after the swap, so the collecting tap must add nothing to it.
        Assert.Equal(otherBefore, Player.allUnits[other].collected);
        Assert.Equal(CurrencyType.COINS, Shown!.rewards![0].Type);
    }

    [Theory]
    [InlineData("Hacker", true)]
    [InlineData("Tank", false)]
    public void ALegendaryCardWaitingBehindTheRevealedOneGivesTheRainbowCounter(string next, bool rainbow)
    {
        // The second loot decides the look while the first is on show: Hacker is the legendary
        // case and Tank the other one.
        _rig.Open(Chest(Card("Rifle", 3), Card(next, 1)));
        QRWElement counter = Part("CardLeftContainer");

        // A white pulse is over 0.5 s after the reveal; the rainbow keeps turning.
        _rig.At(FirstReveal + 0.7f);
        // Two samples 0.2 s apart, both later than the white pulse, tell a steady colour from a
        // turning one.
        Vexel.Color32 first = counter.Widget!.color;
        _rig.At(FirstReveal + 0.9f);

        Assert.Equal(rainbow, !first.Equals(counter.Widget!.color));
    }

    /// <summary>
    /// The loot count, whether the chat takes shares, and whether the button shows. Three loots is
    /// the largest count without a button and four the smallest with one.
    /// </summary>
    public static TheoryData<int, bool, bool> Shares() => new()
    {
        { 3, true, false },
        { 4, true, true },
        { 4, false, false },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void TheShareButtonShowsForMoreThanThreeLootsOnlyWhenTheChatTakesShares(int loots, bool chat, bool shown)
    {
        if (chat) _rig.TakeShares();
        _rig.Open(Chest([.. Enumerable.Range(0, loots).Select(i => Coins(10 + i))]));

        // The taps are 1.6 s apart, each 0.2 s after the coins on show have flown. Four loots give
        // 4.9, 6.5, 8.1 and 9.7 s: three reveals, then the end.
        for (int i = 0; i < loots; i++) _rig.TapAt(FirstReveal + ((i + 1) * (CoinsFlown + 0.2f)));
        _rig.TapAt(_rig.Now + 0.1f);
        _rig.At(_rig.Now + 1.1f);

        Assert.True(UI_Main_OpenChest_Container1.debriefingDisplayed);
        Assert.Equal(shown, Part("ShareButton").Visible);
    }

    [Fact]
    public void TapsWhileClosingDoNothingAndTheFinishedOpeningIsReportedOnce()
    {
        ChestModel chest = Chest(Card("Rifle", 3));
        int opened = Player.totalChestOpen;
        _rig.Open(chest);
        // This tap at 4.5 s ends the opening, reports it and frees the slot.
        _rig.TapAt(FirstReveal + Flipped + 0.1f);
        // The slot takes a new chest meanwhile: a second report would take it away.
        ChestModel next = ChestScreenRig.Put(0, "gold");

        // The taps fall 0.2 to 0.8 s after the closing one, all before the debriefing is
        // displayed.
        for (int i = 1; i <= 4; i++) _rig.TapAt(FirstReveal + Flipped + 0.1f + (i * 0.2f));

        Assert.Equal(opened + 1, Player.totalChestOpen);
        Assert.Same(next, ChestScreenRig.Chests.Get("Slot0"));
        Assert.False(UI_Main_OpenChest_Container1.debriefingDisplayed);
        // Now 1.3 s after the closing tap the debriefing is up, and its arrival must not count the
        // opening again.
        _rig.At(_rig.Now + 0.5f);
        Assert.True(UI_Main_OpenChest_Container1.debriefingDisplayed);
        Assert.Equal(opened + 1, Player.totalChestOpen);
    }

    // A coin card may be collected by a tap while its face still flies, after it, or not at all: the coins came
    // with the reveal, once.
    [Theory]
    [InlineData(1.2f)]
    [InlineData(1.5f)]
    [InlineData(-1f)]
    public void EveryCoinAndDiamondLootIsCreditedExactlyOnce(float tapAfterReveal)
    {
        ChestModel chest = Chest(Coins(40), Diamonds(7), Coins(5));
        (int coins, int diamonds) = (Player.coins, Player.diamonds);
        _rig.Open(chest);
        float reveal = FirstReveal;
        for (int i = 0; i < 3; i++)
        {
            // A positive value is the tap's delay after the reveal: 1.2 s is during the coins'
            // flight and 1.5 s just after it. The negative value stands for no early tap, and the
            // next one comes at 1.7 s.
            if (tapAfterReveal > 0) _rig.TapAt(reveal + tapAfterReveal);
            else _rig.TapAt(reveal + CoinsFlown + 0.3f);
            // The tap that finishes one card reveals the next, so the following delay is counted
            // from here.
            reveal = _rig.Now;
        }
        _rig.TapAt(_rig.Now + 0.1f);
        _rig.At(_rig.Now + 3f);

        Assert.Equal((coins + 45, diamonds + 7), (Player.coins, Player.diamonds));
        Assert.True(UI_Main_OpenChest_Container1.debriefingDisplayed);
        // The two coin loots stay separate entries: three loots give three, though their coins add
        // up to 45.
        Assert.Equal(3, UI_Main_OpenChest_Container1.lootsEarned.Count);
    }
}
