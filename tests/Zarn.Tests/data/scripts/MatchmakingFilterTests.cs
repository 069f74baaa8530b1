/*
 * Checks how the matchmaking script turns the player's trophies, difficulty delta and deck into
 * room properties, and how NetworkManager uses that script. The first test runs the script
 * directly on its own options. The others put a Main record into the world's general data first,
 * because FillMatchmakingFilters takes the script name from there. They cover a script that works,
 * one that is not set and one that throws.
 */
using Online.Match;
using QuorData;
using Vexel;
using Zarn.Battle.Flow;

namespace Zarn.Tests.data.scripts;

public sealed class MatchmakingFilterTests : IDisposable
{
    private const string Script = "@Data_GeneralGameData_Main_matchmakingFiltersScript";

    private readonly ScriptWorld _world = new();

    public MatchmakingFilterTests()
    {
        _world.Player.trophies = 420;
        _world.Player.difficultyDelta = -2;
        // On the level + max - 12 scale: 12 + 12 - 12 = 12 and 5 + 7 - 12 = 0, three times; 4 cards in all.
        _world.Player.AddToDeck("a", Rarity.COMMON, 12);
        // These cards count 0 each but still fill deck places, leaving the deck one short of five.
        for (int i = 0; i < 3; i++) _world.Player.AddToDeck("e" + i, Rarity.EPIC, 5);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void FillsTrophiesDeltaAndAverageDeckValueOverFiveCards()
    {
        // The preset text lets the later check tell a script that assigns filters from one that
        // leaves the field alone.
        var options = new NetworkManager.MatchmakingFilters { filters = "old" };

        object? result = _world.Run(Script, options);

        Assert.Same(options, result);
        var properties = options.roomOptions.customProperties;
        Assert.Equal(420, properties["C0"]);
        Assert.Equal(-2, properties["C1"]);
        // The sum 12 is divided by a fixed 5, giving 2.4; dividing by the 4 cards present would
        // give 3.
        Assert.Equal(12f / 5f, properties["C2"]);
        Assert.Equal(new[] { "C0", "C1", "C2" }, options.roomOptions.propertiesShownInLobby);
        Assert.Equal("", options.filters);
        Assert.Contains(_world.Console.Lines,
            l => l.Kind == LogKind.Warning && l.Message == "filling matchmaking filters");
    }

    [Fact]
    public void NetworkManagerKeepsWhatTheSettingsScriptFilled()
    {
        // The record must be loaded before the call below, as it carries the script name.
        _world.General.UpdateData(
            new List<GeneralGameData> { new() { ID = "Main", matchmakingFiltersScript = Script } });

        var filters = NetworkManager.Instance.FillMatchmakingFilters();

        Assert.Equal(420, filters.roomOptions.customProperties["C0"]);
    }

    [Fact]
    public void NetworkManagerWithoutScriptLogsAndKeepsDefaultOptions()
    {
        _world.General.UpdateData(new List<GeneralGameData> { new() { ID = "Main" } });

        var filters = NetworkManager.Instance.FillMatchmakingFilters();

        Assert.Empty(filters.roomOptions.customProperties);
        Assert.Contains(_world.Console.Lines, l => l.Kind == LogKind.Error
            && l.Message.Contains("<color=white>[Network]</color>: matchmakingFiltersScript is null"));
    }

    [Fact]
    public void AFailingScriptLeavesDefaultOptions()
    {
        // An id without a unit makes the player's lookup throw inside the script. The caller must
        // still get usable options, with an error logged and no lobby properties left half filled.
        _world.Player.deck.Add("stranger");
        _world.General.UpdateData(
            new List<GeneralGameData> { new() { ID = "Main", matchmakingFiltersScript = Script } });

        var filters = NetworkManager.Instance.FillMatchmakingFilters();

        Assert.Contains(_world.Console.Lines, l => l.Kind == LogKind.Error);
        Assert.NotNull(filters);
        Assert.Empty(filters.roomOptions.propertiesShownInLobby);
    }
}
