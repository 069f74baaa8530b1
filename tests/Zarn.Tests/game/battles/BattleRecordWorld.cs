using Framework.Data;
using Framework.Core;
using QuorData;
using QuorData.Scripts;
using Zarn.Game;
using Zarn.Tests.data.scripts;

namespace Zarn.Tests.game.battles;

/// <summary>
/// A started player record with one battle record per type ("NORMAL", "FRIENDLY"...), the five online-game
/// achievements, a record-script runner that writes each script it runs to <see cref="Scripts"/> and answers
/// the trophy script, and the main menu's battle page as a fake screen.
/// </summary>
internal sealed class BattleRecordWorld : IDisposable
{
    /// <summary>What the trophy script "Trophies" answers.</summary>
    public const int ScriptedTrophies = 17;

    private readonly PlayerWorld _world = new();

    public BattleRecordWorld()
    {
        Player = _world.StartNew();
        _world.Battles.UpdateData(Enum.GetValues<BattleType>()
            .Select(type => new BattleData { ID = type.ToString(), type = type }).ToList());
        var achievements = new AchievementDataManager { Service = null };
        GameDataBroker.Instance.RegisterManager(achievements);
        achievements.UpdateData(BattleModel.OnlineGameAchievements
            .Select(id => new AchievementData { ID = id, ConditionScript = id }).ToList());
        _world.Arenas.Get(0)!.ComputeTrophiesVariationScript = "Trophies";
        RecordScriptBridge.Runner = (script, args) =>
        {
            Scripts.Add(script);
            ScriptArguments.Add(args);
            return script == "Trophies" ? ScriptedTrophies : false;
        };
        Screens.Open("MainMenu").Add("BattleScreen");
        RecordScriptServices.Screens = Screens;
        Zarn.Platform.TrackingManager.EventLogged += (name, properties) =>
            Events.Add((name, new Dictionary<string, object?>(properties)));
    }

    public User Player { get; }

    public EngineHost Host => _world.Host;

    public BattleDataManager Battles => _world.Battles;

    public List<string> Scripts { get; } = new();

    public List<object?[]> ScriptArguments { get; } = new();

    public FakeScreens Screens { get; } = new();

    public List<(string Name, Dictionary<string, object?> Properties)> Events { get; } = new();

    /// <summary>A new record of that battle type, the player's active battle.</summary>
    public BattleModel Start(BattleType type)
    {
        var battle = new BattleModel(type.ToString());
        Player.activeBattle = battle;
        return battle;
    }

    public void Dispose() => _world.Dispose();
}
