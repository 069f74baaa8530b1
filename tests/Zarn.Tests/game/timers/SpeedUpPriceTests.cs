/*
 * Checks that a speed-up price comes from the data script when it returns a CostData, and from the
 * built-in rule otherwise. The constructor puts a script reference into the general data, and
 * Answer then installs a runner that records the arguments and returns a fixed result.
 */
using QuorData;
using Xunit;
using Zarn.Game;

namespace Zarn.Tests.game.timers;

public sealed class SpeedUpPriceTests : IDisposable
{
    private readonly PlayerWorld _world = new();
    private readonly List<object?[]> _runs = new();

    public SpeedUpPriceTests()
    {
        GeneralGameData general = PlayerContent.General();
        general.costToSpeedUpScript = "@Price";
        _world.General.UpdateData(new List<GeneralGameData> { general });
    }

    public void Dispose()
    {
        // The runner is static and would otherwise outlive this test.
        RecordScriptBridge.Runner = null!;
        _world.Dispose();
    }

    private void Answer(object? result) => RecordScriptBridge.Runner = (_, args) =>
    {
        _runs.Add(args);
        return result;
    };

    [Fact]
    public void TheDataScriptPricesASpeedUpWithTheDurationAndTheFlag()
    {
        Answer(new CostData { currency = CurrencyType.COINS, value = 42 });

        CostData cost = TimerModel.GetSpeedUpCost(TimeSpan.FromMinutes(5), true);

        Assert.Equal((CurrencyType.COINS, 42), (cost.currency, cost.value));
        Assert.Equal([TimeSpan.FromMinutes(5), true], _runs.Single());
    }

    /// <summary>
    /// Neither null nor 17 is a CostData, so 3 hours cost 180 / 10 = 18 diamonds, though the script
    /// did run once.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(17)]
    public void AScriptWithoutAPriceLeavesTheBuiltInRule(object? result)
    {
        Answer(result);

        CostData cost = TimerModel.GetSpeedUpCostTimeSpan(TimeSpan.FromHours(3));

        Assert.Equal((CurrencyType.DIAMOND, 18), (cost.currency, cost.value));
        Assert.Single(_runs);
    }
}
