/*
 * Boots two games in one process and checks that the static entry points, such as User.Instance,
 * GameDataBroker.Instance and Log, answer separately for each. Those statics follow the engine
 * that is current, so each access goes through In, which first makes the wanted game's engine
 * current. The tests compare the objects behind the statics, change one game and look for traces
 * in the other, and read the two consoles.
 */
using Framework.Core;
using Framework.QuorScript;
using QuorData;
using QuorData.Scripts;
using Vexel;
using Zarn.Game;
using Zarn.Tests.content_build;

namespace Zarn.Tests.app;

/// <summary>
/// Two engines booted from the same content in one process are two games: their data, scripts, logs and player
/// records never meet. Serial only because start-up still sets the process-wide content-package folder.
/// </summary>
public sealed class TwoGamesTests : IClassFixture<ShippedContent>, IDisposable
{
    /// <summary>
    /// Evaluates to 42. The text itself is also the key looked up among the second game's compiled
    /// programs.
    /// </summary>
    private const string Script = "int runScript() { return 40 + 2; }";
    private readonly BootedGame _first;
    private readonly BootedGame _second;

    public TwoGamesTests(ShippedContent content)
    {
        _first = new BootedGame(content.OutputRoot);
        _second = new BootedGame(content.OutputRoot);
        // Each boot runs with its own engine current, so that start-up fills that game and not the
        // other.
        In(_first, () => _first.Boot());
        In(_second, () => _second.Boot());
    }

    public void Dispose()
    {
        _second.Dispose();
        _first.Dispose();
    }

    [Fact]
    public void EachBootedGameHasItsOwnDataScriptsLogsAndPlayer()
    {
        var first = In(_first, Take);
        var second = In(_second, Take);

        Assert.NotSame(first.Broker, second.Broker);
        Assert.NotSame(first.Units, second.Units);
        Assert.Equal(first.Units.GetData()!.Count, second.Units.GetData()!.Count);
        Assert.NotSame(first.Player, second.Player);
        Assert.NotSame(first.Scripts, second.Scripts);
        Assert.NotSame(first.Categories, second.Categories);
        // The statics must lead to the same objects as the game's own World, not merely to
        // different ones per game.
        Assert.Same(_first.Game.World.Broker, first.Broker);
        Assert.Same(_second.Game.World.Player, second.Player);
    }

    [Fact]
    public void WhatOneGameChangesTheOtherNeverSees()
    {
        // Changes one thing of each kind: the player record, the script programs, the log
        // categories and the unit table.
        In(_first, () =>
        {
            User.Instance!.trophies = 300;
            Assert.Equal(42, ScriptUtils.ExecuteWithResult<int>(Script));
            Log.CategoryMap["Only"] = new Log.Category("red", "Only", false);
            UnitDataManager.Instance!.GetData()!.Clear();
        });

        In(_second, () =>
        {
            Assert.Equal(0, User.Instance!.trophies);
            Assert.Equal(0, RecordScriptServices.Player.trophies);
            Assert.DoesNotContain(Script, ScriptUtils.Runtime.Programs.Keys);
            Assert.False(Log.CategoryMap.ContainsKey("Only"));
            Assert.NotEmpty(UnitDataManager.Instance!.GetData()!);
        });
        // Returning to the first game shows that its value survived the switch and was not simply
        // reset.
        In(_first, () => Assert.Equal(300, RecordScriptServices.Player.trophies));
    }

    [Fact]
    public void EachGamesLinesGoToItsOwnConsole()
    {
        In(_first, () => Log.Trace("first only"));
        In(_second, () => Log.Trace("second only"));

        Assert.Contains(_first.Host.Console.Lines, l => l.Message == "first only");
        Assert.DoesNotContain(_first.Host.Console.Lines, l => l.Message == "second only");
        Assert.Contains(_second.Host.Console.Lines, l => l.Message == "second only");
    }

    /// <summary>
    /// Reads whatever belongs to the current engine, so it gives the intended game's objects only
    /// when run through In.
    /// </summary>
    private static Snapshot Take() => new(GameDataBroker.Instance, UnitDataManager.Instance!, User.Instance!,
        ScriptUtils.Runtime, Log.CategoryMap);

    /// <summary>
    /// Wraps the action in a function with a dummy result, so that switching engines is done in one
    /// place.
    /// </summary>
    private static void In(BootedGame game, Action action) => In(game, () =>
    {
        action();
        return 0;
    });

    /// <summary>
    /// The engine stays current after the call, so code meant for the other game must go through In
    /// again.
    /// </summary>
    private static T In<T>(BootedGame game, Func<T> action)
    {
        game.Host.Engine.MakeCurrent();
        return action();
    }

    /// <summary>
    /// Holds references, not copies, so the tests can compare identities after switching engines.
    /// </summary>
    private sealed record Snapshot(
        GameDataBroker Broker,
        UnitDataManager Units,
        User Player,
        ScriptRuntime Scripts,
        Dictionary<string, Log.Category> Categories);
}
