/*
 * Tests that RefreshCost hands the price to its value script and that the script changes the price
 * in place. The constructor swaps the static RecordScriptBridge.Runner for a recording stub, and
 * Dispose puts the earlier runner back so that later tests are unaffected.
 */
using QuorData;

namespace Zarn.Tests.data.records;

public sealed class CostDataTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<(string Script, object?[] Arguments)> _runs = new();
    /// <summary>
    /// Field initializers run in order and before the constructor body, so this captures the runner
    /// in force after GameHost is built and before the stub replaces it.
    /// </summary>
    private readonly RecordScriptRunner _previous = RecordScriptBridge.Runner;

    public CostDataTests() => RecordScriptBridge.Runner = Record;

    public void Dispose()
    {
        RecordScriptBridge.Runner = _previous;
        _game.Dispose();
    }

    /// <summary>
    /// Writes 75 into the price as a script would, and returns 999, a result that must not end up
    /// in value.
    /// </summary>
    private object? Record(string script, object?[] arguments)
    {
        _runs.Add((script, arguments));
        if (arguments[0] is CostData cost) cost.value = 75;
        return 999;
    }

    [Fact]
    public void CreationRunsNothingSinceNoScriptIsSetYet()
    {
        var cost = new CostData { value = 20, valueScript = "@Data_ResourcesPackData_Coins_packs_0_cost_valueScript" };
        Assert.Empty(_runs);
        Assert.Equal(20, cost.value);
    }

    [Fact]
    public void RefreshRunsTheValueScriptWithThePriceItselfAndIgnoresItsResult()
    {
        var cost = new CostData { value = 20, valueScript = "@Data_Pack" };
        cost.RefreshCost();
        var run = Assert.Single(_runs);
        Assert.Equal("@Data_Pack", run.Script);
        Assert.Same(cost, Assert.Single(run.Arguments));
        Assert.Equal(75, cost.value);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void RefreshWithoutAScriptDoesNothing(string? script)
    {
        var cost = new CostData { value = 20, valueScript = script };
        cost.RefreshCost();
        Assert.Empty(_runs);
        Assert.Equal(20, cost.value);
    }

    [Fact]
    public void WithoutAnInstalledRunnerTheScriptBridgeRunsTheValueScript()
    {
        // With no runner the bridge executes the script text itself, so this script is real source
        // and not an "@" name.
        RecordScriptBridge.Runner = null!;
        var cost = new CostData { value = 20, valueScript = "void runScript(CostData c) { c.value = 42; }" };
        cost.RefreshCost();
        Assert.Equal(42, cost.value);
    }
}
