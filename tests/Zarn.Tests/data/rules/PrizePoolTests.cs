/*
 * Checks the weighted choice of a loot and the filling of a prize pool with PrizePoolDataManager
 * and PrizePoolDataModel. xUnit builds the class anew for every test case and disposes it
 * afterwards, so each case runs in its own world with engine seed 11. Scripts on loots are
 * answered by the static RecordScriptBridge.Runner, which a test must set before it draws.
 */
using QuorData;
using Vexel;

namespace Zarn.Tests.data.rules;

public sealed class PrizePoolTests : IDisposable
{
    private readonly ModelWorld _world = new(seed: 11);

    public void Dispose()
    {
        _world.Dispose();
    }

    private static List<LootData> Weights(params float[] weights) =>
        weights.Select(w => new LootData { weight = w }).ToList();

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.99f, 0)]
    [InlineData(1f, 2)]
    [InlineData(3.99f, 2)]
    [InlineData(4f, -1)]
    public void TheDrawPicksTheFirstLootBelowTheRunningSum(float draw, int expected)
    {
        // The running sums are 1, 1 and 4. A draw of 0.99 is below the first sum and gives index
        // 0; a draw of 1 is below neither 1, so the weight of 0 can't win and index 2 is taken. At
        // 4 no sum is larger, the pick is null and IndexOf gives -1.
        List<LootData> loots = Weights(1, 0, 3);

        Assert.Equal(expected, loots.IndexOf(PrizePoolDataManager.PickByWeight(loots, draw)!));
    }

    [Fact]
    public void TheWeightedDrawUsesTheEngineRandomAndWritesScriptedWeights()
    {
        List<LootData> loots = Weights(1, 0, 3);
        loots[1].weightScript = "";
        loots[0].weightScript = "two";
        RecordScriptBridge.Runner = (script, _) => script == "two" ? 2 : null;
        // A second source with the world's seed foretells the engine's first draw. The upper end
        // is 5 because the script turns the first weight from 1 into 2, giving 2 + 0 + 3; any
        // earlier engine draw would break the match.
        float draw = new RandomSource(11).Range(0f, 5f);

        LootData? picked = PrizePoolDataManager.GetRandomLootFromLootList(loots);

        Assert.Equal((2f, 0f), (loots[0].weight, loots[1].weight));
        Assert.Same(PrizePoolDataManager.PickByWeight(loots, draw), picked);
    }

    [Fact]
    public void UniqueDrawsTakeEachLootOnceFromThoseThePlayerMayHave()
    {
        var pool = new PrizePoolData { allLoots = Weights(1, 1, 1) };
        pool.allLoots[0].IsForPlayerScript = "no";
        pool.allLoots[2].IsForPlayerScript = "no";
        RecordScriptBridge.Runner = (script, _) => script == "no" ? false : null;

        // Two loots are asked for and three are listed, but the script refuses two of them. The
        // single loot that remains is still returned, so the check for a too small pool goes by
        // the listed loots, not the permitted ones.
        List<LootData> drawn = PrizePoolDataModel.InitPrizePool(2, pool, true);

        Assert.Same(pool.allLoots[1], Assert.Single(drawn));
        Assert.Equal(3, new PrizePoolDataModel(new PrizePoolData { allLoots = Weights(1, 2, 3) }, 3).allLoot.Distinct()
            .Count());
    }

    [Fact]
    public void APoolTooSmallForUniqueLootsGivesNothingWithATrace()
    {
        Assert.Empty(PrizePoolDataModel.InitPrizePool(2, new PrizePoolData { allLoots = Weights(1) }, true));
        Assert.Contains(_world.Console.Lines, l => l.Message.Contains("ERROR NOT ENOUGH LOOT IN THE PRIZEPOOL"));
        Assert.Empty(PrizePoolDataModel.InitPrizePool(0, new PrizePoolData { allLoots = Weights(1) }, true));
        Assert.Empty(PrizePoolDataModel.InitPrizePool(2, null, false));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DrawingStopsAtTheFirstDrawThatYieldsNothing(bool unique)
    {
        var pool = new PrizePoolData { allLoots = Weights(1, 0, 0) };

        List<LootData> drawn = PrizePoolDataModel.InitPrizePool(3, pool, unique);

        // Only weightless loots remain after the first one: the filling ends, with no empty entry.
        Assert.Equal(unique ? 1 : 3, drawn.Count);
        Assert.All(drawn, loot => Assert.Same(pool.allLoots[0], loot));
        // With a weight sum of 0 even the first draw finds nothing, so repeats being allowed
        // doesn't help.
        Assert.Empty(PrizePoolDataModel.InitPrizePool(2, new PrizePoolData { allLoots = Weights(0, 0) }, false));
    }
}
