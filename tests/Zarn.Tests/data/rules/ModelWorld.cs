using Framework.Core;
using QuorData;
using Vexel;
using Zarn.Battle;
using Zarn.Game;
using QuorWin;
using Zarn.UI;
using Framework.Save;

namespace Zarn.Tests.data.rules;

/// <summary>
/// A fresh world for the data rules: a seeded headless engine whose tweening runs the delayed calls, a broker
/// with the rule managers, an empty player record, and shell services that record what they are asked.
/// Everything process-wide is put back on dispose.
/// </summary>
internal sealed class ModelWorld : IDisposable
{
    private readonly GameDataBroker _broker = new();
    private readonly GameHost _game;

    public ModelWorld(int seed = 7)
    {
        _game = new GameHost(new EngineSettings { RandomSeed = seed });
        Engine = _game.Engine;
        Invoker.Reset();
        Invoker.DelayedCalls = EngineDelayedCalls.Shared;
        GameDataBroker.InstallCurrent(_broker);
        foreach (IGameDataManager manager in new IGameDataManager[] { Arenas, Xp, Units, Chests, Cycles, Pools, Shop })
        {
            _broker.RegisterManager(manager);
        }
        GameLogicProvider.Instance.Install(Player);
        ChestManager.Instance = PlayerChests;
        // A reward chest of an unknown id falls back on this one.
        Chests.UpdateData(new List<ChestData> { new() { ID = "FreeChest" } });
        GameInterface.Instance = new GameInterface();
        WatchCoinsBar();
        GameModificatorManager.Instance = new GameModificatorManager();
        GameplayManager.classes.Clear();
        ModelShell.Reset();
        ModelShell.LockForDuration = (seconds, id) => Locks.Add((seconds, id));
        ModelShell.PlaySound = (cue, _) => Sounds.Add(cue);
        ModelShell.CloseScreen = name => ClosedScreens.Add(name);
    }

    // A live coins bar, so that reward pops burst tokens under it; each burst is recorded in Flights.
    private void WatchCoinsBar()
    {
        var bar = new QRWContainer(new GameObject("BarCoins"), null, null) { Id = "BarCoins" };
        GameInterface.Instance.RegisterNewResourcesBar(bar);
        TokenWatch watch = new GameObject("TokenWatch").AddComponent<TokenWatch>();
        (watch.Bar, watch.Currency, watch.Bursts) = (bar.UIGameObject!.transform, CurrencyType.COINS, Flights);
    }

    public Engine Engine { get; }
    public User Player { get; } = new();
    public ChestManager PlayerChests { get; } = new();
    public ArenaDataManager Arenas { get; } = new();
    public XpDataManager Xp { get; } = new();
    public UnitDataManager Units { get; } = new();
    public ChestDataManager Chests { get; } = new();
    public ChestCycleDataManager Cycles { get; } = new();
    public PrizePoolDataManager Pools { get; } = new();
    public ResourcesDataManager Shop { get; } = new();

    /// <summary>The token bursts of reward pops: when, which currency, how many tokens.</summary>
    public List<(double Time, CurrencyType Type, int Value)> Flights { get; } = new();
    public List<(float Seconds, string Id)> Locks { get; } = new();
    public List<string> Sounds { get; } = new();
    public List<string> ClosedScreens { get; } = new();

    /// <summary>Scaled seconds since the world began.</summary>
    public double Time => Engine.Timing.TimeSeconds;

    /// <summary>Steps frames of 0.1 s.</summary>
    public void Run(int frames) => Engine.Step(frames, 0.1f);

    /// <summary>Adds a unit record, playable in battle unless told otherwise, and the player's card of it.</summary>
    public UnitData AddUnit(string id, Rarity rarity, int arena = 0, bool playable = true, bool unlocked = true)
    {
        var unit = new UnitData { ID = id, rarityType = rarity, arenaLevel = arena, available = true };
        // The first update adopts the list; later ones append the new ID in file order.
        Units.UpdateData(new List<UnitData> { unit });
        if (playable) GameplayManager.classes[id] = new Zarn.Battle.Combat.UnitClass(id);
        Player.allUnits[id] = new UnitModel(unit) { unlocked = unlocked };
        return unit;
    }

    public void SetArenas(params int[] thresholds) => Arenas.UpdateData(
        thresholds.Select((t, i) => new ArenaData { ID = "arena" + i, trophies = t }).ToList());

    public void SetXpTable(string id, params int[] amounts) => Xp.UpdateData(new List<XpTableData>
    {
        new() { ID = id, levels = amounts.Select(a => new XpLevelData { xpRequired = a }).ToList() },
    });

    /// <summary>The console lines of the world's engine.</summary>
    public RecordingConsoleSink Console => _game.Console;

    public void Dispose()
    {
        Invoker.Reset();
        Invoker.DelayedCalls = null;
        _game.Dispose();
    }
}
