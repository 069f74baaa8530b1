/*
 * Exercises how ChestOpeningSequence reveals loots, credits them, swaps a card for a joker and
 * ends. A test builds a chest with Chest, whose loots are three cards of u1 and then 40 coins,
 * passes it to a new sequence and reads the effect on the player of ModelWorld. The menu hook and
 * the window flag are static, so the constructor sets both before a test creates its sequence.
 */
using Framework.Data;
using QuorData;
using Xunit;
using Zarn.Game;
using Zarn.Tests.data.rules;

namespace Zarn.Tests.game.chests;

public sealed class ChestOpeningSequenceTests : IDisposable
{
    private readonly ModelWorld _world = new();
    private readonly List<bool> _menuHidden = new();

    public ChestOpeningSequenceTests()
    {
        // The joker test expects u1 to be swapped for u2, the only other unit added here.
        _world.AddUnit("u1", Rarity.COMMON);
        _world.AddUnit("u2", Rarity.COMMON);
        ChestScreens.HideMenu = _menuHidden.Add;
        ChestManager.IsOpenChestWindowShown = false;
    }

    public void Dispose() => _world.Dispose();

    private static ChestModel Chest(bool replay, int jokers) =>
        new(new ChestData { ID = "silver", jokers = jokers }, 1)
        {
            isReplay = replay,
            openingSequenceStarted = true,
            allLoots =
            [
                new LootData { rewards = [new RewardData(CurrencyType.CARD, 3) { RefID = "u1" }] },
                new LootData { rewards = [new RewardData(CurrencyType.COINS, 40)] },
            ],
        };

    [Theory]
    [InlineData(false, 40, 1)]
    [InlineData(true, 0, 0)]
    public void EachRevealedLootIsCreditedUnlessTheChestIsAReplay(bool replay, int coins, int opened)
    {
        var sequence = new ChestOpeningSequence(Chest(replay, 0));

        Assert.Equal(CurrencyType.CARD, sequence.RevealNext()!.rewards![0].Type);
        Assert.Equal(CurrencyType.COINS, sequence.RevealNext()!.rewards![0].Type);
        Assert.Null(sequence.RevealNext());

        Assert.True(sequence.IsOver);
        Assert.Equal(coins, _world.Player.coins);
        Assert.Equal(replay ? 0 : 3, _world.Player.allUnits["u1"].collected);
        Assert.Equal(opened, _world.Player.totalChestOpen);
        // A reveal after the end must not count the chest a second time.
        Assert.Null(sequence.RevealNext());
        Assert.Equal(opened, _world.Player.totalChestOpen);
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    public void AJokerSwapsTheRevealedCardOfTheOwnChestTakingItsCardsBackForTheNextReveal(bool replay, int jokers,
        bool swapped)
    {
        // u1 starts locked and without cards, so the state after the swap shows that both the
        // unlock and the three cards were taken back.
        UnitModel first = _world.Player.allUnits["u1"];
        (first.unlocked, first.collected) = (false, 0);
        var sequence = new ChestOpeningSequence(Chest(replay, jokers));
        // Nothing has been revealed yet, so there is no card to swap, even with a joker in hand.
        Assert.False(sequence.UseJoker());

        sequence.RevealNext();

        Assert.Equal(swapped, sequence.CanUseJoker);
        Assert.Equal(swapped, sequence.UseJoker());
        if (!swapped) return;
        Assert.Equal((false, 0), (first.unlocked, first.collected));
        Assert.Empty(sequence.Revealed);
        // The swapped loot waits to be revealed again: 2 - 1 + 1 = 2.
        Assert.Equal(2, sequence.Remaining);
        Assert.False(sequence.UseJoker());
        Assert.Equal("u2", sequence.RevealNext()!.rewards![0].RefID);
        Assert.Equal((true, 3), (_world.Player.allUnits["u2"].unlocked, _world.Player.allUnits["u2"].collected));
        // The card just revealed could be swapped, but the only joker is spent.
        Assert.False(sequence.CanUseJoker);
    }

    [Fact]
    public void TheEndComesOnceNothingIsLeftAndIsReportedOnce()
    {
        var sequence = new ChestOpeningSequence(Chest(false, 0));
        sequence.RevealNext();
        Assert.False(sequence.End());
        sequence.RevealNext();

        Assert.True(sequence.End());
        Assert.False(sequence.End());
        Assert.Null(sequence.RevealNext());
        Assert.Equal(1, _world.Player.totalChestOpen);
    }

    [Fact]
    public void ClosingShowsTheMenuAgainAndLetsTheNextChestOpen()
    {
        var sequence = new ChestOpeningSequence(Chest(false, 0));
        Assert.True(ChestManager.IsOpenChestWindowShown);

        sequence.Close();
        sequence.Close();

        Assert.False(ChestManager.IsOpenChestWindowShown);
        // A single false: the second Close adds nothing, and creating the sequence did not go
        // through this hook.
        Assert.Equal([false], _menuHidden);
        Assert.Null(sequence.RevealNext());
    }
}
